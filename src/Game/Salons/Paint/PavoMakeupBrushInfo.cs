/*
 * Bundles a brush mask, pattern, size and colour as plain arrays and numbers, read out of textures
 * when they are assigned. The constructor sets mask and pattern first and derives the size from
 * the mask; PavoMakeupSizeRule then yields the size and the tap spacing together.
 */
using Engine.Graphics;
using Engine.Maths;

namespace Game.Salons.Paint;

// A brush description that carries its own pattern; part of the toolbox, though no salon makes one.
public class PavoMakeupBrushInfo
{
    public enum PatternFillMode
    {
        Area = 0,
        Point = 1,
    }

    public float mSize = 1;
    public float mMaxSpacing = 1;
    public Color32 mColor = PavoMakeupBrush.MidGrey;
    public int mMaskWidth = 1;
    public int mMaskHeight = 1;
    public byte[] mMaskPoints = [255];
    public int mPatternWidth = 1;
    public int mPatternHeight = 1;
    public Color32[] mPatternPixels = [PavoMakeupPattern.White];

    public PavoMakeupBrushInfo(Texture32? brushMask, Texture32? brushPattern, PatternFillMode mode)
    {
        BrushMask = brushMask;
        BrushPattern = brushPattern;
        BrushPatternFillMode = mode;
        // Needs the mask width set above. The division is whole: a mask 64 wide gives 65 / 2 = 32,
        // and the single-texel mask gives 1.
        BrushSize = (mMaskWidth + 1) / 2;
    }

    public Texture32? BrushMask
    {
        // Null becomes one opaque texel, so a brush without a mask covers its whole square.
        set => (mMaskWidth, mMaskHeight, mMaskPoints) = value == null ? (1, 1, new byte[] { 255 }) : (value.Width, value.Height, PavoMakeupMask.AlphasOf(value));
    }

    public Texture32? BrushPattern
    {
        set => (mPatternWidth, mPatternHeight, mPatternPixels) = value == null ? (1, 1, new[] { PavoMakeupPattern.White }) : (value.Width, value.Height, value.Pixels.ToArray());
    }

    public float BrushSize
    {
        get => mSize;
        // Size and spacing change as a pair; writing mSize directly would leave the old spacing
        // behind.
        set => (mSize, mMaxSpacing) = PavoMakeupSizeRule.Apply(value);
    }

    public float BrushMaxPointSpacing => mMaxSpacing;
    public Color32 BrushColor { get => mColor; set => mColor = value; }
    public int BrushMaskWidth => mMaskWidth;
    public int BrushMaskHeight => mMaskHeight;
    public byte[] MaskPoints => mMaskPoints;
    public int BrushPatternWidth => mPatternWidth;
    public int BrushPatternHeight => mPatternHeight;
    public Color32[] BrushPatternPixels => mPatternPixels;
    public PatternFillMode BrushPatternFillMode { get; set; }
}
