/*
 * Puts the cover shoot through awkward play: closing without a choice, a shot file gone, no
 * camera, a long wait, and taps at the wrong time. Each test starts a CoverShootWorld, breaks one
 * thing, then steps the host and checks the scene's state, its log and its collected exceptions.
 * Tests that may write shots fix a different clock second each, since the second goes into the
 * file name.
 */
using Engine.Core;
using Engine.Device;
using Engine.Input;
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show;
using Game.Show.Mode;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

public sealed class CoverShootBadInputTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_mode_popup_closed_without_a_choice_leaves_for_the_map_with_no_shot_taken(bool byCloseButton)
    {
        using var world = new CoverShootWorld();
        var popup = world.WaitForModePopup();
        world.Host.StepSeconds(0.6f);

        // The close button and the back key must end alike, so both runs share the asserts below.
        if (byCloseButton) world.Host.ClickOn(popup.Object.Transform.FindNode("Close", true)!.Object);
        else world.Host.Press(Key.Escape);

        Assert.True(world.Host.StepUntil(() => world.ModePopup == null, 200));
        // The popup is gone one step before the request for the map is read, which gives the scene
        // a frame to react to the closing.
        world.Host.Step();
        Assert.Equal(GameSceneID.Map, world.Requests.FirstOrDefault());
        Assert.Equal(EnteySceneClickType.From_Other, world.Data.mClickEnteySceneType);
        Assert.Null(CoverShootPlay.CoverPopup);
        Assert.True(world.OnMap());
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void A_shot_deleted_behind_the_scenes_back_is_passed_over_when_the_scene_ends_and_the_others_go()
    {
        using var world = new CoverShootWorld(w => w.Host.SetWallClock(new DateTime(2031, 4, 3, 9, 0, 0)));
        world.Choose(SkatingType.Sole);
        world.ChooseCover(CoverPhotoID.CS_Cover_03);
        world.ShootThree();
        var paths = Enum.GetValues<CoverPhotoID>().Select(id => world.Slot(id).SavePath).ToArray();
        // The middle of the three files is removed, so a clean-up that stopped at the missing one
        // would leave paths[2] behind and fail.
        File.Delete(paths[1]);

        // The result popup closes on the back key and lets the scene have it too, which leaves for the map.
        world.Host.Press(Key.Escape);

        Assert.True(world.OnMap());
        Assert.All(paths, p => Assert.False(File.Exists(p)));
        Assert.Empty(world.Exceptions);
        // A file that is already gone must not be reported as a failed deletion either.
        Assert.DoesNotContain(world.Host.Log, e => e.Message.Contains("could not be deleted", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shot_without_a_camera_to_take_it_is_logged_and_leaves_its_slot_empty()
    {
        using var world = new CoverShootWorld(w => w.Host.SetWallClock(new DateTime(2031, 4, 3, 9, 0, 1)));
        world.Choose(SkatingType.Sole);
        world.ChooseCover(CoverPhotoID.CS_Cover_01);
        EngineObject.Destroy(world.Manager!.m_CameraControl!.Object);
        // A step runs between destroying the camera and pressing the shutter, so the shot starts
        // in a later frame than the loss.
        world.Host.Step();

        // Shoot waits for isPhotoShot to drop, so a shot that hung for want of a camera would fail
        // here, before the asserts on the slot.
        world.Shoot();

        // An empty SavePath is how a slot without a picture is told from a filled one.
        Assert.Empty(world.Slot(CoverPhotoID.CS_Cover_01).SavePath);
        Assert.Contains(world.Host.Log, e => e.Message.Contains("no camera picture to keep", StringComparison.Ordinal));
        Assert.True(world.Shutter.Active);
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void A_test_build_names_a_wait_that_runs_past_half_a_minute_once_and_keeps_waiting()
    {
        using var world = new CoverShootWorld();
        world.WaitForModePopup();

        // One second beyond the limit is enough to trigger the warning, and the number follows the
        // constant if that changes.
        world.Host.StepSeconds(GameCoverShootSceneManager.WaitWarningSeconds + 1);

        var line = "GameCoverShootSceneManager: still waiting for the solo or pair choice after " + GameCoverShootSceneManager.WaitWarningSeconds + " s";
        // Single fails on no match as well as on two, so it covers both that the line is written
        // and that it is not repeated. The text must match exactly.
        Assert.Single(world.Host.Log, e => e.Message == line);
        // Choosing after the warning shows that it only reports: the wait still accepts the choice
        // and goes on to the cover popup.
        world.Choose(SkatingType.Sole);
        Assert.True(world.Host.StepUntil(() => CoverShootPlay.CoverPopup != null, 100));
    }

    [Fact]
    public void The_shutter_takes_no_shot_while_the_mode_or_the_cover_popup_is_up()
    {
        using var world = new CoverShootWorld(w => w.Host.SetWallClock(new DateTime(2031, 4, 3, 9, 0, 2)));
        world.WaitForModePopup();
        // Calls the handler directly, so the press reaches the manager whatever lies over the
        // shutter. Under the cover popup below, a real click is used instead.
        world.Manager!.OnButtonClick(world.Shutter.Get<Game.UI.Buttons.PVButton>()!);
        world.Host.StepSeconds(1);
        world.Choose(SkatingType.Sole);
        Assert.True(world.Host.StepUntil(() => CoverShootPlay.CoverPopup != null, 100));
        world.Host.ClickOn(world.Shutter);
        world.Host.StepSeconds(1);

        Assert.False(world.Manager.isPhotoShot);
        // m_CurShootView is set by a shot, so null shows that none was even begun, beyond the
        // slots being empty.
        Assert.Null(world.Manager.m_CurShootView);
        Assert.All(Enum.GetValues<CoverPhotoID>(), id => Assert.Empty(world.Slot(id).SavePath));
    }

    // Before any boy is met the pair side is greyed and deaf; once one is, it calls the phone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pair_shoot_is_offered_only_once_a_boy_can_be_chosen(bool boyMet)
    {
        using var world = new CoverShootWorld(w =>
        {
            if (boyMet) CoverShootWorld.UnlockKevin(w);
        });
        var popup = world.WaitForModePopup();
        world.Host.StepSeconds(0.6f);

        world.Host.ClickOn(popup.m_CoupleButton!.Object);
        world.Host.StepSeconds(1);

        // Each side is compared with boyMet, so one body serves both runs. With false the picture
        // is grey, the popup stays and no phone comes; with true all three turn round.
        Assert.Equal(boyMet, popup.m_CoupleImg!.Color != ChooseSkatingModePopup.GreyPicture);
        Assert.Equal(boyMet, world.ModePopup == null);
        Assert.Equal(boyMet, world.Phone != null);
        Assert.Empty(world.Exceptions);
    }
}
