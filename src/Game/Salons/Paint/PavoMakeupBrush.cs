using Engine.Graphics;
using Engine.Maths;

namespace Game.Salons.Paint;

// A brush: its mask, the side of the square one tap covers (never below one pixel), the longest step between
// two taps of a stroke, and the colour the pattern is blended with.
public class PavoMakeupBrush : PavoMakeupMask
{
    public static readonly Color32 MidGrey = new(128, 128, 128, 255);

    private float mSize = 1;
    private float mMaxSpacing = 1;

    public PavoMakeupBrush(Texture32? mask) : base(mask)
    {
        Size = (MaskWidth + 1) / 2;
        MixColor = MidGrey;
    }

    public PavoMakeupBrush(Texture32? mask, float size, Color32 color) : base(mask)
    {
        Size = size;
        MixColor = color;
    }

    public Color32 MixColor { get; set; }

    public float PointMaxSpacing => mMaxSpacing;

    public float Size
    {
        get => mSize;
        set => (mSize, mMaxSpacing) = PavoMakeupSizeRule.Apply(value);
    }
}
