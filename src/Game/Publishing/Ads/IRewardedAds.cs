using Engine.Promises;

namespace Game.Publishing.Ads;

public interface IRewardedAds
{
    bool IsAdReady();

    // Resolves true when the video was watched to the end.
    IPromise<bool> ShowAd();
}
