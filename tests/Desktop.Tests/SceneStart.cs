using App;
using Engine.Scenes;
using Game.GameCore;
using Game.Map.WorldMap;

namespace Desktop.Tests;

// Brings the game to a scene as the build allows: a debug build by the command line's scene option, the release build
// CI runs by asking the main controller once the opening scene has come up. Made after the host has booted.
internal sealed class SceneStart(GameSceneID scene)
{
    private readonly DebugSceneStart? debugStart = DebugSceneStart.FromArguments([DebugSceneStart.Option, scene.ToString()], GameBoot.OpeningScene);
    private bool asked;

    // A player past the map's first-time flow, so no guided step holds the map or the scene reached from it.
    public static void PastFirstFlow()
    {
        if (GameMainController.instance?.gameRecord is { curGuideIndex: < GameMapSceneManager.FlowOverGuideIndex } record)
            record.curGuideIndex = GameMapSceneManager.FlowOverGuideIndex;
    }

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
