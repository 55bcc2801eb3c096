using Engine.Graphics;

namespace Game.Salons;

// An alpha mask read from a texture; without one it lets everything through.
public class PavoMakeupMask
{
    public PavoMakeupMask(Texture32? mask)
    {
        if (mask == null) return;
        (MaskWidth, MaskHeight, MaskAlphas) = (mask.Width, mask.Height, [.. mask.Pixels.Select(p => p.A)]);
    }

    public int MaskWidth { get; } = 1;

    public int MaskHeight { get; } = 1;

    public byte[] MaskAlphas { get; } = [255];
}
