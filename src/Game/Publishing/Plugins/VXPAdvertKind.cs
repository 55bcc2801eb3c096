using Game.Publishing.Native;

namespace Game.Publishing.Plugins;

// One advert kind of the plug-in: its native service, its one pending callback and its ready event.
public sealed class VXPAdvertKind(string facade, string getter, string showMethod, string readyMethod)
{
    private Action<bool>? _pending;

    public event Action<bool>? ReadyEvent;

    // A show that starts answers later through the closed message; one refused runs the callback at once, once.
    public bool Show(string operation, string location, Action<bool>? onDone)
    {
        VXPLogger.Log(facade + "::" + operation + ":location=" + location);
        var service = VXPNative.Service(facade, getter);
        if (service == null) return false;
        _pending = onDone;
        if (service.Call<bool>(showMethod, location)) return true;
        _pending = null;
        if (onDone != null) VXPEvents.Guard(() => onDone(false));
        return false;
    }

    public bool IsReady()
    {
        VXPLogger.Log(facade + "::IsReady");
        return VXPNative.Service(facade, getter)?.Call<bool>(readyMethod) ?? false;
    }

    public void RaiseReady(bool loaded) => VXPEvents.Raise(ReadyEvent, loaded);

    public void RunPending(bool result, bool clear)
    {
        var pending = _pending;
        if (clear) _pending = null;
        if (pending != null) VXPEvents.Guard(() => pending(result));
    }
}
