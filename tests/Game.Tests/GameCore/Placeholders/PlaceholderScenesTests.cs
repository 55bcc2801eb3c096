using Engine.Input;
using Engine.Scene;
using Game.GameCore;
using Game.GameCore.Placeholders;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.GameCore.Placeholders;

public class PlaceholderScenesTests
{
    [Theory]
    [InlineData(true, new[] { GameSceneID.Map })]
    [InlineData(false, new GameSceneID[0])]
    public void Enter_on_the_title_asks_for_the_map_in_a_debug_build_only(bool debugBuild, GameSceneID[] requested)
    {
        using var flow = new SceneFlowWorld(debugBuild: debugBuild);
        Assert.True(flow.Change(GameSceneID.CoverPage));
        var heard = StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());

        flow.Host.Press(Key.Enter);
        flow.Host.Step();

        Assert.Equal(requested, heard);
        Assert.True(SceneObject.FindFirst<PlaceholderSceneManager>()!.nextButton!.Active);
    }

    [Fact]
    public void The_next_button_of_the_title_leads_to_the_map()
    {
        using var flow = new SceneFlowWorld();
        Assert.True(flow.Change(GameSceneID.CoverPage));

        flow.Host.StepSeconds(1.5f);
        flow.Host.ClickOn(SceneObject.FindActive("Canvas/" + PlaceholderScenes.NextButtonName)!);
        Assert.True(flow.Host.StepUntil(() => !flow.Main.SceneTranstionFinished, 5));
        Assert.True(flow.Host.StepUntil(() => flow.Main.SceneTranstionFinished, 300));

        Assert.Equal("Map", Engine.Scenes.Scenes.Active.Name);
        Assert.Equal(EnteySceneClickType.From_Done_Click, flow.Data.mClickEnteySceneType);
    }
}
