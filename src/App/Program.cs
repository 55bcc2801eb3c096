using Engine.Art;
using Engine.Core;
using Engine.Desktop;
using Engine.Logging;
using Game.GameCore;
using Game.Kernel.Boot;

namespace App;

internal static class Program
{
    private const int ExitCrashed = 1;

    private static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            // Before the host exists there is no log to write to.
            Console.Error.WriteLine($"Skater Star could not start: {e}");
            return ExitCrashed;
        }
    }

    private static int Run(string[] args)
    {
        ArtWarmup.Begin();
        var backend = new RaylibBackend();
        using var host = AppHost.Create(backend, new RaylibInput());
        using var crashes = CrashLogging.Install(host.Log);
        using var file = FileLogSink.InWritableFolder();
        if (file.Failure is null) host.Log.AddSink(file);
        else Log.Warning(file.Failure);
        try
        {
            // The window takes a while to open; the drawing library loads beside it and the game registers after it.
            var options = DesktopRunOptions.FromEnvironment() with { WindowOpened = () => Boot(host) };
            var sceneStart = DebugSceneStart.FromArguments(args, GameBoot.OpeningScene);
            if (sceneStart != null) options = options with { AfterFrame = Chain(options.AfterFrame, sceneStart) };
            return DesktopRunner.Run(host, options);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return ExitCrashed;
        }
    }

    private static void Boot(EngineHost host)
    {
        GameBoot.Register();
        host.Boot(BootContent.BootScene);
    }

    private static Action<int> Chain(Action<int>? before, DebugSceneStart sceneStart) => frame =>
    {
        before?.Invoke(frame);
        sceneStart.AfterFrame();
    };
}
