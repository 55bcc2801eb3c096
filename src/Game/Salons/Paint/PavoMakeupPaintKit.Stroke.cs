/*
 * Turns pointer samples into stamped pixels. Paint picks the paint or erase action and an upload
 * hook, PaintProcess places taps from mLastPaintPos to the new sample, and PaintTap walks the
 * tap's square and calls the action with four flat indices. The action changes the current layer
 * and has UpdateTargetPixel recompose that pixel. Touch gathers the changed blocks in _dirty until
 * PaintPost uploads them. Call PaintEnd between strokes, or the next sample may be joined to the
 * last one.
 */
using System.Numerics;
using Engine.Maths;

namespace Game.Salons.Paint;

// A stroke: samples in texture coordinates, taps interpolated between them, each tap stamping the brush through
// the canvas mask, coloured from the pattern, into the current layer.
public partial class PavoMakeupPaintKit
{
    // A sample farther than this share of the texture from the last one jumps instead of drawing a line.
    public const float JumpShare = 0.25f;

    /// <summary>
    /// Bounds of the target pixels changed since the last upload; null when nothing waits.
    /// </summary>
    private RectInt? _dirty;

    public void Paint(float u, float v) => PaintProcess(u, v, IsEraseMode ? _erasePixel : _paintPixel, null, _paintPost);

    /// <summary>
    /// Without save the composite still changes in memory, and its block waits in _dirty for a
    /// later PaintPost.
    /// </summary>
    public void Paint(float u, float v, bool save) => PaintProcess(u, v, IsEraseMode ? _erasePixel : _paintPixel, null, save ? _paintPost : _paintPostNotSave);

    public void PaintEnd() => mIsPainting = false;

    public void PaintProcess(float u, float v, PixelAction action, Action? pre = null, Action? post = null)
    {
        // Ending the stroke here keeps a later sample from drawing a line from a stale position.
        if (!CanPaint() || !IsLive)
        {
            mIsPainting = false;
            return;
        }
        var (width, height) = (mTargetTexture!.Width, mTargetTexture.Height);
        var p = new Vector2(u * width, v * height);
        // The first sample starts at itself, so the distance is 0 and just the final tap below is
        // stamped.
        if (!mIsPainting)
        {
            mIsPainting = true;
            mLastPaintPos = p;
        }
        pre?.Invoke();
        var half = new Vector2(CurrentBrush!.Size * 0.5f);
        var corner = mLastPaintPos - half;
        var measure = Vector2.Distance(mLastPaintPos, p) * 0.5f;
        if (measure < width * JumpShare && measure < height * JumpShare)
        {
            // measure is half the distance: a move of 40 pixels with spacing 5 gives 20 / 5 = 4,
            // so three taps 10 pixels apart come before the one at the sample itself.
            var n = (int)MathF.Ceiling(measure / CurrentBrush.PointMaxSpacing);
            if (n > 1)
            {
                var step = (p - mLastPaintPos) / n;
                for (var k = 1; k < n; k++)
                {
                    corner += step;
                    PaintTap(corner.X, corner.Y, action);
                }
            }
        }
        PaintTap(p.X - half.X, p.Y - half.Y, action);
        post?.Invoke();
        mLastPaintPos = p;
        HavePaint = true;
    }

    public void PaintProcessNew(float u, float v, PixelAction action, Action? pre = null, Action? post = null)
    {
        if (!CanPaint() || !IsLive)
        {
            mIsPainting = false;
            return;
        }
        var p = new Vector2(u * mTargetTexture!.Width, v * mTargetTexture.Height);
        if (!mIsPainting)
        {
            mIsPainting = true;
            mLastPaintPos = p;
        }
        pre?.Invoke();
        post?.Invoke();
        mLastPaintPos = p;
    }

    /// <param name="x">Left edge of the tap square in target pixels.</param>
    /// <param name="y">Bottom edge of the tap square in target pixels.</param>
    public void PaintTap(float x, float y, PixelAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!CanPaint()) return;
        var (w, h) = (mTargetTexture!.Width, mTargetTexture.Height);
        var brush = CurrentBrush!;
        var (mask, pattern) = (CurrentPaintMask!, CurrentPattern!);
        var s = (int)brush.Size;
        var (bw, bh, cw, ch, pw, ph) = (brush.MaskWidth, brush.MaskHeight, mask.MaskWidth, mask.MaskHeight, pattern.MaskWidth, pattern.MaskHeight);
        // Brush mask texels per target pixel; sampling starts half a step in, to hit the middle of
        // each pixel's share.
        float kx = bw / (float)s, ky = bh / (float)s;

