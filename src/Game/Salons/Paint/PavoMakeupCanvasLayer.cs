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

    public int LayerId { get; set; }

    public Color32[] LayerPixels { get; set; } = [];

    public void Reset() => LayerPixels = new Color32[mPixelCount];

    public int CompareTo(PavoMakeupCanvasLayer? other) => other == null ? 1 : LayerId.CompareTo(other.LayerId);
}
