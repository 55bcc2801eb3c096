/*
 * Describes a change to a collection: its kind, and the old and new items passed to handlers.
 */
namespace Game.Foundation.Collections;

public enum CollectionAction
{
    Add = 0,
    Move = 1,
    Remove = 2,
    Replace = 3,
    Reset = 4,
}

public delegate void CollectionChangedEventHandler<TItem>(
    object sender, CollectionAction action, ICollection<TItem> oldItems, ICollection<TItem> newItems);
