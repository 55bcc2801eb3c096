/*
 * Holds the owned items under the state name "inventoryState"; InventoryStateModel adds an entry
 * only when none has that itemConfigId.
 */
using System.Text;
using Game.Data.Db;

namespace Game.Data.Economy.Inventory;

public class InventoryStateData : IStateData
{
    public const string StateName = "inventoryState";

    public List<ItemData> items = [];

    public string GetStateName() => StateName;
    /// <summary>
    /// Clones the entries along with the list, so the copy does not share its items with this
    /// state.
    /// </summary>
    public IStateData Clone() => new InventoryStateData { items = items.ConvertAll(i => i.Clone()) };

    public string ToLogString()
    {
        var text = new StringBuilder("InventoryStateData: ");
        foreach (var item in items) text.Append(item).Append('\n');
        return text.ToString();
    }
}
