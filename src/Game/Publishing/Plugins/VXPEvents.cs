using Engine.Logging;

namespace Game.Publishing.Plugins;

// Raises a facade event listener by listener, so one failing listener neither stops the others nor the message.
internal static class VXPEvents
{
    public static void Raise(Action? handlers)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>()) Guard(handler);
    }

    public static void Raise<T>(Action<T>? handlers, T value)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<T>>()) Guard(() => handler(value));
    }

    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
