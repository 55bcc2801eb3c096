using Engine.Desktop;
using Engine.Logging;
using Game.Kernel.Boot;

namespace App;

internal static class Program
{
    private const int ExitCrashed = 1;

    private static int Main()
    {
        try
        {
            return Run();
        }
        catch (Exception e)
        {
            // Before the host exists there is no log to write to.
            Console.Error.WriteLine($"Skater Star could not start: {e}");
            return ExitCrashed;
        }
    }

    private static int Run()
    {
        var backend = new RaylibBackend();
        using var host = AppHost.Create(backend, new RaylibInput());
        using var crashes = CrashLogging.Install(host.Log);
        using var file = FileLogSink.InWritableFolder();
        if (file.Failure is null) host.Log.AddSink(file);
        else Log.Warning(file.Failure);
        try
        {
            GameBoot.Register();
            host.Boot(BootContent.BootScene);
            return DesktopRunner.Run(host, DesktopRunOptions.FromEnvironment());
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return ExitCrashed;
        }
    }
}
