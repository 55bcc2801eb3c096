/*
 * Opens a call in two ways and checks where its badges are drawn. One test opens the phone without
 * unlocking anyone, so the call starts by itself; the other opens it for a partner and presses the
 * call button. Both then hand over to AssertBadgesClear, which needs a call already under way,
 * because it waits for a line before it reads the call's images.
 */
using Engine.Scene;
using Engine.UI;
using Game.Phone;
using Game.Phone.Contacts;
using Xunit;

namespace Game.Tests.Phone.Contacts;

// On the call screen each badge, her portrait's ring and his padlock or portrait, hangs whole below its frame at
// one size, within the screen: a locked boy's first call and an invitation to one already met.
public class PhoneCallLayoutTests
{
    private static void AssertBadgesClear(PhoneWorld phone)
    {
        phone.NextLine();
        phone.Host.StepSeconds(1);
        var call = phone.Call;
        // The ring is a sibling of the avatar image, found by its name under their shared parent,
        // so renaming it in the layout makes this lookup fail.
        var girl = DrawnBounds.Of(call.m_GirlAvatarImage!.Object.Transform.Parent!.Find("GirlAvatarRing")!.Object, shadowed: false);
        var boy = DrawnBounds.Of(call.m_BoyAvatarImage!.Object, shadowed: false);
        foreach (var (badge, picture, side) in new[] { (girl, call.m_GirlRawImage!, "her"), (boy, call.m_BoyRawImage!, "his") })
        {
            var frame = DrawnBounds.Of(picture.Transform.Parent!.Object, shadowed: true);
            Assert.False(badge.Overlaps(frame), $"{side} badge {badge} lies over {side} frame {frame}");
            var camera = picture.Object.GetInParents<UiCanvas>()!.Camera;
            // Takes the badge's lower edge to screen coordinates, where 0 is the bottom of the
            // screen.
            var bottom = UiMath.WorldToScreen(camera, new System.Numerics.Vector3(badge.Center.X, badge.Y, 0));
            Assert.True(bottom.Y >= 0, $"{side} badge is cut off by the screen's bottom at {bottom.Y}");
        }
        Assert.Equal(girl.Size, boy.Size);
    }

    [Fact]
    public void A_locked_boys_first_call_shows_both_badges_whole_below_their_frames()
    {
        using var phone = new PhoneWorld();
        phone.Open();

        AssertBadgesClear(phone);
    }

    [Fact]
    public void An_invitation_to_a_boy_met_shows_both_badges_whole_below_their_frames()
    {
        using var phone = new PhoneWorld(p => p.Unlock(ContactRoleName.Kevin));
        var popup = phone.OpenForPartner([]);
        phone.Host.StepSeconds(1);
        phone.Host.ClickOn(popup.m_CallBtn!.Object);

        AssertBadgesClear(phone);
        Assert.Equal(new System.Numerics.Vector2(ContactsArt.CallAvatarSize), phone.Call.m_BoyAvatarImage!.Rect!.SizeDelta);
    }
}
