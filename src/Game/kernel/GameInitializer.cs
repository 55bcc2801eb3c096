using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;

namespace Game.kernel;

// The boot object: finds or makes the application object, runs the pre-init services, starts start-up,
// and switches to the opening scene once start-up has finished.
public partial class GameInitializer : Component
{
    public string openingScene = "MainMenu";

    protected override void OnCreate()
    {
        var scene = openingScene;
        GameApplication.CreateOrGet();
        Debugger.Assert(GameApplication.Instance == null, "GameApplication initialization called twice!");
        GameApplication.InitDone += () => GameApplication.Instance?.SceneManager?.SwitchScene(scene);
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
            StartRoutine(application.Init(false));
        });
    }
}
