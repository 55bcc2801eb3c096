/*
 * Drives the boot from the object's creation to the opening scene. OnCreate obtains the
 * application object, then hands the pre-init services below this object to ServiceInitializer,
 * whose callback either quits or begins application.Init. With a splash screen, Init runs as a
 * task in the splash's queue and the scene opens when the splash is done; without one, Init runs
 * as a routine here and InitDone opens the scene.
 */
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Logging;

namespace Game.Kernel.Boot;

// The boot object: finds or makes the application object, runs the pre-init services, starts start-up,
// and switches to the opening scene once start-up has finished.
public partial class GameInitializer : Component
{
    public const string BuildTaskName = "Build Game Application";

    public string openingScene = "CoverPage";

    protected override void OnCreate()
    {
        var scene = openingScene;
        var splash = Object.GetInChildren<SplashScreen>(includeInactive: true);
        GameApplication.CreateOrGet();
        Debugger.Assert(GameApplication.Instance == null, "GameApplication initialization called twice!");
        // Subscribed before the services run, because they may all report at once and start Init
        // within this same call.
        if (splash == null) GameApplication.InitDone += () => GameApplication.Instance?.SceneManager?.SwitchScene(scene);
        var services = Object.GetAllInChildren<IApplicationPreInit>(includeInactive: true);
        new ServiceInitializer().Run(services, ok =>
        {
            if (!ok)
            {
                CoreLogger.LogError("Init", "failed to start the application");
                HostInfo.Quit();
                return;
            }
            var application = SceneObject.FindFirst<GameApplication>(includeInactive: true);
            if (application == null)
            {
                Log.Error("the application object went away before start-up");
                return;
            }
            if (splash == null)
            {
                StartRoutine(application.Init(false));
                return;
            }
            // Being in the queue keeps the splash up until Init has finished, since the splash
            // ends only when its queue is empty.
            splash.Enqueue(() => application.Init(false), BuildTaskName);
            splash.Done += () => OpenAfterSplash(scene);
        });
    }

    private static void OpenAfterSplash(string scene)
    {
        var instance = GameApplication.Instance;
        var sceneManager = instance?.SceneManager;
        CoreLogger.LogDebug("GameApplication.Instance == " + (instance == null ? "null" : instance.ToString()));
        CoreLogger.LogDebug("GameApplication.Instance.SceneManager ==" + (sceneManager == null ? "null" : sceneManager.ToString()));
        sceneManager?.SwitchScene(scene);
    }
}
