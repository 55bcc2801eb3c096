using Engine.Core;
using Engine.Scene;

namespace Engine.UI;

/// <summary>A list of listeners a UI component raises; listeners run in add order over a snapshot, so they may add or remove listeners.</summary>
public sealed class UiEvent : ICloneableValue
{
    private readonly UiListeners<Action> listeners;

    public UiEvent() : this((Component?)null) { }

    /// <summary>Listeners added before <paramref name="owner"/> is created belong to its stored content and follow it into copies.</summary>
    internal UiEvent(Component? owner) => listeners = new UiListeners<Action>(owner);

    private UiEvent(UiListeners<Action> copied) => listeners = copied;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Snapshot()) UiListeners<Action>.Guard(() => listener());
    }

    object ICloneableValue.CloneFor(CloneMap map) => new UiEvent(listeners.CloneFor(map));
}

/// <summary>A UI event carrying a value, such as a toggle's new state.</summary>
public sealed class UiEvent<T> : ICloneableValue
{
    private readonly UiListeners<Action<T>> listeners;

    public UiEvent() : this((Component?)null) { }

    internal UiEvent(Component? owner) => listeners = new UiListeners<Action<T>>(owner);

    private UiEvent(UiListeners<Action<T>> copied) => listeners = copied;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.Snapshot()) UiListeners<Action<T>>.Guard(() => listener(value));
    }

    object ICloneableValue.CloneFor(CloneMap map) => new UiEvent<T>(listeners.CloneFor(map));
}
