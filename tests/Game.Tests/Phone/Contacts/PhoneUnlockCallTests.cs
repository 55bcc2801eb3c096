/*
 * Tests the first calls that unlock the boys, from the opening of the phone to the state left
 * behind. NextLine waits for a line to show and gives its speaker and text; TapThroughCall ends a
 * number of lines and gives them in order. Kevin's call has four lines and closes the phone; a
 * later boy's has two, and the phone stays open until it is closed by hand. Several timings are
 * checked just before and just after the moment they name, so changing a delay in the game means
 * changing the steps here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Game.Phone;
using Game.Phone.Contacts;
using Xunit;

namespace Game.Tests.Phone.Contacts;

public class PhoneUnlockCallTests
{
    [Fact]
    public void A_new_players_first_opening_slides_up_and_Kevin_calls_without_ringing_then_is_unlocked_and_the_phone_closes()
    {
        using var phone = new PhoneWorld();
        var dress = phone.Map.Manager.dressController;
        var girl = dress.mCharacterTrans!;
        // Taken before the phone opens, because the call makes use of the girl. The same tuple is
        // built again after closing, and tuples compare value by value, so a pose, parent or
        // animation left changed fails the test.
        var before = (girl.Parent, girl.Position, girl.LocalRotation, girl.LocalScale, Machine: girl.Object.GetInChildren<Engine.Animation.StateAnimator>()!.Machine, girl.Object.Active);

        var popup = phone.Open();
        var content = popup.m_ScaleParent!.Transform;
        // The content starts nearly 1700 below its place, is on its way after 0.25 s and rests
        // after 0.55 s.
        Assert.InRange(content.LocalPosition.Y, -1700f, -1650f);
        phone.Host.StepSeconds(0.25f);
        Assert.InRange(content.LocalPosition.Y, -1200f, -500f);
        phone.Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, content.LocalPosition);
        Assert.Equal(10, popup.mRoleItemList.Count);
        Assert.Equal(GameContactPopup.MapPopupStatus, phone.Data.curMapPopupStatus);

        phone.NextLine();
        // Kept now, while the call has them, so that their release can be checked once the phone
        // has closed.
        var targets = (phone.Call.mGirlRenderTexture!, phone.Call.mBoyRenderTexture!);
        Assert.NotNull(SceneObject.FindFirst<GameContactCallCamera>());
        Assert.Equal(2, HeldPhones(girl));
        Assert.All(phone.Call.m_PointObjects, dot => Assert.False(dot.Active));
        Assert.False(phone.Map.Playing("calling"));

        var heardAt = WallClock.UtcNow.Ticks;
        // The line NextLine waited for is still up, so it is the first of the four.
        var lines = phone.TapThroughCall(4);
        Assert.Equal(
            [("boy", PhoneWorld.Text("txt_ftue_001")), ("girl", PhoneWorld.Text("txt_ftue_002")),
             ("boy", PhoneWorld.Text("txt_ftue_003")), ("girl", PhoneWorld.Text("txt_ftue_004"))], lines);
        Assert.True(phone.Host.StepUntil(() => phone.Popup == null, 200), "the phone stayed open");

        var kevin = phone.Stored().RoleList.Single(r => r.name == ContactRoleName.Kevin);
        Assert.Equal(ContactNewUnlockType.Unlocked, kevin.isNewUnLock);
        Assert.InRange(kevin.lastActivity, heardAt, WallClock.UtcNow.Ticks);
        Assert.Equal("1", phone.Parameter("Partner_unlocked", "boy"));
        Assert.Equal(0, phone.Data.curMapPopupStatus);
        Assert.Equal(before, (girl.Parent, girl.Position, girl.LocalRotation, girl.LocalScale, girl.Object.GetInChildren<Engine.Animation.StateAnimator>()!.Machine, girl.Object.Active));
        // What the call made must be gone: its camera, both render targets, the boy's parent
        // object and the held phones.
        Assert.Null(SceneObject.FindFirst<GameContactCallCamera>());
        Assert.Null(targets.Item1.Alive());
        Assert.Null(targets.Item2.Alive());
        Assert.Null(SceneObject.FindActive(ContactRoleName.Kevin + "_Parent"));
        Assert.Equal(0, HeldPhones(girl));
    }

    // Each portrait is drawn into its target every frame: one larger than the picture on screen is drawn only to be shrunk.
    [Fact]
    public void The_call_portraits_are_drawn_as_large_as_their_pictures_show_on_screen()
    {
        using var phone = new PhoneWorld();
        phone.Open();
        phone.NextLine();

        var call = phone.Call;
        foreach (var (picture, target) in new[] { (call.m_GirlRawImage!, call.mGirlRenderTexture!), (call.m_BoyRawImage!, call.mBoyRenderTexture!) })
        {
            var shown = Engine.UI.UiMath.ScreenRect((Engine.UI.UiRect)picture.Transform);
            // A picture 180.4 wide on screen allows a target from 180.4 to 181.4, so 181, the next
            // whole pixel, passes; a smaller one would have to be stretched.
            Assert.InRange(target.Width, shown.Width, shown.Width + 1);
            Assert.InRange(target.Height, shown.Height, shown.Height + 1);
        }
    }

    // In her hand and in the boy's, who stands under the camera rig.
    private static int HeldPhones(Transform girl)
    {
        var rig = SceneObject.FindFirst<GameContactCallCamera>()?.Object;
        // Without a rig, as after the call, the girl's visuals alone are searched. Distinct keeps
        // a phone from counting twice should the girl herself stand under the rig.
        var visuals = girl.Object.GetAllInChildren<SpriteVisual>(includeInactive: true).Concat(rig?.GetAllInChildren<SpriteVisual>(includeInactive: true) ?? []);
        return visuals.Distinct().Count(v => v.Object.Name.StartsWith(GameContactCallCtrl.PhoneTemplate, StringComparison.Ordinal));
    }

    [Fact]
    public void An_untouched_line_shows_the_hand_at_its_box_after_six_seconds_and_ends_after_eight_and_only_the_boxes_or_the_mask_end_it_early()
    {
        using var phone = new PhoneWorld();
        var popup = phone.Open();
        var (speaker, _) = phone.NextLine();
        Assert.Equal("boy", speaker);
        var box = phone.ShownBox!;
        // The steps add up to 5.9, 6.1, 7.9 and 8.1 s, either side of the hand at six seconds and
        // the end at eight.
        phone.Host.StepSeconds(5.9f);
        Assert.False(popup.m_HandTip!.Active);
        phone.Host.StepSeconds(0.2f);
        Assert.True(popup.m_HandTip.Active);
        Assert.Equal(box.tipTrans!.Position, popup.m_HandTip.Transform.Position);
        // The close button is hidden while calling; pressed all the same, it neither closes the phone nor ends the line.
        popup.m_CloseBtn!.OnButtonClicked();
        phone.Host.StepSeconds(1.8f);
        Assert.True(box.m_TalkRoot!.Active);
        Assert.NotNull(phone.Popup);
        phone.Host.StepSeconds(0.2f);
        Assert.False(box.m_TalkRoot.Active);
        Assert.False(popup.m_HandTip.Active);

        // The girl's answer comes after the pause and a tap on the mask around the boxes ends it at once.
        Assert.Equal(("girl", PhoneWorld.Text("txt_ftue_002")), phone.NextLine(0.5f));
        phone.Host.ClickOn(phone.Call.m_MaskBtn!.Object);
        phone.Host.Step();
        Assert.Null(phone.ShownBox);
        Assert.Equal(("boy", PhoneWorld.Text("txt_ftue_003")), phone.NextLine(0.5f));
    }

    [Fact]
    public void With_Evan_and_Charlie_unlockable_the_next_opening_plays_Evans_two_lines_flips_his_card_and_points_at_the_gifts_then_Charlie_calls()
    {
        // Two boys are ready at once, but an opening brings one call: Evan's comes first and
        // Charlie's waits for the next opening.
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin);
            p.Boy(ContactRoleName.Evan).isNewUnLock = ContactNewUnlockType.CanUnlock;
            p.Boy(ContactRoleName.Charlie).isNewUnLock = ContactNewUnlockType.CanUnlock;
        });
        var popup = phone.Open();
        Assert.Equal(
            [("boy", string.Format(PhoneWorld.Text("txt_boyunlock_boy_002"), "Evan")), ("girl", string.Format(PhoneWorld.Text("txt_boyunlock_girl_002"), phone.Data.curCharacterName))],
            phone.TapThroughCall(2));
        var card = popup.mRoleItemList[1];
        // The clock t below starts once the card has visibly begun to turn, here by more than one
        // degree.
        Assert.True(phone.Host.StepUntil(() => card.Transform.LocalEulerAngles.Y > 1, 100));
        var turn = new List<(float Seconds, float Angle, bool Locked)>();
        for (var t = 0f; t < 0.7f; t += phone.Host.Delta)
        {
            phone.Host.Step();
            turn.Add((t, card.Transform.LocalEulerAngles.Y, card.mRoleLock));
        }
        // Edge-on after 0.3 s, rebuilt unlocked there, and flat again 0.3 s later.
        Assert.Equal(90f, turn.Max(f => f.Angle), 1);
        // The card changes at about 0.3 s; frames within 0.05 s of that are left out, as the first
        // sampled frame may lie a little after the true start.
        Assert.All(turn.Where(f => f.Seconds < 0.25f), f => Assert.True(f.Locked));
        Assert.All(turn.Where(f => f.Seconds > 0.35f), f => Assert.False(f.Locked));
        Assert.Equal(0f, turn[^1].Angle, 1);
        Assert.False(popup.isCalling);
        phone.Host.StepSeconds(1.05f);
        Assert.NotNull(phone.Popup);
        Assert.True(popup.m_HandTip!.Active);
        Assert.Equal(popup.m_GiftBtn!.Transform.Position, popup.m_HandTip.Transform.Position);
        Assert.Equal(ContactNewUnlockType.Unlocked, phone.Stored().RoleList[1].isNewUnLock);
        Assert.Equal("2", phone.Parameter("Partner_unlocked", "boy"));

        phone.Host.ClickOn(popup.m_CloseBtn!.Object);
        Assert.True(phone.Host.StepUntil(() => phone.Popup == null, 100));
        phone.Open();
        Assert.Equal(("boy", string.Format(PhoneWorld.Text("txt_boyunlock_boy_003"), "Charlie")), phone.NextLine());
    }

    // Every later boy's first call, one after another: his line names him, her reply names her, nothing shows a
    // placeholder, and the hand points at the gifts only when the second boy has come.
    [Fact]
    public void Each_later_boys_first_call_fills_both_names_and_only_the_second_boy_brings_the_gift_hint()
    {
        const string player = "Mia";
        using var phone = new PhoneWorld(p =>
        {
            p.Unlock(ContactRoleName.Kevin);
            foreach (var role in p.Contacts.recordModel.RoleList.Where(r => r.name != ContactRoleName.Kevin)) role.isNewUnLock = ContactNewUnlockType.CanUnlock;
            p.Contacts.Save();
            p.Data.curCharacterName = player;
        });
        var calls = new List<(ContactRoleName Boy, string BoyLine, string GirlLine, bool Hint)>();
        // GetValues yields the roles in ascending order of their numbers, and the calls must come
        // in that same order, since each boy's name is looked for in the call of his turn.
        foreach (var boy in Enum.GetValues<ContactRoleName>().Where(b => b is not ContactRoleName.Kevin and not ContactRoleName.None))
        {
            var popup = phone.Open();
            var lines = phone.TapThroughCall(2);
            Assert.True(phone.Host.StepUntil(() => !popup.isCalling, 200));
            phone.Host.StepSeconds(1.05f);
            calls.Add((boy, lines[0].Line, lines[1].Line, popup.m_HandTip!.Active));
            // Unlike Kevin's call, these leave the phone open, and the next boy calls at the next
            // opening, so it is closed by hand.
            phone.Host.ClickOn(popup.m_CloseBtn!.Object);
            Assert.True(phone.Host.StepUntil(() => phone.Popup == null, 100));
        }

        // Ten boys without Kevin; the count also keeps the checks below from passing on an empty
        // list.
        Assert.Equal(9, calls.Count);
        Assert.All(calls, c => Assert.Contains(c.Boy.ToString(), c.BoyLine, StringComparison.Ordinal));
        Assert.All(calls, c => Assert.Contains(player, c.GirlLine, StringComparison.Ordinal));
        Assert.All(calls, c => Assert.DoesNotContain("{", c.BoyLine + c.GirlLine, StringComparison.Ordinal));
        Assert.Equal([ContactRoleName.Evan], calls.Where(c => c.Hint).Select(c => c.Boy));
    }

    /// <summary>
    /// Ways the finger may come down; public because a public test method takes it as a parameter.
    /// </summary>
    public enum Tap { Once, Twice, InThePause, PressedInThePause }

    // However the finger comes down around a line's end, only the line on screen ends: the next one stays up.
    [Theory]
    [InlineData(Tap.Once)]
    [InlineData(Tap.Twice)]
    [InlineData(Tap.InThePause)]
    [InlineData(Tap.PressedInThePause)]
    public void A_tap_ends_the_line_on_screen_and_never_the_next(Tap tap)
    {
        using var phone = new PhoneWorld();
        phone.Open();
        Assert.Equal(("boy", PhoneWorld.Text("txt_ftue_001")), phone.NextLine());
        // A spot on the mask away from its centre, for touches meant for the mask and not for a
        // box.
        var mask = phone.Centre(phone.Call.m_MaskBtn!.Object) + new Vector2(0, 300);
        var box = phone.Centre(phone.ShownBox!.m_TalkBackgroundRectTransform!.Object);
        phone.Host.Click(box);
        switch (tap)
        {
            case Tap.Twice:
                phone.Host.Click(box);
                break;
            case Tap.InThePause:
                Assert.Null(phone.ShownBox);
                phone.Host.Click(mask);
                break;
            // Pressed before the next line shows and released two frames after it: neither the
            // press nor the release may end that line.
            case Tap.PressedInThePause:
                Assert.Null(phone.ShownBox);
                phone.Host.PointerDown(mask);
                Assert.True(phone.Host.StepUntil(() => phone.ShownBox != null, 30));
                phone.Host.Step(2);
                phone.Host.PointerUp();
                phone.Host.Step();
                break;
        }

        Assert.Equal(("girl", PhoneWorld.Text("txt_ftue_002")), phone.NextLine(0.5f));
        // One second is well short of the eight after which an untouched line ends, so a line
        // missing here was ended by the earlier touch.
        phone.Host.StepSeconds(1);
        Assert.Equal(("girl", PhoneWorld.Text("txt_ftue_002")), phone.NextLine(0.1f));
        // A fresh tap must still end the line, which shows that ignoring the earlier touch has not
        // blocked later ones.
        phone.Host.Click(mask);
        Assert.Equal(("boy", PhoneWorld.Text("txt_ftue_003")), phone.NextLine(0.5f));
    }
}
