using System.Collections;
using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Counts the starts of its object (stored under "appMenuNumber": 1, 2, 3, 0, 1 …) and asks the
/// store's review service for a rating once per cycle of four, on the start at which the counter
/// reads 3. The service decides whether a rating sheet is shown.
/// </summary>
public class InAppReview : Behaviour
{
    /// <summary>The counter value at which the request is made.</summary>
    public const int RequestAt = 3;

    /// <summary>The start counter as last written.</summary>
    public int appMenuNumber;
    /// <summary>The review service.</summary>
    public IReviewService reviewManager;
    /// <summary>The review information of the request under way.</summary>
    public object reviewInfo;

    /// <summary>Requests made by this object (for the log and the tests).</summary>
    public int Requests { get; private set; }

    public override void Start()
    {
        appMenuNumber = Store.HasKey(StoreKeys.AppMenuNumber) ? Store.GetInt(StoreKeys.AppMenuNumber) + 1 : 1;
        Store.SetInt(StoreKeys.AppMenuNumber, appMenuNumber);
        if (appMenuNumber > RequestAt)
        {
            appMenuNumber = 0;
            Store.SetInt(StoreKeys.AppMenuNumber, 0);
            Store.Save();
        }
        reviewManager = World.Current.Services.Get<IReviewService>();
        if (appMenuNumber == RequestAt) requestFunction();
    }

    /// <summary>Starts a review request.</summary>
    public void requestFunction() => StartCoroutine(RequestReview());

    /// <summary>Asks for the review flow and, when it is granted, launches it.</summary>
    public IEnumerator RequestReview()
    {
        reviewManager = World.Current.Services.Get<IReviewService>();
        if (reviewManager == null) yield break;
        Requests++;
        var request = reviewManager.RequestReviewFlow();
        while (!request.isDone) yield return null;
        if (request.error != null) yield break;
        reviewInfo = request.result;
        var launch = reviewManager.LaunchReviewFlow(reviewInfo);
        while (!launch.isDone) yield return null;
        reviewInfo = null;
    }
}
