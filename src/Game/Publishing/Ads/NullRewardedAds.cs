using Engine.Promises;

namespace Game.Publishing.Ads;

public class NullRewardedAds : IRewardedAds
{
    public bool IsAdReady() => false;

    public IPromise<bool> ShowAd()
    {
        var watched = new Promise<bool>();
        watched.Resolve(false);
        return watched;
    }
}
