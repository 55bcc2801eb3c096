/*
 * Tracks painted amounts apart from the paint itself. The constructor reads the mask's alphas and
 * copies the origin pixels; UpdatePaintAlpha then moves one pixel's amount and keeps
 * mPaintPixelCount in step, so IsPainted needs no scan. CleanPaintAlpha zeroes both together.
 */
using Engine.Graphics;
using Engine.Maths;

namespace Game.Salons.Paint;

// Counts how much of an area has been painted: an amount per origin pixel and the number of pixels above zero.
public class PavoMakeupPaintInfo
{
    public readonly int mTypeId;
    public readonly int mMaskWidth = 1;
    public readonly int mMaskHeight = 1;
    public readonly byte[] mMaskPoints = [255];
    public readonly Color32[] mOriginPixels;
    public readonly byte[] mPaintAlphas;
    public int mPaintPixelCount;

    public PavoMakeupPaintInfo(int typeId, Texture32? paintMask, Color32[] originPixels)
    {
        ArgumentNullException.ThrowIfNull(originPixels);
        mTypeId = typeId;
        if (paintMask != null) (mMaskWidth, mMaskHeight, mMaskPoints) = (paintMask.Width, paintMask.Height, PavoMakeupMask.AlphasOf(paintMask));
        mOriginPixels = [.. originPixels];
        mPaintAlphas = new byte[originPixels.Length];
    }

    public int PaintTypeId => mTypeId;
    public int PaintMaskWidth => mMaskWidth;
    public int PaintMaskHeight => mMaskHeight;
    public byte[] PaintMaskPoints => mMaskPoints;
    public Color32[] PaintOriginPixels => mOriginPixels;
    public bool IsPainted => mPaintPixelCount > 0;

    /// <summary>
    /// Returns the pixel's new amount, or 0 for an index outside the area. maxAlpha must lie in 0
    /// to 255: Clamp throws below 0, and the byte cast would wrap above 255.
    /// </summary>
    public int UpdatePaintAlpha(int index, int deltaAlpha, int maxAlpha)
    {
        if (index < 0 || index >= mPaintAlphas.Length) return 0;
        int old = mPaintAlphas[index];
        var now = Math.Clamp(old + deltaAlpha, 0, maxAlpha);
        mPaintAlphas[index] = (byte)now;
        // Only crossing zero moves the count: 0 to 40 adds one, 40 to 90 changes nothing, 90 to 0
        // takes one off.
        if (old == 0 && now > 0) mPaintPixelCount++;
        else if (now < old && now == 0) mPaintPixelCount--;
        return now;
    }

    public void CleanPaintAlpha()
    {
        Array.Clear(mPaintAlphas);
        mPaintPixelCount = 0;
    }
}
