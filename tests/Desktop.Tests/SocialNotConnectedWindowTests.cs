using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scenes;
using Game.Art;
using Game.Online.Social;
using Raylib_cs;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public class SocialNotConnectedWindowTests
{
    private const int FrameLimit = 900;
    private const float SettleSeconds = 0.3f;
    private const int Tolerance = 3;

    [SkippableFact]
    public void The_not_connected_panel_shows_its_card_over_the_dimmed_menu_in_landscape()
    {
        WindowSupport.RequireWindow();
        var shot = WindowSupport.ScreenshotPath("social-not-connected");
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
                    Assert.NotNull(NotSignedInSocialFacade.ShowNotConnected());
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
            AssertNear(Color.Lerp(PlaceholderMainMenu.Backdrop, mask with { A = 1 }, mask.A), Raylib.GetImageColor(image, 10, 10), "corner under the dim");
            // The card fills the middle 60 % of the screen: lavender left of centre, dim outside it.
            AssertBetween(Shades.Lighten(Palette.Lavender, ArtStyle.GradientLift), Palette.Lavender,
                Raylib.GetImageColor(image, image.Width * 22 / 100, image.Height / 2), "card just inside its left edge");
            AssertNear(Color.Lerp(PlaceholderMainMenu.Backdrop, mask with { A = 1 }, mask.A),
                Raylib.GetImageColor(image, image.Width * 17 / 100, image.Height / 2), "dim just outside the card");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void AssertBetween(Color from, Color to, Raylib_cs.Color got, string where)
    {
        var (a, b) = (from.ToColor32(), to.ToColor32());
        static bool Within(byte value, byte x, byte y) => value >= Math.Min(x, y) - Tolerance && value <= Math.Max(x, y) + Tolerance;
        Assert.True(Within(got.R, a.R, b.R) && Within(got.G, a.G, b.G) && Within(got.B, a.B, b.B),
            $"{where} is {got.R},{got.G},{got.B}, not between {a.R},{a.G},{a.B} and {b.R},{b.G},{b.B}");
    }

    private static void AssertNear(Color want, Raylib_cs.Color got, string where)
    {
        var w = want.ToColor32();
        Assert.True(Math.Abs(got.R - w.R) <= Tolerance && Math.Abs(got.G - w.G) <= Tolerance && Math.Abs(got.B - w.B) <= Tolerance,
            $"{where} is {got.R},{got.G},{got.B}, not {w.R},{w.G},{w.B}");
    }
}
