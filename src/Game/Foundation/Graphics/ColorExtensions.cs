using Engine.Maths;

namespace Game.Foundation.Graphics;

public static class ColorExtensions
{
    // Channels go to bytes the host's way (clamped, rounded) before the text is made.
    public static string ToHex(this Color color, bool alpha) => ColorUtils.ColorToHex(color.ToColor32(), alpha);
}
