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
        Assert.Empty(world.Data.listRecordDesignStage);

        world.Host.ClickOn(Item("decoration_scene_03"));
        world.Host.Step();

        var slot = Slot("decoration_scene");
        Assert.Equal("decoration_scene_03", slot.targetModelObj!.Name);
        Assert.Equal(1, slot.Transform.ChildCount);
        Assert.Equal(["decoration_scene"], world.Data.listRecordDesignStage);
        Assert.Contains("decoration_scene_03", world.Data.listDesignStageData);
        Assert.DoesNotContain("decoration_scene_01", world.Data.listDesignStageData);
    }

    [Theory]
    [InlineData("decoration_scene_09")]
    [InlineData("decoration_scene_01/../x")]
    [InlineData("..\\decoration_scene")]
    public void An_item_that_names_no_stage_model_keeps_the_old_one_and_is_never_recorded(string name)
    {
        using var world = ShowTransitionTests.Ready();
        var before = Slot("decoration_scene").targetModelObj;

        world.Data.curDanceItemSelectSignal.Dispatch(DanceStep.DesignStage, name);

        Assert.Same(before, Slot("decoration_scene").targetModelObj);
        Assert.Empty(world.Data.listRecordDesignStage);
        Assert.DoesNotContain(name, world.Data.listDesignStageData);
    }
}
