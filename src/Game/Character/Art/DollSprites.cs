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
    private const float ProbeScale = 40;

    // The doll's left lies on the viewer's right, x above zero.
    private static readonly ArtShape LeftSide = ArtShapes.Rect(0, -10, 10, 20);

    // The smallest stretch of doll units an icon shows, so a ring or a nail is not blown up past its cell.
    private const float MinIconSpan = 0.22f;

    /// <summary>A sprite of the area whose pivot is the bone's rest position: 100 px per unit, times <paramref name="detail"/> for
    /// pieces that scenes show close up (the face), so a close-up never enlarges a small drawing.</summary>
    public static Sprite Layer(string name, Rect area, Vector2 bone, Action<ArtCanvas> paint, float detail = 1)
    {
        ArgumentNullException.ThrowIfNull(paint);
        var scale = DollInk.PixelsPerUnit * detail;
        var (width, height) = (Math.Max(1, (int)MathF.Ceiling(area.Width * scale)), Math.Max(1, (int)MathF.Ceiling(area.Height * scale)));
        var drawn = new Rect(area.X, area.Y, width / scale, height / scale);
        using var canvas = new ArtCanvas(width, height);
        canvas.Translate(-drawn.X * scale, drawn.YMax * scale);
        canvas.Scale(scale, -scale);
        paint(canvas);
        return canvas.ToSprite(name, (bone - drawn.Min) / drawn.Size, scale);
    }

    /// <summary>A piece of a layer sprite's own texture, moved and scaled as the crop says, still pivoted at the bone.</summary>
    public static Sprite Cropped(string name, Sprite layer, Vector2 bone, LayerCrop crop)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(crop);
        var scale = layer.PixelsPerUnit;
        var drawnMin = bone - layer.Pivot * layer.Size;
        var (w, h) = (layer.Texture.Width, layer.Texture.Height);
        var x0 = Math.Clamp((int)MathF.Floor((crop.From.X - drawnMin.X) * scale), 0, w - 1);
        var y0 = Math.Clamp((int)MathF.Floor((crop.From.Y - drawnMin.Y) * scale), 0, h - 1);
        var x1 = Math.Clamp((int)MathF.Ceiling((crop.From.XMax - drawnMin.X) * scale), x0 + 1, w);
        var y1 = Math.Clamp((int)MathF.Ceiling((crop.From.YMax - drawnMin.Y) * scale), y0 + 1, h);
        var pixels = new Rect(x0, y0, x1 - x0, y1 - y0);
        var taken = new Rect(drawnMin.X + x0 / scale, drawnMin.Y + y0 / scale, pixels.Width / scale, pixels.Height / scale);
        var size = taken.Size * crop.Scale;
        var min = crop.To + (taken.Center - crop.From.Center) * crop.Scale - size / 2;
        var sprite = Sprite.Create(layer.Texture, pixels, (bone - min) / size, scale / crop.Scale);
        sprite.Name = name;
        return sprite;
    }

    /// <summary>The item on a white rounded cell: every layer of every piece, back to front, fitted into the cell.
    /// <paramref name="oneSide"/> shows only the doll's left one of a pair worn far apart (earrings, gloves).</summary>
    public static Sprite Icon(string name, IReadOnlyList<PartPiece> pieces, Color skin, bool oneSide = false)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var layers = pieces.OrderBy(p => p.Order).SelectMany(p => p.Layers.OrderBy(l => l.Sort)).ToArray();
        using var canvas = new ArtCanvas(IconSize, IconSize);
        ItemCell.Draw(canvas, new Rect(0, 0, IconSize, IconSize));
        if (layers.Length > 0)
        {
            var area = Drawn(layers, skin, oneSide);
            canvas.Save();
            DollInk.Enter(canvas, area, new Rect(IconMargin, IconMargin, IconSize - IconMargin * 2, IconSize - IconMargin * 2));
            if (oneSide) canvas.ClipTo(LeftSide);
            foreach (var layer in layers) layer.Paint(canvas, skin);
            canvas.Restore();
        }
        return canvas.ToSprite(name);
    }

    // Layer areas leave room around small things (a stud on an ear), so the icon is fitted to what is actually painted.
    private static Rect Drawn(PartLayer[] layers, Color skin, bool oneSide)
    {
        var all = layers.Skip(1).Aggregate(layers[0].Area, (u, l) => Rect.FromMinMax(Vector2.Min(u.Min, l.Area.Min), Vector2.Max(u.Max, l.Area.Max)));
        var (width, height) = ((int)MathF.Ceiling(all.Width * ProbeScale), (int)MathF.Ceiling(all.Height * ProbeScale));
        using var probe = new ArtCanvas(width, height);
        probe.Translate(-all.X * ProbeScale, all.YMax * ProbeScale);
        probe.Scale(ProbeScale, -ProbeScale);
        if (oneSide) probe.ClipTo(LeftSide);
        foreach (var layer in layers) layer.Paint(probe, skin);
        var picture = probe.ToTexture(name: "probe");
        var (minX, minY, maxX, maxY) = (width, height, -1, -1);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                if (picture.Pixels[y * width + x].A < 8) continue;
                (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
            }
        Engine.Core.EngineObject.DestroyNow(picture);
        if (maxX < 0) return all;
        var min = all.Min + new Vector2(minX, minY) / ProbeScale;
        var max = all.Min + new Vector2(maxX + 1, maxY + 1) / ProbeScale;
        var side = MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y), MinIconSpan);
        return Rect.FromCenter((min + max) / 2, new Vector2(side));
    }
}
