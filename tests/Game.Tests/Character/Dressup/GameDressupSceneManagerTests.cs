/*
 * Checks the girl's dressing room from opening to leaving: its tabs and pages, the camera, her
 * moves, the drag that turns her, and what is put back on the way out. State that opening reads is
 * set in the world's hook, and state that opening itself writes, such as the guide index, is set
 * again afterwards where a test needs another value. Camera and scale changes take time, so tests
 * step for a while before they compare places.
 */
using System.Numerics;
using Engine.Scene;
using Game.Character;
using Game.Character.Dressup;
using Game.GameCore;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Character.Dressup;

public class GameDressupSceneManagerTests
{
    [Fact]
    public void The_room_opens_with_six_tabs_the_first_selected_and_its_page_of_tops()
    {
        using var room = new DressupWorld();

        // The comparison is ordered, so it also fixes the left-to-right meaning of "first tab"
        // that the next assertion relies on.
        Assert.Equal(["Dressup_Top", "Dressup_Bottom", "Dressup_Dress", "Dressup_Socks", "Dressup_Shoes", "Dressup_Earrings"],
            DressupWorld.Categories.Select(c => c.selfCategoryData!.categoryName));
        Assert.Equal(["Dressup_Top"], DressupWorld.Categories.Where(c => c.isSelect).Select(c => c.selfCategoryData!.categoryName));
        Assert.Equal("Dressup_Top", room.Factory.currentCategory);
        Assert.Equal(12, DressupWorld.Cells.Length);
        Assert.All(DressupWorld.Cells, c => Assert.Equal(AssetCategoryType.Dressup_Top, c.clothAssetData!.targetCategoryType));
        Assert.False(room.Girl.mMainCamera!.Orthographic);
        Assert.Equal(new Vector3(GameDressupSceneBase.CharacterScale), room.Girl.mCharacterTrans!.LocalScale);
        Assert.Equal(GameDressupSceneBase.CharacterPlace, room.Girl.mCharacterTrans.LocalPosition);
        Assert.Equal(1, room.Record.curGuideIndex);
        Assert.Contains(GameSceneID.Dress, room.Data.SceneFinishStar);
    }

    [Fact]
    public void An_empty_category_table_builds_no_tab_and_no_cell_and_selects_nothing()
    {
        List<PavoUICategoryData>? selected = null;
        using var room = new DressupWorld(before: flow =>
        {
            // Cleared in the hook because the tabs are built while the room opens. The recorder
            // starts there too, so that a selection made during opening would be caught.
            flow.Data.SceneUIBigCategoryGroup.Clear();
            selected = StudioWorld.Record(PavoSignals.UICategoryButtonSelectSignal);
        });

        Assert.Empty(DressupWorld.Categories);
        Assert.Empty(DressupWorld.Cells);
        Assert.Empty(selected!);
        Assert.Null(room.Girl.dressCategoryData);
    }

    /// <summary>
    /// The first case presses the tab that is already open. The second presses another tab, which
    /// would open its page if processNewCategoryItem were not set.
    /// </summary>
    [Theory]
    [InlineData("Dressup_Top", false)]
    [InlineData("Dressup_Dress", true)]
    public void The_open_tab_and_every_tab_while_a_page_is_being_made_ignore_presses_and_stay_silent(string tab, bool pageBeingMade)
    {
        using var room = new DressupWorld();
        var selected = StudioWorld.Record(PavoSignals.UICategoryButtonSelectSignal);
        room.Data.processNewCategoryItem = pageBeingMade;
        var cells = DressupWorld.Cells;

        // Both halves of a press are sent, as either could make the sound or change the page. The
        // null event means that an ignored press must not read its event data.
        room.Category(tab).OnPointerDown(null!);
        room.Category(tab).OnClick();
        room.Host.Step();

        Assert.Empty(selected);
        Assert.Equal(cells, DressupWorld.Cells);
        Assert.False(room.Playing(Game.Scenes.Sound.CustomSoundMapping.Map.CategoryButtonClick));
    }

    [Fact]
    public void The_first_page_keeps_the_far_camera_and_later_pages_move_it_to_their_category()
    {
        using var room = new DressupWorld();
        var camera = room.Girl.mMainCamera!.Transform;
        Assert.Equal(GameDressupSceneBase.CameraFar, camera.LocalPosition);

        room.Select("Dressup_Shoes");
        // Long enough for the camera to arrive. The assertions below want the exact end place, not
        // a point on the way.
        room.Host.StepSeconds(0.6f);

        Assert.Equal(new Vector3(-0.86f, 8.47f, 18.73f), camera.LocalPosition);
        Assert.Equal(new Vector3(0, 1.88f, 0), room.Girl.mSceneRootTrans!.LocalPosition);
        // The count of shoe cells equals the count of cells, so nothing of the tops page may
        // remain.
        Assert.Equal(DressupWorld.Cells.Length, DressupWorld.Cells.Count(c => c.clothAssetData!.targetCategoryType == AssetCategoryType.Dressup_Shoes));
    }

