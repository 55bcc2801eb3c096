/*
 * Bytes survive a round trip through floats unchanged, while floats going to bytes are clamped to
 * 0..1 and rounded.
 */
namespace Engine.Maths;

/// <summary>A straight-alpha colour with byte channels.</summary>
public record struct Color32(byte R, byte G, byte B, byte A)
{
    public readonly Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    public static implicit operator Color(Color32 c) => c.ToColor();
    public static implicit operator Color32(Color c) => c.ToColor32();
}
