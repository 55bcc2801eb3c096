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
            // The window takes a while to open; the drawing library loads beside it and the game registers after it,
            // what the scenes need only once the first frame is on screen.
            var options = DesktopRunOptions.FromEnvironment();
            options = options with { WindowOpened = () => Boot(host), AfterFrame = Then(options.AfterFrame, RegisterScenesAfterFirst) };
            var sceneStart = DebugSceneStart.FromArguments(args, GameBoot.OpeningScene);
            if (sceneStart != null) options = options with { AfterFrame = Then(options.AfterFrame, _ => sceneStart.AfterFrame()) };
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
        GameBoot.RegisterBoot();
        host.Boot(BootContent.BootScene);
    }

    private static void RegisterScenesAfterFirst(int frame)
    {
        if (frame == 1) GameBoot.RegisterScenes();
    }

    private static Action<int> Then(Action<int>? before, Action<int> after) => frame =>
    {
        before?.Invoke(frame);
        after(frame);
    };
}
