/*
 * Checks the ways out of the placeholder map scene: the Enter key, which asks for the title only
 * in a debug build, and the on-screen button, which leads to the title, from where start leads
 * back. SceneFlowWorld runs the real scene changes, and the tests press keys or click buttons and
 * then look at the requested or active scene.
 */
using Engine.Input;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Placeholders;
using Game.GameCore.Title;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.GameCore.Placeholders;

public class PlaceholderScenesTests
{
    [Theory]
    [InlineData(true, new[] { GameSceneID.CoverPage })]
    [InlineData(false, new GameSceneID[0])]
    public void Enter_on_the_map_asks_for_the_title_in_a_debug_build_only(bool debugBuild, GameSceneID[] requested)
    {
        using var flow = new SceneFlowWorld(debugBuild: debugBuild);
        Assert.True(flow.Change(GameSceneID.Map));
        // Recording begins after the change to the map, so that only a request caused by the key
        // is counted.
        var heard = StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());

        flow.Host.Press(Key.Enter);
        flow.Host.Step();

        Assert.Equal(requested, heard);
        Assert.True(SceneObject.FindFirst<PlaceholderSceneManager>()!.nextButton!.Active);
    }

    [Fact]
    public void The_next_button_leads_from_the_map_to_the_title_and_start_leads_back()
    {
        using var flow = new SceneFlowWorld();
        // A player who has seen the intro, so start goes straight to the map.
        flow.Record.SetData(GameCoverPageManager.IntroFlagKey, true);
        Assert.True(flow.Change(GameSceneID.Map));

        foreach (var (button, expected) in new[] { (PlaceholderScenes.NextButtonName, "CoverPage"), (TitleScene.StartName, "Map") })
        {
            flow.Host.StepSeconds(1.5f);
            flow.Host.ClickOn(SceneObject.FindActive("Canvas/" + button)!);
            // The finished flag is still true from the previous change, so the test first waits
            // for it to drop; waiting only for true would pass before the new transition had
            // begun.
            Assert.True(flow.Host.StepUntil(() => !flow.Main.SceneTranstionFinished, 5));
            Assert.True(flow.Host.StepUntil(() => flow.Main.SceneTranstionFinished, 300));
            Assert.Equal(expected, Engine.Scenes.Scenes.Active.Name);
            if (expected == "CoverPage") Assert.Equal(EnteySceneClickType.From_Done_Click, flow.Data.mClickEnteySceneType);
        }
    }
}
