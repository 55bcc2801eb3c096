namespace Game.Foundation.Collections;

// Holds its callbacks weakly: a subscriber that is collected drops out without unsubscribing.
public class WeakDelegateEvent<TDelegate> where TDelegate : Delegate
{
    private readonly List<WeakReference<TDelegate>> _callbacks = [];

    public void Add(TDelegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _callbacks.Add(new WeakReference<TDelegate>(callback));
    }

    public void Remove(TDelegate callback) => _callbacks.RemoveAll(r => Equals(r.Target, callback));

    public void Invoke(params object?[] args)
    {
        _callbacks.RemoveAll(r => r.Target is null);
        foreach (var reference in _callbacks.ToArray())
            reference.Target?.DynamicInvoke(args);
    }
}
