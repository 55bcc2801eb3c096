/*
 * Follows the show from its start to the first design step and records each step on the way.
 * ShowWorld subscribes to the step signal before it requests the scene, so Start is in the list by
 * the time a test can act. The show then waits at the mode popup, whose answer, or lack of one,
 * decides what follows.
 */
using Game.GameCore;
using Game.Show;
using Xunit;

namespace Game.Tests.Show.Steps;

public sealed class ShowOpeningTests
{
    [Theory]
    [InlineData(1, new[] { DanceStep.Start, DanceStep.DesignDance })]
    [InlineData(3, new[] { DanceStep.Start, DanceStep.DesignStage })]
    public void The_opening_asks_solo_or_pair_and_the_first_show_skips_the_stage_design(int guideIndex, DanceStep[] expected)
    {
        using var world = new ShowWorld(guideIndex);

        Assert.Equal([DanceStep.Start], world.Steps);
        world.Choose(SkatingType.Sole);
        world.Host.StepUntil(() => world.Steps.Count == 2, 200);

        Assert.Equal(expected, world.Steps);
        Assert.Equal(SkatingType.Sole, world.Data.curSkatingType);
        Assert.Equal(SkatingType.Sole, world.Manager!._SkatingType);
    }

    [Fact]
    public void A_step_dispatched_while_it_is_current_is_entered_once()
    {
        using var world = new ShowWorld();
        world.Choose(SkatingType.Sole);
        world.Host.StepUntil(() => world.Data.curDanceStep == DanceStep.DesignStage, 200);
        var stageCamera = Engine.Graphics.Camera.Main!.Transform;
        // Moves the camera off the place that entering the step gives it; a second entry would put
        // it back and fail the check below.
        stageCamera.LocalPosition = System.Numerics.Vector3.Zero;

        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.DesignStage);

        Assert.Equal(System.Numerics.Vector3.Zero, stageCamera.LocalPosition);
    }

    [Fact]
    public void The_mode_popup_closed_without_a_choice_asks_for_the_map_and_sets_nothing_up()
    {
        using var world = new ShowWorld();
        var popup = world.WaitForModePopup();

        world.Host.ClickOn(Engine.Scene.SceneObject.FindActive("Close")!);
        // Three seconds leave time for a design step that is wrongly started late to show up.
        world.Host.StepSeconds(3);

        Assert.Equal(GameSceneID.Map, world.Requests.FirstOrDefault());
        Assert.DoesNotContain(DanceStep.DesignStage, world.Steps);
        Assert.DoesNotContain(DanceStep.DesignDance, world.Steps);
        Assert.Null(world.Manager?.characterController);
    }
}
