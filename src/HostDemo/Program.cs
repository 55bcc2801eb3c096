/*
 * Reads the two options, builds a host on the Raylib backend, boots the demo scene and runs the
 * frame loop until it ends. The runner's result becomes the exit code of the process.
 */
using Engine.Core;
using Engine.Desktop;
using Engine.Logging;
using Engine.Runtime;
using Game.Kernel.Logging;

namespace HostDemo;

/// <summary>The kernel's frame dispatcher and routine factory running in a real window at 30 frames a second.</summary>
internal static class Program
{
    private const int TargetFrameRate = 30;

    // Optional: "--frames N" stops after N frames, "--screenshot FILE" saves the last one.
    private static int Main(string[] args)
    {
        var frames = IntAfter(args, "--frames");
        var screenshot = TextAfter(args, "--screenshot");
        var backend = new RaylibBackend();
        using var host = new EngineHost(new HostOptions(new StopwatchClock(), backend, new RaylibInput(), null, DebugBuild: true));
        host.Log.AddSink(new ConsoleLogSink());
        CoreLogger.Enabled = true;
        HostInfo.TargetFrameRate = TargetFrameRate;
        // Must come before Boot, which finds the scene by this name.
        DemoWorld.Register();
        host.Boot(DemoWorld.SceneName);
        return DesktopRunner.Run(host, new DesktopRunOptions(FrameLimit: frames, AfterFrame: frame =>
        {
            // With a limit of 90 the request comes at frame 89. Without a limit frames is 0, the
            // comparison is with -1, and no screenshot is taken.
            if (screenshot is not null && frame == frames - 1) backend.RequestScreenshot(screenshot);
        }));
    }

    private static string? TextAfter(string[] args, string flag)
    {
        var at = Array.IndexOf(args, flag);
        // A flag that is absent or is the last argument has no value and gives null.
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static int IntAfter(string[] args, string flag) =>
        int.TryParse(TextAfter(args, flag), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 0;
}
