/*
 * Stores the handlers of an observable node and calls them when it changes. Handlers subscribed
 * alone are held strongly until removed, while those given with a retainer are held by weak
 * reference and dropped once their target is gone. Notify calls the held ones first, then the
 * retained ones.
 */
using Game.Foundation.Collections;

namespace Game.Foundation.DataTree;

// The two subscriber lists an observable node keeps: held handlers, and released ones that a retainer keeps alive.
internal sealed class Subscribers<TItem>
{
    private readonly List<CollectionChangedEventHandler<TItem>> _handlers = [];
    private readonly List<Game.Foundation.Collections.WeakReference<CollectionChangedEventHandler<TItem>>> _autoReleaseHandlers = [];

    public void Subscribe(CollectionChangedEventHandler<TItem> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // Delegates are equal when method and target match, so subscribing the same method twice
        // still gives one call.
        if (!_handlers.Contains(handler)) _handlers.Add(handler);
    }

    public void Subscribe(IRetainer<CollectionChangedEventHandler<TItem>> target, CollectionChangedEventHandler<TItem> handler)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(handler);
        _autoReleaseHandlers.Add(new Game.Foundation.Collections.WeakReference<CollectionChangedEventHandler<TItem>>(handler));
        // The list above holds only a weak reference, so without this the handler could be
        // collected while still wanted.
        target.Retain(handler);
    }

    public void UnSubscribe(CollectionChangedEventHandler<TItem> handler) => _handlers.Remove(handler);

    public void UnSubscribe(object target)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked.
        for (var i = _handlers.Count - 1; i >= 0; i--)
            if (ReferenceEquals(_handlers[i].Target, target)) _handlers.RemoveAt(i);
    }

    public void Notify(object sender, CollectionAction action, ICollection<TItem> oldItems, ICollection<TItem> newItems)
    {
        // Iterates over a copy, so a handler may subscribe or unsubscribe during the call. One
        // removed meanwhile is still called this time.
        foreach (var handler in _handlers.ToArray()) handler(sender, action, oldItems, newItems);
        _autoReleaseHandlers.RemoveAll(r => r.Target is null);
        foreach (var reference in _autoReleaseHandlers.ToArray())
            reference.Target?.Invoke(sender, action, oldItems, newItems);
    }
}
