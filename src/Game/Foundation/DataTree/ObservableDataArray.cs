/*
 * Adds change notification to the array node. Subscriptions are delegated to a Subscribers
 * instance, and the overridden Changed hook passes each reported change on to it with this array
 * as the sender.
 */
using Game.Foundation.Collections;

namespace Game.Foundation.DataTree;

public class ObservableDataArray : DataArray, INotifyCollectionChanged<DataElement?>
{
    private readonly Subscribers<DataElement?> _subscribers = new();

    public void Subscribe(CollectionChangedEventHandler<DataElement?> handler) => _subscribers.Subscribe(handler);

    public void Subscribe(IRetainer<CollectionChangedEventHandler<DataElement?>> target, CollectionChangedEventHandler<DataElement?> handler) =>
        _subscribers.Subscribe(target, handler);

    public void UnSubscribe(CollectionChangedEventHandler<DataElement?> handler) => _subscribers.UnSubscribe(handler);

    public void UnSubscribe(object target) => _subscribers.UnSubscribe(target);

    /// <summary>
    /// Handlers run synchronously inside the call that reports the change, so an exception from one
    /// reaches that caller.
    /// </summary>
    private protected override void Changed(CollectionAction action, DataElement?[] oldItems, DataElement?[] newItems) =>
        _subscribers.Notify(this, action, oldItems, newItems);
}
