using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.Phone;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class PhoneWindowTests
{
    private const int FrameLimit = 4000;
    private const float AfterPanSeconds = 3.5f;
    private const float AfterLineSeconds = 0.6f;

    // A new player's first press on the map's phone: Kevin calls (both camera pictures and his line), and once the call has
    // ended by itself the next press shows the boys, Kevin unlocked beside the locked cards.
    [SkippableFact]
    public void The_phone_shows_Kevins_call_with_both_cameras_and_then_the_boy_list()
    {
        WindowSupport.RequireWindow();
        var (callShot, listShot, lockedShot) = (WindowSupport.ScreenshotPath("phone-call"), WindowSupport.ScreenshotPath("phone-list"), WindowSupport.ScreenshotPath("phone-list-locked"));
        foreach (var shot in new[] { callShot, listShot, lockedShot })
            if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var (mapAt, lineAt, listAt, quitAt, lockedAt) = (-1f, -1f, -1f, -1, -1f);
        var (pictures, line, cards) = (0, "", new List<(ContactRoleName, bool Locked)>());
        var saves = WindowSupport.FreshDataFolder();
        WindowSupport.InDataFolder(saves, () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(GameSceneID.Map);
            var pressed = 0;
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                SceneStart.PastFirstFlow();
                start.AfterFrame();
                if (mapAt < 0 && Scenes.Active.Name == "Map" && GameMainController.instance!.SceneTranstionFinished) mapAt = Clocks.FrameTime;
                if (mapAt < 0 || Clocks.FrameTime < mapAt + AfterPanSeconds) return;
                var popup = SceneObject.FindFirst<GameContactPopup>(includeInactive: true);
                if (popup == null && pressed < 2)
                {
                    pressed++;
                    SceneObject.FindFirst<GameMapSceneManager>()!.m_PhoneBtn!.OnButtonClicked();
                    return;
                }
                var call = popup?.m_CallCtrl;
                if (pressed == 1 && lineAt < 0 && call?.m_BoyTalkCtrl?.m_TalkRoot?.Active == true) lineAt = Clocks.FrameTime;
                if (pressed == 1 && lineAt >= 0 && Clocks.FrameTime >= lineAt + AfterLineSeconds && !File.Exists(callShot) && call != null)
                {
                    pictures = new[] { call.m_GirlRawImage, call.m_BoyRawImage }.Count(p => p!.Enabled && p.Texture.Target != null);
                    line = call.m_BoyTalkCtrl!.m_TalkContentText!.Text;
                    backend.RequestScreenshot(callShot);
                }
                if (pressed == 2 && listAt < 0 && popup != null) listAt = Clocks.FrameTime;
                if (pressed == 2 && listAt >= 0 && Clocks.FrameTime >= listAt + 1 && lockedAt < 0)
                {
                    cards = [.. popup!.mRoleItemList.Select(c => (c.roleData.name, c.mRoleLock))];
                    backend.RequestScreenshot(listShot);
                    // The list glides on to Evan's card and the functions follow it, as after a swipe.
                    popup.m_RoleScrollSnap!.GoTo(1, instant: false);
                    popup.mCurRole = 1;
                    popup.RefreshFunctionUI();
                    lockedAt = Clocks.FrameTime;
                }
                if (lockedAt >= 0 && Clocks.FrameTime >= lockedAt + 1 && quitAt < 0)
                {
                    backend.RequestScreenshot(lockedShot);
                    quitAt = frame + 2;
                }
                if (quitAt >= 0 && frame >= quitAt) HostInfo.Quit();
            }));
        });

        Assert.True(File.Exists(callShot), "the call was never screenshotted");
        Assert.True(File.Exists(listShot), "the boy list was never screenshotted");
        Assert.True(File.Exists(lockedShot), "the locked card was never screenshotted");
        Assert.Equal(2, pictures);
        Assert.Equal("Hi! I'm Kevin. I saw you skate today. You were great!", line);
        Assert.Equal(10, cards.Count);
        Assert.Equal((ContactRoleName.Kevin, false), cards[0]);
        Assert.All(cards.Skip(1), c => Assert.True(c.Locked));
        foreach (var shot in new[] { callShot, listShot, lockedShot })
        {
            var picture = Png.Decode(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            Assert.True(picture.Pixels.Distinct().Count() > 500, $"{shot} is nearly blank");
        }
    }
}
