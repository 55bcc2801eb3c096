/*
 * Plays the cover shoot through to its result popup and checks each way out of it. A run chooses a
 * scene and a cover, takes three shots, may tap another picture, and presses OK, after which
 * saving, shooting again, closing or going on to the next scene become possible. Animations are
 * awaited by stepping the host for fixed times, so the waits must stay longer than the moves they
 * cover. The results are read from the popup, the recorded scene requests, the signals, the fake
 * gallery and the shot files on disk.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show;
using Game.Tests.UI;
using Game.UI.Popups;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

public class CoverResultPopupTests
{
    /// <summary>
    /// The step by which the landing test counts its time, in seconds.
    /// </summary>
    private const float Frame = 1f / 30;

    private static CSResultItem Item(CSResultPopup popup, CoverPhotoID id) => popup.m_PhotoViewDict[id];

    private static CSResultPopup ShotThree(CoverShootWorld world)
    {
        world.Choose(SkatingType.Sole);
        world.ChooseCover(CoverPhotoID.CS_Cover_01);
        return world.ShootThree();
    }

    /// <summary>
    /// Waits for both the active scene and the end of the transition, at most 600 steps. It returns
    /// false on a timeout, so callers have to assert the result.
    /// </summary>
    private static bool OnMap(CoverShootWorld world) =>
        world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Map" && world.Flow.Main.SceneTranstionFinished, 600);

    /// <summary>
    /// A choice shows in two places that must agree: the marker on the picture and the root it
    /// hangs under.
    /// </summary>
    private static void AssertChosen(CSResultPopup popup, CSResultItem item, bool chosen)
    {
        Assert.Equal(chosen, item.m_Selected!.Active);
        Assert.Same(chosen ? popup.m_Root_High : popup.m_Root_Low, item.Transform.Parent);
    }

    [Fact]
    public void The_result_opens_on_the_last_shot_and_the_pictures_land_left_to_right_the_middle_one_higher()
    {
        using var world = new CoverShootWorld();
        world.Choose(SkatingType.Sole);
        world.ChooseCover(CoverPhotoID.CS_Cover_01);
        // Shoots and waits here rather than through ShotThree, so that the checks below see the
        // popup as soon as it exists, before the pictures come down.
        for (var i = 0; i < 3; i++) world.Shoot();
        Assert.True(world.Host.StepUntil(() => CoverShootPlay.ResultPopup != null, 100));
        var popup = CoverShootPlay.ResultPopup!;
        var items = Enum.GetValues<CoverPhotoID>().Select(id => Item(popup, id)).ToArray();

        Assert.Same(items[2], popup.m_SelectedItem);
        AssertChosen(popup, items[2], true);
        Assert.Equal(new Vector3(CSResultPopup.ChosenScale), items[2].Transform.LocalScale);
        AssertChosen(popup, items[0], false);
        AssertChosen(popup, items[1], false);
        Assert.All(items, i => Assert.Same(world.Manager!.GetPhotoSprite(i.m_PhotoID), i.m_Image!.Sprite));
        // Needed beside the line above, because Assert.Same also passes when both sides are null.
        Assert.All(items, i => Assert.NotNull(i.m_Image!.Sprite));
        // None of the four buttons may be active while the pictures are still landing.
        Assert.False(popup.mBtnOk!.Object.Active || popup.mBtnSave!.Object.Active || popup.mBtnClose!.Object.Active || popup.m_SceneNext!.Object.Active);

        // The time at which each picture first drops below AboveScreenY; null means that it has
        // not moved yet.
        var started = new float?[3];
        for (var t = 0f; t < 2; t += Frame)
        {
            world.Host.Step();
            for (var i = 0; i < 3; i++)
                if (started[i] == null && items[i].Transform.LocalPosition.Y < CSResultPopup.AboveScreenY) started[i] = t;
        }

        // Sorting the slots by start time must give left to right. A picture that never started
        // sorts first as null, and reading its Value below would then throw.
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).OrderBy(i => started[i]));
        // Times are whole multiples of 1/30 s, so the tolerance of 0.05 lets the gap of 0.2 be one
        // frame off but not two.
        Assert.Equal(0.2f, started[1]!.Value - started[0]!.Value, 0.05f);
        Assert.Equal(0.2f, started[2]!.Value - started[1]!.Value, 0.05f);
        // The outer pictures rest at 50 and the middle one at 100.
        Assert.Equal([50f, 100f, 50f], items.Select(i => i.Transform.LocalPosition.Y));
        Assert.True(popup.mBtnOk.Object.Active);
        Assert.True(popup.m_Character!.Active);
        Assert.Equal(0, popup.m_Character.Transform.LocalPosition.Y);
        Assert.Equal(1, popup.mPeopleTalk!.LocalScale.X);
        Assert.False(world.Manager!.m_ShotButton!.Active);
    }

    [Fact]
    public void A_tap_moves_the_choice_and_OK_flies_the_others_away_and_brings_the_chosen_one_forward()
    {
        using var world = new CoverShootWorld();
        var popup = ShotThree(world);
        var (first, middle, last) = (Item(popup, CoverPhotoID.CS_Cover_01), Item(popup, CoverPhotoID.CS_Cover_02), Item(popup, CoverPhotoID.CS_Cover_03));

        world.Host.ClickOn(first.Object);
        world.Host.StepSeconds(0.2f);
        // Measured halfway, so the former choice must be shrinking gradually; a scale that jumped
        // to its end value would fall outside this range or make the move invisible.
        Assert.InRange(last.Transform.LocalScale.X, 1.2f, 1.5f);
        world.Host.StepSeconds(0.2f);

        Assert.Same(first, popup.m_SelectedItem);
        AssertChosen(popup, first, true);
        AssertChosen(popup, last, false);
        Assert.Equal(CSResultPopup.ChosenScale, first.Transform.LocalScale.X, 0.001f);
        Assert.Equal(CSResultPopup.UnchosenScale, last.Transform.LocalScale.X, 0.001f);
        // Tapping the chosen picture again must keep it chosen instead of clearing the choice.
        world.Host.ClickOn(first.Object);
        world.Host.StepSeconds(0.4f);
        Assert.Same(first, popup.m_SelectedItem);
        AssertChosen(popup, first, true);

        world.Host.ClickOn(popup.mBtnOk!.Object);
        world.Host.StepSeconds(0.1f);
        Assert.False(popup.mBtnOk.Object.Active);
        // Read soon after OK, while the pictures are still flying, to show that the shot is
        // disabled at once and not when the animation ends.
        Assert.False(first.m_Enable);
        world.Host.StepSeconds(1.6f);

        // The two unchosen pictures end at the height from which they came down.
        Assert.Equal(CSResultPopup.AboveScreenY, middle.Transform.LocalPosition.Y);
        Assert.Equal(CSResultPopup.AboveScreenY, last.Transform.LocalPosition.Y);
        // Compared exactly, as are the scale and angles below, so the animation has to finish on
        // its end values and not merely near them.
        Assert.Equal(CSResultPopup.PresentedPosition, first.Transform.LocalPosition);
        Assert.Equal(new Vector3(CSResultPopup.ChosenScale), first.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, first.Transform.LocalEulerAngles);
        Assert.False(first.m_Selected!.Active);
        Assert.True(popup.mBtnSave!.Object.Active);
        Assert.Equal(1, popup.mBtnSave.Transform.LocalScale.X);
        Assert.True(popup.m_SceneNext!.Object.Active);
        Assert.Equal(GameLocalization.Get(CSResultPopup.CongratulationLine), popup.mPeopleTalk!.Object.GetInChildren<UiLabel>()!.Text);
    }

    [Fact]
    public void Save_pressed_twice_sends_the_chosen_shot_once_keeps_its_file_deletes_the_others_and_ends_on_the_map()
    {
        using var world = new CoverShootWorld();
        var popup = ShotThree(world);
        // Recording starts before any button is pressed, so the list holds every save signal sent
        // later in the test.
        var sent = StudioWorld.Record(world.Flow.World.Game.Injection.GetInstance<SaveImageSignal>());
        var overs = 0;
        PavoSignals.SaveImageOverSignal.AddListener(() => overs++);
        world.Host.ClickOn(Item(popup, CoverPhotoID.CS_Cover_02).Object);
        world.Host.StepSeconds(0.4f);
        // Read before saving, in enum order, so paths[1] belongs to the tapped CS_Cover_02 and the
        // other two are the files to be deleted.
        var paths = Enum.GetValues<CoverPhotoID>().Select(world.Manager!.GetPhotoPath).ToArray();
        world.Host.ClickOn(popup.mBtnOk!.Object);
        world.Host.StepSeconds(1.8f);
        // Set to a value other than the expected one, so the check for From_Other proves that
        // leaving changed it.
        world.Data.mClickEnteySceneType = EnteySceneClickType.From_Map_Click;
        // The loop switch is off at this point and on once the save has been pressed, which the
        // check further down relies on.
        Assert.False(world.Manager.characterAnimator!.GetBool(CoverShootAnimations.LoopParameter));

        // The gallery is slow to answer, so the second press comes while the first save is still on its way.
        world.Gallery.Hold = true;
        world.Host.ClickOn(popup.mBtnSave!.Object);
        world.Host.ClickOn(popup.mBtnSave.Object);
        world.Gallery.Release();

        Assert.Equal([paths[1]], sent);
        // Checked before waiting for the map, while the shoot's character is still there.
        Assert.True(world.Manager!.characterAnimator!.GetBool(CoverShootAnimations.LoopParameter));
        Assert.True(OnMap(world));
        // The gallery receives the path together with the file name without its extension, once
        // despite the two presses.
        Assert.Equal([(paths[1], Path.GetFileNameWithoutExtension(paths[1]))], world.Gallery.Saved);
        Assert.Equal([GameLocalization.Get(SaveImageCommand.SucceedKey)], world.Gallery.Toasts);
        Assert.Equal(1, overs);
        Assert.Equal([GameSceneID.Map], world.Requests);
        Assert.Equal(EnteySceneClickType.From_Other, world.Data.mClickEnteySceneType);
        // After the save the popup is marked to enter the map and can no longer save.
        Assert.Equal([true, false], new[] { popup.needEnterMap, popup.m_CanSavePhoto });
        Assert.True(File.Exists(paths[1]));
        // The assertion holds only if both unchosen files are gone.
        Assert.False(File.Exists(paths[0]) || File.Exists(paths[2]));
        // The save path is logged at error level even when saving succeeds, so that entry is
        // expected here, and exactly once for two presses.
        Assert.Equal([(LogType.Error, CSResultPopup.SavePathLog + paths[1])],
            world.Host.Log.Where(e => e.Message.StartsWith(CSResultPopup.SavePathLog, StringComparison.Ordinal)).Select(e => (e.Type, e.Message)));
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void A_gallery_copy_that_fails_still_ends_on_the_map_with_the_failure_toast()
    {
        using var world = new CoverShootWorld();
        // Makes the gallery refuse the copy with this reason, which must reach the player in the
        // toast.
        world.Gallery.FailWith = "the gallery is full";
        var popup = ShotThree(world);
        // No picture is tapped first: the last shot is already chosen when the popup opens, so OK
        // can be pressed directly.
        world.Host.ClickOn(popup.mBtnOk!.Object);
        world.Host.StepSeconds(1.8f);

        world.Host.ClickOn(popup.mBtnSave!.Object);

        Assert.True(OnMap(world));
        Assert.Empty(world.Gallery.Saved);
        // The toast is the translated failure text, a line break and the gallery's own reason.
        Assert.Equal([GameLocalization.Get(SaveImageCommand.FailedKey) + "\n" + "the gallery is full"], world.Gallery.Toasts);
        Assert.Equal([GameSceneID.Map], world.Requests);
        Assert.Empty(world.Exceptions);
    }

    // Before OK the scene's own tests tap both buttons; after OK, with the chosen shot alone, they still start a new series.
    [Theory]
    [InlineData(CoverPopupsContent.AgainButtonName)]
    [InlineData(CoverPopupsContent.CloseButtonName)]
    public void After_OK_shooting_again_or_closing_brings_back_the_cover_choice_and_a_usable_shutter_for_slot_0(string button)
    {
        using var world = new CoverShootWorld();
        var popup = ShotThree(world);
        var restarts = 0;
        PavoSignals.CSRestartSingal.AddListener(() => restarts++);
        // The paths are noted before the restart, as they are needed to check that the old files
        // are gone.
        var old = Enum.GetValues<CoverPhotoID>().Select(world.Manager!.GetPhotoPath).ToArray();
        world.Host.ClickOn(popup.mBtnOk!.Object);
        world.Host.StepSeconds(1.8f);

        // Both buttons are looked up by name under the popup and must lead to the same result.
        world.Host.ClickOn(popup.Transform.Find(button)!.Object);
        Assert.True(world.Host.StepUntil(() => CoverShootPlay.CoverPopup != null, 100));
        Assert.Null(CoverShootPlay.ResultPopup);
        Assert.Equal(1, restarts);
        world.ChooseCover(CoverPhotoID.CS_Cover_03);

        Assert.True(world.Manager!.m_ShotButton!.Active);
        // Checked before the next shot writes a file of its own.
        Assert.All(old, p => Assert.False(File.Exists(p)));
        world.Shoot();
        // The new cover is CS_Cover_03, yet the first shot fills the slot of CS_Cover_01: the same
        // enum names covers and shot slots, and a new series starts at the first slot whichever
        // cover was chosen.
        Assert.Same(world.Slot(CoverPhotoID.CS_Cover_01), world.Manager.m_CurShootView);
        Assert.True(File.Exists(world.Slot(CoverPhotoID.CS_Cover_01).SavePath));
        // Starting again stays in the shoot, so no scene may have been requested.
        Assert.Empty(world.Requests);
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void The_back_key_closes_the_result_and_goes_on_to_the_scene_which_leaves_for_the_map_without_saving()
    {
        using var world = new CoverShootWorld();
        var popup = ShotThree(world);
        var sent = StudioWorld.Record(world.Flow.World.Game.Injection.GetInstance<SaveImageSignal>());
        // Noted while the popup is open, because leaving removes all three files, the chosen
        // shot's included.
        var paths = Enum.GetValues<CoverPhotoID>().Select(world.Manager!.GetPhotoPath).ToArray();

        // A single press both closes the popup and leaves the shoot; OK has not been pressed, so
        // the way out does not depend on a confirmed choice.
        world.Host.Press(Key.Escape);

        Assert.True(OnMap(world));
        Assert.Equal(PVPopupView.PopupStatus.Close, popup.m_status);
        Assert.Empty(sent);
        Assert.Equal([GameSceneID.Map], world.Requests);
        Assert.All(paths, p => Assert.False(File.Exists(p)));
    }

    [Fact]
    public void The_play_button_after_OK_goes_on_to_the_next_scene_without_saving()
    {
        using var world = new CoverShootWorld();
        var popup = ShotThree(world);
        var sent = StudioWorld.Record(world.Flow.World.Game.Injection.GetInstance<SaveImageSignal>());
        world.Host.ClickOn(popup.mBtnOk!.Object);
        // Waits longer than the other tests do after OK, so that the play button has appeared and
        // can be clicked.
        world.Host.StepSeconds(2.5f);
        Assert.True(popup.m_SceneNext!.Object.ActiveInTree);

        world.Host.ClickOn(popup.m_SceneNext.Object);
        world.Host.Step();

        // Only the request for the next scene is checked, one step after the click, not its
        // loading.
        Assert.Equal([GameSceneID.Nail], world.Requests);
        Assert.Empty(sent);
    }
}
