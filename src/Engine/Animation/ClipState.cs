/*
 * Holds the playback data of one clip, which ClipPlayer resets on a start and moves each frame.
 */
namespace Engine.Animation;

/// <summary>The play state of one clip of a <see cref="ClipPlayer"/>.</summary>
public sealed class ClipState
{
    internal ClipState(AnimClip clip)
    {
        Clip = clip;
        // The clip's own wrap is only the starting value; changing it here leaves the clip alone.
        Wrap = clip.Wrap;
    }

    public AnimClip Clip { get; }
    public string Name => Clip.Name;

    /// <summary>Seconds played, not wrapped.</summary>
    public float Time { get; set; }
    public float Speed { get; set; } = 1;
    public float Length => Clip.Length;
    public ClipWrap Wrap { get; set; }
    public bool Enabled { get; set; }
    /// <summary>
    /// Loops are counted, so 3 s into a 2 s clip reads 1.5.
    /// </summary>
    public float NormalizedTime { get => Length > 0 ? Time / Length : 0; set => Time = value * Length; }

    internal float Weight { get; set; } = 1;
    /// <summary>
    /// Weight change per second, negative while fading out.
    /// </summary>
    internal float FadeRate { get; set; }
    internal int EnteredFrame { get; set; } = -1;
    internal bool HasSampled { get; set; }
}
