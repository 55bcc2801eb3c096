using Engine.Logging;

namespace Engine.Signals;

/// <summary>The listener list every signal shares: add order, snapshot dispatch, once listeners and command hooks.</summary>
public abstract class SignalBase
{
    private readonly List<Entry> entries = [];

    /// <summary>Plain listeners currently added; command bindings do not count.</summary>
    public int ListenerCount => entries.Count(e => !e.IsCommandHook);

    /// <summary>The argument types of <c>Dispatch</c>, in order.</summary>
    public abstract IReadOnlyList<Type> ArgumentTypes { get; }

    /// <summary>True when <paramref name="arguments"/> fit <see cref="ArgumentTypes"/> in count and type, so <see cref="DispatchBoxed"/> takes them.</summary>
    public bool Accepts(IReadOnlyList<object?> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var types = ArgumentTypes;
        if (arguments.Count != types.Count) return false;
        for (var i = 0; i < types.Count; i++)
            if (!Fits(arguments[i], types[i])) return false;
        return true;
    }

    // Nothing fits a reference or a nullable type; anything else must be an instance of the type.
    private static bool Fits(object? value, Type type) =>
        value == null ? !type.IsValueType || Nullable.GetUnderlyingType(type) != null : type.IsInstanceOfType(value);

    /// <summary>Dispatches with boxed arguments, for callers that hold a signal of unknown type; arguments that do not fit throw.</summary>
    public void DispatchBoxed(IReadOnlyList<object?> arguments)
    {
        if (!Accepts(arguments))
            throw new ArgumentException($"{GetType().Name} takes ({string.Join(", ", ArgumentTypes.Select(t => t.Name))}).", nameof(arguments));
        DispatchArguments(arguments);
    }

    /// <summary>Calls the typed <c>Dispatch</c> with arguments already checked against <see cref="ArgumentTypes"/>.</summary>
    protected abstract void DispatchArguments(IReadOnlyList<object?> arguments);

    /// <summary>Removes every plain listener; command bindings stay.</summary>
    public void RemoveAllListeners()
    {
        foreach (var e in entries.Where(e => !e.IsCommandHook)) e.IsRemoved = true;
        entries.RemoveAll(e => e.IsRemoved);
    }

    protected void Add(Delegate listener, bool once)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (entries.Any(e => e.Listener.Equals(listener))) return;
        entries.Add(new Entry(listener, once, isCommandHook: false));
    }

    protected void Remove(Delegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var index = entries.FindIndex(e => e.Listener.Equals(listener));
        if (index < 0) return;
        entries[index].IsRemoved = true;
        entries.RemoveAt(index);
    }

    /// <summary>Calls a snapshot of the listeners in add order; <paramref name="arguments"/> is built only for command hooks.</summary>
    protected void Dispatch(Action<Delegate> call, Func<object?[]> arguments)
    {
        if (entries.Count == 0) return;
        object?[]? boxed = null;
        foreach (var entry in entries.ToArray())
        {
            if (entry.IsRemoved) continue;
            if (!entry.IsCommandHook && !IsListenerLive(entry.Listener))
            {
                Remove(entry.Listener);
                continue;
            }
            if (entry.IsOnce) Remove(entry.Listener);
            try
            {
                if (entry.IsCommandHook) ((Action<object?[]>)entry.Listener)(boxed ??= arguments());
                else call(entry.Listener);
            }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>Asked before each call of a plain listener; a listener answered false is removed without being called.</summary>
    protected virtual bool IsListenerLive(Delegate listener) => true;

    internal void AddCommandHook(Action<object?[]> hook) => entries.Add(new Entry(hook, once: false, isCommandHook: true));

    internal void RemoveCommandHook(Action<object?[]> hook) => Remove(hook);

    private sealed class Entry(Delegate listener, bool once, bool isCommandHook)
    {
        public Delegate Listener { get; } = listener;
        public bool IsOnce { get; } = once;
        public bool IsCommandHook { get; } = isCommandHook;
        public bool IsRemoved { get; set; }
    }
}
