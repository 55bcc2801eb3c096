/*
 * Plays whole cover shoots in a simulated host and checks what a second round, or leaving, must
 * reset. Each test builds its own CoverShootWorld, whose callback sets the clock, the partner or
 * the input before the shoot takes over. The CoverShootPlay extensions then choose a cover and
 * press the shutter, and the asserts read the manager, the slots and the files on disk. Steps
 * follow play order: mode, phone for a pair, cover, shots, result popup.
 */
using Engine.Core;
using Engine.Device;
using Engine.Input;
using Engine.Scene;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Show;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

public sealed class CoverShootAgainTests
{
    /// <summary>
    /// Counts by model name, so a partner left over from an earlier round would show up as 2
    /// instead of 1.
    /// </summary>
    private static int Boys() => SceneObject.FindAll<Game.Character.GameCharacterController>().Count(c => c.Object.Name == CoverShootStage.BoyModelName);

    // The phone closed with its close button once it has come up, without calling anybody.
    internal static void ClosePhone(CoverShootWorld world)
    {
        // The phone can exist before it is shown, so the wait also asks that the phone and its
        // close button are active in the tree before the click.
        Assert.True(world.Host.StepUntil(() => world.Phone != null && world.Phone.Object.ActiveInTree && world.Phone.m_CloseBtnObject!.ActiveInTree, 300));
        world.Host.StepSeconds(1);
        world.Host.ClickOn(world.Phone!.m_CloseBtnObject!);
        Assert.True(world.Host.StepUntil(() => world.Phone == null, 300));
    }

    [Theory]
    [InlineData(GameButtonID.CS_Result_Close)]
    [InlineData(GameButtonID.Popup_Close)]
    public void Both_result_buttons_bring_back_the_cover_choice_with_a_working_shutter_and_the_next_shot_goes_to_slot_0(GameButtonID button)
    {
        // Shots are named by the clock's second, so the second is derived from the button id to
        // keep the two runs from sharing file names; % 60 keeps it in DateTime's range.
        using var world = new CoverShootWorld(w => w.Host.SetWallClock(new DateTime(2031, 4, 2, 9, 0, (int)button % 60)));
        world.Choose(SkatingType.Sole);
        world.ChooseCover(CoverPhotoID.CS_Cover_01);
        var result = world.ShootThree();
        // The paths are copied out before the button is pressed, because they are needed
        // afterwards to look for the deleted files.
        var oldShots = Enum.GetValues<CoverPhotoID>().Select(id => world.Slot(id).SavePath).ToArray();
        Assert.False(world.Shutter.Active);

        world.Press(result, button);

        Assert.True(world.Host.StepUntil(() => CoverShootPlay.CoverPopup != null && CoverShootPlay.ResultPopup == null, 300));
        Assert.False(SceneObject.FindFirst<CSCoverControl>()!.m_SelectedCover!.Enabled, "the old cover shows behind the new choice");
        Assert.True(world.Shutter.Active);
        Assert.All(oldShots, path => Assert.False(File.Exists(path)));
        Assert.All(Enum.GetValues<CoverPhotoID>(), id => Assert.False(world.Slot(id).Photo!.Object.Active));
        world.ChooseCover(CoverPhotoID.CS_Cover_03);
        world.Host.StepSeconds(1);
        // Three shots leave the camera at its last position. The comparison is exact, so it must
        // land on m_CameraPos[0] and not merely near it.
        Assert.True(world.Host.StepUntil(() => world.Manager!.m_CameraControl!.Transform.LocalPosition == world.Manager.m_CameraControl.m_CameraPos[0], 60));

        world.Shoot();

        // The chosen cover is CS_Cover_03 but the shot lands in CS_Cover_01: slots fill in
        // shooting order, starting over with the new round.
        Assert.Equal(CoverPhotoID.CS_Cover_01, world.Manager!.m_CurShootView!.m_PhotoID);
        Assert.True(File.Exists(world.Slot(CoverPhotoID.CS_Cover_01).SavePath));
        Assert.Empty(world.Exceptions);
    }

    [Fact]
    public void A_pair_shoot_with_the_phone_closed_uncalled_poses_the_partner_it_leaves_once_and_shooting_again_uses_the_solo_line()
    {
        using var world = new CoverShootWorld(w =>
        {
            w.Host.SetWallClock(new DateTime(2031, 4, 2, 9, 1, 0));
            CoverShootWorld.UnlockKevin(w);
        });
        // Read before the phone is closed: with nobody called, the partner in the scene must be
        // the contact that was current here.
        var partner = world.Contacts.curRoleData!.name;
        world.Choose(SkatingType.Couple);
        ClosePhone(world);

        Assert.True(world.Host.StepUntil(() => CoverShootPlay.CoverPopup != null, 300));
        Assert.Equal(SkatingType.Couple, CoverShootPlay.CoverPopup!.skatingType);
        Assert.Equal(1, Boys());
        Assert.NotNull(SceneObject.FindActive(partner + Game.Character.GameCharacterController.ParentSuffix));
        Assert.Equal(CoverShootAnimations.BoyMachine, world.Manager!.BoyAnimator!.MachineName);
        Assert.Equal(CoverShootAnimations.PairGirlMachine, world.Manager.characterAnimator!.MachineName);
        world.ChooseCover(CoverPhotoID.CS_Cover_02);
        var result = world.ShootThree();
        world.Press(result, GameButtonID.CS_Result_Close);

        Assert.True(world.Host.StepUntil(() => CoverShootPlay.CoverPopup != null && CoverShootPlay.ResultPopup == null, 300));
        // The new popup uses the solo line while the manager's own _SkatingType stays Couple and
        // the one boy remains, so the two values must not be treated as one.
        Assert.Equal(SkatingType.Sole, CoverShootPlay.CoverPopup!.skatingType);
        world.ChooseCover(CoverPhotoID.CS_Cover_01);
        world.Shoot();
        Assert.Equal(1, Boys());
        Assert.Equal(SkatingType.Couple, world.Manager._SkatingType);
        Assert.Empty(world.Exceptions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Multi_touch_is_off_in_the_scene_and_back_to_its_setting_when_it_ends(bool before)
    {
        // Running with both true and false proves the earlier setting is restored; a fixed value
        // written on leaving would fail one of the runs.
        using var world = new CoverShootWorld(w => HostInput.MultiTouch = before);

        Assert.False(HostInput.MultiTouch);
        world.Choose(SkatingType.Sole);
        world.ChooseCover(CoverPhotoID.CS_Cover_01);
        Assert.False(HostInput.MultiTouch);
        world.Host.Press(Key.Escape);

        // Asked for in the frame the scene goes: the map has its own setting.
        Assert.True(world.Host.StepUntil(() => world.Manager == null, 300));
        Assert.Equal(before, HostInput.MultiTouch);
    }
}
