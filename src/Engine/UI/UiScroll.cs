using System.Numerics;
using Engine.Input;
using Engine.Maths;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>What a scroll view does at its content's edges: nothing, spring back, or stop hard.</summary>
public enum ScrollMovement { Elastic, Unrestricted, Clamped }

/// <summary>A scroll view: drags (and the wheel) move its content inside the viewport, with elastic edges and inertia on unscaled time.</summary>
public sealed class UiScroll : Component, IDragPrepare, IBeginDrag, IDrag, IEndDrag, IScroll
{
    private const float WheelStep = 20;
    private Vector2 pointerStart, contentStart, lastPosition;
    private bool isDragging;

    public UiScroll() => OnValueChanged = new UiEvent<Vector2>(this);

    public UiRect? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when unset.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds, roughly, the content takes to spring back inside.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>The fraction of the velocity kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Wheel movement scale.</summary>
    public float Sensitivity { get; set; } = 1;

    public bool Inertia { get; set; } = true;

    /// <summary>Canvas units per second the content moves by itself.</summary>
    public Vector2 Velocity { get; set; }

    public UiEvent<Vector2> OnValueChanged { get; }

    /// <summary>Raised after a drag of the content ends, for helpers such as snapping lists.</summary>
    internal event Action<PointerData>? DragEnded;

    internal bool IsDragging => isDragging;

    /// <summary>0 is the left or bottom end, 1 the right or top end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    private UiRect? View => Viewport ?? Transform as UiRect;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnDragPrepare(PointerData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerData e)
    {
        if (e.Button != 0 || Content == null || View is not { } view) return;
        UiLayout.ForceRebuild(Content);
        // Measured from the press, so the content stays under the finger rather than lagging by the drag threshold.
        if (!UiMath.ScreenToLocal(view, e.PressPosition, e.PressCamera, out pointerStart)) return;
        contentStart = Content.AnchoredPosition;
        isDragging = true;
    }

    public void OnDrag(PointerData e)
    {
        if (!isDragging || Content == null || View is not { } view) return;
        if (!UiMath.ScreenToLocal(view, e.Position, e.PressCamera, out var local)) return;
        var aim = contentStart + Mask(local - pointerStart);
        var offset = OffsetAt(aim);
        var size = view.Rect.Size;
        if (Movement == ScrollMovement.Elastic) aim += new Vector2(RubberGap(offset.X, size.X), RubberGap(offset.Y, size.Y));
        else if (Movement == ScrollMovement.Clamped) aim += offset;
        Move(aim);
    }

    public void OnEndDrag(PointerData e)
    {
        if (e.Button != 0 || !isDragging) return;
        // The release frame may bring the flick's last move, or its only one: the fling starts from it.
        if (Content != null && Content.AnchoredPosition != lastPosition) TrackVelocity();
        isDragging = false;
        DragEnded?.Invoke(e);
    }

    public void OnScroll(PointerData e)
    {
        if (Content == null) return;
        var d = e.ScrollDelta * WheelStep * Sensitivity;
        if (!Vertical && Horizontal) d = new Vector2(d.Y, 0);
        var aim = Content.AnchoredPosition + Mask(new Vector2(d.X, -d.Y));
        if (Movement == ScrollMovement.Clamped) aim += OffsetAt(aim);
        Move(aim);
    }

