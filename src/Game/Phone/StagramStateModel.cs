/*
 * Appends a post stamped with the current time and saves at once, which keeps the list oldest
 * first.
 */
using Game.Data.Models;
using Game.Foundation;

namespace Game.Phone;

public class StagramStateModel : StateModel<StagramStateData>
{
    public void AddItem(string ImageUrl, bool iscommonmessage)
    {
        Data.items.Add(new StagramItemData { imageUrl = ImageUrl, time = CommonKit.RecordCurTime(), isCommonMessage = iscommonmessage });
        Save();
    }
}
