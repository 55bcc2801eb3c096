/*
 * Keeps one app-open loading screen and the listeners waiting for the advert phase to end. The
 * first ShowLoadingScreen builds the screen from a template and keeps it across scene loads;
 * hiding only deactivates it, so later shows reuse the same object. RaiseFinished passes the
 * revenue data to the listeners and leaves the screen as it is.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation;

namespace Game.Publishing.Plugins;

// The app-open advert phase: its loading screen and the event that ends it.
public static class VXPOpenAds
{
    public const string LoadingScreenTemplate = "Prefabs/VXPOpenAdsLoadingScreenCanvas";

    private static State S => HostState<State>.Value;

    public static event Action<VXPILRDData>? OnShowingOpenAdsHasFinished
    {
        add => S.finished += value;
        remove => S.finished -= value;
    }

    // A game may show its own loading screen instead of the plug-in's.
    public static string? CustomLoadingScreenTemplate
    {
        get => S.customTemplate;
        set => S.customTemplate = value;
    }

    public static SceneObject? LoadingScreen => S.loadingScreen.Alive();

    public static void ShowLoadingScreen()
    {
        var s = S;
        if (s.loadingScreen == null)
        {
            // A null or empty custom path falls back to the plug-in's template. The path is read
            // only while no screen exists, so a custom one must be set before the screen is first
            // built.
            var path = string.IsNullOrEmpty(s.customTemplate) ? LoadingScreenTemplate : s.customTemplate;
            var template = ResourceLibrary.Load<Template>(path);
            if (template == null)
            {
                // Nothing is stored on failure, so the next show tries the load again.
                Log.Error("VXPOpenAds: no template " + path + "; the loading screen is not shown");
                return;
            }
            s.loadingScreen = EngineObject.Instantiate(template);
            Engine.Scenes.Scenes.KeepAcrossLoads(s.loadingScreen);
        }
        s.loadingScreen.Active = true;
    }

    public static void HideLoadingScreen()
    {
        var screen = S.loadingScreen.Alive();
        if (screen != null) screen.Active = false;
    }

    internal static void RaiseFinished(VXPILRDData data) => VXPEvents.Raise(S.finished, data);

    private sealed class State
    {
        public Action<VXPILRDData>? finished;
        public string? customTemplate;
        public SceneObject? loadingScreen;
    }
}
