/*
 * Checks purchases of single items, packs and upgrades against the stored state as well as the
 * models. World seeds a small shop, Buy sends a purchase through IStoreManager, and SavedRecords
 * reads the currency and inventory rows straight from the database. One test makes a row refuse
 * writes and expects nothing to change; the other follows the order of the signals in a purchase
 * that succeeds.
 */
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Records;
using Game.Data.Store;
using Game.Tests.Data.Db;
using Xunit;

namespace Game.Tests.Data.Store;

// A purchase is saved whole or not at all, and the player's records change only once it is saved.
public class PurchaseSaveTests
{
    private static GameElementData Soft(int v) => GameElementData.CreateCurrency(CurrenciesType.soft, v);

    /// <summary>
    /// The pack has its price in the PackCost item P, placed between the two goods; the upgrade
    /// group starts with A, which costs 10 itself. The item "gems" pays out 100 hard currency for
    /// 10 soft.
    /// </summary>
    private static EconomyWorld World() => new(seed => seed
        .Config(new ItemConfigData { id = "A", category = "Shoes", quantity = 1, costs = [Soft(10)] })
        .Config(new ItemConfigData { id = "B", category = "Shoes", quantity = 1 })
        .Config(new ItemConfigData { id = "C", category = "Shoes", quantity = 1 })
        .Config(new ItemConfigData { id = "P", itemType = ItemType.PackCost, costs = [Soft(10)] })
        .Config(new ItemConfigData { id = "gems", itemType = ItemType.Currency, itemTypeKey = "hard", quantity = 100, costs = [Soft(10)] })
        .Config(new ItemGroupConfigData { id = "pack", type = ItemGroupConfigType.Pack, items = ["B", "P", "C"] })
        .Config(new ItemGroupConfigData { id = "skates", type = ItemGroupConfigType.Upgrades, items = ["A", "B"] }));

    private static BuyItemResultCode Buy(EconomyWorld world, string kind, string id)
    {
        var store = world.Get<IStoreManager>();
        return (kind == "item" ? store.BuyItem(id, CurrencyType.AutoDetect) : store.BuyItemGroup(id)).Code();
    }

    /// <summary>
    /// The fixed order by state_id lets two snapshots be compared directly.
    /// </summary>
    private static List<string[]> SavedRecords(EconomyWorld world) =>
        world.Rows("SELECT state_id, state_data FROM state WHERE state_id IN ('currencyState', 'inventoryState') ORDER BY state_id");

    /// <summary>
    /// The trigger aborts updates of one row and lets the other be written, which imitates a disk
    /// that fills up in the middle of a purchase. It fires on UPDATE, not on INSERT.
    /// </summary>
    private static void FailWritesOf(EconomyWorld world, string stateId) =>
        DbFile.Open(world.LivePath).Run(
            $"CREATE TRIGGER fail_{stateId} BEFORE UPDATE ON state WHEN NEW.state_id = '{stateId}' BEGIN SELECT RAISE(ABORT, 'disk full'); END");

    [Theory]
    [InlineData("item", "A", "inventoryState")]
    [InlineData("group", "pack", "inventoryState")]
    [InlineData("group", "skates", "inventoryState")]
    [InlineData("item", "A", "currencyState")]
    public void A_purchase_that_cannot_be_saved_whole_takes_nothing_and_gives_nothing(string kind, string id, string failingRow)
    {
        using var world = World();
        // Coins must be added before the trigger is installed, or in the currencyState case this
        // step itself would fail. 15 covers the price of 10, so the purchase cannot be refused for
        // lack of money.
        world.Get<CurrencyStateModel>().IncreaseCurrency(CurrenciesType.soft, 15);
        var before = SavedRecords(world);
        FailWritesOf(world, failingRow);
        // Recording starts after the coins were added, so that their update is not counted.
        var updates = world.Record<UpdateCurrencySignal, CurrencyStateData>();

        Assert.Equal(BuyItemResultCode.Error, Buy(world, kind, id));

        Assert.Equal(before, SavedRecords(world));
        Assert.Equal(15, world.Get<CurrencyStateModel>().GetCurrencyAmount(CurrenciesType.soft));
        Assert.Equal(0, world.Get<InventoryStateModel>().ItemsCount());
        Assert.Empty(updates);
        Assert.Contains(world.Errors, e => e.Contains(id, StringComparison.Ordinal));
    }

    [Fact]
    public void The_signals_of_a_purchase_keep_their_order_and_come_once_price_and_item_are_saved()
    {
        using var world = World();
        var wallet = world.Get<CurrencyStateModel>();
        wallet.IncreaseCurrency(CurrenciesType.soft, 15);
        var seen = new List<string>();
        // Reads the database at the moment a listener runs, so each entry in seen shows what was
        // already stored when its signal came.
        string Saved() => string.Join(" ", SavedRecords(world).Select(r => r[1]));
        world.Get<CurrencyDecreasingSignal>().AddListener(a => seen.Add($"decreasing {a.key} {a.value} | {Saved()}"));
        world.Get<CurrencyIncreasingSignal>().AddListener(a => seen.Add($"increasing {a.key} {a.value} | {Saved()}"));
        world.Get<UpdateCurrencySignal>().AddListener(r => seen.Add($"update soft {wallet.GetCurrencyAmount(CurrenciesType.soft)} hard {wallet.GetCurrencyAmount(CurrenciesType.hard)}"));

        Assert.Equal(BuyItemResultCode.Success, Buy(world, "item", "gems"));

        var saved = Saved();
        Assert.Contains("\"value\":5", saved, StringComparison.Ordinal);
        Assert.Contains("\"value\":100", saved, StringComparison.Ordinal);
        // 15 - 10 leaves 5 soft, and 100 hard are gained. Even the first signal, for the price,
        // already sees the final stored text, and the first update already reports hard 100:
        // neither half of the purchase is announced before both are saved.
        Assert.Equal(
            [$"decreasing soft 10 | {saved}", "update soft 5 hard 100", $"increasing hard 100 | {saved}", "update soft 5 hard 100"],
            seen);
    }
}
