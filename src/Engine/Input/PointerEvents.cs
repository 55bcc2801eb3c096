using Engine.Scene;

namespace Engine.Input;

/// <summary>Delivers pointer events to scene objects: to one object's handler, or to the nearest ancestor that handles the kind.</summary>
public static class PointerEvents
{
    /// <summary>Sends to the first active, enabled component of <paramref name="target"/> implementing <typeparamref name="T"/>; false when none does.</summary>
    public static bool Send<T>(SceneObject? target, PointerData e) where T : class
    {
        ArgumentNullException.ThrowIfNull(e);
        if (target == null || !target.ActiveInTree) return false;
        var handler = HandlerOn<T>(target);
        if (handler is null) return false;
        try { Call(handler, e); }
        catch (Exception ex) { Logging.Log.Exception(ex, handler as Component); }
        return true;
    }

    /// <summary>Sends to the nearest object from <paramref name="start"/> upwards that handles <typeparamref name="T"/>, and answers it.</summary>
    public static SceneObject? SendUp<T>(SceneObject? start, PointerData e) where T : class
    {
        var target = Handler<T>(start);
        if (target is not null) Send<T>(target, e);
        return target;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an active, enabled handler of <typeparamref name="T"/>.</summary>
    public static SceneObject? Handler<T>(SceneObject? start) where T : class
    {
        if (start == null) return null;
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (HandlerOn<T>(t.Object) is not null) return t.Object;
        return null;
    }

    private static T? HandlerOn<T>(SceneObject o) where T : class
    {
        foreach (var c in o.GetAll<T>())
            if (c is Component { ActiveAndEnabled: true }) return c;
        return null;
    }

    private static void Call<T>(T handler, PointerData e)
    {
        switch (handler)
        {
            case IPointerEnter h when typeof(T) == typeof(IPointerEnter): h.OnPointerEnter(e); break;
            case IPointerExit h when typeof(T) == typeof(IPointerExit): h.OnPointerExit(e); break;
            case IPointerDown h when typeof(T) == typeof(IPointerDown): h.OnPointerDown(e); break;
            case IPointerUp h when typeof(T) == typeof(IPointerUp): h.OnPointerUp(e); break;
            case IPointerClick h when typeof(T) == typeof(IPointerClick): h.OnPointerClick(e); break;
            case IDragPrepare h when typeof(T) == typeof(IDragPrepare): h.OnDragPrepare(e); break;
            case IBeginDrag h when typeof(T) == typeof(IBeginDrag): h.OnBeginDrag(e); break;
            case IDrag h when typeof(T) == typeof(IDrag): h.OnDrag(e); break;
            case IEndDrag h when typeof(T) == typeof(IEndDrag): h.OnEndDrag(e); break;
            case IDrop h when typeof(T) == typeof(IDrop): h.OnDrop(e); break;
            case IScroll h when typeof(T) == typeof(IScroll): h.OnScroll(e); break;
            default: throw new ArgumentException($"{typeof(T).Name} is not a pointer handler interface.", nameof(T));
        }
    }
}
