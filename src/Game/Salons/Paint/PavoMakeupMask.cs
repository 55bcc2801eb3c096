using Engine.Graphics;

namespace Game.Salons.Paint;

// An alpha mask read from a texture; without one it lets everything through. It keeps its own copy of the alphas,
// so the texture may be unloaded at once.
public class PavoMakeupMask
{
    protected int mMaskWidth = 1;
    protected int mMaskHeight = 1;
    protected byte[] mMaskAlphas = [255];

    public PavoMakeupMask(Texture32? mask) => Mask = mask;

    public PavoMakeupMask(byte[] alphas, int width)
    {
        ArgumentNullException.ThrowIfNull(alphas);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        (mMaskAlphas, mMaskWidth, mMaskHeight) = (alphas, width, alphas.Length / width);
    }

    public Texture32? Mask
    {
        set
        {
            if (value == null)
            {
                (mMaskWidth, mMaskHeight, mMaskAlphas) = (1, 1, [255]);
                return;
            }
            (mMaskWidth, mMaskHeight, mMaskAlphas) = (value.Width, value.Height, AlphasOf(value));
        }
    }

    public int MaskWidth => mMaskWidth;

    public int MaskHeight => mMaskHeight;

    public byte[] MaskAlphas => mMaskAlphas;

    internal static byte[] AlphasOf(Texture32 texture)
    {
        var pixels = texture.Pixels;
        var alphas = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++) alphas[i] = pixels[i].A;
        return alphas;
    }
}
