using System.Numerics;
using Engine.Art;
using Engine.Maths;

namespace Game.Art;

// The tutorial hand that shows where to tap, drag or swipe: a white glove pointing up with its fingertip at the
// rectangle's top centre, so a hint placed at a point touches it with the finger.
public static class HintHand
{
    public static readonly Vector2 Body = new(72, 96);

    public static void Draw(ArtCanvas canvas, Rect r)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var s = r.Width / Body.X;
        Vector2 P(float x, float y) => new(r.X + x * s, r.Y + y * s);
        var finger = ArtShapes.RoundRect(r.X + 26 * s, r.Y + 2 * s, 18 * s, 52 * s, 9 * s);
        var palm = ArtShapes.Path(p => p.MoveTo(P(14, 44)).QuadTo(P(10, 36), P(20, 36)).LineTo(P(58, 36)).QuadTo(P(68, 38), P(66, 52))
            .LineTo(P(62, 80)).QuadTo(P(58, 94), P(42, 94)).LineTo(P(30, 94)).QuadTo(P(14, 94), P(12, 76)).Close());
        ArtStyle.StandingShape(canvas, palm, Color.White, ArtSizes.IconOutline);
        ArtStyle.StandingShape(canvas, finger, Color.White, ArtSizes.IconOutline);
        foreach (var x in new[] { 46f, 56f })
            canvas.Stroke(ArtShapes.Path(p => p.MoveTo(P(x, 42)).LineTo(P(x, 54))), ArtPaint.Solid(Palette.Lavender), 3 * s);
        canvas.Fill(ArtShapes.RoundRect(r.X + 20 * s, r.Y + 82 * s, 40 * s, 10 * s, 5 * s), ArtPaint.Solid(Palette.PinkLight));
    }

    // The soft ring a hint hand taps or aims at.
    public static void Ring(ArtCanvas canvas, Rect r)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var radius = MathF.Min(r.Width, r.Height) / 2 - 6;
        canvas.Fill(ArtShapes.Circle(r.Center, radius), ArtPaint.Solid(Palette.Sun.WithAlpha(0.25f)));
        canvas.Stroke(ArtShapes.Circle(r.Center, radius), ArtPaint.Solid(Color.White), 8);
        canvas.Stroke(ArtShapes.Circle(r.Center, radius - 10), ArtPaint.Solid(Palette.Sun), 4);
    }
}
