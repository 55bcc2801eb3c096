using Engine.Maths;

namespace Game.Salons.Paint;

// One transparent paint layer the size of the painted texture; a higher id lies above a lower one.
public class PavoMakeupCanvasLayer : IComparable<PavoMakeupCanvasLayer>
{
    public readonly int mPixelCount;

    public PavoMakeupCanvasLayer(int layerId, int pixelCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pixelCount);
        (LayerId, mPixelCount) = (layerId, pixelCount);
        Reset();
    }

    // None while blank: a salon opens a layer for every step, most are never painted, and each is as large as the
    // painted texture; the kits outlive the salon.
    private Color32[]? pixels;

    public int LayerId { get; set; }

    /// <summary>Whether nothing was painted or read since the layer was made or reset: every texel is clear.</summary>
    public bool IsBlank => pixels is null;

    public Color32[] LayerPixels
    {
        get => pixels ??= new Color32[mPixelCount];
        set => pixels = value;
    }

    public void Reset() => pixels = null;

    public int CompareTo(PavoMakeupCanvasLayer? other) => other == null ? 1 : LayerId.CompareTo(other.LayerId);
}
