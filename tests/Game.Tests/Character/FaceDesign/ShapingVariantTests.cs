/*
 * Exercises the step tabs, the panels they open and the variant cells inside them. A cell press
 * shows up in four places that must agree: the blend weights of the head, the chosen index in
 * designFaceDataDic, the cell name in designFaceDataList and the mark on the cell. Tests open a
 * step with OpenStep, which waits for the slide, except where overlapping presses are the point.
 * Signal recorders are attached only after the setup presses, so they hear just the press being
 * tested.
 */
using Game.Character;
using Game.Character.FaceDesign;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Character.FaceDesign;

// The step tabs and their panels of variant cells on the girl's face.
public sealed class ShapingVariantTests
{
    /// <summary>
    /// Carries the usual panel prefix but names no template, so a request for it reaches the panel
    /// loading and fails there.
    /// </summary>
    private const string MissingPanel = ShapingScene.PanelPrefix + "Missing";

    [Fact]
    public void Nose_variant_two_shapes_the_head_and_is_kept_as_the_nose_choice()
    {
        using var world = new ShapingWorld();
        world.OpenStep("Nose");

        world.Cell("nose_03").OnClick();

        // The six nose variants use head weights 12 to 17 in order. The cell nose_03 is variant 2,
        // so weight 12 + 2 = 14 is full and the others must be zero.
        Assert.Equal([0, 0, 100, 0, 0, 0], Enumerable.Range(12, 6).Select(world.HeadWeight));
        Assert.Equal(2, world.Data.designFaceDataDic[DesignFaceStep.Nose]);
        Assert.True(world.Marked("nose_03"));
        Assert.False(world.Marked("nose_04"));
    }

    [Fact]
    public void The_open_step_s_tab_pressed_again_stays_silent_and_keeps_its_panel()
    {
        using var world = new ShapingWorld();
        world.OpenStep("Face");
        // Lets the click sound of the first press run out; otherwise the check that the clip is
        // not playing would hear that press.
        world.Host.StepSeconds(3);
        var panel = world.Manager.targetItemsParent;
        var opened = StudioWorld.Record(world.Data.curShapingCategorySelectSignal);

        world.StepTab("Face").OnClick();
        world.Host.Step();

        Assert.Empty(opened);
        Assert.Same(panel, world.Manager.targetItemsParent);
        Assert.True(panel!.IsAlive);
        var sound = world.Flow.World.Game.Injection.GetInstance<SoundManager>();
        Assert.False(sound.IsClipPlaying(SoundMapping.GetSoundClipPathForEventType(CustomSoundMapping.Map.CategoryButtonClick), SoundLayer.Main));
    }

    /// <summary>
    /// With neither flag nothing is sent and the mark stays. With workUnderSelect the cell's name
    /// is sent again. With enableUnSelect the name goes out with "unSelect" appended, and the mark
    /// and list entry are removed.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, true)]
    [InlineData(true, false, "nose_04", true)]
    [InlineData(false, true, "nose_04unSelect", false)]
    public void The_chosen_variant_pressed_again_acts_only_when_its_cell_allows_it(bool workUnderSelect, bool enableUnSelect, string? sent, bool stillMarked)
    {
        using var world = new ShapingWorld();
        world.OpenStep("Nose");
        var cell = world.Cell("nose_04");
        // The cell nose_04 is already chosen in a fresh world, so the click below counts as
        // pressing a chosen cell again.
        Assert.True(cell.isSelect);
        (cell.workUnderSelect, cell.enableUnSelect) = (workUnderSelect, enableUnSelect);
        var pressed = StudioWorld.Record(world.Data.curDanceButtonUIPressSignal);
        var selected = new List<string>();
        world.Data.curDesignFaceItemSelectSignal.AddListener((_, name, _) => selected.Add(name));

        cell.OnPointerDown(null!);
        cell.OnClick();

        Assert.Empty(pressed);
        Assert.Equal(sent == null ? [] : [sent], selected);
        Assert.Equal(stillMarked, world.Marked("nose_04"));
        Assert.Equal(stillMarked, world.Data.designFaceDataList.Contains("nose_04"));
        // Variant 3 sits at weight 12 + 3 = 15 and stays full in all three rows: even unselecting
        // does not reshape the nose.
        Assert.Equal(100, world.HeadWeight(15));
    }

