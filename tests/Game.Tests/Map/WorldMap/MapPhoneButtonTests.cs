/*
 * Covers the map's phone button: its call for attention while a boy can be unlocked, and the
 * contacts popup it opens. The first two tests replace hasUnlockableBoy through Map, then read
 * badge, rocking angle and sound, and send signals to stop or restart them. The last one clicks
 * the button and looks at how the popup was set up. The answer of hasUnlockableBoy has to be in
 * place before the map reaches Play, so Map builds the world without waiting for that.
 */
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Tests.UI.Modals;
using Game.Phone;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapPhoneButtonTests
{
    /// <summary>
    /// Swaps the predicate first and waits for Play afterwards. The extra 0.3 s lets the badge and
    /// the rocking get under way before a test looks.
    /// </summary>
    private static MapWorld Map(bool unlockable)
    {
        var map = new MapWorld(waitForPlay: false);
        map.Manager.m_PhoneBtn!.hasUnlockableBoy = () => unlockable;
        Assert.True(map.Host.StepUntil(() => map.Manager.playStatus == Game.Map.WorldMap.GameMapSceneManager.PlayStatus.Play, 400));
        map.Host.StepSeconds(0.3f);
        return map;
    }

    private static float Angle(GameContactToolPhoneButton button)
    {
        var z = button.phone!.Transform.LocalEulerAngles.Z;
        // Euler angles come back as 0 to 360, so a tilt of 5 degrees to the other side reads 355.
        // Taking off 360 gives -5, and the swing can be compared around zero.
        return z > 180 ? z - 360 : z;
    }

    [Fact]
    public void With_a_boy_to_unlock_the_phone_shows_its_badge_rocks_and_rings_until_a_map_button_is_pressed()
    {
        using var map = Map(unlockable: true);
        var phone = map.Manager.m_PhoneBtn!;
        Assert.True(phone.badge!.Active);
        Assert.True(map.Playing("phone"));
        var angles = new List<float>();
        // Sampling 60 frames catches both ends of the swing, and the ranges below ask for four to
        // five degrees on either side.
        for (var i = 0; i < 60; i++)
        {
            map.Host.Step();
            angles.Add(Angle(phone));
        }
        Assert.InRange(angles.Min(), -5.01f, -4f);
        Assert.InRange(angles.Max(), 4f, 5.01f);

        // The signal carries the id of a different button, so it is a press elsewhere that quiets
        // the phone. The 0.15 s leave it time to return upright.
        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.PrivacyPolicy);
        map.Host.StepSeconds(0.15f);
        Assert.False(phone.badge.Active);
        Assert.False(map.Playing("phone"));
        Assert.Equal(0f, Angle(phone), 2);

        // Closing the ranking popup makes the button ask again, and as the predicate still says
        // yes, badge and sound return.
        PavoSignals.OnRankPopupClose.Dispatch();
        Assert.True(phone.badge.Active);
        Assert.True(map.Playing("phone"));
    }

    [Fact]
    public void Without_one_the_phone_stays_still_and_silent()
    {
        using var map = Map(unlockable: false);
        var phone = map.Manager.m_PhoneBtn!;
        map.Host.StepSeconds(0.5f);
        Assert.False(phone.badge!.Active);
        Assert.False(map.Playing("phone"));
        Assert.Equal(0f, Angle(phone), 2);
        // The same signal must not start the phone when there is no boy to unlock.
        PavoSignals.OnRankPopupClose.Dispatch();
        Assert.False(map.Playing("phone"));
    }

    [Fact]
    public void A_press_on_the_phone_opens_the_contacts_sliding_up_without_the_call_panel_and_leaves_it_the_back_key()
    {
        // The popup's template is registered under the path the map loads it from. Its showCall
        // starts as true, so the test passes only if the press clears it.
        using var map = new MapWorld(_ => ResourceLibrary.RegisterTemplate(GameMapSceneManager.PhonePopupPath, () =>
        {
            var modal = ModalWorld.Modal(GameMapSceneManager.PhonePopupPath);
            // What a caller that wants a partner would have left set.
            modal.Object.Add<GameContactPopup>().showCall = true;
            return modal.Object;
        }));
        map.Host.ClickOn(map.Manager.m_PhoneBtn!.Object);
        map.Host.Step();

        var popup = Assert.Single(SceneObject.FindAll<GameContactPopup>());
        // No call panel, but the slide from below: both are set by the button's press on the popup
        // it has just opened.
        Assert.Equal((false, true), (popup.showCall, popup.useDownUpAnim));
        Assert.Equal(GameContactPopup.MapPopupStatus, map.Flow.Data.curMapPopupStatus);
        // A false answer means that the map did not use up the back key, which leaves it to the
        // popup.
        Assert.False(map.Manager.ProcessBackkeyEvent());
        Assert.Empty(map.Requests);
    }
}
