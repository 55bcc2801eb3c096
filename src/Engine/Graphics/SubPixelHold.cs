namespace Engine.Graphics;

/// <summary>Decides when a frame may leave the screen as the last frame drew it although quads moved: while they go on
/// moving, each still within <see cref="Reach"/> of where the screen shows it, and nothing else changed.</summary>
/// <remarks>Software rasterising costs by the pixel, and a slow sway or drift redraws a large picture every frame for a step
/// the eye cannot see. The screen is never more than the reach off, and it is exact again as soon as the motion stops: a
/// frame equal to the one built before it is drawn as built.</remarks>
internal sealed class SubPixelHold
{
    /// <summary>How far, in pixels, a corner may lie from where the screen shows it.</summary>
    public const float Reach = 0.5f;

    private readonly List<DamageItem> built = [];

    /// <summary>True when <paramref name="now"/> differs from <paramref name="shown"/>, the items the screen shows, only by corners
    /// moved within the reach, and differs from the frame built before it: the motion goes on.</summary>
    public bool Holds(ReadOnlySpan<DamageItem> shown, ReadOnlySpan<DamageItem> now)
    {
        var moving = !now.SequenceEqual(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(built));
        built.Clear();
        built.AddRange(now);
        if (!moving || now.Length != shown.Length) return false;
        var moved = false;
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] == shown[i]) continue;
            if (!DamageItem.MovedWithin(shown[i], now[i], Reach)) return false;
            moved = true;
        }
        return moved;
    }

    /// <summary>The frame built before the next is not known: it was not matched against the screen.</summary>
    public void Forget() => built.Clear();
}
