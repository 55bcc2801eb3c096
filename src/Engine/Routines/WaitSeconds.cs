namespace Engine.Routines;

/// <summary>Yielded from a routine: wait this many seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>Negative waits count as zero.</summary>
    public float Seconds { get; } = Math.Max(0, seconds);
}