    [Fact]
    public void Marks_of_two_steps_stay_apart_and_show_again_when_a_panel_reopens()
    {
        using var world = new ShapingWorld();
        world.OpenStep("Nose");
        world.Cell("nose_02").OnClick();
        world.OpenStep("Mouth");
        world.Cell("mouth_05").OnClick();

        world.OpenStep("Nose");

        // Reopening the panel must take its marks from the kept choices; the Mouth press in
        // between may not disturb them.
        Assert.Equal([false, true, false, false, false, false], Enumerable.Range(1, 6).Select(n => world.Marked("nose_0" + n)));
        world.OpenStep("Mouth");
        Assert.Equal([false, false, false, false, true, false], Enumerable.Range(1, 6).Select(n => world.Marked("mouth_0" + n)));
        Assert.Contains("nose_02", world.Data.designFaceDataList);
        // The starting choice has to leave the list when nose_02 replaces it, so a step keeps one
        // name at a time.
        Assert.DoesNotContain("nose_04", world.Data.designFaceDataList);
        Assert.Equal((1, 4), (world.Data.designFaceDataDic[DesignFaceStep.Nose], world.Data.designFaceDataDic[DesignFaceStep.Mouth]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_panel_template_leaves_no_panel_clears_the_page_and_is_logged(bool panelOpenFirst)
    {
        using var world = new ShapingWorld();
        Assert.NotEmpty(world.ItemNames);
        if (panelOpenFirst) world.OpenStep("Eye");
        // Null when no panel was opened first, which is why the later check tests for null before
        // asking whether it is alive.
        var panel = world.Manager.targetItemsParent;

        // Sent straight to the signal, since no tab asks for this panel. The failed request must
        // still close what was open and empty the catalogue page.
        world.Data.curShapingCategorySelectSignal.Dispatch(MissingPanel);
        world.Host.StepSeconds(0.5f);

        Assert.Null(world.Manager.targetItemsParent);
        Assert.False(panel != null && panel.IsAlive);
        Assert.Empty(world.ItemNames);
        Assert.Equal(1, world.Count(GameShapingSceneManager.NoPanel + MissingPanel));
    }

    [Fact]
    public void Two_tabs_pressed_while_a_panel_slides_out_leave_only_the_second_open()
    {
        using var world = new ShapingWorld();
        world.OpenStep("Face");
        var categories = world.Data.mSceneUIBigCategoryGroup.Where(r => r.targetSceneId == GameSceneID.Shaping).ToArray();

        // Both requests arrive in the same frame, while the Face panel is still leaving, and only
        // the later one may fill the page.
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(categories[0]);
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(categories[1]);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(Game.Character.PavoAssetsManager.instance.GetTargetCategoryHolder(AssetCategoryType.Makeup_Eyecolor)!.assetsHolderList.Select(e => e.id), world.ItemNames);

        // The same race between step tabs, run first over a catalogue page and then over the open
        // Mouth panel.
        world.StepTab("Nose").OnClick();
        world.StepTab("Mouth").OnClick();
        world.Host.StepSeconds(0.5f);
        world.StepTab("Eye").OnClick();
        world.StepTab("Skin").OnClick();
        world.Host.StepSeconds(0.5f);
        // Looks at the cells of all panels in the scene, so a leftover panel from Eye or Mouth
        // would add its step here.
        var panels = Engine.Scene.SceneObject.FindAll<HomeUIItemView>().Select(c => c.targetStep).Distinct();
        Assert.Equal([DesignFaceStep.Skin], panels);
        Assert.True(world.StepTab("Skin").isSelect);
    }
}
