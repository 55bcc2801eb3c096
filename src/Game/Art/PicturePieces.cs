using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;

namespace Game.Art;

// A large picture that is mostly clear (beams, hills, a round rink) shown as the pieces of it that have any colour:
// every clear texel under a quad is still rasterised each frame the stage is redrawn, and one box round the whole
// picture holds them all.
public static class PicturePieces
{
    // Rows per band: finer bands hug slanted edges closer but give more quads.
    public const int BandRows = 40;
    // Clear texels kept round each piece, so filtering at its edge reads what the whole picture would.
    public const int Margin = 2;
    // Clear gaps narrower than this are kept inside one piece rather than splitting it.
    public const int JoinGap = 24;

    // The texel rectangles (origin bottom-left) that together hold every texel with any alpha.
    public static List<RectInt> Find(Texture32 texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var pixels = texture.Pixels;
        var (width, height) = (texture.Width, texture.Height);
        var pieces = new List<RectInt>();
        for (var bottom = 0; bottom < height; bottom += BandRows)
        {
            var top = Math.Min(height, bottom + BandRows);
            // A texel next to the band, above or below, reaches into it when the picture is filtered off whole pixels.
            var seen = new bool[width];
            for (var y = Math.Max(0, bottom - 1); y < Math.Min(height, top + 1); y++)
                for (var x = 0; x < width; x++)
                    seen[x] |= pixels[y * width + x].A > 0;
            Runs(seen, bottom, top, pieces);
        }
        return pieces;
    }

    // The picture's pieces as images under the given object, each where its texels lie in the whole picture, which
    // fills the object's rectangle at the texture's size.
    public static void Show(SceneObject target, Sprite picture, IReadOnlyList<RectInt> pieces)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(pieces);
        var whole = new Vector2(picture.Texture.Width, picture.Texture.Height);
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var size = new Vector2(piece.Width, piece.Height);
            var child = UiParts.Child(target, "Piece" + i, size);
            ((UiRect)child.Transform).AnchoredPosition = new Vector2(piece.X, piece.Y) + size / 2 - whole / 2;
            var image = child.Add<UiImage>();
            image.Sprite = Sprite.Create(picture.Texture, new Rect(piece.X, piece.Y, piece.Width, piece.Height), new Vector2(0.5f), picture.PixelsPerUnit);
            image.RaycastTarget = false;
        }
    }

    private static void Runs(bool[] seen, int bottom, int top, List<RectInt> pieces)
    {
        var width = seen.Length;
        var x = 0;
        while (x < width)
        {
            if (!seen[x]) { x++; continue; }
            var end = x + 1;
            for (var gap = 0; end < width && gap < JoinGap; end++)
                gap = seen[end] ? 0 : gap + 1;
            while (!seen[end - 1]) end--;
            var from = Math.Max(0, x - Margin);
            var to = Math.Min(width, end + Margin);
            pieces.Add(new RectInt(from, bottom, to - from, top - bottom));
            x = end;
        }
    }
}
