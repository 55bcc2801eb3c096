using Engine.Graphics;
using Engine.Maths;

namespace Game.Salons.Paint;

// The colour source of a stroke; without a texture it is one opaque white pixel. It keeps its own copy of the pixels.
public class PavoMakeupPattern
{
    public enum FillMode
    {
        CanvasArea = 0,
        BrushArea = 1,
    }

    public static readonly Color32 White = new(255, 255, 255, 255);

    public int mMaskWidth = 1;
    public int mMaskHeight = 1;
    public Color32[] mMaskPixels = [White];
    public FillMode PatternFillMode;

    public PavoMakeupPattern(Texture32? pattern, FillMode mode)
    {
        PatternMask = pattern;
        PatternFillMode = mode;
    }

    public Texture32? PatternMask
    {
        set => (mMaskWidth, mMaskHeight, mMaskPixels) = value == null ? (1, 1, new[] { White }) : (value.Width, value.Height, value.Pixels.ToArray());
    }

    public int MaskWidth => mMaskWidth;

    public int MaskHeight => mMaskHeight;

    public Color32[] PatternPixels => mMaskPixels;
}
