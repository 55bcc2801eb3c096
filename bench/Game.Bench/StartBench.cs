using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;

namespace Game.Bench;

/// <summary>Starts the program five times, each on a fresh data folder, and times each start to the line it prints
/// after its first presented frame; a bare window's start, run in turn with it, is the floor on this machine's load.</summary>
internal static class StartBench
{
    private const int Runs = 5;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public static int Run(string[] args)
    {
        if (FindProgram(args) is not { } program) return 2;
        var bare = new ProcessStartInfo(Environment.ProcessPath!) { ArgumentList = { "bare", "first-frame" } };
        var (times, floor) = (new List<double>(), new List<double>());
        for (var run = 0; run < Runs; run++)
        {
            if (TimeToFirstFrame(new ProcessStartInfo(program)) is not { } seconds) return 1;
            if (TimeToFirstFrame(bare) is not { } bareSeconds) return 1;
            times.Add(seconds);
            floor.Add(bareSeconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {run + 1}: first frame after {seconds:0.000} s, bare window's after {bareSeconds:0.000} s"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"program: {Summary(times)} (goal: within 0.5 s)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare window: {Summary(floor)}"));
        return 0;
    }

    private static string Summary(List<double> times)
    {
        times.Sort();
        return string.Create(CultureInfo.InvariantCulture, $"median {times[Runs / 2]:0.000} s, best {times[0]:0.000} s, worst {times[^1]:0.000} s");
    }

    /// <summary>The program named by the first argument, else the Release build beside this bench; null, with a line saying so, when it is missing.</summary>
    public static string? FindProgram(string[] args)
    {
        var program = args.Length > 0 ? args[0] : Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "App", "bin", "Release", "net10.0", "SkaterStar");
        if (File.Exists(program)) return program;
        Console.Error.WriteLine($"No program at {program}; build it first: dotnet build -c Release src/App");
        return null;
    }

    private static double? TimeToFirstFrame(ProcessStartInfo start)
    {
        var data = Directory.CreateTempSubdirectory("skater-start-bench-");
        try
        {
            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
            start.Environment["SKATER_DATA_DIR"] = data.FullName;
            start.Environment[DesktopRunOptions.FirstFrameOnlyVariable] = "1";
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            double? seen = null;
            while (process.StandardOutput.ReadLine() is { } line)
                if (seen is null && line.Contains(DesktopRunOptions.FirstFrameLine, StringComparison.Ordinal)) seen = clock.Elapsed.TotalSeconds;
            if (!process.WaitForExit(Limit)) process.Kill();
            if (seen is null) Console.Error.WriteLine($"{start.FileName} ended (code {process.ExitCode}) without showing a frame.");
            return seen;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
