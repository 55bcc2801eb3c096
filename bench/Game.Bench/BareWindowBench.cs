using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;
using Raylib_cs;

namespace Game.Bench;

/// <summary>A bare Raylib window at the game's size and pace, clearing each frame: the floor the program's memory and processor time are held against.</summary>
internal static class BareWindowBench
{
    private const int Width = 1280, Height = 720, FrameRate = 30;
    private const double ReadAtSeconds = 20, CountFromSeconds = 5;

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // As many raster threads as the game's own window runs.
        RasterThreads.Prefer();
        Raylib.InitWindow(Width, Height, "bare");
        if (!Raylib.IsWindowReady()) return 3;
        Raylib.SetTargetFPS(FrameRate);
        var process = Process.GetCurrentProcess();
        var clock = Stopwatch.StartNew();
        var (frames, cpuFrom) = (0, TimeSpan.Zero);
        while (clock.Elapsed.TotalSeconds < ReadAtSeconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            if (clock.Elapsed.TotalSeconds < CountFromSeconds) continue;
            if (frames++ == 0)
            {
                process.Refresh();
                cpuFrom = process.TotalProcessorTime;
            }
        }
        process.Refresh();
        var cpuMs = (process.TotalProcessorTime - cpuFrom).TotalMilliseconds / Math.Max(1, frames - 1);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare window: resident after {ReadAtSeconds} s {process.WorkingSet64 / (1024.0 * 1024):0.0} MiB, processor {cpuMs:0.0} ms per frame at {FrameRate} fps ({frames} frames)"));
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Opens the bare window, presents one cleared frame and prints the line the start bench waits for.</summary>
    public static int FirstFrame()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        RasterThreads.Prefer();
        Raylib.InitWindow(Width, Height, "bare");
        if (!Raylib.IsWindowReady()) return 3;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.WriteLine(DesktopRunOptions.FirstFrameLine);
        Raylib.CloseWindow();
        return 0;
    }
}
