using Engine.Graphics;

namespace Game.Salons;

// A brush: its mask and the side of the square one tap covers, never below one pixel.
public class PavoMakeupBrush : PavoMakeupMask
{
    private float mSize = 1;

    public PavoMakeupBrush(Texture32? mask) : base(mask) => Size = (MaskWidth + 1) / 2;

    public float Size
    {
        get => mSize;
        set => mSize = MathF.Max(1, value);
    }
}
