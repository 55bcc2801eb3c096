/*
 * Init subscribes to both event sources once the fields are injected. Pause and quit go straight
 * to their signals, while scene loads also leave a breadcrumb, so a crash report can show the last
 * scene.
 */
using Engine.Injection;
using Engine.Scenes;
using Game.kernel;
using Game.publishing;

namespace Game.scenes;

// Turns the scene service's and the application's events into the signals of the main context.
public class SceneManagerEvents
{
    public const string Tag = nameof(SceneManagerEvents);

    [Inject] public ISceneManager sceneManager = null!;
    [Inject] public ICrashTools crashTools = null!;
    [Inject] public SceneLoadedSignal sceneLoadedSignal = null!;
    [Inject] public FirstSceneLoadedSignal firstSceneLoadedSignal = null!;
    [Inject] public GamePausedSignal gamePausedSignal = null!;
    [Inject] public GameQuitSignal gameQuitSignal = null!;

    [PostConstruct]
    public void Init()
    {
        CoreLogger.LogDebug(Tag, "Init");
        sceneManager.SceneLoaded += OnFirstSceneLoaded;
        var events = GameApplication.Instance?.ApplicationEvents;
        // Without a running application only the first-scene handler stays subscribed.
        if (events == null) return;
        events.LevelLoaded += OnLevelLoaded;
        events.Paused += gamePausedSignal.Dispatch;
        events.Quit += gameQuitSignal.Dispatch;
    }

    private void OnLevelLoaded(int _)
    {
        // The event's number is ignored; the name comes from the active scene.
        var name = Scenes.Active.Name;
        crashTools.LeaveBreadcrumb("On scene loaded: " + name);
        sceneLoadedSignal.Dispatch(name);
    }

    private void OnFirstSceneLoaded(string sceneName)
    {
        // Unsubscribes before dispatching, so later loads, even one begun by a listener, do not
        // repeat the signal.
        sceneManager.SceneLoaded -= OnFirstSceneLoaded;
        crashTools.LeaveBreadcrumb("On FIRST scene loaded: " + sceneName);
        firstSceneLoadedSignal.Dispatch(sceneName);
    }
}
