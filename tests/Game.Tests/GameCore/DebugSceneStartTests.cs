/*
 * Checks how a --scene argument becomes one load request. FromArguments yields a start object or
 * null, AfterFrame is then called by hand, and a recorder on GameLoadLevelSignal shows which
 * scenes were requested. The opening scene must be active and its transition finished before the
 * request goes out.
 */
using Game.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.GameCore;

public class DebugSceneStartTests
{
    [Fact]
    public void The_named_scene_is_asked_for_once_after_the_opening_change_has_finished()
    {
        using var flow = new SceneFlowWorld();
        var start = DebugSceneStart.FromArguments(["--scene", "Map"], "CoverPage")!;
        flow.Request(GameSceneID.CoverPage);
        var heard = StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        // The cover page change is still running here, so this call must hold the request back.
        start.AfterFrame();
        Assert.Empty(heard);

        Assert.True(flow.Host.StepUntil(() => flow.Main.SceneTranstionFinished && Engine.Scenes.Scenes.Active.Name == "CoverPage", 300));
        // Three calls against one expected entry show that the request is spent after its first
        // use.
        for (var i = 0; i < 3; i++) start.AfterFrame();

        Assert.Equal([GameSceneID.Map], heard);
        Assert.False(start.Pending);
    }

    [Theory]
    [InlineData("Dress", GameSceneID.Dress)]
    [InlineData("Dressup", GameSceneID.Dress)]
    [InlineData("DressBoy", GameSceneID.DressBoy)]
    [InlineData("DressupBoy", GameSceneID.DressBoy)]
    [InlineData("Map", GameSceneID.Map)]
    [InlineData("CoverShoot", GameSceneID.CoverShoot)]
    public void A_scene_is_named_by_its_id_or_by_its_scene_name(string name, GameSceneID scene)
    {
        using var flow = new SceneFlowWorld();
        var start = DebugSceneStart.FromArguments(["--scene", name], "CoverPage")!;
        var heard = StudioWorld.Record(flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        flow.Request(GameSceneID.CoverPage);
        Assert.True(flow.Host.StepUntil(() => flow.Main.SceneTranstionFinished && Engine.Scenes.Scenes.Active.Name == "CoverPage", 300));

        start.AfterFrame();

        // Recording began before the opening request, so only the last entry is compared.
        Assert.Equal(scene, heard.Last());
    }

    /// <summary>
    /// The text 3 is refused, though plain enum parsing accepts digits. An option with no value is
    /// reported as an empty name. A null line means that no log check is made.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "--scene", "Nowhere" }, "DebugSceneStart: no scene is named \"Nowhere\"")]
    [InlineData(true, new[] { "--scene" }, "DebugSceneStart: no scene is named \"\"")]
    [InlineData(true, new[] { "--scene", "3" }, "DebugSceneStart: no scene is named \"3\"")]
    [InlineData(true, new[] { "--scene", "None" }, "DebugSceneStart: no scene is named \"None\"")]
    [InlineData(false, new[] { "--scene", "Map" }, "DebugSceneStart: --scene is for debug builds only")]
    [InlineData(true, new[] { "--other" }, null)]
    public void Unknown_names_release_builds_and_other_options_start_nothing(bool debugBuild, string[] args, string? line)
    {
        using var flow = new SceneFlowWorld(debugBuild: debugBuild);

        Assert.Null(DebugSceneStart.FromArguments(args, "CoverPage"));
        if (line != null) Assert.Equal(1, flow.Count(line));
    }
}
