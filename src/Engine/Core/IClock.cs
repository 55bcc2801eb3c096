using System.Diagnostics;

namespace Engine.Core;

/// <summary>A source of real time in seconds.</summary>
public interface IClock
{
    double Now { get; }
}

/// <summary>The real clock of a desktop run.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly long start = Stopwatch.GetTimestamp();
    public double Now => Stopwatch.GetElapsedTime(start).TotalSeconds;
}

/// <summary>A clock that moves only when told; the headless host drives it.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Now += seconds;
    }
}
