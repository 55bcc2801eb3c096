using App;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;
using Game.GameCore;
using Game.GameCore.Title;
using Game.UI.Buttons;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class TitleIntroWindowTests
{
    private const int FrameLimit = 2400;

    [SkippableFact]
    public void The_first_start_plays_the_intro_to_its_bubbles_on_the_title()
    {
        WindowSupport.RequireWindow();
        var titleShot = WindowSupport.ScreenshotPath("title");
        var bubbleShot = WindowSupport.ScreenshotPath("title-intro-bubble");
        foreach (var path in new[] { titleShot, bubbleShot }) if (File.Exists(path)) File.Delete(path);

        var backend = new RaylibBackend();
        var (coverAt, shotAt, bubbleAt, pressed) = (-1f, -1, -1f, false);
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                if (coverAt < 0 && Scenes.Active.Name == GameBoot.OpeningScene && GameMainController.instance!.SceneTranstionFinished) coverAt = Clocks.FrameTime;
                if (coverAt < 0) return;
                if (shotAt < 0 && Clocks.FrameTime >= coverAt + 1.5f)
                {
                    shotAt = frame;
                    backend.RequestScreenshot(titleShot);
                }
                if (!pressed && shotAt > 0 && frame > shotAt + 2)
                {
                    pressed = true;
                    SceneObject.FindFirst<GameCoverPageManager>()!.m_UIStart!.Get<PavoUIButtonView>()!.OnPointerClick(null!);
                }
                var player = SceneObject.FindFirst<GameCoverPagePlayerControl>();
                if (bubbleAt < 0 && player != null && player.introAnimEnd) bubbleAt = Clocks.FrameTime;
                if (bubbleAt > 0 && Clocks.FrameTime >= bubbleAt + 2 && !File.Exists(bubbleShot))
                {
                    backend.RequestScreenshot(bubbleShot);
                    bubbleAt = float.MaxValue;
                }
                if (bubbleAt == float.MaxValue && File.Exists(bubbleShot)) HostInfo.Quit();
            }));
        }

        Assert.True(pressed, "the title was never reached");
        foreach (var path in new[] { titleShot, bubbleShot })
        {
            Assert.True(File.Exists(path), $"{path} was not taken");
            Assert.True(Png.Decode(File.ReadAllBytes(path)).Pixels.Distinct().Count() > 200, $"{path} is nearly blank");
        }
    }
}
