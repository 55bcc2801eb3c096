/*
 * Holds one inventory entry, which points to its catalogue item through itemConfigId.
 */
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Economy.Inventory;

public class ItemData : ICloneable
{
    public string itemConfigId = "";
    public int quantity;
    public string category = "";
    public bool inUse;
    public List<GenericPropertyData> properties = [];

    /// <summary>
    /// The properties go through CloneAll instead of sharing the list reference; a new field must
    /// be added here or copies lose it.
    /// </summary>
    public ItemData Clone() => new()
    {
        itemConfigId = itemConfigId, quantity = quantity, category = category, inUse = inUse, properties = properties.CloneAll(),
    };

    object ICloneable.Clone() => Clone();

    public override string ToString() =>
        $"[ItemData: ItemConfigId={itemConfigId}, Quantity={quantity}, Catergory={category}, InUse={inUse}, Properties={properties.ArrayString()}]";
}