    // Content moves here, after tweens and updates, so the frame's layout sees where it ended.
    protected override void OnLateUpdate()
    {
        if (Content == null || View == null) return;
        var dt = Clocks.UnscaledDelta;
        if (dt <= 0) return;
        var position = Content.AnchoredPosition;
        var offset = OffsetAt(position);
        if (isDragging) TrackVelocity();
        else
        {
            var v = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                ref float speed = ref axis == 0 ? ref v.X : ref v.Y;
                ref float at = ref axis == 0 ? ref position.X : ref position.Y;
                if (Movement == ScrollMovement.Elastic && off != 0)
                {
                    // A critically damped spring settles in about the elasticity time.
                    var k = 1 - MathF.Exp(-dt / Math.Max(Elasticity, 1e-3f) * 3);
                    at += off * k;
                    speed = 0;
                    if (MathF.Abs(off * (1 - k)) < 0.01f) at += off * (1 - k);
                }
                else if (Inertia)
                {
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    at += speed * dt;
                }
                else speed = 0;
            }
            Velocity = Mask(v);
            if (Movement == ScrollMovement.Clamped) position += OffsetAt(position);
            if (position != Content.AnchoredPosition) Move(position);
        }
        lastPosition = Content.AnchoredPosition;
    }

    private void TrackVelocity()
    {
        var dt = Clocks.UnscaledDelta;
        if (!Inertia || Content == null || dt <= 0) return;
        Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - lastPosition) / dt, Math.Min(1, dt * 10));
    }

    private void Move(Vector2 anchored)
    {
        if (Content == null) return;
        anchored = new Vector2(Horizontal ? anchored.X : Content.AnchoredPosition.X, Vertical ? anchored.Y : Content.AnchoredPosition.Y);
        if (anchored == Content.AnchoredPosition) return;
        Content.AnchoredPosition = anchored;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    // Past an edge the content follows the pointer less and less, never more than a view's size away.
    private static float RubberGap(float offset, float viewSize)
    {
        if (offset == 0 || viewSize <= 0) return 0;
        var over = -offset;
        var eased = (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);
        return eased - over;
    }

    /// <summary>What must be added to the content at <paramref name="anchored"/> to bring it back inside the view.</summary>
    private Vector2 OffsetAt(Vector2 anchored)
    {
        if (Content == null || View is not { } view) return Vector2.Zero;
        var (content, viewBounds) = Bounds(view, anchored - Content.AnchoredPosition);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            float cMin = axis == 0 ? content.X : content.Y, cMax = axis == 0 ? content.XMax : content.YMax;
            float vMin = axis == 0 ? viewBounds.X : viewBounds.Y, vMax = axis == 0 ? viewBounds.XMax : viewBounds.YMax;
            var o = cMin > vMin ? vMin - cMin : cMax < vMax ? vMax - cMax : 0;
            if (axis == 0) offset.X = o; else offset.Y = o;
        }
        return Mask(offset);
    }

    /// <summary>The content's and the view's rectangles in the view's space; content smaller than the view counts as the view's size, kept at its top-left.</summary>
    private (Rect Content, Rect View) Bounds(UiRect view, Vector2 shift)
    {
        var viewRect = view.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content!.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = view.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        min += shift;
        max += shift;
        if (max.X - min.X < viewRect.Width) max.X = min.X + viewRect.Width;
        if (max.Y - min.Y < viewRect.Height) min.Y = max.Y - viewRect.Height;
        return (Rect.FromMinMax(min, max), viewRect);
    }

    private float Normalized(int axis)
    {
        if (Content == null || View is not { } view) return 0;
        var (content, viewRect) = Bounds(view, Vector2.Zero);
        var span = axis == 0 ? content.Width - viewRect.Width : content.Height - viewRect.Height;
        if (span <= 1e-4f) return 0;
        var gap = axis == 0 ? viewRect.X - content.X : viewRect.Y - content.Y;
        return gap / span;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content == null || View is not { } view) return;
        var (content, viewRect) = Bounds(view, Vector2.Zero);
        var span = axis == 0 ? content.Width - viewRect.Width : content.Height - viewRect.Height;
        var current = axis == 0 ? viewRect.X - content.X : viewRect.Y - content.Y;
        var move = current - Math.Clamp(value, 0, 1) * Math.Max(0, span);
        var p = Content.AnchoredPosition;
        Move(axis == 0 ? p with { X = p.X + move } : p with { Y = p.Y + move });
    }
}
