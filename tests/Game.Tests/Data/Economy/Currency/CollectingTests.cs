/*
 * Checks how a dispatched list of game elements is paid out. CollectGameElementsSignal sends each
 * element to the record that fits its type: wallet, progress or inventory. An item that stands for
 * a currency ends up in the wallet, and an unknown item must not stop the elements after it.
 */
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Progress;
using Game.Data.Records;
using Xunit;

namespace Game.Tests.Data.Economy.Currency;

public class CollectingTests
{
    /// <summary>
    /// "gems" is an item in the catalogue but pays out as the currency "hard"; "skates" is an
    /// ordinary item kept in the inventory.
    /// </summary>
    private static EconomyWorld World() => new(seed => seed
        .Config(new ItemConfigData { id = "gems", itemType = ItemType.Currency, itemTypeKey = "hard", quantity = 100 })
        .Config(new ItemConfigData { id = "skates", category = "Shoes" }));

    [Fact]
    public void Each_element_is_paid_into_its_own_record()
    {
        using var world = World();

        world.Get<CollectGameElementsSignal>().Dispatch([
            GameElementData.CreateCurrency(CurrenciesType.soft, 30), GameElementData.CreateState("wins", 1),
            GameElementData.CreateItem("gems", 3), GameElementData.CreateItem("skates", 2)]);

        var wallet = world.Get<CurrencyStateModel>();
        // The hard amount is the 100 from the config of "gems"; the 3 in the element does not
        // multiply it.
        Assert.Equal((30, 100), (wallet.GetCurrencyAmount(CurrenciesType.soft), wallet.GetCurrencyAmount(CurrenciesType.hard)));
        Assert.Equal(1, world.Get<ProgressStateModel>().GetProgressValue("wins"));
        var skates = world.Get<InventoryStateModel>().GetItem("skates")!;
        // The category is not part of the element; it is taken from the item's config.
        Assert.Equal((2, "Shoes"), (skates.quantity, skates.category));
    }

    [Fact]
    public void An_element_naming_no_item_is_skipped_and_the_rest_is_paid()
    {
        using var world = World();

        world.Get<CollectGameElementsSignal>().Dispatch([
            GameElementData.CreateCurrency(CurrenciesType.soft, 1), GameElementData.CreateItem("ghost", 1), GameElementData.CreateCurrency(CurrenciesType.soft, 2)]);

        // The unknown item stands between the two payments, so 1 + 2 = 3 shows that the second was
        // still made.
        Assert.Equal(3, world.Get<CurrencyStateModel>().GetCurrencyAmount(CurrenciesType.soft));
        Assert.Contains(world.Errors, e => e.Contains("Attempted to access non existing item config"));
    }
}
