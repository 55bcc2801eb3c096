using App;
using Engine.Desktop;
using Engine.Runtime;
using Engine.Scenes;
using Raylib_cs;
using Color = Engine.Maths.Color;

namespace Desktop.Tests;

/// <summary>Boots the game in the hidden window, shows something over the settled main menu, screenshots it and reads its pixels.</summary>
internal static class MenuScreenshot
{
    private const int FrameLimit = 900;

    // Room for a loaded machine: the steps wait for states, so the limit only ends a run that never gets there.
    private const int StepFrameLimit = 5400;
    private const float SettleSeconds = 0.3f;
    private const int Tolerance = 3;

    /// <summary>Calls <paramref name="show"/> once the menu has faded in, and takes the shot <paramref name="wait"/> seconds later.</summary>
    public static string Take(string name, Action show, float wait)
    {
        var shot = WindowSupport.ScreenshotPath(name);
        if (File.Exists(shot)) File.Delete(shot);
        var backend = new RaylibBackend();
        var openedAt = -1f;
        var shownAt = -1f;
        var shotFrame = -1;
        // Each shot boots a fresh player, whatever earlier window tests saved.
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using (var host = AppHost.Create(backend, new RaylibInput()))
            {
                GameBoot.Register();
                host.Boot(Game.Kernel.Boot.BootContent.BootScene);
                DesktopRunner.Run(host, new DesktopRunOptions(Hidden: true, FrameLimit: FrameLimit, AfterFrame: frame =>
                {
                    if (openedAt < 0 && Scenes.Active.Name == GameBoot.OpeningScene) openedAt = Clocks.FrameTime;
                    if (shownAt < 0 && openedAt >= 0 && Clocks.FrameTime >= openedAt + Game.Kernel.Boot.BootContent.FadeInSeconds + SettleSeconds)
                    {
                        shownAt = Clocks.FrameTime;
                        show();
                    }
                    if (shotFrame < 0 && shownAt >= 0 && Clocks.FrameTime >= shownAt + wait + SettleSeconds)
                    {
                        shotFrame = frame;
                        backend.RequestScreenshot(shot);
                    }
                    if (shotFrame >= 0 && frame == shotFrame + 2) HostInfo.Quit();
                }));
            }
        });
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        return shot;
    }

    /// <summary>A state the shot waits for, and what the player does once it holds; a step before the last with a
    /// <paramref name="Shot"/> name screenshots its state first and acts once that file is written.</summary>
    public sealed record Step(string Name, Func<bool> Ready, Action? Act = null, string? Shot = null);

    /// <summary>Once the menu has faded in, goes through <paramref name="steps"/> in turn, each acting when its state
    /// holds, and takes the shot on the frame after the last one's state held: a slow machine only takes longer.</summary>
    public static string Take(string name, params Step[] steps) => Take(name, hidden: true, steps);

    /// <summary>As <see cref="Take(string, Step[])"/>, in a shown window, so the steps may move the real pointer over it.</summary>
    public static string TakeShown(string name, params Step[] steps) => Take(name, hidden: false, steps);

    private static string Take(string name, bool hidden, Step[] steps)
    {
        var shot = WindowSupport.ScreenshotPath(name);
        // Paths are read here: inside the fresh data folder they would point into it.
        var shots = steps.Select(s => s.Shot == null ? null : WindowSupport.ScreenshotPath(s.Shot)).ToArray();
        foreach (var path in shots.Append(shot)) if (path != null && File.Exists(path)) File.Delete(path);
        var backend = new RaylibBackend();
        var openedAt = -1f;
        var (next, shotFrame) = (0, -1);
        string? writing = null;
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            DesktopRunner.Run(host, new DesktopRunOptions(Hidden: hidden, FrameLimit: StepFrameLimit, AfterFrame: frame =>
            {
                if (openedAt < 0 && Scenes.Active.Name == GameBoot.OpeningScene) openedAt = Clocks.FrameTime;
                if (openedAt < 0 || Clocks.FrameTime < openedAt + Game.Kernel.Boot.BootContent.FadeInSeconds + SettleSeconds) return;
                if (shotFrame >= 0)
                {
                    if (frame == shotFrame + 2) HostInfo.Quit();
                    return;
                }
                // A shot on the way is written before its step acts, so the picture is the state the step waited for.
                if (writing != null)
                {
                    if (!File.Exists(writing)) return;
                    writing = null;
                    steps[next++].Act?.Invoke();
                    return;
                }
                if (next == steps.Length || !steps[next].Ready()) return;
                if (next < steps.Length - 1 && shots[next] is { } midway)
                {
                    backend.RequestScreenshot(midway);
                    writing = midway;
                    return;
                }
                steps[next++].Act?.Invoke();
                if (next < steps.Length) return;
                shotFrame = frame;
                backend.RequestScreenshot(shot);
            }));
        });
        Assert.True(next == steps.Length, $"{name}: stopped waiting for \"{(next < steps.Length ? steps[next].Name : "")}\"");
        Assert.True(File.Exists(shot), $"no screenshot at {shot}");
        Assert.All(shots, path => Assert.True(path == null || File.Exists(path), $"no screenshot at {path}"));
        return shot;
    }

    /// <summary>Runs the checks on the loaded screenshot and unloads it whatever they find.</summary>
    public static void Inspect(string shot, Action<Image> check)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            check(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static void AssertBetween(Color from, Color to, Raylib_cs.Color got, string where)
    {
        var (a, b) = (from.ToColor32(), to.ToColor32());
        static bool Within(byte value, byte x, byte y) => value >= Math.Min(x, y) - Tolerance && value <= Math.Max(x, y) + Tolerance;
        Assert.True(Within(got.R, a.R, b.R) && Within(got.G, a.G, b.G) && Within(got.B, a.B, b.B),
            $"{where} is {got.R},{got.G},{got.B}, not between {a.R},{a.G},{a.B} and {b.R},{b.G},{b.B}");
    }

    public static void AssertNear(Color want, Raylib_cs.Color got, string where)
    {
        var w = want.ToColor32();
        Assert.True(Math.Abs(got.R - w.R) <= Tolerance && Math.Abs(got.G - w.G) <= Tolerance && Math.Abs(got.B - w.B) <= Tolerance,
            $"{where} is {got.R},{got.G},{got.B}, not {w.R},{w.G},{w.B}");
    }
}
