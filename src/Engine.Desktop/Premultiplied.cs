using Engine.Maths;

namespace Engine.Desktop;

/// <summary>Conversions between the host's straight alpha and the premultiplied alpha the GPU blends and filters in.</summary>
/// <remarks>Targets and the screen hold premultiplied colour, so one blend equation composes right into every one of them.</remarks>
internal static class Premultiplied
{
    public static Color32 From(Color32 c) => new(Scale(c.R, c.A), Scale(c.G, c.A), Scale(c.B, c.A), c.A);

    public static Color32 ToStraight(Color32 c)
    {
        if (c.A == 255) return c;
        if (c.A == 0) return default;
        return new Color32(Unscale(c.R, c.A), Unscale(c.G, c.A), Unscale(c.B, c.A), c.A);
    }

    private static byte Scale(byte value, byte alpha) => (byte)((value * alpha + 127) / 255);

    private static byte Unscale(byte value, byte alpha) => (byte)Math.Min(255, (value * 255 + alpha / 2) / alpha);
}
