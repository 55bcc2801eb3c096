using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scenes;
using Game.Art;
using Game.Kernel.Application;
using Game.Publishing.Sharing;
using Game.UI.Modals;
using Raylib_cs;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class RateUsModalWindowTests
{
    private const int FrameLimit = 900;
    private const float SettleSeconds = 0.6f;
    private const int Tolerance = 3;

    [SkippableFact]
    public void The_rate_us_modal_shows_its_card_over_the_mask_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("rate-us-modal");
        if (File.Exists(shot)) File.Delete(shot);

        var backend = new RaylibBackend();
        var openedAt = -1f;
        var shownAt = -1f;
        var shotFrame = -1;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                if (openedAt < 0 && Scenes.Active.Name == PlaceholderMainMenu.Name) openedAt = Clocks.FrameTime;
                if (shownAt < 0 && openedAt >= 0 && Clocks.FrameTime >= openedAt + Game.Kernel.Boot.BootContent.FadeInSeconds + SettleSeconds)
                {
                    shownAt = Clocks.FrameTime;
                    GameApplication.Instance!.ModalityManager!.Add(new AppModalHandle(ShowRateUsCommand.ModalPath, IModalMaskType.Masked), true, false);
                }
                if (shotFrame < 0 && shownAt >= 0 && Clocks.FrameTime >= shownAt + SettleSeconds)
                {
                    shotFrame = frame;
                    backend.RequestScreenshot(shot);
                }
                if (shotFrame >= 0 && frame == shotFrame + 2) HostInfo.Quit();
            }));
        }

        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        var image = Raylib.LoadImage(shot);
        try
        {
            var mask = Palette.ModalBackdrop;
            AssertNear(Color.Lerp(PlaceholderMainMenu.Backdrop, mask with { A = 1 }, mask.A), Raylib.GetImageColor(image, 10, 10), "corner under the mask");
            var card = Raylib.GetImageColor(image, image.Width / 2 - 270, image.Height / 2 + 40);
            var lavender = Palette.Lavender.ToColor32();
            Assert.True(Math.Abs(card.B - lavender.B) <= 12 && card.R > 180, $"card body is {card.R},{card.G},{card.B}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void AssertNear(Color want, Raylib_cs.Color got, string where)
    {
        var w = want.ToColor32();
        Assert.True(Math.Abs(got.R - w.R) <= Tolerance && Math.Abs(got.G - w.G) <= Tolerance && Math.Abs(got.B - w.B) <= Tolerance,
            $"{where} is {got.R},{got.G},{got.B}, not {w.R},{w.G},{w.B}");
    }
}
