using Engine.Core;
using Engine.Scene;

namespace Engine.UI;

/// <summary>The listener list behind UI events: remembers which listeners were wired before the owner existed, and re-binds those for copies.</summary>
internal sealed class UiListeners<TDelegate>(Component? owner) where TDelegate : Delegate
{
    private readonly List<(TDelegate Listener, bool IsStored)> items = [];

    public int Count => items.Count;

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        items.Add((listener, owner is null || !owner.IsCreated));
    }

    public void Remove(TDelegate listener)
    {
        var i = items.FindIndex(x => x.Listener.Equals(listener));
        if (i >= 0) items.RemoveAt(i);
    }

    public void Clear() => items.Clear();

    public TDelegate[] Snapshot() => items.Select(x => x.Listener).ToArray();

    public static void Guard(Action call)
    {
        try { call(); }
        catch (Exception e) { Logging.Log.Exception(e); }
    }

    /// <summary>Stored listeners for a copy: one whose target is an object of the copied tree now calls that object's copy.</summary>
    public UiListeners<TDelegate> CloneFor(CloneMap map)
    {
        var copy = new UiListeners<TDelegate>(null);
        foreach (var (listener, isStored) in items)
        {
            if (!isStored) continue;
            var target = listener.Target is EngineObject o ? map.Remap(o) : listener.Target;
            var rebound = ReferenceEquals(target, listener.Target) || listener.Method.IsStatic
                ? listener
                : (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), target, listener.Method);
            copy.items.Add((rebound, true));
        }
        return copy;
    }
}
