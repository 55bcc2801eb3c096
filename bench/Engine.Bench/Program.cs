/*
 * Measures how long the engine's frame loop takes without a window, over one root with 10,000
 * Drifter children, 1,000 of which also run a routine. Main registers and loads the scene, steps
 * it warm, then times 1,000 single steps and prints their spread and the bytes allocated per
 * frame. When the first argument is "draw" it hands over to DrawBench and returns that exit code
 * instead.
 */
using System.Diagnostics;
using System.Globalization;
using Engine.Scene;
using Engine.Testing;

namespace Engine.Bench;

using Scenes = Engine.Scenes.Scenes;

/// <summary>Times the headless frame loop over a crowded scene (plain updating components plus running routines), or with "draw" the window's drawing ("draw phases": the engine frame phase by phase).</summary>
internal static class Program
{
    private const int Components = 10_000;
    private const int Routines = 1_000;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1_000;

    private static int Main(string[] args)
    {
        if (args is ["draw", .. var rest]) return DrawBench.Run(phases: rest is ["phases", ..]);

        using var headless = new HeadlessHost(new HeadlessOptions { DebugBuild = false });
        Scenes.Register("Bench", Build);
        headless.LoadScene("Bench");
        headless.Step(WarmUpFrames);

        var times = new double[MeasuredFrames];
        // Read after the times array is made, so the array is not counted as the loop's
        // allocation.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            headless.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)MeasuredFrames;

        // Percentile and the maximum at times[^1] both need ascending order; p50 of 1,000 frames
        // is the entry at index 499.
        Array.Sort(times);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{Components} components, {Routines} running routines, {MeasuredFrames} frames"));
        Console.WriteLine(string.Create(c, $"mean {times.Average():0.000} ms  p50 {FrameTimes.Percentile(times, 0.50):0.000} ms  p99 {FrameTimes.Percentile(times, 0.99):0.000} ms  max {times[^1]:0.000} ms"));
        Console.WriteLine(string.Create(c, $"allocated {allocated / 1024:0.0} KiB per frame"));
        return 0;
    }

    private static void Build()
    {
        var root = new SceneObject("Crowd");
        for (var i = 0; i < Components; i++)
        {
            var o = new SceneObject($"Member {i}");
            o.Transform.SetParent(root.Transform, keepWorldPose: false);
            var member = o.Add<Drifter>();
            // Set before the member starts, since OnStart reads it just once.
            member.RunsRoutine = i < Routines;
        }
    }
}
