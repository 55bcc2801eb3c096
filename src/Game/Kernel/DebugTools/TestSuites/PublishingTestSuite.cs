/*
 * Adds two tests to the suite, each guarded by a readiness answer. AddTests reads the injected
 * services, so it has to run after injection. The answers are taken at that moment and held by the
 * preconditions, while the test bodies call the services when a button is pressed.
 */
using Engine.Injection;
using Game.Publishing.Ads;
using Game.Publishing.Locations;

namespace Game.Kernel.DebugTools.TestSuites;

// The debug panel's publishing buttons: a rewarded video and the more-apps shelf.
public class PublishingTestSuite : TestSuite
{
    [Inject] public IRewardedAds rewardedAds = null!;
    [Inject] public ILocationManager locationManager = null!;
    [Inject] public RequestAppShelfSignal requestAppShelfSignal = null!;

    [PostConstruct]
    public void AddTests()
    {
        AddTest(ShowRewardedAd, "Show Rewarded Ads", "", rewardedAds.IsAdReady(), "Rewarded ads are not ready");
        AddTest(ShowMoreApps, "MoreApps", "", locationManager.IsReady(ApplicationLocation.MoreApps), "More apps location is not ready");
    }

    /// <summary>
    /// Reports only when the ad's callback runs: watched gives Success, otherwise Failure.
    /// </summary>
    private void ShowRewardedAd(Action<TestCaseResult> onResult) =>
        rewardedAds.ShowAd().Then(watched => onResult(TestCaseResult.CreateFromCondition(watched, "Successfully shown", "Failed to show")));

    // The shelf is asked for whatever the location answers.
    private void ShowMoreApps(Action<TestCaseResult> onResult)
    {
        // Asked again at the press, so it can differ from the answer the precondition holds.
        var ready = locationManager.IsReady(ApplicationLocation.MoreApps);
        onResult(TestCaseResult.CreateFromCondition(ready, "More Apps Available", "More Apps Unavailable"));
        requestAppShelfSignal.Dispatch();
    }
}
