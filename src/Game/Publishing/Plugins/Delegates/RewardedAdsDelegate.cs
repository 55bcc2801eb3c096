/*
 * Receives the rewarded-advert messages: readiness goes to the ready event, shown and closed pause
 * and resume the music, and closed also carries the reward decision.
 */
using Engine.Logging;
using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

public class RewardedAdsDelegate : Component
{
    public void OnRewardedAdsReady(string message) =>
        VXPMessage.Ready(nameof(RewardedAdsDelegate), nameof(OnRewardedAdsReady), message, VXPRewardedAds.RaiseReady);

    public void OnRewardedAdsShown(string message) => VXPSoundMgr.PauseGameMusic(true, VXPSoundCaller.REWARDED_ADS);

    public void OnRewardedAdsClosed(string message)
    {
        VXPSoundMgr.PauseGameMusic(false, VXPSoundCaller.REWARDED_ADS);
        Log.Info("RewardedAdsDelegate::OnRewardedAdsClosed: " + message);
        // A malformed message, or a missing or non-boolean shouldReward, counts as false.
        VXPRewardedAds.OnClosed(VXPMessage.Parse(nameof(RewardedAdsDelegate), nameof(OnRewardedAdsClosed), message).Bool("shouldReward"));
    }
}
