namespace Game.Foundation.Collections;

public interface IPublisher<THandler> where THandler : Delegate
{
    void Subscribe(THandler handler);

    // The node holds such a handler only weakly; the target keeps it alive, and it goes when the target goes.
    void Subscribe(IRetainer<THandler> target, THandler handler);

    void UnSubscribe(THandler handler);

    void UnSubscribe(object target);
}

public interface INotifyCollectionChanged<TItem> : IPublisher<CollectionChangedEventHandler<TItem>>
{
}
