using App;
using Engine.Scenes;
using Game.GameCore;

namespace Desktop.Tests;

// Brings the game to a scene as the build allows: a debug build by the command line's scene option, the release build
// CI runs by asking the main controller once the opening scene has come up. Made after the host has booted.
internal sealed class SceneStart(GameSceneID scene)
{
    private readonly DebugSceneStart? debugStart = DebugSceneStart.FromArguments([DebugSceneStart.Option, scene.ToString()], GameBoot.OpeningScene);
    private bool asked;

    public void AfterFrame()
    {
        if (debugStart != null)
        {
            debugStart.AfterFrame();
            return;
        }
        var main = GameMainController.instance;
        if (asked || Scenes.Active.Name != GameBoot.OpeningScene || main?.SceneTranstionFinished != true) return;
        asked = true;
        main.EnterScene(scene);
    }
}
