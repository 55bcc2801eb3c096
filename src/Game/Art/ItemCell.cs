using Engine.Art;
using Engine.Maths;

namespace Game.Art;

// The white card a catalogue item's icon sits on; it lies flat, so it casts no shadow.
public static class ItemCell
{
    public static void Draw(ArtCanvas canvas, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var body = ArtStyle.InsideOutline(rect, ArtSizes.ObjectOutline);
        var shape = ArtShapes.RoundRect(body.X, body.Y, body.Width, body.Height, ArtSizes.ItemCellRadius);
        canvas.Fill(shape, ArtPaint.Solid(Color.White));
        ArtStyle.Outline(canvas, shape, ArtSizes.ObjectOutline);
    }
}
