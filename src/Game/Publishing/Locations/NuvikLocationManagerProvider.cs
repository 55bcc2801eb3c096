/*
 * Connects the game's location calls to the plug-in's static facades and turns their callbacks
 * into signals. Init subscribes to the facades' events and Dispose removes the handlers. Show
 * checks readiness, picks a facade by location and settles its promise from the facade's answer as
 * soon as that call returns. The end of a show arrives separately, through the close callback and
 * LocationClosedSignal. Ready events become LocationLoadedSignal, with one dispatch for each
 * location name concerned.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Game.Publishing.Ads;
using Game.Publishing.Plugins;
using Game.Publishing.Setup;
using Game.Publishing.Sharing;

namespace Game.Publishing.Locations;

// Shows publishing locations through the plug-in's promotion stand, cross promotion and interstitials.
public class NuvikLocationManagerProvider : ILocationManager, IDisposable
{
    public const string Tag = "NuvikLocationManagerProvider";

    /// <summary>
    /// Holds a promise only while its facade call runs: Show stores it just before, and OnShown
    /// removes it just after. Keys match by identity, as locations are shared instances.
    /// </summary>
    private readonly Dictionary<ApplicationLocation, Promise<LocationResult>> _pending = [];
    private readonly List<string> _interstitialLocations = [];
    /// <summary>
    /// One flag serves all locations: a successful show sets it and any close callback clears it.
    /// </summary>
    private bool _isLocationActive;

    [Inject] public ICrashTools crashTools = null!;
    [Inject] public PauseGameMusicSignal pauseGameMusicSignal = null!;
    [Inject] public LocationShownSignal locationShownSignal = null!;
    [Inject] public IInjector injector = null!;

    [Inject] public LocationLoadedSignal locationLoadedSignal { get; set; } = null!;

    [Inject] public LocationClosedSignal locationClosedSignal { get; set; } = null!;

    public IReadOnlyList<string> InterstitialLocations => _interstitialLocations;

    [PostConstruct]
    public void Init()
    {
        // These names are announced when an interstitial becomes ready, so one event sends eleven
        // signals. The list doesn't limit IsReady or Show, which send other locations to the
        // interstitials too.
        _interstitialLocations.AddRange([
            NuvikLocation.preLevel, NuvikLocation.sceneTransitions, NuvikLocation.postLevel, NuvikLocation.replayLevel,
            NuvikLocation.interstitial, NuvikLocation.retry, NuvikLocation.fail, NuvikLocation.achievementWon,
            NuvikLocation.backToMainMenu, NuvikLocation.genericLocation, NuvikLocation.inScene,
        ]);
        VXPCore.PauseGameMusicEvent += OnPauseGameMusic;
        VXPInterstitials.ReadyEvent += OnInterstitialReady;
        VXPCrossPromotion.ReadyEvent += OnCrossPromotionReady;
        VXPPromotion.ReadyEvent += OnPromotionReady;
    }

    public void Dispose()
    {
        // The events are static and would keep this object reachable, and its handlers running,
        // for as long as they stay subscribed.
        VXPCore.PauseGameMusicEvent -= OnPauseGameMusic;
        VXPInterstitials.ReadyEvent -= OnInterstitialReady;
        VXPCrossPromotion.ReadyEvent -= OnCrossPromotionReady;
        VXPPromotion.ReadyEvent -= OnPromotionReady;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// AppLoaded and MoreApps have their own facades; any other location, such as LevelEnd, gets
    /// the interstitials' answer. ShowOnFacade has to make the same choice, or a show would be
    /// checked against the wrong facade.
    /// </summary>
    public bool IsReady(ApplicationLocation location)
    {
        ArgumentNullException.ThrowIfNull(location);
        if (location == ApplicationLocation.AppLoaded) return VXPCrossPromotion.IsReady();
        if (location == ApplicationLocation.MoreApps) return VXPPromotion.IsReady();
        return VXPInterstitials.IsReady();
    }

    public bool IsViewVisible() => _isLocationActive;

    public IPopupHandle Get(ApplicationLocation location)
    {
        var handle = (IPopupHandle)injector.GetInstance(typeof(IPopupHandle));
        handle.Location = location;
        return handle;
    }

    public IPromise<LocationResult> Show(ApplicationLocation location)
    {
        ArgumentNullException.ThrowIfNull(location);
        var name = location.Name;
        Log.Info(Tag + ".Show for location " + name);
        var promise = new Promise<LocationResult>();
        // A promise still pending here means that Show was called again for the location while its
        // first facade call was running. Both promises are rejected and the entry is removed, so a
        // later call starts afresh. When the first facade call returns, OnShown finds its promise
        // settled and only logs an error.
        if (_pending.Remove(location, out var last) && last.State == PromiseState.Pending)
        {
            last.Reject(new InvalidOperationException(Tag + ".Show : Terminate last location [" + name + "] that was already requested without result"));
            promise.Reject(new InvalidOperationException(Tag + ".Show : Terminate location [" + name + "] because last one was already requested without result"));
            return promise;
        }
        if (!IsReady(location))
        {
            promise.Reject(new InvalidOperationException(Tag + ".Show : location [" + name + "] not ready"));
            return promise;
        }
        Log.Info(Tag + " : attempting to show " + name);
        crashTools.AddBreadCrumb("Nuvik.LocationManager.ShowLocation: " + name);
        // Stored before the facade is called, since only then can a nested Show for the same
        // location find it.
        _pending[location] = promise;
        // The facade call is an argument, so it finishes before OnShown starts.
        OnShown(location, promise, ShowOnFacade(location, () => OnLocationClosed(location)));
        return promise;
    }

    private static bool ShowOnFacade(ApplicationLocation location, Action onClosed)
    {
        if (location == ApplicationLocation.MoreApps) return VXPPromotion.ShowStand(location.Name, onClosed);
        if (location == ApplicationLocation.AppLoaded) return VXPCrossPromotion.Show(location.Name, onClosed);
        return VXPInterstitials.Show(location.Name, onClosed);
    }

    // The entry goes when its promise settles here, so "still pending" means stored and not yet settled.
    private void OnShown(ApplicationLocation location, Promise<LocationResult> promise, bool shown)
    {
        // The comparison keeps this call from removing an entry that belongs to another promise.
        if (_pending.TryGetValue(location, out var stored) && stored == promise) _pending.Remove(location);
        if (promise.State != PromiseState.Pending)
        {
            Log.Error(Tag + ".OnShown : location " + location.Name + " already ended with other reason.");
            return;
        }
        // Both answers resolve the promise: a facade that shows nothing gives a result with
        // success false, not a rejection. Callers therefore have to read success as well as handle
        // the rejections for a location that isn't ready or is requested twice.
        if (shown)
        {
            _isLocationActive = true;
            Log.Info(Tag + " - _isLocationActive");
            promise.Resolve(new LocationResult(location, true, true, false, ""));
            return;
        }
        Log.Info(Tag + " - no source for location:" + location.Name);
        promise.Resolve(new LocationResult(location, false, false, false, ""));
    }

    private void OnLocationClosed(ApplicationLocation location)
    {
        // Cleared before the dispatch, so listeners that ask IsViewVisible already see false.
        _isLocationActive = false;
        locationClosedSignal.Dispatch(new LocationResult(location, false, true, true, ""));
    }

    private void OnPauseGameMusic(bool paused) => pauseGameMusicSignal.Dispatch(paused);

    private void OnInterstitialReady(bool ready)
    {
        Log.Info(Tag + " -> VXPInterstitials.ReadyEvent -> isReady = " + ready);
        // A failed load is only logged; no signal tells listeners about it.
        if (!ready)
        {
            Log.Info(Tag + ":: VXP Interstitial failed to load.");
            return;
        }
        Log.Info(Tag + ":: VXP Interstitial successfully loaded");
        foreach (var name in _interstitialLocations) Loaded(name);
    }

    private void OnCrossPromotionReady(bool ready)
    {
        if (ready) Loaded(NuvikLocation.sessionStart);
        else Log.Info(Tag + ":: VXPCrossPromotion failed to load.");
    }

    private void OnPromotionReady(bool ready)
    {
        if (ready) Loaded(NuvikLocation.moreApps);
        else Log.Info(Tag + ":: VXPPromotion failed to load.");
    }

    /// <summary>
    /// NameToEvent turns the plug-in name into the shared instance, so "moreApps" arrives as
    /// ApplicationLocation.MoreApps and listeners can compare with ==.
    /// </summary>
    private void Loaded(string name) => locationLoadedSignal.Dispatch(new LocationResult(ApplicationLocation.NameToEvent(name), false, true, true, ""));
}
