using Engine.Core;

namespace Engine.Runtime;

/// <summary>The device's date and time; tests fix it with <see cref="Set"/> and move it with <see cref="Advance"/>.</summary>
public static class WallClock
{
    public static DateTime UtcNow => State.UtcNow;
    public static DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(State.UtcNow, State.Zone);
    public static TimeZoneInfo Zone => State.Zone;

    /// <summary>Fixes the clock at a local time; from then on it moves only by <see cref="Advance"/>.</summary>
    public static void Set(DateTime local, TimeZoneInfo? zone = null)
    {
        var state = State;
        state.Zone = zone ?? TimeZoneInfo.Local;
        var unspecified = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        state.Fixed = TimeZoneInfo.ConvertTimeToUtc(unspecified, state.Zone);
    }

    public static void Advance(TimeSpan span)
    {
        var state = State;
        state.Fixed = (state.Fixed ?? DateTime.UtcNow) + span;
    }

    private static WallClockState State => EngineHost.CurrentOrNull?.State<WallClockState>() ?? new WallClockState();

    private sealed class WallClockState
    {
        public DateTime? Fixed { get; set; }
        public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;
        public DateTime UtcNow => Fixed ?? DateTime.UtcNow;
    }
}
