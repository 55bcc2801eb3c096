/*
 * Adds change notification to the object node. DataObject's mutators call the Changed hook, and
 * the override here forwards the old and new pairs to a Subscribers instance that holds the
 * handlers.
 */
using Game.Foundation.Collections;

namespace Game.Foundation.DataTree;

public class ObservableDataObject : DataObject, INotifyCollectionChanged<KeyValuePair<string, DataElement?>>
{
    private readonly Subscribers<KeyValuePair<string, DataElement?>> _subscribers = new();

    public void Subscribe(CollectionChangedEventHandler<KeyValuePair<string, DataElement?>> handler) =>
        _subscribers.Subscribe(handler);

    public void Subscribe(
        IRetainer<CollectionChangedEventHandler<KeyValuePair<string, DataElement?>>> target,
        CollectionChangedEventHandler<KeyValuePair<string, DataElement?>> handler) =>
        _subscribers.Subscribe(target, handler);

    public void UnSubscribe(CollectionChangedEventHandler<KeyValuePair<string, DataElement?>> handler) =>
        _subscribers.UnSubscribe(handler);

    public void UnSubscribe(object target) => _subscribers.UnSubscribe(target);

    /// <summary>
    /// Called after the dictionary is updated and the cached text dropped, so handlers see the new
    /// state. An exception from a handler reaches the code that made the change, which is not
    /// undone.
    /// </summary>
    private protected override void Changed(
        CollectionAction action, KeyValuePair<string, DataElement?>[] oldItems, KeyValuePair<string, DataElement?>[] newItems) =>
        _subscribers.Notify(this, action, oldItems, newItems);
}
