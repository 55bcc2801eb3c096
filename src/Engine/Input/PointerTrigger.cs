/*
 * Routes pointer events to delegates registered at run time. Add files a handler under its event
 * kind, each interface callback passes its own kind to Raise, and Raise calls that kind's handlers
 * with the event data in the order they were added. The lists live with the component until
 * RemoveAll drops them.
 */
using Engine.Scene;

namespace Engine.Input;

/// <summary>Handles every pointer event kind at its object and forwards each to the actions added for it.</summary>
public sealed class PointerTrigger : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick,
    IDragPrepare, IBeginDrag, IDrag, IEndDrag, IDrop, IScroll
{
    private readonly Dictionary<PointerEventKind, List<Action<PointerData>>> handlers = [];

    public void Add(PointerEventKind kind, Action<PointerData> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!handlers.TryGetValue(kind, out var list)) handlers[kind] = list = [];
        list.Add(handler);
    }

    public void RemoveAll() => handlers.Clear();

    private void Raise(PointerEventKind kind, PointerData e)
    {
        if (!handlers.TryGetValue(kind, out var list)) return;
        // Loops over a copy, so a handler may call Add or RemoveAll without breaking the
        // enumeration. Such changes take effect from the next Raise: with handlers A and B, B
        // still runs now even if A calls RemoveAll.
        foreach (var handler in list.ToArray()) handler(e);
    }

    public void OnPointerEnter(PointerData e) => Raise(PointerEventKind.Enter, e);
    public void OnPointerExit(PointerData e) => Raise(PointerEventKind.Exit, e);
    public void OnPointerDown(PointerData e) => Raise(PointerEventKind.Down, e);
    public void OnPointerUp(PointerData e) => Raise(PointerEventKind.Up, e);
    public void OnPointerClick(PointerData e) => Raise(PointerEventKind.Click, e);
    public void OnDragPrepare(PointerData e) => Raise(PointerEventKind.DragPrepare, e);
    public void OnBeginDrag(PointerData e) => Raise(PointerEventKind.BeginDrag, e);
    public void OnDrag(PointerData e) => Raise(PointerEventKind.Drag, e);
    public void OnEndDrag(PointerData e) => Raise(PointerEventKind.EndDrag, e);
    public void OnDrop(PointerData e) => Raise(PointerEventKind.Drop, e);
    public void OnScroll(PointerData e) => Raise(PointerEventKind.Scroll, e);
}
