using Engine.Promises;

namespace Game.Publishing.Ads;

public interface IRewardedAds
{
    // Resolves true when the video was watched to the end.
    IPromise<bool> ShowAd();

    bool IsAdReady();

    bool IsAdPlaying();
}
