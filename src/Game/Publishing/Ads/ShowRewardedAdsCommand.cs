using Engine.Injection;
using Engine.Logging;
using Game.Data.Records;
using Game.Kernel.Commands;

namespace Game.Publishing.Ads;

// Every request ends in exactly one result: false when no video is ready or the show fails.
public class ShowRewardedAdsCommand : GameCommand
{
    [Inject] public GameElementData reward = null!;
    [Inject] public IRewardedAds rewardedAds = null!;
    [Inject] public RewardedAdResultSignal rewardedAdResultSignal = null!;

    private bool _ended;

    public override void Execute()
    {
        Log.Info(Tag + " Attempting to show Rewarded Ads");
        if (!rewardedAds.IsAdReady())
        {
            rewardedAdResultSignal.Dispatch(false, reward);
            return;
        }
        Retain();
        rewardedAds.ShowAd().Then(HandleAdResult).Catch(OnFailed);
    }

    private void HandleAdResult(bool watched)
    {
        Log.Info(string.Format(null, "{0}.HandleAdResult - Ad Watched:{1}, Reward:{2}", Tag, watched, reward));
        End(watched);
    }

    private void OnFailed(Exception e)
    {
        Log.Info(Tag + " failed to show ad:" + e.Message);
        End(false);
    }

    // A listener that throws fails the derived promise too; the result still goes out once.
    private void End(bool watched)
    {
        if (_ended) return;
        _ended = true;
        rewardedAdResultSignal.Dispatch(watched, reward);
        Release();
    }
}
