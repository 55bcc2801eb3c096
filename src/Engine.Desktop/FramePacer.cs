using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Sleeps until each frame's start at the target rate, on a schedule kept from frame to frame.</summary>
/// <remarks>
/// Raylib's own wait spins through the last twentieth of every wait (about a millisecond and a half a frame at 30 fps);
/// a sleep to the deadline is as punctual within the frame and costs no processor time. A frame that ran late starts
/// the schedule again rather than running the next ones short to catch up.
/// </remarks>
internal sealed partial class FramePacer
{
    private long next;
    private long period;

    /// <summary>Sleeps until the next frame is due at <paramref name="frameRate"/> frames a second.</summary>
    public void Wait(int frameRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameRate);
        var now = Stopwatch.GetTimestamp();
        var wanted = Stopwatch.Frequency / frameRate;
        if (wanted != period || next == 0) (period, next) = (wanted, now);
        else next += period;
        if (next <= now) next = now;
        Sleep(Stopwatch.GetElapsedTime(now, next));
    }

    private static void Sleep(TimeSpan span)
    {
        if (span <= TimeSpan.Zero) return;
        if (!OperatingSystem.IsLinux())
        {
            Thread.Sleep(span);
            return;
        }
        // Thread.Sleep counts whole milliseconds; the C library's sleep is as fine as the kernel's timer.
        var ticks = span.Ticks;
        var request = new TimeSpec { Seconds = ticks / TimeSpan.TicksPerSecond, Nanoseconds = ticks % TimeSpan.TicksPerSecond * 100 };
        try
        {
            while (NanoSleep(in request, out var left) != 0 && Marshal.GetLastPInvokeError() == Interrupted) request = left;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Thread.Sleep(span);
        }
    }

    private const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep", SetLastError = true)]
    private static partial int NanoSleep(in TimeSpec request, out TimeSpec remaining);
}
