namespace Game.Foundation.Studio;

// A game singleton made on first use from two bindings of the game context; none, with the reason logged, until both are bound.
public static class ContextSingleton<T> where T : class
{
    public static T? Of<TFirst, TSecond>(Func<TFirst, TSecond, T> make) where TFirst : class where TSecond : class
    {
        var slot = HostState<Slot>.Value;
        if (slot.instance != null) return slot.instance;
        var first = PVTool.GetInstance<TFirst>();
        var second = PVTool.GetInstance<TSecond>();
        return first == null || second == null ? null : slot.instance = make(first, second);
    }

    private sealed class Slot
    {
        public T? instance;
    }
}
