/*
 * Paints a single page into a canvas and hands it back as a texture. Draw asks the layout for each
 * picture's cell and fitted rectangle, Picture paints the checkerboard, the image and its frame
 * there, and Label writes the two lines beneath. Fitted shortens the path by measuring it with
 * TextWidth. One picture's failure is passed to the fail callback and marked in its label, so the
 * other cells are still drawn.
 */
using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Text;
using Game.Art;

namespace ArtSheet;

/// <summary>Draws one page of the sheet: each picture on a checkerboard in its cell, its path and pixel size under it.</summary>
internal static class SheetPainter
{
    private const int Square = 10;
    private const float PathTextSize = 16, SizeTextSize = 14, SmallestPathTextSize = 11;
    private const float LabelGap = 4;

    private static readonly Color Page = new(0.97f, 0.96f, 0.99f);
    private static readonly Color Light = new(1, 1, 1);
    private static readonly Color Dark = new(0.86f, 0.86f, 0.88f);
    private static readonly Color Frame = Palette.Lavender;
    private static readonly Color Ink = Palette.Outline;
    private static readonly Color Quiet = new(0.45f, 0.40f, 0.58f);
    private static readonly Color Warning = Palette.Coral;

    public static Texture32 Draw(SheetLayout layout, IReadOnlyList<SheetPicture> pictures, int page, Action<string> fail)
    {
        using var canvas = new ArtCanvas(layout.PageWidth, layout.PageHeight);
        canvas.Clear(Page);
        // The index runs over the whole list: with 12 cells a page, page 1 takes pictures 12 to
        // 23, or stops sooner at the end of the list.
        for (var i = page * layout.PerPage; i < Math.Min(pictures.Count, (page + 1) * layout.PerPage); i++)
        {
            var cell = layout.Cell(i);
            var picture = pictures[i];
            var texture = picture.Pixels;
            var dest = SheetLayout.Fit(texture.Width, texture.Height, cell.PictureBox);
            var size = $"{texture.Width}x{texture.Height}";
            try
            {
                Picture(canvas, texture, dest);
            }
            catch (Exception e)
            {
                // Part of the picture may already be on the canvas here, so the label carries the
                // failure in the warning colour.
                fail($"{picture.Path} could not be drawn: {e.Message}");
                Label(canvas, cell.LabelBox, picture.Path, $"{size}: could not be drawn", Warning);
                continue;
            }
            Label(canvas, cell.LabelBox, picture.Path, size, Quiet);
        }
        return canvas.ToTexture($"sheet-{page + 1}");
    }

    private static void Picture(ArtCanvas canvas, Texture32 texture, Rect dest)
    {
        Checkerboard(canvas, dest);
        canvas.Image(texture, dest);
        // The one-pixel line is centred on its path, so setting the path half a pixel outwards
        // puts the frame just outside the picture and covers none of its pixels.
        canvas.Stroke(ArtShapes.Rect(dest.X - 0.5f, dest.Y - 0.5f, dest.Width + 1, dest.Height + 1), ArtPaint.Solid(Frame), 1, round: false);
    }

    private static void Checkerboard(ArtCanvas canvas, Rect area)
    {
        canvas.Save();
        canvas.ClipTo(ArtShapes.Rect(area.X, area.Y, area.Width, area.Height));
        canvas.Fill(ArtShapes.Rect(area.X, area.Y, area.Width, area.Height), ArtPaint.Solid(Light));
        var squares = ArtShapes.Path(path =>
        {
            // Odd rows start one square further right, and columns advance by two, which makes the
            // pattern alternate. An area 25 high gets three rows, the last overhanging by 5 until
            // the clip cuts it.
            for (var row = 0; row * Square < area.Height; row++)
                for (var column = row % 2; column * Square < area.Width; column += 2)
                {
                    var corner = new Vector2(area.X + column * Square, area.Y + row * Square);
                    path.MoveTo(corner).LineTo(corner + new Vector2(Square, 0)).LineTo(corner + new Vector2(Square)).LineTo(corner + new Vector2(0, Square)).Close();
                }
        });
        canvas.Fill(squares, ArtPaint.Solid(Dark));
        canvas.Restore();
    }

    private static void Label(ArtCanvas canvas, Rect box, string path, string size, Color sizeColor)
    {
        var (text, textSize) = Fitted(path, box.Width);
        var centre = box.X + box.Width / 2;
        canvas.Text(text, new Vector2(centre, box.Y + LabelGap), textSize, ArtPaint.Solid(Ink), FontStyle.Bold, TextAnchor.UpperCenter);
        // The offset uses the full path size even when the path was set smaller, so size lines
        // stay level across a row: 4 + 16 + 4 + 2 = 26 pixels down.
        canvas.Text(size, new Vector2(centre, box.Y + LabelGap + PathTextSize + LabelGap + 2), SizeTextSize, ArtPaint.Solid(sizeColor), FontStyle.Normal, TextAnchor.UpperCenter);
    }

    // A long path is set smaller until it fits; past the smallest size its middle gives way, keeping the folder and the name.
    private static (string Text, float Size) Fitted(string path, float width)
    {
        for (var size = PathTextSize; size >= SmallestPathTextSize; size--)
            if (TextWidth(path, size) <= width) return (path, size);
        // Counts the characters kept, dropping one more each round; with 7 kept, the first 3 and
        // the last 4 stay around the ellipsis.
        for (var kept = path.Length - 1; kept > 1; kept--)
        {
            var elided = $"{path[..(kept / 2)]}…{path[^(kept - kept / 2)..]}";
            if (TextWidth(elided, SmallestPathTextSize) <= width) return (elided, SmallestPathTextSize);
        }
        // Reached when not even two characters fit beside the ellipsis.
        return ("…", SmallestPathTextSize);
    }

    /// <summary>
    /// Measures in bold because Label draws the path in bold; the two must agree or a fitted path
    /// could overrun its box.
    /// </summary>
    private static float TextWidth(string text, float size) =>
        TextEngine.Measure(text, new TextStyle(Font.Default, size, FontStyle.Bold, Ink, TextAnchor.UpperLeft, Wrap: false, RichText: false)).X;
}
