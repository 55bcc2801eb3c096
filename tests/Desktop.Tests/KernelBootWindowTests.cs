/*
 * Boots the app with a ContextRoot in a hidden window and checks that the opening scene appears in
 * its backdrop colour. The frame callback notes when that scene becomes active, waits out the
 * fade, requests a shot and quits two frames later. The scene name and the saved image are checked
 * after the host is disposed.
 */
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scenes;
using Game.GameCore.Title;
using Game.Kernel.Boot;
using Game.Kernel.Contexts;
using Game.Kernel.Logging;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class KernelBootWindowTests
{
    // The splash plays first, then the fade into the opening scene.
    private const int FrameLimit = 900;
    private const float SettleSeconds = 0.3f;

    [SkippableFact]
    public void The_real_kernel_boots_offline_into_the_opening_scene_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("kernel-boot");
        // A leftover file would satisfy the existence check even if no shot was taken this time.
        if (File.Exists(shot)) File.Delete(shot);

        var backend = new RaylibBackend();
        string? sceneAtShot = null;
        var shotFrame = -1;
        var openedAt = -1f;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            CoreLogger.Enabled = true;
            BootContent.Register(GameBoot.OpeningScene, application => application.Add<ContextRoot>());
            host.Boot(BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                if (openedAt < 0 && Scenes.Active.Name == GameBoot.OpeningScene) openedAt = Clocks.FrameTime;
                // The opening scene is shot once the fade into it has cleared.
                if (shotFrame < 0 && openedAt >= 0 && Clocks.FrameTime >= openedAt + BootContent.FadeInSeconds + SettleSeconds) shotFrame = frame;
                // True on one frame only, the one on which shotFrame was just set; before that it
                // is minus one.
                if (frame == shotFrame)
                {
                    sceneAtShot = Scenes.Active.Name;
                    backend.RequestScreenshot(shot);
                }
                if (shotFrame >= 0 && frame == shotFrame + 2) HostInfo.Quit();
            }));
        }

        // The name stays null if the scene was not reached within the frame limit, so that case
        // fails here.
        Assert.Equal(GameBoot.OpeningScene, sceneAtShot);
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        var image = Raylib.LoadImage(shot);
        try
        {
            var corner = Raylib.GetImageColor(image, 10, 10);
            var want = TitleScene.Backdrop.ToColor32();
            // Each channel may differ by two, so a wanted 200 accepts 198 to 202.
            Assert.True(Math.Abs(corner.R - want.R) <= 2 && Math.Abs(corner.G - want.G) <= 2 && Math.Abs(corner.B - want.B) <= 2,
                $"corner pixel is {corner.R},{corner.G},{corner.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
