using Engine.Graphics;
using Engine.Maths;

namespace Game.Salons;

// The colour source of a stroke; without a texture it is one white pixel.
public class PavoMakeupPattern
{
    public enum FillMode
    {
        CanvasArea = 0,
        BrushArea = 1,
    }

    public int mMaskWidth = 1;
    public int mMaskHeight = 1;
    public Color32[] mMaskPixels = [new(255, 255, 255, 255)];
    public FillMode PatternFillMode;

    public PavoMakeupPattern(Texture32? pattern, FillMode mode)
    {
        PatternFillMode = mode;
        if (pattern == null) return;
        (mMaskWidth, mMaskHeight, mMaskPixels) = (pattern.Width, pattern.Height, [.. pattern.Pixels]);
    }
}
