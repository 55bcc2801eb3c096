/*
 * Turns the end of a drag into a glide towards one cell. OnCreate subscribes Settle to the scroll
 * view's DragEnded; Settle only picks the target, and OnLateUpdate then eases HorizontalPosition
 * there frame by frame. The gliding field links the two: null means at rest, and GoTo can set or
 * clear it as well.
 */
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Makes a horizontal scroll view a list of equal cells that settles on one after each drag (one further for a quick flick).</summary>
public sealed class UiScrollSnap : Component
{
    private const float FlickSpeed = 600;
    private const float GlideSeconds = 0.12f;
    private UiScroll? scroll;
    private int? gliding;
    private bool raiseWhenSettled;

    public UiScrollSnap() => OnSettled = new UiEvent<int>(this);

    public float CellSize { get; set; } = 400;

    /// <summary>Content width ÷ cell size.</summary>
    public int CellCount => scroll?.Content is { } content && CellSize > 0 ? Math.Max(1, (int)MathF.Round(content.Rect.Width / CellSize)) : 0;

    /// <summary>
    /// Changes on arrival, not when a glide starts, so Settle compares a flick with the cell last
    /// rested on.
    /// </summary>
    public int Current { get; private set; }

    public UiEvent<int> OnSettled { get; }

    /// <summary>Moves to a cell, at once or gliding; raises nothing.</summary>
    public void GoTo(int index, bool instant = true)
    {
        if (scroll == null || CellCount == 0) return;
        index = Math.Clamp(index, 0, CellCount - 1);
        raiseWhenSettled = false;
        if (!instant) { gliding = index; return; }
        gliding = null;
        scroll.HorizontalPosition = Fraction(index);
        Current = index;
    }

    protected override void OnCreate()
    {
        scroll = Object.Get<UiScroll>();
        if (scroll != null) scroll.DragEnded += Settle;
    }

    protected override void OnDestroyed()
    {
        if (scroll != null) scroll.DragEnded -= Settle;
    }

    /// <summary>
    /// Cells spread evenly over the scroll range: with 4 cells, index 1 gives 1/3 and index 3 gives
    /// 1.
    /// </summary>
    private float Fraction(int index) => CellCount > 1 ? index / (float)(CellCount - 1) : 0;

    private void Settle(PointerData e)
    {
        if (scroll == null || CellCount == 0) return;
        var exact = scroll.HorizontalPosition * (CellCount - 1);
        var nearest = (int)MathF.Round(exact);
        var speed = scroll.Velocity.X;
        // Content moving left shows later cells.
        if (MathF.Abs(speed) > FlickSpeed && nearest == Current) nearest += speed < 0 ? 1 : -1;
        gliding = Math.Clamp(nearest, 0, CellCount - 1);
        raiseWhenSettled = true;
    }

    protected override void OnLateUpdate()
    {
        if (scroll == null || gliding is not { } target || scroll.IsDragging) return;
        // Drops the fling left by the drag, which would otherwise pull against the glide.
        scroll.StopMovement();
        var aim = Fraction(target);
        var now = scroll.HorizontalPosition;
        // Frame-rate independent easing: a 0.12 s frame covers about 63% of what is left.
        var k = 1 - MathF.Exp(-Clocks.UnscaledDelta / GlideSeconds);
        var next = now + (aim - now) * k;
        var span = (CellCount - 1) * CellSize;
        // Easing alone only approaches the target, so the last half unit is jumped to let the
        // glide end.
        if (MathF.Abs(aim - next) * span < 0.5f) next = aim;
        scroll.HorizontalPosition = next;
        if (next != aim) return;
        // Cleared before the event, so a glide that a listener starts through GoTo survives.
        gliding = null;
        Current = target;
        if (raiseWhenSettled) OnSettled.Invoke(target);
        raiseWhenSettled = false;
    }
}
