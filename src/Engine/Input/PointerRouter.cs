/*
 * Turns the frame's mouse and touch state into pointer events on scene objects. In the input phase
 * RunPhase calls Route, which casts each pointer through the casters in rank order, takes the
 * first hit, and updates hover before a press or hold. A PointerData per pointer id carries the
 * press, drag target and click count from frame to frame. The mouse buttons share one hit and the
 * hover of pointer −1, while a finger's entry is dropped when its touch ends. Reading Current is
 * what joins the router to its host's frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;

namespace Engine.Input;

/// <summary>The host's event system: casts each pointer into the scene and sends hover, press, click, drag, drop and scroll events.</summary>
public sealed class PointerRouter : IFrameSystem
{
    private const float DoubleClickSeconds = 0.3f;
    private readonly List<IPointerCaster> casters = [];
    private readonly Dictionary<int, PointerData> pointers = [];
    private readonly List<PointerHit> scratch = [];
    private bool enabled = true;
    private bool isJoined;

    /// <summary>The router of the current host, joined to its frame on first use.</summary>
    public static PointerRouter Current
    {
        get
        {
            var host = EngineHost.Current;
            var router = host.State<PointerRouter>();
            if (!router.isJoined)
            {
                router.isJoined = true;
                host.AddSystem(router);
            }
            return router;
        }
    }

    /// <summary>Off ends gestures under way (end drag, then up, no click) and routes nothing until on again.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // The flag is already off here, so handlers told of the ending see Enabled as false.
            if (!value) DropGestures();
        }
    }

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Runs after routing in each input phase: the gesture recognisers.</summary>
    internal event Action? Routed;

    public void AddCaster(IPointerCaster caster)
    {
        ArgumentNullException.ThrowIfNull(caster);
        if (casters.Contains(caster)) return;
        casters.Add(caster);
        // List.Sort is not stable, so casters of equal rank have no guaranteed order among
        // themselves.
        casters.Sort((a, b) => a.Rank.CompareTo(b.Rank));
    }

    /// <summary>True when the pointer's topmost hit is a UI element; −1 is the mouse.</summary>
    public bool IsPointerOverUi(int pointerId = -1) =>
        pointers.TryGetValue(pointerId, out var p) && p.CurrentHit.IsValid && p.CurrentHit.Object.Transform is UI.UiRect;

    /// <summary>Everything under the point, topmost first: UI, then shapes.</summary>
    public IReadOnlyList<PointerHit> CastAll(Vector2 screen)
    {
        var hits = new List<PointerHit>();
        // Loops over a copy, so a caster that adds another during Cast does not break the
        // enumeration.
        foreach (var caster in casters.ToArray()) caster.Cast(screen, hits);
        // Overwrites the casters' own Order values with one numbering across the joined list.
        for (var i = 0; i < hits.Count; i++) hits[i] = hits[i] with { Order = i };
        return hits;
    }

    public void RunPhase(FramePhase phase)
    {
        if (phase != FramePhase.Input) return;
        if (enabled) Route();
        // Raised even while routing is off, so the gesture recognisers keep running.
        Routed?.Invoke();
    }

    private PointerData Data(int id)
    {
        if (!pointers.TryGetValue(id, out var data)) pointers[id] = data = new PointerData(id);
        return data;
    }

    /// <summary>
    /// The first entry comes from the lowest-ranked caster that hit anything; with no hits the
    /// default is returned, whose IsValid is false.
    /// </summary>
    private PointerHit TopHit(Vector2 screen)
    {
        scratch.Clear();
        using var snapshot = new PooledCopy<IPointerCaster>(casters);
        foreach (var caster in snapshot.Items) caster.Cast(screen, scratch);
        return scratch.Count > 0 ? scratch[0] : default;
    }

    private void Route()
    {
        var input = EngineHost.Current.Input;
        var position = input.MousePosition;
        var hit = TopHit(position);
        var mouse = Data(-1);
        // Hover is tracked once for the mouse, on the left button's entry, so three buttons do not
        // send three enters; the loop copies the result to each.
        Hover(mouse, hit);
        for (var button = 0; button < InputFrame.MouseButtonCount; button++)
        {
            var data = Data(-1 - button);
            data.Reset();
            data.Delta = position - data.Position;
            data.Position = position;
            data.CurrentHit = hit;
            data.Hovered = mouse.Hovered;
            if (input.MousePressed(button)) Press(data, hit);
            else if (input.MouseHeld(button)) Hold(data);
            else if (input.MouseReleased(button)) Release(data, hit);
        }
        if (input.Wheel != Vector2.Zero && mouse.Hovered != null)
        {
            // Set only around the send, so later events of this pointer do not carry an old wheel
            // movement.
            mouse.ScrollDelta = input.Wheel;
            PointerEvents.SendUp<IScroll>(mouse.Hovered, mouse);
            mouse.ScrollDelta = Vector2.Zero;
        }
        for (var i = 0; i < input.Touches.Count; i++)
            if (!input.IsEmulatedTouch(i)) RouteTouch(input.Touches[i]);
    }

    private void RouteTouch(TouchPoint touch)
    {
        var data = Data(touch.FingerId);
        data.Reset();
        // A new entry's Position is still zero, so a touch that begins must not take its delta
        // from it.
        data.Delta = touch.Phase == TouchPhase.Began ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        var hit = TopHit(touch.Position);
        data.CurrentHit = hit;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                Hover(data, hit);
                Press(data, hit);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                Hover(data, hit);
                Hold(data);
                break;
            default:
                // Up, click and drop go out while the finger still hovers; the exits follow, and
                // removing the entry gives a reused id fresh state.
                Release(data, hit);
                Hover(data, default);
                pointers.Remove(touch.FingerId);
                break;
        }
    }

    // Exits go to the old chain's objects the new chain lacks, deepest first; enters to the new ones, outermost first.
    private static void Hover(PointerData data, PointerHit hit)
    {
        var now = hit.IsValid ? hit.Object : null;
        if (ReferenceEquals(now, data.Hovered) && (now == null || now.IsAlive)) return;
        // Moving from C in A/B/C to D in A/D sends exit to C then B and enter to D; A is in both
        // chains and hears nothing.
        var old = Chain(data.Hovered);
        var fresh = Chain(now);
        data.Hovered = now;
        foreach (var o in old)
            if (!fresh.Contains(o)) PointerEvents.Send<IPointerExit>(o, data);
        for (var i = fresh.Count - 1; i >= 0; i--)
            if (!old.Contains(fresh[i])) PointerEvents.Send<IPointerEnter>(fresh[i], data);
    }

    /// <summary>
    /// Lists the object first and its root last, or nothing for null; Hover relies on this order.
    /// </summary>
    private static List<SceneObject> Chain(SceneObject? o)
    {
        var list = new List<SceneObject>();
        if (o == null) return list;
        for (var t = o.Transform; t is not null; t = t.Parent) list.Add(t.Object);
        return list;
    }

    private static void Press(PointerData data, PointerHit hit)
    {
        var target = hit.IsValid ? hit.Object : null;
        data.PressPosition = data.Position;
        data.PressHit = hit;
        data.PressCamera = hit.Camera;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.RawPressed = target;
        // A down handler anywhere up the chain wins over a click handler nearer the hit, which is
        // looked for only when there is none.
        var pressed = PointerEvents.Handler<IPointerDown>(target) ?? PointerEvents.Handler<IPointerClick>(target);
        var now = Clocks.UnscaledTime;
        // A click at 1.0 s and a press on the same object at 1.2 s give 2; a press at 1.4 s starts
        // again at 1.
        data.ClickCount = pressed != null && ReferenceEquals(pressed, data.LastClicked) && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.Pressed = pressed;
        // Only an IDrag handler makes an object the drag target; IBeginDrag or IEndDrag alone is
        // not enough.
        data.DragTarget = PointerEvents.Handler<IDrag>(target);
        if (data.DragTarget != null) PointerEvents.Send<IDragPrepare>(data.DragTarget, data);
        if (pressed != null) PointerEvents.Send<IPointerDown>(pressed, data);
    }

    // A drag also moves in the frame it begins and in the frame it ends, so a flick that a slow frame or two takes in
    // whole still carries the content all the way.
    private void Hold(PointerData data)
    {
        if (data.DragTarget == null) return;
        if (!data.Dragging && !TryBeginDrag(data)) return;
        if (data.Delta != Vector2.Zero) PointerEvents.Send<IDrag>(data.DragTarget, data);
    }

    private bool TryBeginDrag(PointerData data)
    {
        // Measured from the press point, not per frame, so slow movement counts; at a threshold of
        // 10, exactly 10 pixels does not begin a drag.
        if (Vector2.Distance(data.Position, data.PressPosition) <= DragThreshold) return false;
        data.Dragging = true;
        data.EligibleForClick = false;
        PointerEvents.Send<IBeginDrag>(data.DragTarget, data);
        // Another object's press ends here with an up, and clearing Pressed keeps Release from
        // sending a second one. If the drag target is the pressed object itself, its up waits for
        // the release.
        if (data.Pressed != null && !ReferenceEquals(data.Pressed, data.DragTarget))
        {
            PointerEvents.Send<IPointerUp>(data.Pressed, data);
            data.Pressed = null;
        }
        return true;
    }

    /// <summary>
    /// Sends the last drag, then up, click, drop and end drag, and clears the state only
    /// afterwards, so handlers still see Dragging and DragTarget.
    /// </summary>
    private void Release(PointerData data, PointerHit hit)
    {
        var over = hit.IsValid ? hit.Object : null;
        if (data.DragTarget != null && (data.Dragging || TryBeginDrag(data)) && data.Delta != Vector2.Zero)
            PointerEvents.Send<IDrag>(data.DragTarget, data);
        if (data.Pressed != null)
        {
            PointerEvents.Send<IPointerUp>(data.Pressed, data);
            // The click handler nearest above the release point must be the pressed object itself,
            // so releasing on a child of it still clicks.
            if (data.EligibleForClick && ReferenceEquals(PointerEvents.Handler<IPointerClick>(over), data.Pressed))
            {
                data.ClickTime = Clocks.UnscaledTime;
                data.LastClicked = data.Pressed;
                PointerEvents.Send<IPointerClick>(data.Pressed, data);
            }
        }
        if (data.Dragging)
        {
            PointerEvents.SendUp<IDrop>(over, data);
            PointerEvents.Send<IEndDrag>(data.DragTarget, data);
        }
        EndGesture(data);
    }

    /// <summary>
    /// Leaves ClickTime, LastClicked and ClickCount alone, since the next Press needs them to count
    /// double clicks.
    /// </summary>
    private static void EndGesture(PointerData data)
    {
        data.Pressed = null;
        data.RawPressed = null;
        data.DragTarget = null;
        data.Dragging = false;
        data.EligibleForClick = false;
    }

    /// <summary>
    /// End drag comes before up here, and no drag, drop or click is sent. The entries stay with no
    /// target, so a button still held when routing resumes does nothing until pressed again.
    /// </summary>
    private void DropGestures()
    {
        foreach (var data in pointers.Values)
        {
            if (data.Dragging) PointerEvents.Send<IEndDrag>(data.DragTarget, data);
            if (data.Pressed != null) PointerEvents.Send<IPointerUp>(data.Pressed, data);
            EndGesture(data);
        }
    }
}
