/*
 * Paints garment shapes in doll units onto a canvas the caller has set up. Cloth takes its colours
 * and pattern from a GarmentLook and hands the marks to Pattern, which tiles them over the shape's
 * bounds and relies on Cloth's clip to trim them; Plain skips the look for a single colour. Heart
 * and Around only build geometry and draw nothing.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Character.Art;

// Fabric: a gradient fill, the look's pattern clipped to the shape, then the plum outline.
public static class GarmentInk
{
    private const float PatternStep = 0.16f;

    public static void Cloth(ArtCanvas canvas, ArtShape shape, GarmentLook look, float outline = DollInk.Outline)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(shape);
        DollInk.Fill(canvas, shape, look.Main);
        if (look.Pattern != GarmentPattern.Plain)
        {
            // The clip is undone before the outline is drawn; left on, it would cut off the part
            // of the line outside the shape.
            canvas.Save();
            canvas.ClipTo(shape);
            Pattern(canvas, shape.Bounds, look);
            canvas.Restore();
        }
        // An outline of zero or less leaves the edge undrawn.
        if (outline > 0) DollInk.Line(canvas, shape, outline);
    }

    public static void Plain(ArtCanvas canvas, ArtShape shape, Color colour, float outline = DollInk.Outline) =>
        DollInk.Shape(canvas, shape, colour, outline);

    private static void Pattern(ArtCanvas canvas, Rect area, GarmentLook look)
    {
        var ink = look.Trim.WithAlpha(0.85f);
        var row = 0;
        // Rows run up to one step past the top, so marks centred just outside still reach into the
        // shape.
        for (var y = area.Y; y <= area.YMax + PatternStep; y += PatternStep, row++)
        {
            if (look.Pattern == GarmentPattern.Stripes)
            {
                // Even rows alone get a band, half a step high: 0.08 of cloth ink, then 0.24 of
                // bare fabric.
                if (row % 2 == 0) DollInk.Flat(canvas, ArtShapes.Rect(area.X, y, area.Width, PatternStep / 2), ink);
                continue;
            }
            // Odd rows start half a step (0.08) to the right, which staggers the marks like
            // bricks.
            for (var x = area.X + (row % 2) * PatternStep / 2; x <= area.XMax + PatternStep; x += PatternStep)
            {
                var at = new Vector2(x, y);
                // Cloth keeps Plain out and stripes have already continued, so the last arm stands
                // for Hearts.
                var mark = look.Pattern switch
                {
                    GarmentPattern.Dots => ArtShapes.Circle(at, 0.025f),
                    GarmentPattern.Stars => ArtShapes.Star(at, 5, 0.016f, 0.035f),
                    _ => Heart(at, 0.05f),
                };
                DollInk.Flat(canvas, mark, ink);
            }
        }
    }

    // The kit's heart points down on screen; in doll units y is up, so it is drawn turned over.
    public static ArtShape Heart(Vector2 at, float size) => ArtShapes.Path(p => p
        .MoveTo(at + new Vector2(0, -size * 0.45f))
        .CubicTo(at + new Vector2(-size * 0.15f, -size * 0.25f), at + new Vector2(-size * 0.55f, -size * 0.05f), at + new Vector2(-size * 0.5f, size * 0.2f))
        .CubicTo(at + new Vector2(-size * 0.45f, size * 0.5f), at + new Vector2(-size * 0.08f, size * 0.5f), at + new Vector2(0, size * 0.25f))
        .CubicTo(at + new Vector2(size * 0.08f, size * 0.5f), at + new Vector2(size * 0.45f, size * 0.5f), at + new Vector2(size * 0.5f, size * 0.2f))
        .CubicTo(at + new Vector2(size * 0.55f, -size * 0.05f), at + new Vector2(size * 0.15f, -size * 0.25f), at + new Vector2(0, -size * 0.45f))
        .Close());

    /// <summary>A rectangle in doll units around the points, grown by <paramref name="pad"/> on every side.</summary>
    public static Rect Around(float pad, params Vector2[] points)
    {
        // At least one point is needed, as Aggregate throws on an empty array. Points (0, 1) and
        // (2, 0) with pad 0.5 give (-0.5, -0.5) to (2.5, 1.5).
        ArgumentNullException.ThrowIfNull(points);
        var (min, max) = (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return Rect.FromMinMax(min - new Vector2(pad), max + new Vector2(pad));
    }
}
