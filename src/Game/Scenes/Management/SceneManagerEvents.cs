/*
 * Subscribes in Init to two sources: the scene service, for its first SceneLoaded, and the
 * application's events, for level loads, pause and quit. Both scene handlers leave their
 * breadcrumb before they dispatch, so the scene name is on record before any listener runs. Init
 * relies on the injected members being set, and without an application object it logs an error and
 * subscribes to nothing.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Publishing.Setup;
using Game.Scenes.Lifecycle;

namespace Game.Scenes.Management;

// Turns the host's level loads, the scene service's first loaded scene and the application's pause and quit into signals,
// and leaves a crash breadcrumb at each scene load.
public class SceneManagerEvents
{
    public const string Tag = nameof(SceneManagerEvents);
    public const string UnloadCrashToolsPath = "Debug/OnSceneUnloadCrashToolsImpl";

    [Inject] public SceneLoadedSignal sceneLoadedSignal = null!;
    [Inject] public FirstSceneLoadedSignal firstSceneLoadedSignal = null!;
    [Inject] public GamePausedSignal gamePausedSignal = null!;
    [Inject] public GameQuitSignal gameQuitSignal = null!;
    [Inject] public ICrashTools crashTools = null!;
    [Inject] public ILogHandler logger = null!;

    private Template? _unloadCrashTools;
    private ISceneManager? _sceneManager;

    [PostConstruct]
    public void Init()
    {
        logger.LogFormat(LogType.Message, null, "{0}: {1}", Tag, "Init");
        _unloadCrashTools = ResourceLibrary.Load<Template>(UnloadCrashToolsPath);
        // Before start-up has registered the instance, the application object is found in the tree.
        var application = GameApplication.Instance ?? SceneObject.FindFirst<GameApplication>(includeInactive: true);
        if (application == null)
        {
            logger.LogFormat(LogType.Error, null, "{0}: {1}", Tag, "no application object; scene events are not relayed");
            return;
        }
        _sceneManager = application.ServiceResolver.Get<ISceneManager>();
        // Without a scene service the first-scene signal stays silent, but the application's
        // events are still relayed.
        if (_sceneManager != null) _sceneManager.SceneLoaded += OnFirstSceneLoaded;
        var events = application.ApplicationEvents;
        events.LevelLoaded += OnLevelLoaded;
        events.Paused += gamePausedSignal.Dispatch;
        events.Quit += gameQuitSignal.Dispatch;
    }

    private void OnLevelLoaded(int _)
    {
        // The level number is ignored; the name comes from the scene active at this moment.
        var name = Engine.Scenes.Scenes.Active.Name;
        crashTools.AddBreadCrumb("On scene loaded: " + name);
        sceneLoadedSignal.Dispatch(name);
        // Each level load makes a fresh copy; with no template at the path this step is skipped.
        if (_unloadCrashTools != null) EngineObject.Instantiate(_unloadCrashTools);
    }

    private void OnFirstSceneLoaded(string sceneName)
    {
        // Unsubscribed before the dispatch, so a listener that switches scenes again cannot set
        // this off a second time.
        if (_sceneManager != null) _sceneManager.SceneLoaded -= OnFirstSceneLoaded;
        crashTools.AddBreadCrumb("On FIRST scene loaded: " + sceneName);
        firstSceneLoadedSignal.Dispatch(sceneName);
    }
}
