/*
 * Holds four colour channels in plain serializable fields and converts them to and from the
 * engine's colour one to one, without clamping or scaling.
 */
using Engine.Maths;

namespace Game.Foundation.Graphics;

[Serializable]
public class SimpleColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    /// <summary>
    /// Leaves all channels at zero, alpha included.
    /// </summary>
    public SimpleColor()
    {
    }

    public SimpleColor(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color ToEngineColor() => new(r, g, b, a);

    public static Color GetEngineColor(SimpleColor color)
    {
        ArgumentNullException.ThrowIfNull(color);
        return color.ToEngineColor();
    }

    public static SimpleColor GetSimpleColor(Color color) => new(color.R, color.G, color.B, color.A);
}
