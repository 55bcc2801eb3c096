/*
 * Shows rewarded videos through the static VXPRewardedAds plug-in and turns its callbacks into
 * promises and signals. ShowAd hands out the promise in _current, OnResult settles it and puts a
 * fresh one in place for the next request, and _playing marks the time between. Init must run
 * before ready events are passed on, and Dispose ends that.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Game.Publishing.Plugins;

namespace Game.Publishing.Ads;

// One rewarded video at a time through the plug-in; each request's promise says whether it was watched.
public class NuvikRewardedAdsProvider : IRewardedAds, IDisposable
{
    public const string Location = "rv";
    public const string WhilePlaying = "Attempted to show a rewarded video while a video is playing";

    private Promise<bool> _current = new();
    private bool _playing;

    [Inject] public RewardedAdReadySignal rewardedAdReadySignal = null!;
    [Inject] public RewardedAdWillShowSignal rewardedAdWillShowSignal = null!;
    [Inject] public RewardedAdClosedSignal rewardedAdClosedSignal = null!;

    [PostConstruct]
    public void Init() => VXPRewardedAds.ReadyEvent += OnReady;

    public void Dispose()
    {
        // The event is static, so a provider left subscribed would stay reachable and keep
        // dispatching.
        VXPRewardedAds.ReadyEvent -= OnReady;
        GC.SuppressFinalize(this);
    }

    public bool IsAdReady() => VXPRewardedAds.IsReady();

    public bool IsAdPlaying() => _playing;

    public IPromise<bool> ShowAd()
    {
        Log.Info("NuvikRewardedAdsProvider.ShowAd");
        if (_playing)
        {
            // This is the promise the first caller holds as well, so a second request during a
            // video fails both.
            _current.Reject(new InvalidOperationException(WhilePlaying));
            return _current;
        }
        // Taken before Show, because OnResult replaces _current and the caller needs the promise
        // that belongs to this video.
        var request = _current;
        _playing = VXPRewardedAds.Show(Location, OnResult);
        if (_playing) rewardedAdWillShowSignal.Dispatch();
        return request;
    }

    // The promise may have failed already (a request made while this video played): it is settled only once.
    private void OnResult(bool watched)
    {
        Log.Info("NuvikRewardedAdsProvider.onRewardedAdDidClosedWithResultEvent - Ad watched:" + watched);
        // Listeners of the closed signal run before the promise is settled and while IsAdPlaying
        // still returns true.
        rewardedAdClosedSignal.Dispatch(watched);
        if (_current.State == PromiseState.Pending) _current.Resolve(watched);
        _current = new Promise<bool>();
        _playing = false;
    }

    private void OnReady(bool ready) => rewardedAdReadySignal.Dispatch(ready);
}
