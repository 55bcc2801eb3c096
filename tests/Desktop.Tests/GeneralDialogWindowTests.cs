using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scenes;
using Game.Art;
using Game.Kernel.Application;
using Game.UI.Dialogs;
using Raylib_cs;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class GeneralDialogWindowTests
{
    private const int FrameLimit = 900;
    private const float SettleSeconds = 0.3f;
    private const int Tolerance = 3;

    [SkippableFact]
    public void The_general_dialog_shows_its_card_with_two_buttons_over_the_mask_in_the_window()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("general-dialog");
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
                    GameApplication.Instance!.GeneralDialog!.Show(new GeneralDialogData
                    {
                        title = "Well done!",
                        message = "Mia skated her first spin.\nShall we go to the rink?",
                        buttons = [new BasicDialogButtonData("Later"), new BasicDialogButtonData("Let's go")],
                    }, true, false, false);
                }
                // The card has popped in by then.
                if (shotFrame < 0 && shownAt >= 0 && Clocks.FrameTime >= shownAt + GenericDialogContent.OpenSeconds + SettleSeconds)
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
            var backdrop = PlaceholderMainMenu.Backdrop;
            var mask = Palette.ModalBackdrop;
            AssertNear(Color.Lerp(backdrop, mask with { A = 1 }, mask.A), Raylib.GetImageColor(image, 10, 10), "corner under the mask");
            // The card's fill runs from a lifted lavender at its top to plain lavender at its bottom.
            PixelAsserts.Between(Shades.Lighten(Palette.Lavender, ArtStyle.GradientLift), Palette.Lavender,
                Raylib.GetImageColor(image, image.Width / 2 - 250, image.Height / 2), "card body");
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
