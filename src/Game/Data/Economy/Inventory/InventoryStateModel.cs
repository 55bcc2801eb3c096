/*
 * Tracks which catalogue items the player owns, how many, and which are in use. Lookups go through
 * Find, which takes the first entry with the given itemConfigId. Raising or setting a quantity
 * goes through ChangeQuantity, which edits the entry or, for an item not owned yet, checks the
 * catalogue and adds one. Methods that change an entry finish with Save and return its result.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Economy.Inventory;

/// <summary>The owned items; listings give the model's own entries for reading, lookups by id hand out copies.</summary>
public class InventoryStateModel : StateModel<InventoryStateData>
{
    [Inject] public ItemConfigModel itemConfigModel = null!;

    private List<ItemData> Items => Data.items;

    public int ItemsCount() => Items.Count;

    /// <summary>
    /// Gives -1 when the item is not owned.
    /// </summary>
    public int GetIndex(string itemConfigId) => Items.FindIndex(i => i.itemConfigId == itemConfigId);

    public int GetIndex(ItemData itemData) => GetIndex(itemData.itemConfigId);

    public ItemData? GetItem(string itemConfigId) => Find(itemConfigId)?.Clone();

    /// <summary>
    /// Entries store the category as text, so the enum member's name must equal the stored category
    /// exactly, including case.
    /// </summary>
    public List<ItemData> GetItemsByCategory(Enum category)
    {
        var name = category.ToString();
        return Items.FindAll(i => i.category == name);
    }

    /// <summary>
    /// Tests for an entry, not for a quantity: an item decreased to 0 keeps its entry, so this
    /// stays true while GetQuantity gives 0.
    /// </summary>
    public bool HasItem(string itemConfigId) => Find(itemConfigId) is not null;

    public int GetQuantity(string itemConfigId) => Find(itemConfigId)?.quantity ?? 0;

    /// <summary>
    /// The amount is passed twice, as the change and as the first quantity: adding 2 to an owned 3
    /// gives 5, and adding 2 to an item not owned yet creates an entry of 2.
    /// </summary>
    public bool IncreaseQuantity(string itemConfigId, int amount) => ChangeQuantity(itemConfigId, entry => entry.quantity += amount, amount);

    public bool IncreaseQuantity(GameElementData element) => IncreaseQuantity(element.key, element.value);

    public bool SetQuantity(string itemConfigId, int amount) => ChangeQuantity(itemConfigId, entry => entry.quantity = amount, amount);

    /// <summary>
    /// Takes the whole amount or nothing: asking for 5 of 3 logs a warning and leaves 3. An item
    /// not owned is ignored, and Save runs in all these cases, so the result does not tell whether
    /// anything was taken.
    /// </summary>
    public bool DecreaseQuantity(string itemConfigId, int amount)
    {
        var entry = Find(itemConfigId);
        if (entry is not null && entry.quantity < amount)
            Log.Warning($"Tried to decrease {itemConfigId} by {amount} when only {entry.quantity} are available");
        else if (entry is not null)
            entry.quantity -= amount;
        return Save();
    }

    public bool ItemInUse(string itemConfigId) => Find(itemConfigId)?.inUse ?? false;

    public bool SetItemInUse(string itemConfigId) => SetInUse(itemConfigId, true);

    public bool SetItemUnUsed(string itemConfigId) => SetInUse(itemConfigId, false);

    public List<ItemData> GetItemsInUse() => Items.FindAll(i => i.inUse);

    public bool SetAllItemsUnUsed()
    {
        foreach (var item in Items) item.inUse = false;
        return Save();
    }

    /// <summary>
    /// An item not owned counts as 0, so an item restriction of 0 passes without an entry; other
    /// element types fail.
    /// </summary>
    public bool VerifyRestriction(GameElementData restriction)
    {
        ArgumentNullException.ThrowIfNull(restriction);
        return restriction.type == GameElementType.Item && GetQuantity(restriction.key) >= restriction.value;
    }

    private ItemData? Find(string itemConfigId) => Items.Find(i => i.itemConfigId == itemConfigId);

    private bool ChangeQuantity(string itemConfigId, Action<ItemData> change, int firstQuantity)
    {
        var entry = Find(itemConfigId);
        if (entry is not null)
        {
            change(entry);
            return Save();
        }
        // The catalogue is asked only for a new entry, so an owned item can still change after its
        // config is gone.
        var item = itemConfigModel.GetItem(itemConfigId);
        if (item is null)
        {
            Log.Error("Attempted to access non existing item config");
            return false;
        }
        // The category is copied from the config now; later changes to an existing entry do not
        // refresh it.
        Items.Add(new ItemData { itemConfigId = itemConfigId, quantity = firstQuantity, category = item.category });
        return Save();
    }

    private bool SetInUse(string itemConfigId, bool inUse)
    {
        var entry = Find(itemConfigId);
        // Only an owned item can be marked; otherwise nothing is saved.
        if (entry is null) return false;
        entry.inUse = inUse;
        return Save();
    }
}
