/*
 * Launches the program as a child process with a temporary data folder, then reads its working set
 * at each given second and prints it with the change since the first reading. The moments must
 * ascend, as all are measured from one clock started just before the launch. It returns 2 when no
 * program is found, 1 when the program ends early and 0 after the last reading.
 */
using System.Diagnostics;
using System.Globalization;

namespace Game.Bench;

/// <summary>Starts the program on a fresh data folder and prints its resident memory at fixed moments of an idle run.</summary>
internal static class MemoryBench
{
    /// <summary>Seconds after start of the usual readings.</summary>
    public static readonly int[] Short = [20, 60];

    /// <summary>Ten minutes idle, read every minute, for whether memory stays flat.</summary>
    public static readonly int[] TenMinutes = [20, .. Enumerable.Range(1, 10).Select(minute => minute * 60)];

    public static int Run(string[] args, int[] moments)
    {
        if (StartBench.FindProgram(args) is not { } program) return 2;
        var data = Directory.CreateTempSubdirectory("skater-memory-bench-");
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
            start.Environment["SKATER_DATA_DIR"] = data.FullName;
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            // The output is read and dropped: left unread, a full pipe would block the program.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var first = 0.0;
            foreach (var second in moments)
            {
                var left = TimeSpan.FromSeconds(second) - clock.Elapsed;
                // The wait doubles as the sleep until the next reading; true means the program
                // ended first.
                if (left > TimeSpan.Zero && process.WaitForExit(left))
                {
                    Console.Error.WriteLine($"The program ended (code {process.ExitCode}) before {second} s.");
                    return 1;
                }
                process.Refresh();
                var mib = process.WorkingSet64 / (1024.0 * 1024);
                // The first reading is the base: 200 MiB then 210 prints +5.0%.
                if (first == 0) first = mib;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"resident after {second} s: {mib:0.0} MiB ({(mib - first) / first:+0.0%;-0.0%} since {moments[0]} s)"));
            }
            process.Kill();
            // Waits for the killed process to be gone before its data folder is deleted.
            process.WaitForExit();
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
