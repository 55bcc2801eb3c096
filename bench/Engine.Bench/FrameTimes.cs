using System.Diagnostics;

namespace Engine.Bench;

/// <summary>One round of timed frames: the mean, the 99th percentile and the bytes the thread allocated per frame.</summary>
internal readonly record struct FrameTimes(double MeanMs, double P99Ms, double BytesPerFrame)
{
    public static FrameTimes Measure(Action frame, int warmUpFrames, int measuredFrames)
    {
        for (var i = 0; i < warmUpFrames; i++) frame();
        var times = new double[measuredFrames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < measuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)measuredFrames;
        Array.Sort(times);
        return new FrameTimes(times.Average(), Percentile(times, 0.99), allocated);
    }

    /// <summary>The round whose mean is the median, so its other figures come from the same round.</summary>
    public static FrameTimes Median(List<FrameTimes> rounds) => rounds.OrderBy(r => r.MeanMs).ElementAt(rounds.Count / 2);

    public static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
