/*
 * Checks the face design scene right after it opens: its first page, camera and idle animation,
 * and how its tabs and cells answer a press. Each test builds its own ShapingWorld, which boots
 * the game, opens the scene and steps half a second, so the asserts start from an opened page.
 * Presses go through OnClick on the scene's own views, and frames are stepped before a newly
 * opened page is compared.
 */
using Engine.Graphics;
using Game.Character;
using Game.Character.FaceDesign;
using Xunit;

namespace Game.Tests.Character.FaceDesign;

public sealed class ShapingEntryTests
{
    [Fact]
    public void Entry_opens_the_eye_colour_page_under_the_close_up_camera()
    {
        using var world = new ShapingWorld();

        Assert.True(world.CatalogueTab(ShapingScene.EyecolorTab).isSelect);
        Assert.False(world.CatalogueTab(ShapingScene.EyebrowTab).isSelect);
        var eyeColours = Game.Character.PavoAssetsManager.instance.GetTargetCategoryHolder(AssetCategoryType.Makeup_Eyecolor)!.assetsHolderList.Select(e => e.id);
        Assert.Equal(eyeColours, world.ItemNames);
        var camera = Camera.Main!;
        Assert.Equal((false, 30f), (camera.Orthographic, camera.FieldOfView));
        Assert.Equal(GameShapingSceneManager.CameraPosition, camera.Transform.LocalPosition);
    }

    [Fact]
    public void Without_a_girl_template_the_scene_logs_and_its_panels_still_open()
    {
        // The doll name now has no template behind it, so the test stays off world.Girl and looks
        // only at the log, the cell mark and the next button.
        using var world = new ShapingWorld(withGirl: false);

        Assert.Equal(1, world.Count(GameShapingSceneManager.NoGirl));
        world.OpenStep("Skin");
        world.Cell("skin_02").OnClick();
        Assert.True(world.Marked("skin_02"));
        Assert.True(world.Manager.nextButton!.Active);
    }

    [Fact]
    public void A_catalogue_cell_puts_its_item_on_the_girl_and_takes_the_page_s_mark()
    {
        using var world = new ShapingWorld();
        var cells = world.ItemNames.Select(n => Engine.Scene.SceneObject.FindActive(n)!.Get<Game.Salons.Makeup.GameMakeupClickItemView>()!).ToArray();

        cells[1].OnClick();
        world.Host.Step(2);

        Assert.Equal(cells[1].itemData!.targetAssetId, world.Girl.GetDressupStatusRef(AssetCategoryType.Makeup_Eyecolor)!.targetAssetId);
        // The expected list has six entries, so the page must hold exactly six cells, with only
        // the pressed one, index 1, marked.
        Assert.Equal([false, true, false, false, false, false], cells.Select(c => c.selectEffectObj!.Active));
    }

    [Fact]
    public void The_girl_idles_in_the_scene_s_own_machine_and_now_and_then_plays_a_little_move()
    {
        using var world = new ShapingWorld();
        var animator = world.Manager.characterAnimator!;
        var seen = new HashSet<string>();

        // At 1/20 second a frame, 600 frames give 30 seconds, long enough for the little move to
        // turn up beside the idle.
        for (var frame = 0; frame < 600; frame++)
        {
            world.Host.Step();
            seen.Add(animator.GetCurrentState(0).Name);
        }

        Assert.Equal("ShapingGirl", animator.MachineName);
        Assert.Equal([GameShapingSceneManager.BlendState, GameShapingSceneManager.IdleState], seen.Order());
    }

    [Fact]
    public void The_eyebrow_tab_opens_its_page_over_an_open_step_and_a_second_press_does_nothing()
    {
        using var world = new ShapingWorld();
        world.OpenStep("Mouth");
        var eyebrows = Game.Character.PavoAssetsManager.instance.GetTargetCategoryHolder(AssetCategoryType.Makeup_Eyebrow)!.assetsHolderList.Select(e => e.id).ToArray();
        var tab = world.CatalogueTab(ShapingScene.EyebrowTab);

        tab.OnClick();
        world.Host.StepSeconds(0.5f);
        // Taken before the second press: a page rebuilt by that press would hold a new object
        // under the same name, and Assert.Same would fail.
        var firstCell = Engine.Scene.SceneObject.FindActive(eyebrows[0]);
        tab.OnClick();
        world.Host.StepSeconds(0.5f);

        Assert.Equal(eyebrows, world.ItemNames);
        Assert.Same(firstCell, Engine.Scene.SceneObject.FindActive(eyebrows[0]));
        // The catalogue page replaces the step panel, so no panel may remain from the Mouth step.
        Assert.Null(world.Manager.targetItemsParent);
        Assert.True(tab.isSelect);
        Assert.False(world.CatalogueTab(ShapingScene.EyecolorTab).isSelect);
        Assert.False(world.StepTab("Mouth").isSelect);
    }
}
