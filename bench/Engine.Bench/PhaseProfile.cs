using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Engine.Bench;

/// <summary>Joins the frame loop last and times the stretch from its previous call to each phase's end, with the bytes the thread allocated in it.</summary>
internal sealed class PhaseProfile : IFrameSystem
{
    private readonly double[] milliseconds = new double[Enum.GetValues<FramePhase>().Length];
    private readonly long[] bytes = new long[Enum.GetValues<FramePhase>().Length];
    private long lastTicks;
    private long lastBytes;
    private bool started;

    public void RunPhase(FramePhase phase)
    {
        var ticks = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        // The clocks phase opens a frame: the time since the last present belongs to no phase.
        if (started && phase != FramePhase.Clocks)
        {
            milliseconds[(int)phase] += Stopwatch.GetElapsedTime(lastTicks, ticks).TotalMilliseconds;
            bytes[(int)phase] += allocated - lastBytes;
        }
        started = true;
        lastTicks = Stopwatch.GetTimestamp();
        lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Reset()
    {
        Array.Clear(milliseconds);
        Array.Clear(bytes);
    }

    public void Print(int frames)
    {
        var c = CultureInfo.InvariantCulture;
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            var (ms, b) = (milliseconds[(int)phase] / frames, bytes[(int)phase] / (double)frames);
            if (ms >= 0.001 || b > 0) Console.WriteLine(string.Create(c, $"{phase,-18} {ms,8:0.000} ms {b,8:0} B per frame"));
        }
    }
}