    /// <summary>
    /// A blend of -1 means that it is not checked, since a top leaves her idle. Socks and shoes
    /// expect 1, the lower body, while dress and earrings expect 0, the upper.
    /// </summary>
    [Theory]
    [InlineData("Dressup_Top", "Idle", -1f)]
    [InlineData("Dressup_Socks", "Dress", 1f)]
    [InlineData("Dressup_Shoes", "Dress", 1f)]
    [InlineData("Dressup_Dress", "Dress", 0f)]
    [InlineData("Dressup_Earrings", "Dress", 0f)]
    public void Dressing_plays_the_upper_or_lower_body_move_of_the_open_category_and_none_for_a_top(string category, string state, float blend)
    {
        using var room = new DressupWorld();
        room.Girl.randomTime = float.MaxValue;
        // The tops page is open from the start, and selecting it again would be ignored.
        if (category != "Dressup_Top") room.Select(category);

        // The filter keeps to cells of the open category's first type, and Skip(1) takes the
        // second of them.
        DressupWorld.Cells.Where(c => c.clothAssetData!.targetCategoryType == room.Girl.dressCategoryData!.assetCategoryTypes[0]).Skip(1).First().Press();
        room.Host.Step();

        var animator = room.Girl.characterAni!;
        Assert.True(animator.GetCurrentState(0).IsName(state), animator.GetCurrentState(0).Name);
        if (blend >= 0) Assert.Equal(blend, animator.GetFloat(DressupAnimations.Blend));
    }

    // A pinch moves the camera by how far the fingers moved, whatever the frame time.
    [Theory]
    [InlineData(1f / 15)]
    [InlineData(1f / 60)]
    public void A_pinch_brings_the_camera_as_near_whatever_the_frame_time(float delta)
    {
        // The run at 30 frames a second is the measure that the slower and the faster run are held
        // against.
        var atPace = CameraAfterPinch(1f / 30);

        var there = CameraAfterPinch(delta).After;
        // Without this check the test would pass if the camera did not move at all, because two
        // unmoved cameras agree.
        Assert.True(Vector3.Distance(atPace.Before, atPace.After) > 0.1f, $"the camera stayed at {atPace.Before}");
        Assert.True(Vector3.Distance(atPace.After, there) < 1e-3f, $"the camera came to {there}, not {atPace.After}");
    }

    private static (Vector3 Before, Vector3 After) CameraAfterPinch(float delta)
    {
        using var room = new DressupWorld(before: flow => flow.Record.curGuideIndex = 3);
        room.Host.StepSeconds(1.5f);
        var camera = Engine.Graphics.Camera.Main!.Transform;
        var before = camera.LocalPosition;
        // The frame time changes after the room has settled at its usual pace, so the three frames
        // of the pinch are the ones that differ.
        room.Host.Delta = delta;
        for (var i = 0; i < 3; i++)
        {
            // The pointer is placed in each frame along with one notch of the wheel, so the three
            // notches fall in three separate frames.
            room.Host.PointerMove(new Vector2(640, 360));
            room.Host.Wheel(1);
            room.Host.Step();
        }
        return (before, camera.LocalPosition);
    }

    /// <summary>
    /// The third case starts on the girl but under a button, which must take the drag from her. The
    /// hint stays whenever she does not turn.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_sideways_drag_begun_on_the_girl_turns_her_and_takes_the_hint_away(bool onGirl, bool overButton, bool turns)
    {
        using var room = new DressupWorld(before: flow => flow.Record.curGuideIndex = 3);
        room.Host.StepSeconds(1.5f);
        var girl = room.Girl.mCharacterTrans!;
        var before = girl.Rotation;
        var from = onGirl ? room.ScreenOf(girl.Position + new Vector3(0, 6, 0)) : new Vector2(60, 60);
        // The button is moved over the point before the drag starts, since what lies under the
        // first touch decides who gets it.
        if (overButton) room.CoverWithButton(from);

        room.Host.Drag(from, from + new Vector2(120, 4));
        room.Host.Step(2);

        Assert.Equal(turns, Quaternion.Dot(before, girl.Rotation) < 0.999f);
        Assert.Equal(turns, room.Girl.hintObj == null);
    }

    /// <summary>
    /// The cases lie on a straight line between the far camera at 28.01 and the near one at 13.65.
    /// At 20.83 the camera has come 7.18 of 14.36, which is half, so 0.8 gives 0.4 and 3.7 gives
    /// 1.85.
    /// </summary>
    [Theory]
    [InlineData(28.01f, 0f, 0f)]
    [InlineData(13.65f, 0.8f, 3.7f)]
    [InlineData(20.83f, 0.4f, 1.85f)]
    public void How_far_she_lifts_grows_from_nothing_at_the_far_camera_to_the_full_factors_at_the_near_one(float cameraZ, float up, float down)
    {
        var (gotUp, gotDown) = GameDressupSceneBase.LiftLimits(cameraZ, 0.8f, 3.7f);
        Assert.Equal(up, gotUp, 3);
        Assert.Equal(down, gotDown, 3);
    }

    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(3, 3, 3)]
    public void Leaving_during_the_first_time_flow_sets_the_star_count_to_one(int guideIndex, int stars, int starsAfter)
    {
        using var room = new DressupWorld();
        // Kept from the room, to be compared with the controller she has on the map.
        var roomMachine = room.Girl.targetAnimatorController;
        // Written after opening, because opening a fresh room leaves the guide index at 1 and that
        // would spoil the second case.
        room.Record.curGuideIndex = guideIndex;
        room.Record.currentStar = stars;

        room.Girl.HandleBackButtonPress();
        Assert.True(room.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Map" && room.Flow.Main.SceneTranstionFinished, 600));

        Assert.Equal(starsAfter, room.Record.currentStar);
        // The saved outfit must end with the plain hands and nails, in that order, whatever
        // garments stand before them.
        Assert.Equal(GameCharacterController.PlainHandsAndNails, room.AdaOutfit.TakeLast(6));
        // The room shows her at its own scale, so leaving has to put the scale back to one.
        Assert.Equal(Vector3.One, room.Factory.mCharacterTrans!.LocalScale);
        var machine = room.Factory.mCharacterController!.Object.Get<Engine.Animation.StateAnimator>()!.Machine;
        Assert.True(machine != null && machine != roomMachine, "she did not get her own animator controller back");
    }
}
