/*
 * Drives the stage design step of a running show and checks what choosing an item changes: the
 * model in its category's slot, the two design lists in the game data, the next button and the
 * hint hand. Each test builds its own world with ShowTransitionTests.Ready and then steps the host
 * to let time pass. Items on the panel are clicked; names and tabs that no button offers are
 * dispatched straight to the select signals. Slot and Item look the views up afresh on each call,
 * so they follow whatever panel and models stand there at that moment.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Game.GameCore;
using Game.Show;
using Game.Show.Design;
using Game.Show.Steps;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Design;

public sealed class StageDesignTests
{
    /// <summary>
    /// Single throws when no slot or more than one carries the category, so each lookup also checks
    /// that the slot is unique.
    /// </summary>
    private static DesignStageModelView Slot(string category) =>
        SceneObject.FindAll<DesignStageModelView>().Single(v => v.selfCategoryName == category);

    private static SceneObject Item(string name) => SceneObject.FindAll<DanceUIItemView>().Single(v => v.selfName == name).Object;

    [Fact]
    public void The_first_item_tap_shows_the_next_button_even_when_the_model_stays_and_another_item_swaps_the_model()
    {
        using var world = ShowTransitionTests.Ready();
        world.Host.StepSeconds(0.5f);
        Assert.False(SceneObject.FindFirst<DesignStageManagerView>()!.targetNextButton!.Active);

        world.Host.ClickOn(Item("decoration_scene_01"));
        world.Host.StepSeconds(1.2f);
        Assert.True(SceneObject.FindFirst<DesignStageManagerView>()!.targetNextButton!.Active);
        Assert.Equal("decoration_scene_01", Slot("decoration_scene").targetModelObj!.Name);
        // The tapped name is that of the model already standing there, so the button comes up
        // while the record of changed categories stays empty.
        Assert.Empty(world.Data.listRecordDesignStage);

        world.Host.ClickOn(Item("decoration_scene_03"));
        world.Host.Step();

        var slot = Slot("decoration_scene");
        Assert.Equal("decoration_scene_03", slot.targetModelObj!.Name);
        // One child means the old model has left the slot rather than standing inside the new one.
        Assert.Equal(1, slot.Transform.ChildCount);
        // This list holds the category that changed, while listDesignStageData holds item names,
        // where 03 has taken the place of 01.
        Assert.Equal(["decoration_scene"], world.Data.listRecordDesignStage);
        Assert.Contains("decoration_scene_03", world.Data.listDesignStageData);
        Assert.DoesNotContain("decoration_scene_01", world.Data.listDesignStageData);
    }

    /// <summary>
    /// Each name contains the text decoration_scene, and the second even begins with a real item's
    /// name, so matching part of a name is not enough to accept it.
    /// </summary>
    [Theory]
    [InlineData("decoration_scene_09")]
    [InlineData("decoration_scene_01/../x")]
    [InlineData("..\\decoration_scene")]
    public void An_item_that_names_no_stage_model_keeps_the_old_one_and_is_never_recorded(string name)
    {
        using var world = ShowTransitionTests.Ready();
        var before = Slot("decoration_scene").targetModelObj;

        world.Data.curDanceItemSelectSignal.Dispatch(DanceStep.DesignStage, name);

        // Compares the reference, so removing the model and loading an equal one would fail as
        // well.
        Assert.Same(before, Slot("decoration_scene").targetModelObj);
        Assert.Empty(world.Data.listRecordDesignStage);
        Assert.DoesNotContain(name, world.Data.listDesignStageData);
    }

    /// <summary>
    /// The second number is the child index of the item pointed at, and -1 means no hint: after one
    /// completed show the hand goes to the third item, after two or six to the first, and before
    /// any it stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(6, 0)]
    public void The_stage_hint_waits_three_seconds_then_points_at_the_item_the_show_count_names(int completed, int item)
    {
        using var world = ShowTransitionTests.Ready();
        // Set once the step is already open, so the hint has to read the count after that for the
        // cases to differ.
        world.Record.ShowCompleteTimes = completed;
        var hand = SceneObject.FindActive("TipHand" + DesignStageManagerView.HintHand)!;
        world.Host.StepSeconds(2.5f);
        // The waiting hand is active but scaled to zero, so its scale tells whether it shows, not
        // its active flag.
        Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);

        // Brings the wait to 3.7 seconds: past the three, with 0.7 left for the hand to reach full
        // scale.
        world.Host.StepSeconds(1.2f);

        if (item < 0)
        {
            Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
            return;
        }
        var grid = SceneObject.FindFirst<DesignStageManagerView>()!.targetItemsParent!.Transform.GetChild(0);
        Assert.Equal(Vector3.One, hand.Transform.LocalScale);
        Assert.True(Vector3.Distance(grid.GetChild(item).Position, hand.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Each_item_tap_bursts_on_the_next_button_which_springs_past_nine_tenths_settles_and_then_pulses()
    {
        using var world = ShowTransitionTests.Ready();
        world.Host.StepSeconds(0.5f);
        var next = SceneObject.FindFirst<DesignStageManagerView>()!.targetNextButton!;
        // Bursts are placed beside the button, under its parent, so they are counted among its
        // siblings by the start of their name.
        int Bursts() => Enumerable.Range(0, next.Transform.Parent!.ChildCount)
            .Count(i => next.Transform.Parent.GetChild(i).Object.Name.StartsWith(StageDesignContent.BurstPath, StringComparison.Ordinal));

        // The model it names is already on the stage: one burst for the tap, none for a model change.
        world.Host.ClickOn(Item("decoration_scene_01"));
        Assert.Equal(1, Bursts());
        Assert.InRange(next.Transform.LocalScale.X, 0, 0.85f);
        var peak = 0f;
        // Samples the scale at each step and stops 0.1 seconds short of the growth's end, because
        // the overshoot is brief and a single reading could miss it.
        for (var t = 0f; t < DesignStageManagerView.NextGrowSeconds - 0.1f; t += 0.05f)
        {
            world.Host.Step();
            peak = MathF.Max(peak, next.Transform.LocalScale.X);
        }
        Assert.True(peak > DesignStageManagerView.NextScale, "an elastic growth overshoots");
        world.Host.StepSeconds(0.2f);
        var pulse = new List<float>();
        for (var t = 0f; t < 2; t += 0.05f)
        {
            world.Host.Step();
            pulse.Add(next.Transform.LocalScale.X);
        }
        Assert.All(pulse, x => Assert.InRange(x, DesignStageManagerView.NextScale - 0.001f, 1.001f));
        // The range check above would also pass for a button standing still; these two bounds
        // prove that it really swings between about nine tenths and full size.
        Assert.True(pulse.Max() > 0.98f && pulse.Min() < 0.92f);

        world.Host.ClickOn(Item("decoration_scene_04"));
        Assert.True(Bursts() > 1);
        // A second tap starts the growth over from a small scale, even though the button was
        // already pulsing.
        Assert.InRange(next.Transform.LocalScale.X, 0, 0.85f);
    }

    [Fact]
    public void A_tab_naming_no_item_panel_closes_the_open_one_and_builds_nothing()
    {
        using var world = ShowTransitionTests.Ready();
        world.Host.StepSeconds(0.5f);
        var stage = SceneObject.FindFirst<DesignStageManagerView>()!;
        // Read through Alive so that a panel which has been destroyed counts as null even if the
        // field still refers to it.
        Assert.NotNull(stage.targetItemsParent.Alive());

        world.Data.curDanceCategorySelectSignal.Dispatch(DanceStep.DesignStage, "UIPrefabs/Show_Items_nowhere");
        world.Host.Step();

        Assert.Empty(SceneObject.FindAll<DanceUIItemView>());
        Assert.Null(stage.targetItemsParent.Alive());
        // Closing the panel must not take the stage with it: no slot may be left without a live
        // model.
        Assert.DoesNotContain(SceneObject.FindAll<DesignStageModelView>(), v => v.targetModelObj.Alive() == null);
    }
}
