/*
 * Waits for the opening scene, runs the caller's action once the fade-in is over, and requests the
 * shot after the popup's own opening time. Timestamps that start at -1 carry the run from one step
 * to the next and make each happen once. Take returns the path only if the file exists, and
 * AssertNear checks colours that callers read from it.
 */
using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scenes;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

/// <summary>Boots the game in the hidden window, opens a popup over the opening menu and screenshots it once it has settled.</summary>
internal static class MenuPopupShot
{
    private const int FrameLimit = 900;
    private const float SettleSeconds = 0.3f;

    public static string Take(string name, Action open, float openSeconds)
    {
        var shot = WindowSupport.ScreenshotPath(name);
        // Removed first, so the final existence check cannot pass on a picture from an earlier
        // run.
        if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var menuAt = -1f;
        var openedAt = -1f;
        var shotFrame = -1;
        using (var host = AppHost.Create(backend, new RaylibInput()))
        {
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
            {
                if (menuAt < 0 && Scenes.Active.Name == GameBoot.OpeningScene) menuAt = Clocks.FrameTime;
                if (openedAt < 0 && menuAt >= 0 && Clocks.FrameTime >= menuAt + Game.Kernel.Boot.BootContent.FadeInSeconds + SettleSeconds)
                {
                    openedAt = Clocks.FrameTime;
                    open();
                }
                // With openSeconds at 0.5 the shot is requested no sooner than 0.8 seconds after
                // the action ran.
                if (shotFrame < 0 && openedAt >= 0 && Clocks.FrameTime >= openedAt + openSeconds + SettleSeconds)
                {
                    shotFrame = frame;
                    backend.RequestScreenshot(shot);
                }
                if (shotFrame >= 0 && frame == shotFrame + 2) HostInfo.Quit();
            }));
        }
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        return shot;
    }

    /// <summary>
    /// The wanted colour is converted to Color32 first, so tolerance is in steps of those channels.
    /// Alpha is not compared.
    /// </summary>
    public static void AssertNear(Color want, Raylib_cs.Color got, string where, int tolerance)
    {
        var w = want.ToColor32();
        Assert.True(Math.Abs(got.R - w.R) <= tolerance && Math.Abs(got.G - w.G) <= tolerance && Math.Abs(got.B - w.B) <= tolerance,
            $"{where} is {got.R},{got.G},{got.B}, not {w.R},{w.G},{w.B}");
    }
}
