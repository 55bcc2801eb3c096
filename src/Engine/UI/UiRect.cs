using System.Numerics;
using Engine.Maths;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Which way a layout or a size change runs.</summary>
public enum Axis { Horizontal, Vertical }

/// <summary>A transform that is a rectangle placed by anchors in its parent's rectangle, in canvas units.</summary>
public sealed class UiRect : Transform
{
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), anchoredPosition, sizeDelta = new(100), pivot = new(0.5f);
    private Vector2 writtenPosition;
    private bool hasWritten;

    // The parent's rectangle this one and everything under it were last placed in; see SyncWithin.
    private Rect syncedIn;
    private bool isSynced;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { ThrowIfDead(); anchorMin = value; Sync(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { ThrowIfDead(); anchorMax = value; Sync(); }
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get { Adopt(); return anchoredPosition; }
        set { ThrowIfDead(); Adopt(); anchoredPosition = value; Sync(); }
    }

    /// <summary>The size beyond the span between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { ThrowIfDead(); sizeDelta = value; Sync(); }
    }

    /// <summary>Normalised within the rectangle: (0, 0) bottom-left.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { ThrowIfDead(); pivot = value; Sync(); }
    }

    /// <summary>The bottom-left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The top-right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The rectangle in its own space, the pivot at the origin.</summary>
    public Rect Rect => RectWithin(ParentRect);

    /// <summary>The parent's rectangle in its own space; none for a rectangle whose parent is not one.</summary>
    internal Rect ParentRect => Parent is UiRect p ? p.Rect : default;

    /// <summary>This rectangle inside a parent of <paramref name="parent"/>: what <see cref="Rect"/> gives for the parent's own.</summary>
    internal Rect RectWithin(Rect parent)
    {
        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Bottom-left, top-left, top-right, bottom-right, in world space.</summary>
    public void GetWorldCorners(Span<Vector3> four)
    {
        if (four.Length < 4) throw new ArgumentException("Four corners need room for four points.", nameof(four));
        SyncChain();
        var r = Rect;
        var m = LocalToWorld;
        four[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        four[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        four[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        four[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>Sets the size along one axis, keeping the anchors and the pivot.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var span = ParentRect.Size * (anchorMax - anchorMin);
        var d = sizeDelta;
        if (axis == Axis.Horizontal) d.X = size - span.X;
        else d.Y = size - span.Y;
        SizeDelta = d;
    }

    /// <summary>Sets the anchors, the pivot, the size and, when given, the anchored position, placing the tree once
    /// where each setter would place it again; or not at all, for a caller that places it itself next.</summary>
    internal void Arrange(Vector2 anchor, Vector2 pivot, Vector2 sizeDelta, Vector2? anchoredPosition, bool places = true)
    {
        ThrowIfDead();
        Adopt();
        (anchorMin, anchorMax, this.pivot, this.sizeDelta) = (anchor, anchor, pivot, sizeDelta);
        if (anchoredPosition is { } at) this.anchoredPosition = at;
        if (places) Sync();
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        ThrowIfDead();
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        Sync();
    }

    /// <summary>Takes a position moved through the plain transform (a tween, a drag) as an anchored position.</summary>
    private void Adopt()
    {
        if (!hasWritten) return;
        var current = new Vector2(LocalPosition.X, LocalPosition.Y);
        if (current != writtenPosition) anchoredPosition += current - writtenPosition;
        writtenPosition = current;
    }

    /// <summary>Writes the pivot's place in the parent's rectangle into the local position, then does the same for the children.</summary>
    internal void Sync() => SyncWithin(ParentRect);

    // Each rectangle hands its own down, so a tree is placed in one pass rather than each rectangle working out its
    // parents' again, which grew with the depth of the tree for every rectangle in it.
    // A switched-off child last placed in the rectangle handed down now is skipped with all it holds: placing it again
    // would write what it already has, since every change to a rectangle's own fields places it and its children at
    // once. Switched-off lists (the phone's hidden cards) would otherwise be walked several times every frame.
    private void SyncWithin(Rect parent)
    {
        Place(parent);
        (syncedIn, isSynced) = (parent, true);
        var own = RectWithin(parent);
        foreach (var child in Children)
            if (child is UiRect r && r.IsAlive && !r.IsSyncedIn(own)) r.SyncWithin(own);
    }

    private bool IsSyncedIn(Rect parent) => isSynced && !Object.IsActiveInTree && syncedIn == parent;

    /// <summary>Brings the rectangles from the topmost one down to this one up to date, and only those: a rectangle's
    /// corners need its parents, and a whole tree synced for each of its drawn rectangles grew with the square of it.
    /// Gives back this rectangle's own.</summary>
    internal Rect SyncChain()
    {
        var parent = Parent is UiRect p ? p.SyncChain() : default;
        Place(parent);
        return RectWithin(parent);
    }

    private void Place(Rect parent)
    {
        Adopt();
        var place = parent.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot) + anchoredPosition;
        hasWritten = true;
        writtenPosition = place;
        if (new Vector2(LocalPosition.X, LocalPosition.Y) != place) LocalPosition = new Vector3(place, LocalPosition.Z);
    }
}
