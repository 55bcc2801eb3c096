using Engine.Desktop;
using Engine.Logging;
using Game.Kernel.Boot;

namespace App;

internal static class Program
{
    private const int ExitCrashed = 1;

    /// <summary>Set to 1, the program shows one frame, prints <see cref="FirstFrameLine"/> and quits: the start-up bench reads it.</summary>
    public const string FirstFrameVariable = "SKATER_FIRST_FRAME_ONLY";
    public const string FirstFrameLine = "first frame presented";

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
            return DesktopRunner.Run(host, RunOptions());
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return ExitCrashed;
        }
    }

    private static DesktopRunOptions RunOptions() =>
        Environment.GetEnvironmentVariable(FirstFrameVariable) == "1"
            ? new DesktopRunOptions(FrameLimit: 1, AfterFrame: _ => Console.Out.WriteLine(FirstFrameLine))
            : new DesktopRunOptions();
}
