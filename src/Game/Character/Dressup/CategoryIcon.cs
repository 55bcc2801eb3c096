/*
 * Looks up a category name in a table of polygon and ring shapes and paints each one on the given
 * canvas. Coordinates are fixed pixels from the top left with y running down, so an icon does not
 * scale with its canvas. DressupArt calls Draw twice per category, with a different fill for the
 * plain and the selected tab.
 */
using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;

namespace Game.Character.Dressup;

// The garment drawn on each category tab, in a 60-pixel square: filled, then outlined in plum.
public static class CategoryIcon
{
    public static void Draw(ArtCanvas canvas, string category, Color outline, Color fill)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // Each shape is filled and outlined before the next, so the outline lies over its own fill
        // and a later shape covers an earlier one where they meet.
        foreach (var shape in Shapes(category))
        {
            canvas.Fill(shape, ArtPaint.Solid(fill));
            canvas.Stroke(shape, ArtPaint.Solid(outline), ArtSizes.IconOutline);
        }
    }

    /// <summary>
    /// Matches exact names, with one shoe drawing for girl and boy. Any other name, or null, gets
    /// the star, so a new category still has an icon before its own shape is added.
    /// </summary>
    private static ArtShape[] Shapes(string category) => category switch
    {
        "Dressup_Top" => [Poly((18, 10), (24, 14), (36, 14), (42, 10), (54, 20), (47, 28), (42, 25), (42, 46), (18, 46), (18, 25), (13, 28), (6, 20))],
        "Dressup_Bottom" => [Poly((20, 12), (40, 12), (52, 48), (8, 48))],
        "Dressup_Dress" => [Poly((23, 6), (27, 16), (33, 16), (37, 6), (40, 8), (37, 24), (52, 54), (8, 54), (23, 24), (20, 8))],
        "Dressup_Socks" => [Poly((22, 6), (36, 6), (36, 36), (48, 42), (48, 52), (30, 52), (22, 44))],
        "Dressup_Shoes" or "DressupBoy_Shoes" => [Poly((8, 24), (22, 24), (30, 32), (52, 36), (54, 46), (8, 46)), ArtShapes.Rect(10, 48, 42, 4)],
        "Dressup_Earrings" => [ArtShapes.Ring(new Vector2(30, 14), 5, 10), ArtShapes.Heart(new Vector2(30, 40), 24, 22)],
        "DressupBoy_Top" => [Poly((18, 8), (24, 12), (36, 12), (42, 8), (56, 20), (48, 28), (42, 24), (42, 52), (18, 52), (18, 24), (12, 28), (4, 20))],
        "DressupBoy_Bottom" => [Poly((16, 6), (44, 6), (46, 54), (34, 54), (30, 24), (26, 54), (14, 54))],
        _ => [ArtShapes.Star(new Vector2(30), 5, 10, 24)],
    };

    private static ArtShape Poly(params (float X, float Y)[] points) => ArtShapes.Polygon([.. points.Select(p => new Vector2(p.X, p.Y))]);
}
