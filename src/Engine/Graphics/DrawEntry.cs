namespace Engine.Graphics;

/// <summary>A visual with its sort keys read once, so sorting compares values in a buffer instead of chasing each visual.</summary>
internal readonly struct DrawEntry(Visual visual, float distance)
{
    public readonly Visual Visual = visual;
    public readonly int Layer = visual.SortingLayer;
    public readonly int Order = visual.SortingOrder;

    /// <summary>Depth along the camera's forward: farther ones draw first.</summary>
    public readonly float Distance = distance;

    public readonly long Sequence = visual.DrawSequence;

    /// <summary>Sorting layer, then order in layer, then far before near, then creation order.</summary>
    public bool DrawsBefore(in DrawEntry other)
    {
        if (Layer != other.Layer) return Layer < other.Layer;
        if (Order != other.Order) return Order < other.Order;
        var byDistance = other.Distance.CompareTo(Distance);
        return byDistance != 0 ? byDistance < 0 : Sequence < other.Sequence;
    }
}
