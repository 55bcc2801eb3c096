using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Text;
using SkiaSharp;

namespace Engine.Art;

/// <summary>An anti-aliased drawing surface in pixels with y down, like any drawing program, turned into textures and sprites at the end.</summary>
public sealed class ArtCanvas : IDisposable
{
    private readonly SKSurface surface;
    private readonly SKCanvas canvas;

    public ArtCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"SkiaSharp refused a {width}x{height} canvas.");
        canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Replaces every pixel inside the clip with the colour, alpha included.</summary>
    public void Clear(Color color) => canvas.DrawColor(ArtPaint.ToSk(color), SKBlendMode.Src);

    public void Fill(ArtShape shape, ArtPaint paint)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(paint);
        using var p = paint.ToSkPaint();
        p.Style = SKPaintStyle.Fill;
        canvas.DrawPath(shape.Path, p);
        KeepUntilDrawn(shape);
    }

    /// <summary>Draws the outline centred on the shape's edge; <paramref name="round"/> gives round joins and caps, else mitred joins and flat caps.</summary>
    public void Stroke(ArtShape shape, ArtPaint paint, float width, bool round = true)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(paint);
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        using var p = paint.ToSkPaint();
        p.Style = SKPaintStyle.Stroke;
        p.StrokeWidth = width;
        p.StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter;
        p.StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt;
        canvas.DrawPath(shape.Path, p);
        KeepUntilDrawn(shape);
    }

    // A shape made only to be drawn is garbage once its path is handed to Skia, and a collection on another thread
    // could then finalize (free) the path while Skia still reads it; this keeps it alive until the call has returned.
    private static void KeepUntilDrawn(ArtShape shape) => GC.KeepAlive(shape);

    /// <summary>Writes text in the default font with its anchor point at <paramref name="at"/>; "\n" starts a new line.</summary>
    public void Text(string text, Vector2 at, float size, ArtPaint paint, FontStyle style = FontStyle.Normal, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(paint);
        if (!(size > 0)) throw new ArgumentOutOfRangeException(nameof(size), size, "The text size must be positive.");
        var face = Font.Default.Face(style);
        using var font = face.CreateFont(size);
        using var p = paint.ToSkPaint();
        var lines = text.Split('\n');
        var lineHeight = face.LineHeightEm * size;
        var inkHeight = (face.AscentEm + face.DescentEm) * size + lineHeight * (lines.Length - 1);
        var (column, row) = ((int)anchor % 3, (int)anchor / 3);
        var top = at.Y - row switch { 0 => 0, 1 => inkHeight / 2, _ => inkHeight };
        for (var i = 0; i < lines.Length; i++)
        {
            var width = font.MeasureText(lines[i], p);
            var x = at.X - column switch { 0 => 0, 1 => width / 2, _ => width };
            canvas.DrawText(lines[i], x, top + face.AscentEm * size + i * lineHeight, font, p);
        }
    }

    /// <summary>Draws a texture (row 0 at its bottom) upright into <paramref name="dest"/>, whose (X, Y) is the top-left corner.</summary>
    public void Image(Texture32 texture, Rect dest, float alpha = 1)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(texture.Pixels.AsSpan()), info.RowBytes);
        using var p = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)Math.Round(Math.Clamp(alpha, 0, 1) * 255)) };
        var sampling = new SKSamplingOptions(texture.Filter == FilterMode.Point ? SKFilterMode.Nearest : SKFilterMode.Linear);
        canvas.Save();
        // The pixel rows run bottom-up, so the image is drawn mirrored vertically to stand upright.
        canvas.Translate(dest.X, dest.Y + dest.Height);
        canvas.Scale(1, -1);
        canvas.DrawImage(image, new SKRect(0, 0, dest.Width, dest.Height), sampling, p);
        canvas.Restore();
    }

    public void Save() => canvas.Save();

    /// <summary>Returns to the transform and clip of the matching <see cref="Save"/>; without one it does nothing.</summary>
    public void Restore()
    {
        if (canvas.SaveCount > 1) canvas.Restore();
    }

    public void Translate(float x, float y) => canvas.Translate(x, y);

    /// <summary>Turns later drawing clockwise on screen by <paramref name="degrees"/> about the current origin.</summary>
    public void Rotate(float degrees) => canvas.RotateDegrees(degrees);

    public void Scale(float sx, float sy) => canvas.Scale(sx, sy);

    /// <summary>Limits later drawing to the inside of the shape, with a soft edge.</summary>
    public void ClipTo(ArtShape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        canvas.ClipPath(shape.Path, SKClipOperation.Intersect, antialias: true);
        KeepUntilDrawn(shape);
    }

    /// <summary>Softens everything drawn so far (inside the clip) over about <paramref name="radius"/> pixels.</summary>
    public void Blur(float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        if (radius == 0) return;
        using var snapshot = surface.Snapshot();
        var sigma = ArtPaint.BlurSigma(radius);
        using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Decal);
        using var p = new SKPaint { ImageFilter = blur };
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawColor(SKColors.Transparent, SKBlendMode.Src);
        canvas.DrawImage(snapshot, 0, 0, p);
        canvas.Restore();
    }

    /// <summary>The pixels as a texture, rows turned so row 0 is the bottom; <see cref="TextureFormat.Alpha8"/> keeps only coverage, for masks.</summary>
    public Texture32 ToTexture(string name, TextureFormat format = TextureFormat.Rgba32)
    {
        ArgumentNullException.ThrowIfNull(name);
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Read straight into the texture and turn the rows in place: a canvas-sized copy per sprite would be garbage at once.
        // Drawn once: a window's GPU copy is enough until something reads or paints the pixels again.
        var texture = new Texture32(Width, Height, format) { Name = name, Releasable = true };
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
            {
                EngineObject.DestroyNow(texture);
                throw new InvalidOperationException("SkiaSharp could not read the canvas.");
            }
        }
        finally
        {
            handle.Free();
        }
        TurnRows(texture.Pixels, Width, Height);
        texture.Apply();
        return texture;
    }

    private static void TurnRows(Color32[] pixels, int width, int height)
    {
        var row = new Color32[width];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            var upper = pixels.AsSpan(top * width, width);
            var lower = pixels.AsSpan(bottom * width, width);
            upper.CopyTo(row);
            lower.CopyTo(upper);
            row.CopyTo(lower);
        }
    }

    /// <summary>A sprite over the whole canvas; the pivot defaults to the centre.</summary>
    public Sprite ToSprite(string name, Vector2? pivot = null, float pixelsPerUnit = 100, Vector4 border = default)
    {
        var sprite = Sprite.Create(ToTexture(name), new Rect(0, 0, Width, Height), pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, border);
        sprite.Name = name;
        return sprite;
    }

    public void Dispose() => surface.Dispose();
}
