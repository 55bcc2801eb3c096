using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Game.Art;

namespace Game.Character.Art;

// Turns doll-unit drawings into layer sprites pivoted at their bone, and into item icons drawn by the same code.
public static class DollSprites
{
    public const int IconSize = 160;
    private const float IconMargin = 22;

    /// <summary>A sprite of the area at 100 px per unit whose pivot is the bone's rest position.</summary>
    public static Sprite Layer(string name, Rect area, Vector2 bone, Action<ArtCanvas> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var (width, height) = (Math.Max(1, (int)MathF.Ceiling(area.Width * DollInk.PixelsPerUnit)), Math.Max(1, (int)MathF.Ceiling(area.Height * DollInk.PixelsPerUnit)));
        var drawn = new Rect(area.X, area.Y, width / DollInk.PixelsPerUnit, height / DollInk.PixelsPerUnit);
        using var canvas = new ArtCanvas(width, height);
        canvas.Translate(-drawn.X * DollInk.PixelsPerUnit, drawn.YMax * DollInk.PixelsPerUnit);
        canvas.Scale(DollInk.PixelsPerUnit, -DollInk.PixelsPerUnit);
        paint(canvas);
        return canvas.ToSprite(name, (bone - drawn.Min) / drawn.Size, DollInk.PixelsPerUnit);
    }

    /// <summary>The item on a white rounded cell: every layer of every piece, back to front, fitted into the cell.</summary>
    public static Sprite Icon(string name, IReadOnlyList<PartPiece> pieces, Color skin)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var layers = pieces.OrderBy(p => p.Order).SelectMany(p => p.Layers.OrderBy(l => l.Sort)).ToArray();
        using var canvas = new ArtCanvas(IconSize, IconSize);
        ItemCell.Draw(canvas, new Rect(0, 0, IconSize, IconSize));
        if (layers.Length > 0)
        {
            var area = layers.Skip(1).Aggregate(layers[0].Area, (all, l) => Rect.FromMinMax(Vector2.Min(all.Min, l.Area.Min), Vector2.Max(all.Max, l.Area.Max)));
            canvas.Save();
            DollInk.Enter(canvas, area, new Rect(IconMargin, IconMargin, IconSize - IconMargin * 2, IconSize - IconMargin * 2));
            foreach (var layer in layers) layer.Paint(canvas, skin);
            canvas.Restore();
        }
        return canvas.ToSprite(name);
    }
}
