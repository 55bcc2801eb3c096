using App;
using Engine.Desktop;
using Engine.Scenes;
using Game.kernel;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class KernelBootWindowTests
{
    private const int ShotFrame = 60;

    [SkippableFact]
    public void The_real_kernel_boots_offline_into_the_opening_scene_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("kernel-boot");
        if (File.Exists(shot)) File.Delete(shot);

        var backend = new RaylibBackend();
        string? sceneAtShot = null;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            CoreLogger.Enabled = true;
            PlaceholderMainMenu.Register();
            BootContent.Register(PlaceholderMainMenu.Name, application => application.Add<ContextRoot>());
            host.Boot(BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: ShotFrame + 2, AfterFrame: frame =>
            {
                if (frame != ShotFrame) return;
                sceneAtShot = Scenes.Active.Name;
                backend.RequestScreenshot(shot);
            }));
        }

        Assert.Equal(PlaceholderMainMenu.Name, sceneAtShot);
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        var image = Raylib.LoadImage(shot);
        try
        {
            var corner = Raylib.GetImageColor(image, 10, 10);
            var want = PlaceholderMainMenu.Backdrop.ToColor32();
            Assert.True(Math.Abs(corner.R - want.R) <= 2 && Math.Abs(corner.G - want.G) <= 2 && Math.Abs(corner.B - want.B) <= 2,
                $"corner pixel is {corner.R},{corner.G},{corner.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
