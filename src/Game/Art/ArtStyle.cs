using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Art;

public static class ArtStyle
{
    // How far toward white the top of a fill starts; its bottom is the colour itself.
    public const float GradientLift = 0.22f;

    public static void Outline(ArtCanvas canvas, ArtShape shape, float width)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.Stroke(shape, ArtPaint.Solid(Palette.Outline), width);
    }

    public static ArtPaint SoftShadow(ArtPaint paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return paint.WithShadow(ArtSizes.ShadowOffset, ArtSizes.ShadowBlur, Palette.Shadow);
    }

    public static ArtPaint GradientFill(Color color, Rect bounds) =>
        ArtPaint.Linear(new Vector2(bounds.X, bounds.Y), new Vector2(bounds.X, bounds.YMax), Shades.Lighten(color, GradientLift), color);

    /// <summary>A thing that stands up: gradient body casting the soft shadow, then the plum outline.</summary>
    public static void StandingShape(ArtCanvas canvas, ArtShape shape, Color color, float outline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(shape);
        canvas.Fill(shape, SoftShadow(GradientFill(color, shape.Bounds)));
        Outline(canvas, shape, outline);
    }

    /// <summary>The rectangle shrunk so a stroke of <paramref name="outline"/> centred on its edge stays inside the original.</summary>
    public static Rect InsideOutline(Rect rect, float outline) => rect.Inflate(-outline / 2);
}
