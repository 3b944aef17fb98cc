using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Starts the analytics service's app object: asks the service to check and fix its dependencies
/// and, when the answer is that it is available, keeps the default app object in <see cref="app"/>;
/// any other answer is logged and the game runs without it.
/// </summary>
public class firebaseInit : Behaviour
{
    /// <summary>The service's default app object (null until a successful check).</summary>
    public object app;

    public override void Start()
    {
        var service = World.Current.Services.Get<IAnalyticsApp>();
        if (service != null) StartCoroutine(Check(service));
    }

    IEnumerator Check(IAnalyticsApp service)
    {
        var answer = service.CheckAndFixDependenciesAsync();
        while (!answer.IsCompleted) yield return null;
        var status = answer.IsCompletedSuccessfully ? answer.Result : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available) app = service.DefaultInstance;
        else World.Current.Log.Info($"analytics: could not resolve all dependencies: {status}");
    }
}
