namespace Engine.Routines;

/// <summary>Yielded from a routine: wait this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>Negative waits count as zero.</summary>
    public float Seconds { get; } = Math.Max(0, seconds);
}
