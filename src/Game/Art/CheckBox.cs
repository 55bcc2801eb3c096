using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Art;

// A white rounded box and the mint tick that shows in it when it is on.
public static class CheckBox
{
    private const float TickWidth = 0.16f;

    /// <summary>The box, its outline's outer edge on <paramref name="rect"/>.</summary>
    public static void Box(ArtCanvas canvas, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var body = ArtStyle.InsideOutline(rect, ArtSizes.IconOutline);
        var shape = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.CheckBoxRadius);
        canvas.Fill(shape, ArtPaint.Solid(Color.White));
        ArtStyle.Outline(canvas, shape, ArtSizes.IconOutline);
    }

    /// <summary>The tick, ringed in plum, inside <paramref name="rect"/>.</summary>
    public static void Tick(ArtCanvas canvas, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        Vector2 At(float x, float y) => new(rect.X + rect.Width * x, rect.Y + rect.Height * y);
        var tick = ArtShapes.Path(path => path.MoveTo(At(0.2f, 0.52f)).LineTo(At(0.42f, 0.74f)).LineTo(At(0.8f, 0.26f)));
        var width = rect.Width * TickWidth;
        canvas.Stroke(tick, ArtPaint.Solid(Palette.Outline), width + ArtSizes.IconOutline * 2);
        canvas.Stroke(tick, ArtPaint.Solid(Palette.Mint), width);
    }
}
