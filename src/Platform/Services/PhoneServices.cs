namespace PandaSky.Platform;

/// <summary>The push-notification service: started once with the app identifier.</summary>
public interface IPushService
{
    /// <summary>Starts the service.</summary>
    void Initialize(string appId);
}

/// <summary>Answer of the analytics service's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is there.</summary>
    Available,
    /// <summary>What it needs is there but switched off.</summary>
    UnavailableDisabled,
    /// <summary>What it needs is missing (the desktop: there is no such service).</summary>
    UnavailableMissing,
    /// <summary>Any other failure.</summary>
    UnavailableOther,
}

/// <summary>The analytics service's app object and its dependency check.</summary>
public interface IAnalyticsApp
{
    /// <summary>Checks and, where it can, fixes what the service needs; the answer may come later.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    /// <summary>The service's default app object (after a successful check).</summary>
    object DefaultInstance { get; }
}

/// <summary>One operation of the store's review service; poll <see cref="isDone"/>.</summary>
public sealed class ReviewOperation
{
    /// <summary>True once it completed.</summary>
    public bool isDone;
    /// <summary>Null on success, else what went wrong.</summary>
    public string error;
    /// <summary>What the operation gives (the review information of a request).</summary>
    public object result;
}

/// <summary>The app store's in-app review service; it decides whether a rating sheet is shown.</summary>
public interface IReviewService
{
    /// <summary>Asks for the review flow.</summary>
    ReviewOperation RequestReviewFlow();
    /// <summary>Launches the flow with the information a request gave.</summary>
    ReviewOperation LaunchReviewFlow(object reviewInfo);
}

/// <summary>Desktop: there is no push service; starting it says so in the log.</summary>
public sealed class DesktopPush : IPushService
{
    readonly Logger log;
    /// <summary>A stand-in that logs to <paramref name="log"/>.</summary>
    public DesktopPush(Logger log) { this.log = log; }
    /// <summary>The identifier it was started with.</summary>
    public string AppId { get; private set; }
    /// <inheritdoc/>
    public void Initialize(string appId)
    {
        AppId = appId;
        log?.Info($"push: not available on the desktop (app id {(string.IsNullOrEmpty(appId) ? "not set" : appId)})");
    }
}

/// <summary>
/// Desktop: the analytics service is not available; its check answers at once that it is missing,
/// and says why in the log. Events still go to the local file (<see cref="JsonLinesAnalytics"/>).
/// </summary>
public sealed class DesktopAnalyticsApp : IAnalyticsApp
{
    readonly Logger log;
    readonly string project;
    /// <summary>A stand-in for a project (a setting; may be empty).</summary>
    public DesktopAnalyticsApp(Logger log, string project) { this.log = log; this.project = project; }
    /// <inheritdoc/>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        log?.Info($"analytics: the analytics service is not available on the desktop (project {(string.IsNullOrEmpty(project) ? "not set" : project)}); events are written to the local file");
        return Task.FromResult(DependencyStatus.UnavailableMissing);
    }
    /// <inheritdoc/>
    public object DefaultInstance => null;
}

/// <summary>Desktop: there is no app store review; every request completes with "not available on the desktop", nothing is shown.</summary>
public sealed class DesktopReview : IReviewService
{
    /// <summary>The error every operation completes with.</summary>
    public const string NotAvailable = "not available on the desktop";
    readonly Logger log;
    /// <summary>Requests asked for so far.</summary>
    public int Requests { get; private set; }
    /// <summary>A stand-in that logs to <paramref name="log"/>.</summary>
    public DesktopReview(Logger log) { this.log = log; }
    /// <inheritdoc/>
    public ReviewOperation RequestReviewFlow()
    {
        Requests++;
        log?.Info($"review: in-app review {NotAvailable}");
        return new ReviewOperation { isDone = true, error = NotAvailable };
    }
    /// <inheritdoc/>
    public ReviewOperation LaunchReviewFlow(object reviewInfo) => new() { isDone = true, error = NotAvailable };
}

/// <summary>The window the game runs in (absent when headless).</summary>
public interface IAppWindow
{
    /// <summary>Sets the window's title.</summary>
    void SetTitle(string title);
}
