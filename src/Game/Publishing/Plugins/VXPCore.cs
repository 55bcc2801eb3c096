/*
 * Runs the plug-in's start sequence and relays its answers and events to the game. Setup loads the
 * included-services asset, attaches the delegates to the callback object and then calls the native
 * setup, whose answers arrive as messages to those delegates. Back-key and connectivity queries go
 * through VXPNative's service manager and fall back to false. The setup flag and event handlers
 * live in a State held per host.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Runtime;
using Game.Foundation;
using Game.Publishing.Native;
using Game.Publishing.Plugins.Delegates;

namespace Game.Publishing.Plugins;

// Starts the plug-in once per run, offers it the back key and carries its session and music events.
public static class VXPCore
{
    public const string AlreadySetUp = "VXPCore::Setup:: was called already in this lifecycle.";
    public const string SetupLine = "VXPCore::Setup";

    // The callback components this build carries, in the order they join the callback object; fixed here, never looked up by name.
    public static readonly IReadOnlyList<Type> CallbackComponents =
    [
        typeof(PrivacySettingsDelegate), typeof(InterstitialsDelegate), typeof(RewardedAdsDelegate), typeof(AnalyticsDelegate),
        typeof(PromotionDelegate), typeof(CrossPromotionDelegate), typeof(SocialDelegate), typeof(OpenAdsDelegate),
    ];

    // The plug-in's optional initialisers; neither ships in this build, so each is only reported.
    public static readonly IReadOnlyList<(string Name, Action? InternalInit)> Initialisers =
    [
        ("VXPAnalyticsAgent", null),
        ("VXPGameProgression", null),
    ];

    private static State S => HostState<State>.Value;

    /// <summary>
    /// The accessors store handlers in the host's state rather than a static field, so
    /// subscriptions end with their host.
    /// </summary>
    public static event Action<bool>? PauseGameMusicEvent
    {
        add => S.pauseGameMusic += value;
        remove => S.pauseGameMusic -= value;
    }

    public static event Action? OnNewVXPSessionEvent
    {
        add => S.newSession += value;
        remove => S.newSession -= value;
    }

    public static VXPIncludedServices? IncludedServices => S.includedServices;

    public static void Setup()
    {
        var s = S;
        if (s.setupDone)
        {
            Log.Warning(AlreadySetUp);
            return;
        }
        Log.Info(SetupLine);
        // The second asset is loaded just when the first gives null; if both are missing, setup
        // warns and carries on without one.
        s.includedServices = ResourceLibrary.Load<VXPIncludedServices>(VXPIncludedServices.ResourceName).Alive()
            ?? ResourceLibrary.Load<VXPIncludedServices>(VXPIncludedServices.GooglePlayResourceName);
        if (s.includedServices == null) Log.Warning("VXPCore::Setup: no included-services asset " + VXPIncludedServices.ResourceName);
        var holder = VXPluginsGameObject.Instance;
        // CoreDelegate is outside the list and joins last. The delegates must be attached before
        // the native setup call below, which on the desktop posts OnNewVXPSession and
        // CloseLoadingScreen to them.
        foreach (var component in CallbackComponents.Append(typeof(CoreDelegate)))
        {
            holder.Add(component);
            Log.Info("VXPCore::Setup: Added " + component.Name + " to " + VXPluginsGameObject.Name);
        }
        // Without a communication object this call is skipped and the rest of the setup still
        // completes.
        VXPNative.Communication?.Call(VXPNativeNames.Setup);
        foreach (var (name, internalInit) in Initialisers)
        {
            if (internalInit == null) Log.Info("VXPCore::Setup: Couldn't find initialiser class " + name);
            else VXPEvents.Guard(internalInit);
        }
        // Set last, so an exception earlier in the method leaves the flag false and the next call
        // starts from the top.
        s.setupDone = true;
    }

    public static bool OnBackPressed()
    {
        VXPLogger.Log("VXPCore::OnBackPressed");
        // The rate-us part is offered the key first; when it returns true, the native side is not
        // asked.
        if (VXPRateUs.OnBackPressed()) return true;
        return VXPNative.ServiceManager?.Call<bool>(VXPNativeNames.OnBackPressed) ?? false;
    }

    /// <summary>
    /// A null at any link of the chain gives false, so a missing plug-in reads as offline. The
    /// connectivity object is asked for on each call, as this path bypasses the cache in
    /// VXPNative.Service.
    /// </summary>
    public static bool IsConnectedToTheInternet() =>
        VXPNative.ServiceManager?.Call<INativeRef>(VXPNativeNames.GetConnectivityManager)?.Call<bool>(VXPNativeNames.IsConnectedToTheInternet) ?? false;

    internal static void RaisePauseGameMusic(bool pause) => VXPEvents.Raise(S.pauseGameMusic, pause);

    internal static void RaiseNewSession() => VXPEvents.Raise(S.newSession);

    private sealed class State
    {
        public bool setupDone;
        public VXPIncludedServices? includedServices;
        public Action<bool>? pauseGameMusic;
        public Action? newSession;
    }
}
