using Engine.Graphics;
using Engine.Scene;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Phone;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class PhoneWindowTests
{
    private static GameContactPopup? Popup => SceneObject.FindFirst<GameContactPopup>(includeInactive: true);

    private static GameMapSceneManager? Map => SceneObject.FindFirst<GameMapSceneManager>();

    // A new player's first press on the map's phone: Kevin calls (both camera pictures and his line), and once the call has
    // ended by itself the next press shows the boys, Kevin unlocked beside the locked cards. Each shot waits for its
    // state at rest.
    [SkippableFact]
    public void The_phone_shows_Kevins_call_with_both_cameras_and_then_the_boy_list()
    {
        WindowSupport.RequireWindow();
        var (pictures, line, cards) = (0, "", new List<(ContactRoleName, bool Locked)>());
        var call = () => Popup?.m_CallCtrl;
        var lockedShot = MenuScreenshot.Take("phone-list-locked",
            new("the title", () => true, () =>
            {
                SceneStart.PastFirstFlow();
                new SceneStart(GameSceneID.Map).AfterFrame();
            }),
            new("the map playing", () => ShotStates.SceneUp(GameSceneID.Map) && Map is { playStatus: GameMapSceneManager.PlayStatus.Play, m_PhoneBtn: not null }
                && GameMainController.instance!.GetTouchEnable, () => Map!.m_PhoneBtn!.OnButtonClicked()),
            new("his line", () => call()?.m_BoyTalkCtrl?.m_TalkRoot?.ActiveInTree == true && call()!.mCurCallTalkCtrl == call()!.m_BoyTalkCtrl),
            new("his line at rest", ShotStates.Settled(() => [call()?.m_GirlRawImage?.Object, call()?.m_BoyRawImage?.Object, call()?.m_BoyTalkCtrl?.m_TalkRoot]), () =>
            {
                pictures = new[] { call()!.m_GirlRawImage, call()!.m_BoyRawImage }.Count(p => p!.Enabled && p.Texture.Target != null);
                line = call()!.m_BoyTalkCtrl!.m_TalkContentText!.Text;
            }, Shot: "phone-call"),
            // The call ends by itself; the phone closes after it.
            new("the call over", () => SceneObject.FindFirst<GameContactPopup>() == null && GameMainController.instance!.GetTouchEnable,
                () => Map!.m_PhoneBtn!.OnButtonClicked()),
            new("the boy list", () => Popup is { isCalling: false, mRoleItemList.Count: 10 } popup && popup.m_MsgBtn?.Object.ActiveInTree == true),
            new("the boy list at rest", ShotStates.Settled(() => [Popup?.m_ScaleParent, Popup?.CurrentCard?.Object]), () =>
            {
                var popup = Popup!;
                cards = [.. popup.mRoleItemList.Select(c => (c.roleData.name, c.mRoleLock))];
                // The list glides on to Evan's card and the functions follow it, as after a swipe.
                popup.m_RoleScrollSnap!.GoTo(1, instant: false);
                popup.mCurRole = 1;
                popup.RefreshFunctionUI();
            }, Shot: "phone-list"),
            new("Evan's card in the middle", () => Math.Abs(XdoPointer.Centre(Popup!.mRoleItemList[1].Object).X - 640) < 2),
            new("Evan's card at rest", ShotStates.Settled(() => [Popup?.mRoleItemList[1].Object])));

        Assert.Equal(2, pictures);
        Assert.Equal("Hi! I'm Kevin. I saw you skate today. You were great!", line);
        Assert.Equal(10, cards.Count);
        Assert.Equal((ContactRoleName.Kevin, false), cards[0]);
        Assert.All(cards.Skip(1), c => Assert.True(c.Locked));
        foreach (var shot in new[] { WindowSupport.ScreenshotPath("phone-call"), WindowSupport.ScreenshotPath("phone-list"), lockedShot })
        {
            var picture = Png.Decode(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            Assert.True(picture.Pixels.Distinct().Count() > 500, $"{shot} is nearly blank");
        }
    }
}
