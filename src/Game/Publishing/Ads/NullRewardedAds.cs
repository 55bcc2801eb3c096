using Engine.Promises;

namespace Game.Publishing.Ads;

// Reports a video as ready and every request as not watched, at once.
public class NullRewardedAds : IRewardedAds
{
    public bool IsAdReady() => true;

    public bool IsAdPlaying() => false;

    // A fresh promise per request: one settled promise would answer every later request with a stale result.
    public IPromise<bool> ShowAd()
    {
        var watched = new Promise<bool>();
        watched.Resolve(false);
        return watched;
    }
}
