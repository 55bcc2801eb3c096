using System.Diagnostics;

namespace Engine.Bench;

/// <summary>One round of timed frames: the mean, the 99th percentile and the bytes the thread allocated per frame.</summary>
internal readonly record struct FrameTimes(double MeanMs, double P99Ms, double BytesPerFrame)
{
    private const int Block = 10;

    /// <summary>Times several loops taking turns every few frames, so a busy machine slows them alike.</summary>
    public static FrameTimes[] MeasureTurns(Action[] frames, int warmUpFrames, int measuredFrames)
    {
        foreach (var frame in frames)
            for (var i = 0; i < warmUpFrames; i++) frame();
        var times = frames.Select(_ => new double[measuredFrames]).ToArray();
        var allocated = new long[frames.Length];
        for (var done = 0; done < measuredFrames; done += Block)
        {
            for (var f = 0; f < frames.Length; f++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = done; i < Math.Min(done + Block, measuredFrames); i++)
                {
                    var start = Stopwatch.GetTimestamp();
                    frames[f]();
                    times[f][i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                allocated[f] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        return [.. times.Select((t, f) =>
        {
            Array.Sort(t);
            return new FrameTimes(t.Average(), Percentile(t, 0.99), allocated[f] / (double)measuredFrames);
        })];
    }

    /// <summary>The round whose mean is the median, so its other figures come from the same round.</summary>
    public static FrameTimes Median(List<FrameTimes> rounds) => rounds.OrderBy(r => r.MeanMs).ElementAt(rounds.Count / 2);

    public static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
}
