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
    private const int FrameLimit = 9000;
    private const float StepWait = 30;

    public sealed record Step(string Name, Func<bool> Ready, Func<string?> Script);

    /// <summary>Boots the game, enters the scene and runs the steps from the first frame <paramref name="entered"/>
    /// holds; the name of the step it stopped before, or null when all ran.</summary>
    public static string? Run(GameSceneID scene, RaylibBackend backend, XdoPointer xdo, IReadOnlyList<Step> steps, Func<bool> entered, ITestOutputHelper output)
    {
        var (since, index, inScene) = (0f, 0, false);
        WindowSupport.InDataFolder(WindowSupport.FreshDataFolder(), () =>
        {
            using var host = AppHost.Create(backend, new RaylibInput());
            GameBoot.Register();
            host.Boot(Game.Kernel.Boot.BootContent.BootScene);
            var start = new SceneStart(scene);
            try
            {
                DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: FrameLimit, AfterFrame: _ =>
                {
                    start.AfterFrame();
                    if (!inScene)
                    {
                        if (!entered()) return;
                        (inScene, since) = (true, Clocks.FrameTime);
                    }
                    if (xdo.Busy) return;
                    if (index >= steps.Count || Clocks.FrameTime > since + StepWait)
                    {
                        HostInfo.Quit();
                        return;
                    }
                    if (!steps[index].Ready()) return;
                    output.WriteLine($"{Clocks.FrameTime:F1} {steps[index].Name}");
                    var text = steps[index].Script();
                    index++;
                    since = Clocks.FrameTime;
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
