using System.Numerics;
using Engine.Graphics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>How an image covers its rectangle: stretched, nine-sliced by the sprite's borders, or cut by a fill amount.</summary>
public enum ImageKind { Simple, Sliced, Filled }

/// <summary>How a filled image cuts its quad: along an axis, or sweeping around a corner, an edge's middle or the centre.</summary>
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>A sprite (or plain white) drawn in a rectangle.</summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1;

    public Sprite? Sprite { get; set; }
    public ImageKind Kind { get; set; }
    public FillMethod Fill { get; set; }

    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial90: corners 0 bottom-left, 1 top-left, 2 top-right, 3 bottom-right.
    /// Radial180 and Radial360: 0 bottom, 1 left, 2 top, 3 right for the half's edge and the start direction.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>0 shows nothing, 1 the whole image; clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Simple images keep the sprite's shape inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Canvas units of the sprite: pixels × 100 ÷ pixels per unit.</summary>
    internal override Vector2? PreferredSize => Sprite is { } s ? s.PixelRect.Size * 100 / s.PixelsPerUnit : null;

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (PreferredSize is not { } size || Rect is not { } rect) return;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = size;
    }

    internal override void Populate(UiMesh mesh, Rect rect, float pixelScale)
    {
        var sprite = Sprite;
        var texture = sprite is null ? TextureRef.None : (TextureRef)sprite.Texture;
        var uv = sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        switch (Kind)
        {
            case ImageKind.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                Sliced(mesh, rect, sprite, texture);
                break;
            case ImageKind.Filled:
                ImageFill.Emit(mesh, rect, uv, texture, Color, Fill, FillOrigin, FillClockwise, fillAmount);
                break;
            default:
                mesh.Rect(PreserveAspect && sprite is not null ? Fitted(rect, sprite.PixelRect.Size) : rect, uv, texture, Color);
                break;
        }
    }

    private static Rect Fitted(Rect rect, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var k = Math.Min(rect.Width / size.X, rect.Height / size.Y);
        return Maths.Rect.FromCenter(rect.Center, size * k);
    }

    // Corners keep their size, edges stretch along one axis, the middle along both; borders shrink together when the rectangle is too small.
    private void Sliced(UiMesh mesh, Rect rect, Sprite sprite, TextureRef texture)
    {
        var b = sprite.Border;
        var units = 100 / sprite.PixelsPerUnit;
        float left = b.X * units, bottom = b.Y * units, right = b.Z * units, top = b.W * units;
        var kx = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1;
        var ky = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1;
        float[] xs = [rect.X, rect.X + left * kx, rect.XMax - right * kx, rect.XMax];
        float[] ys = [rect.Y, rect.Y + bottom * ky, rect.YMax - top * ky, rect.YMax];
        var p = sprite.PixelRect;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        float[] us = [p.X / tw, (p.X + b.X) / tw, (p.XMax - b.Z) / tw, p.XMax / tw];
        float[] vs = [p.Y / th, (p.Y + b.Y) / th, (p.YMax - b.W) / th, p.YMax / th];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                mesh.Rect(new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]),
                    new Rect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]), texture, Color);
    }
}
