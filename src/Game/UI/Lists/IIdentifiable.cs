/*
 * Lets GenericViewList ask an item view whether an id is its own.
 */
namespace Game.UI.Lists;

public interface IIdentifiable<TDataId>
{
    bool Identify(TDataId id);
}
