/*
 * Wires the plug-in's session and open-ads events and hands start-up a promise. Init subscribes
 * first; a standalone player then only resolves the promise, while other platforms run
 * VXPCore.Setup before doing so. The two events set flags that CallNuvikReady checks, and their
 * only effect is on the log. Dispose undoes both event subscriptions.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Promises;
using Game.Foundation;
using Game.Publishing.Plugins;
using Game.Scenes.Management;

namespace Game.Publishing.Setup;

// Starts the plug-in during start-up and resolves at once: its later answers are only noted, never waited for.
public class NuvikCoreInitializer : INuvikCoreInitializer, IDisposable
{
    public const string Prefix = "VX_DEBUG:: NuvikCoreInitializer: ";
    public const string ReadyLine = Prefix + "CallNuvikReady -> CALL: OnNuvikReady";

    [Inject] public FirstSceneLoadedSignal firstSceneLoadedSignal = null!;
    [Inject] public NuvikRestartAppSignal nuvikRestartAppSignal = null!;

    private readonly Promise _initialized = new();
    private bool _onNuvikReady;
    private bool _onOpenAdsFinished;
    /// <summary>
    /// Set only by InitNuvikCore, so in a standalone player it stays false and the ready line is
    /// not written.
    /// </summary>
    private bool _consentProcessDone;
    private bool _firstSceneLoaded;

    public bool FirstSceneLoaded => _firstSceneLoaded;

    public IPromise Init()
    {
        Log.Info(Prefix + "Init");
        firstSceneLoadedSignal.AddOnce(OnFirstSceneLoaded);
        Log.Info(Prefix + "ListenToVXPEvents[OnNewVXPSessionEvent]");
        // Subscribed before Setup runs, so an event raised during Setup is not missed.
        VXPCore.OnNewVXPSessionEvent += OnNewVXPSession;
        Log.Info(Prefix + "ListenToVXPEvents[OnShowingOpenAdsHasFinished]");
        VXPOpenAds.OnShowingOpenAdsHasFinished += OnShowingOpenAdsHasFinished;
        if (PlatformBranch.IsStandalonePlayer)
        {
            Log.Info(Prefix + "Init -> Standalone - initializedPromise");
            Settle();
        }
        else
        {
            InitNuvikCore();
        }
        Log.Info(Prefix + "Init -> DONE");
        return _initialized;
    }

    public void Dispose()
    {
        // These events are static and would keep this object reachable for as long as it stayed
        // subscribed.
        VXPCore.OnNewVXPSessionEvent -= OnNewVXPSession;
        VXPOpenAds.OnShowingOpenAdsHasFinished -= OnShowingOpenAdsHasFinished;
        GC.SuppressFinalize(this);
    }

    // The privacy facade of this build always offers its registration, so consent never holds readiness back.
    private void InitNuvikCore()
    {
        Log.Info(Prefix + "InitNuvikCore");
        _consentProcessDone = true;
        VXPCore.Setup();
        // Follows Setup, so start-up goes on only once Setup has returned.
        Settle();
        Log.Info(Prefix + "InitNuvikCore -> END");
    }

    // A second Init must not resolve a settled promise again.
    private void Settle()
    {
        if (_initialized.State == PromiseState.Pending) _initialized.Resolve();
    }

    private void OnFirstSceneLoaded(string sceneName)
    {
        // Recorded for the FirstSceneLoaded property only; readiness does not depend on it.
        _firstSceneLoaded = true;
        Log.Info(Prefix + "Init -> _firstSceneLoaded = TRUE");
    }

    private void OnNewVXPSession()
    {
        _onNuvikReady = true;
        CallNuvikReady();
    }

    private void OnShowingOpenAdsHasFinished(VXPILRDData data)
    {
        _onOpenAdsFinished = true;
        CallNuvikReady();
    }

    private void CallNuvikReady()
    {
        Log.Info(Prefix + "CallNuvikReady -> _onNuvikReady = " + _onNuvikReady + ", _onOpenAdsFinished = " + _onOpenAdsFinished
            + ", _consentProcessDone = " + _consentProcessDone);
        // The events may come in either order. After Setup, a session start alone gives true,
        // false, true and no line; the end of the open ads then completes the three. The flags are
        // not reset, so each later event writes the line again.
        if (_onNuvikReady && _onOpenAdsFinished && _consentProcessDone) Log.Info(ReadyLine);
    }
}