        var px = (int)x;
        var d = s;
        var e = kx * 0.5f;
        // Cutting off the left edge must also skip the mask columns that fall outside. With s =
        // 10, a mask 20 wide and px = -3, d becomes 7 and e becomes 1 + 6 = 7, the column the
        // fourth pixel would have read.
        if (px < 0) (d, e, px) = (s + px, kx * 0.5f - kx * px, 0);
        if (px + d >= w) d = w - px;
        var py = (int)y;
        var g = s;
        var hRow = ky * 0.5f;
        if (py < 0) (g, hRow, py) = (s + py, ky * 0.5f - ky * py, 0);
        if (py + g >= h) g = h - py;
        // A tap wholly outside the texture leaves before anything is marked as changed.
        if (g < 1 || d < 1) return;

        var brushArea = pattern.PatternFillMode == PavoMakeupPattern.FillMode.BrushArea;
        float maskColStep = cw / (float)w, maskRowStep = ch / (float)h;
        float patternColStep = brushArea ? pw / (float)s : pw / (float)w;
        float patternRowStep = brushArea ? ph / (float)s : ph / (float)h;
        // For a brush-sized pattern the start is the same fraction as in the mask, so a clipped
        // tap keeps its picture in place. For a canvas-sized one it follows the target: px = 10 on
        // a width of 512 with a pattern of 256 gives 5.25, column 5.
        var patternColStart = brushArea ? e / bw * pw : (px + 0.5f) * pw / w;
        var patternRowStart = brushArea ? hRow / bh * ph : (py + 0.5f) * ph / h;
        var maskColStart = (px + 0.5f) * cw / w;
        var maskRowStart = (py + 0.5f) * ch / h;
        for (var i = 0; i < g; i++)
        {
            var maskRow = cw * Clamp((int)(maskRowStart + i * maskRowStep), ch);
            var brushRow = bw * Clamp((int)(hRow + i * ky), bh);
            var patternRow = pw * Clamp((int)(patternRowStart + i * patternRowStep), ph);
            var targetRow = (py + i) * w + px;
            for (var j = 0; j < d; j++)
            {
                action(targetRow + j,
                    maskRow + Clamp((int)(maskColStart + j * maskColStep), cw),
                    brushRow + Clamp((int)(e + j * kx), bw),
                    patternRow + Clamp((int)(patternColStart + j * patternColStep), pw));
            }
        }
        Touch(new RectInt(px, py, d, g));
    }

    public void PaintPixel(int t, int m, int b, int p)
    {
        var brushAlpha = CurrentBrush!.MaskAlphas[b];
        // The canvas mask is a yes or no: an alpha above zero lets the full brush through.
        if (CurrentPaintMask!.MaskAlphas[m] == 0 || brushAlpha == 0) return;
        var pattern = CurrentPattern!.PatternPixels[p];
        var mix = CurrentBrush.MixColor;
        var layer = CurrentCanvasLayer!.LayerPixels;
        // Repeated taps build up opacity only as far as the pattern's own alpha: 100 + 80 under a
        // pattern alpha of 150 gives 150. The colour is replaced, not mixed with what the layer
        // held.
        var alpha = Math.Min(pattern.A, layer[t].A + brushAlpha);
        layer[t] = new Color32(Overlay(pattern.R, mix.R), Overlay(pattern.G, mix.G), Overlay(pattern.B, mix.B), (byte)alpha);
        UpdateTargetPixel(t);
    }

    public void ErasePixel(int t, int m, int b, int p)
    {
        var brushAlpha = CurrentBrush!.MaskAlphas[b];
        if (CurrentPaintMask!.MaskAlphas[m] == 0 || brushAlpha == 0) return;
        var layer = CurrentCanvasLayer!.LayerPixels;
        // Only the alpha drops, stopping at 0, so lower layers and the origin show through again.
        layer[t] = layer[t] with { A = (byte)Math.Max(0, layer[t].A - brushAlpha) };
        UpdateTargetPixel(t);
    }

    /// <summary>
    /// Overlay blend in whole numbers. Mid grey leaves the pattern nearly as it is: with mix 128,
    /// 64 stays 64 and 200 becomes 201.
    /// </summary>
    private static byte Overlay(int pattern, int mix) =>
        (byte)(pattern < 128 ? 2 * pattern * mix / 255 : 255 - 2 * (255 - pattern) * (255 - mix) / 255);

    // Float steps can land a hair past the last texel of a stretched mask.
    private static int Clamp(int index, int size) => index < 0 ? 0 : index >= size ? size - 1 : index;

    private void Touch(RectInt block) => _dirty = _dirty is { } d ? Union(d, block) : block;

    private void MarkWholeChanged() => _dirty = new RectInt(0, 0, mTargetTexture!.Width, mTargetTexture.Height);

    private static RectInt Union(RectInt a, RectInt b)
    {
        var (x, y) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        // The smallest block holding both: x 10 to 30 joined with x 25 to 45 gives x 10, width 35.
        return new RectInt(x, y, Math.Max(a.X + a.Width, b.X + b.Width) - x, Math.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }
}
