/*
 * Supplies the hair layers that PortraitArt.Draw places around the face: Back before the face is
 * painted, then GirlFringe or BoyTop over it. The look's Style picks the shapes, and its numbers
 * mean different cuts for girls and boys. Shapes are drawn through PortraitArt.Outlined, so a
 * later shape covers the outline of an earlier one where they overlap, which makes the order
 * within a style matter.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Character.Media;

// The hair styles of the portraits: a girl's hair behind her head and her fringe over it, a boy's crop over his.
public static class PortraitHair
{
    /// <summary>
    /// The canvas's middle column, 80, which the styles are measured from.
    /// </summary>
    private const float X = PortraitArt.Size / 2f;

    public static void Back(ArtCanvas canvas, PortraitLook look)
    {
        // The crown circle comes last in styles 1, 3 and 4 so that it covers the inner edge of the
        // bunches, bun or tail. In style 3 the bun spans y 14 to 54 and the crown starts at 38,
        // leaving the upper 24 pixels showing.
        ArtShape[] shapes = look.Style switch
        {
            0 => [ArtShapes.RoundRect(X - 46, 44, 92, 86, 40)],
            1 => [ArtShapes.Circle(new Vector2(X - 44, 104), 17), ArtShapes.Circle(new Vector2(X + 44, 104), 17), ArtShapes.Circle(new Vector2(X, 78), 42)],
            2 => [ArtShapes.RoundRect(X - 48, 40, 96, 124, 44)],
            3 => [ArtShapes.Circle(new Vector2(X, 34), 20), ArtShapes.Circle(new Vector2(X, 80), 42)],
            _ => [ArtShapes.Ellipse(new Vector2(X + 46, 92), 15, 32), ArtShapes.Circle(new Vector2(X, 80), 42)],
        };
        foreach (var shape in shapes) PortraitArt.Outlined(canvas, shape, look.Hair);
        // Bands go on after the hair they tie. The face, painted later, reaches to about x 46 and
        // 114 at this height, so it hides roughly the inner half of each.
        if (look.Style == 1) Bands(canvas, look, new Vector2(X - 34, 96), new Vector2(X + 34, 96));
        if (look.Style == 4) Bands(canvas, look, new Vector2(X + 40, 64));
    }

    public static void GirlFringe(ArtCanvas canvas, PortraitLook look)
    {
        // The outer arc starts and ends 2 pixels outside the face's sides, at x 42 and 118. The
        // three curves that follow run back from right to left and form the locks over the
        // forehead.
        var fringe = ArtShapes.Path(p => p.MoveTo(new Vector2(X - 38, 92))
            .CubicTo(new Vector2(X - 44, 30), new Vector2(X + 44, 30), new Vector2(X + 38, 92))
            .QuadTo(new Vector2(X + 34, 68), new Vector2(X + 18, 64))
            .QuadTo(new Vector2(X + 6, 70), new Vector2(X - 4, 58))
            .QuadTo(new Vector2(X - 16, 68), new Vector2(X - 32, 68))
            .QuadTo(new Vector2(X - 37, 78), new Vector2(X - 38, 92)).Close());
        PortraitArt.Outlined(canvas, fringe, look.Hair);
        Shine(canvas, new Vector2(X - 14, 46));
        if (look.Bow is { } bow) Bow(canvas, new Vector2(X + 28, 46), bow);
    }

    public static void BoyTop(ArtCanvas canvas, PortraitLook look)
    {
        // Spikes replace the crop altogether, so this style returns before the shine and the cap.
        if (look.Style == 1)
        {
            PortraitArt.Outlined(canvas, Spikes(), look.Hair);
            return;
        }
        // Style 2 moves the notch in the hairline from x 100 to 86 and lowers the next curve,
        // giving a deeper sweep to one side.
        var crop = ArtShapes.Path(p => p.MoveTo(new Vector2(X - 38, 86))
            .CubicTo(new Vector2(X - 44, 32), new Vector2(X + 44, 32), new Vector2(X + 38, 86))
            .QuadTo(new Vector2(X + 34, 64), new Vector2(X + (look.Style == 2 ? 6 : 20), 62))
            .QuadTo(new Vector2(X - 20, look.Style == 2 ? 70 : 60), new Vector2(X - 34, 66))
            .QuadTo(new Vector2(X - 37, 74), new Vector2(X - 38, 86)).Close());
        PortraitArt.Outlined(canvas, crop, look.Hair);
        // The cap goes over the finished crop, so hair still shows below the brim.
        if (look.Style == 3) Cap(canvas, look);
        else Shine(canvas, new Vector2(X + 12, 46));
    }

    private static ArtShape Spikes()
    {
        var points = new List<Vector2> { new(X - 38, 88) };
        // Walks a half circle from left to right, adding seven inner points and, between them, six
        // tips on a wider ellipse. At i = 3 the angle is 90 degrees, giving the inner point (80,
        // 40), and its tip at 75 degrees lands near (94, 30).
        for (var i = 0; i <= 6; i++)
        {
            var angle = MathF.PI * (1 - i / 6f);
            points.Add(new Vector2(X + MathF.Cos(angle) * 40, 78 - MathF.Sin(angle) * 38));
            if (i < 6) points.Add(new Vector2(X + MathF.Cos(angle - MathF.PI / 12) * 54, 78 - MathF.Sin(angle - MathF.PI / 12) * 50));
        }
        // Closes the outline back along the hairline, from the right temple to the left.
        points.AddRange([new(X + 38, 88), new(X + 30, 64), new(X, 60), new(X - 30, 64)]);
        return ArtShapes.Polygon([.. points]);
    }

    private static void Cap(ArtCanvas canvas, PortraitLook look)
    {
        var dome = ArtShapes.Path(p => p.MoveTo(new Vector2(X - 40, 62)).CubicTo(new Vector2(X - 40, 24), new Vector2(X + 40, 24), new Vector2(X + 40, 62)).Close());
        PortraitArt.Outlined(canvas, dome, look.Outfit);
        // The brim runs from x 36 to 128 while the dome ends at 40 and 120, so it sticks out
        // further on the right, like a peak.
        PortraitArt.Outlined(canvas, ArtShapes.RoundRect(X - 44, 56, 92, 12, 6), Shades.Darken(look.Outfit, 0.15f));
        canvas.Fill(ArtShapes.Circle(new Vector2(X, 30), 4), ArtPaint.Solid(Color.White));
    }

    private static void Bands(ArtCanvas canvas, PortraitLook look, params Vector2[] at)
    {
        // A look without a bow still needs a band colour, so pink stands in.
        foreach (var centre in at) PortraitArt.Outlined(canvas, ArtShapes.Circle(centre, 6), look.Bow ?? Palette.Pink);
    }

    private static void Bow(ArtCanvas canvas, Vector2 centre, Color colour)
    {
        PortraitArt.Outlined(canvas, ArtShapes.Polygon(centre, centre + new Vector2(-16, -10), centre + new Vector2(-16, 10)), colour);
        PortraitArt.Outlined(canvas, ArtShapes.Polygon(centre, centre + new Vector2(16, -10), centre + new Vector2(16, 10)), colour);
        // The knot is drawn last to cover the point where the two triangles meet.
        PortraitArt.Outlined(canvas, ArtShapes.Circle(centre, 5), Shades.Lighten(colour, 0.2f));
    }

    private static void Shine(ArtCanvas canvas, Vector2 at) =>
        canvas.Fill(ArtShapes.Ellipse(at, 9, 4), ArtPaint.Solid(Color.White.WithAlpha(0.45f)));
}
