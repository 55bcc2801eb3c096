/*
 * Implemented by item views that take data from GenericViewList's AddItem.
 */
namespace Game.UI.Lists;

public interface IGenericListData<TItemData>
{
    void SetData(TItemData data);
}
