/*
 * Pays out a list of game elements, one after another in list order. Execute logs each element and
 * hands it to Collect, which picks the receiving model by element type: wallet, inventory or
 * progress. Items take a detour through the catalogue, because an item configured as a currency
 * ends up in the wallet instead of the inventory.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Economy.Inventory;
using Game.Data.Progress;
using Game.Data.Records;
using Game.Kernel.Commands;

namespace Game.Data.Economy.Currency;

public class CollectGameElementsCommand : GameCommand
{

    [Inject] public List<GameElementData> gameElements = null!;
    [Inject] public InventoryStateModel inventoryStateModel = null!;
    [Inject] public CurrencyStateModel currencyStateModel = null!;
    [Inject] public ProgressStateModel progressStateModel = null!;
    [Inject] public ItemConfigModel itemConfigModel = null!;

    public override void Execute()
    {
        Log.Info(Tag + " - Execute");
        foreach (var element in gameElements)
        {
            Log.Info("<color=green>Collecting game element :</color> " + element);
            Collect(element);
        }
    }

    private void Collect(GameElementData element)
    {
        // An element of a type not listed here matches no case and is passed over.
        switch (element.type)
        {
            case GameElementType.Currency:
                currencyStateModel.IncreaseCurrency(element);
                break;
            case GameElementType.Item:
                CollectItem(element);
                break;
            case GameElementType.State:
                progressStateModel.IncreaseProgress(element);
                break;
        }
    }

    // An element naming no catalogue item is skipped, so the rest of the list is still paid out.
    private void CollectItem(GameElementData element)
    {
        var item = itemConfigModel.GetItem(element.key);
        if (item is null)
        {
            Log.Error("Attempted to access non existing item config: " + element.key);
            return;
        }
        // The wallet is paid with an element built from the catalogue item alone, so element.value
        // plays no part there; the inventory branch adds element.value.
        if (item.itemType == ItemType.Currency) currencyStateModel.IncreaseCurrency(itemConfigModel.ToGameElement(item));
        else inventoryStateModel.IncreaseQuantity(element);
    }
}
