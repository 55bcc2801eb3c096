using System.Diagnostics;
using System.Globalization;

namespace Game.Bench;

/// <summary>Starts the program on a fresh data folder and prints its resident memory at fixed moments of an idle run.</summary>
internal static class MemoryBench
{
    private static readonly int[] Moments = [20, 60];

    public static int Run(string[] args)
    {
        if (StartBench.FindProgram(args) is not { } program) return 2;
        var data = Directory.CreateTempSubdirectory("skater-memory-bench-");
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["SKATER_DATA_DIR"] = data.FullName;
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            foreach (var second in Moments)
            {
                var left = TimeSpan.FromSeconds(second) - clock.Elapsed;
                if (left > TimeSpan.Zero && process.WaitForExit(left))
                {
                    Console.Error.WriteLine($"The program ended (code {process.ExitCode}) before {second} s.");
                    return 1;
                }
                process.Refresh();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"resident after {second} s: {process.WorkingSet64 / (1024.0 * 1024):0.0} MiB"));
            }
            process.Kill();
            process.WaitForExit();
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
