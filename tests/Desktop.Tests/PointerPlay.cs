using System.Numerics;
using App;
using Engine.Desktop;
using Engine.Runtime;
using Game.GameCore;
using Xunit.Abstractions;

namespace Desktop.Tests;

// A scene played by the real pointer in steps: each waits for its state, then runs its gesture (or acts and gives
// none); a step that is not ready within the wait ends the run, and the run names it.
internal static class PointerPlay
{
    public sealed record Step(string Name, Func<bool> Ready, Func<string?> Script);

    /// <summary>How long a run may go: <paramref name="FrameLimit"/> frames in all, <paramref name="StepWait"/>
    /// seconds for each step to become ready; <paramref name="Watch"/> is called every frame, also while a gesture
    /// runs, for what the whole run must keep.</summary>
    public sealed record Options(int FrameLimit = 9000, float StepWait = 30, Action? Watch = null);

    /// <summary>When the last step ran (or the scene was entered): a step's wait may ask how long the scene has had
    /// since.</summary>
    public sealed class Pace
    {
        public float Since { get; internal set; }

        public bool Settled(float seconds) => Clocks.FrameTime >= Since + seconds;
    }

    /// <summary>Where the last gesture left the finger: the next one starts there, and one left held goes on from it.</summary>
    public sealed class Finger
    {
        public Vector2 At { get; private set; }

        public string End(XdoPointer.Script script, bool release)
        {
            At = script.At;
            return release ? script.Release() : script.Held();
        }
    }

    /// <summary>A step that asks for a shot of the next frame and runs no gesture.</summary>
    public static Func<string?> Shot(RaylibBackend backend, string path) => () =>
    {
        backend.RequestScreenshot(path);
        return null;
    };

    /// <summary>Boots the game, enters the scene and runs the steps from the first frame <paramref name="entered"/>
    /// holds; the name of the step it stopped before, or null when all ran.</summary>
    public static string? Run(GameSceneID scene, RaylibBackend backend, XdoPointer xdo, IReadOnlyList<Step> steps, Func<bool> entered, ITestOutputHelper output,
        Options? options = null, Pace? pace = null)
    {
        options ??= new Options();
        pace ??= new Pace();
        var (index, inScene) = (0, false);
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(scene);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: options.FrameLimit, AfterFrame: _ =>
                {
                    start.AfterFrame();
                    options.Watch?.Invoke();
                    if (!inScene)
                    {
                        if (!entered()) return;
                        (inScene, pace.Since) = (true, Clocks.FrameTime);
                    }
                    if (xdo.Busy) return;
                    if (index >= steps.Count || Clocks.FrameTime > pace.Since + options.StepWait)
                    {
                        HostInfo.Quit();
                        return;
                    }
                    if (!steps[index].Ready()) return;
                    output.WriteLine($"{Clocks.FrameTime:F1} {steps[index].Name}");
                    var text = steps[index].Script();
                    index++;
                    pace.Since = Clocks.FrameTime;
                    if (text != null) xdo.Run(text);
                }));
            }
            finally
            {
                xdo.Dispose();
            }
        });
        foreach (var error in xdo.Errors) output.WriteLine(error);
        return index < steps.Count ? steps[index].Name : null;
    }
}
