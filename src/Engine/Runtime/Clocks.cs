using Engine.Core;

namespace Engine.Runtime;

/// <summary>Game time (scaled), unscaled time, real time and frame counting of the current host.</summary>
public static class Clocks
{
    private static ClockState State => EngineHost.Current.Time;

    /// <summary>Scaled game time at the start of the frame; inside fixed steps, the fixed time.</summary>
    public static float FrameTime => State.InFixedStep ? (float)State.FixedTime : (float)State.FrameTime;

    /// <summary>Scaled delta of this frame; inside fixed steps, the fixed delta.</summary>
    public static float Delta => State.InFixedStep ? State.FixedDelta : State.Delta;

    public static float UnscaledTime => (float)State.UnscaledTime;
    public static float UnscaledDelta => State.UnscaledDelta;

    /// <summary>An exponential average of <see cref="Delta"/>.</summary>
    public static float SmoothDelta => State.SmoothDelta;

    public static float FixedTime => (float)State.FixedTime;

    /// <summary>Game time since the last single-mode scene load.</summary>
    public static float SinceLevelLoad => (float)(State.FrameTime - State.LevelLoadTime);

    /// <summary>Seconds since the host started, read from the real clock at the moment of the call.</summary>
    public static float RealTime
    {
        get
        {
            var host = EngineHost.Current;
            return (float)(host.Options.Clock.Now - host.Time.StartReal);
        }
    }

    /// <summary>Frames since start; the first frame is 1.</summary>
    public static int FrameCount => State.FrameCount;

    /// <summary>Multiplies game time; a change takes effect from the next frame's delta.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale must be finite.");
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            State.TimeScale = value;
        }
    }

    public static float FixedDelta
    {
        get => State.FixedDelta;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "The fixed delta must be positive.");
            State.FixedDelta = value;
        }
    }

    /// <summary>The longest unscaled delta a frame may have, however long the real frame took.</summary>
    public static float MaxDelta
    {
        get => State.MaxDelta;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "The maximum delta must be positive.");
            State.MaxDelta = value;
        }
    }
}
