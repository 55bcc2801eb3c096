/*
 * Drives purchases through IStoreManager and checks the result code, the wallet and the inventory
 * afterwards. A test describes its config records with Item, hands them to World, tops up the
 * wallet with Fill, then buys through Buy or BuyGroup. Those two read the answer with
 * StoreAnswer.Code, which needs the promise settled by the time the call returns. Each test owns
 * its world and disposes it, so balances and owned items do not carry over between tests through
 * it.
 */
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Records;
using Game.Data.Store;
using Xunit;

namespace Game.Tests.Data.Store;

public class StoreTests
{
    private static GameElementData Soft(int v) => GameElementData.CreateCurrency(CurrenciesType.soft, v);
    private static GameElementData Hard(int v) => GameElementData.CreateCurrency(CurrenciesType.hard, v);

    /// <summary>
    /// A list left out becomes empty, not null, so Item("free") has neither costs nor alternative
    /// costs and stands for an item without a price.
    /// </summary>
    private static ItemConfigData Item(string id, List<GameElementData>? costs = null, List<GameElementData>? alternative = null,
        ItemType type = ItemType.Item, string typeKey = "", int quantity = 1, List<GameElementData>? restrictions = null) => new()
    {
        id = id, category = "Shoes", itemType = type, itemTypeKey = typeKey, quantity = quantity,
        costs = costs ?? [], alternativeCosts = alternative ?? [], restrictions = restrictions ?? [],
    };

    /// <summary>
    /// The records go in through the constructor's seeding callback, so a test has to name its
    /// whole catalogue up front.
    /// </summary>
    private static EconomyWorld World(params IConfigData[] records) => new(seed =>
    {
        foreach (var record in records) seed.Config(record);
    });

    /// <summary>
    /// Code throws InvalidOperationException if the promise is still pending, so a store that
    /// answers later fails here and not in an assertion.
    /// </summary>
    private static BuyItemResultCode Buy(EconomyWorld world, string id, CurrencyType type = CurrencyType.AutoDetect) =>
        world.Get<IStoreManager>().BuyItem(id, type).Code();

    private static BuyItemResultCode BuyGroup(EconomyWorld world, string id) => world.Get<IStoreManager>().BuyItemGroup(id).Code();

    /// <summary>
    /// Returns soft before hard; the pair lets one assertion check both balances, as in (30, 101).
    /// </summary>
    private static (int Soft, int Hard) Wallet(EconomyWorld world)
    {
        var wallet = world.Get<CurrencyStateModel>();
        return (wallet.GetCurrencyAmount(CurrenciesType.soft), wallet.GetCurrencyAmount(CurrenciesType.hard));
    }

    /// <summary>
    /// Adds to the present balance and does not set it. The exact amounts asserted later therefore
    /// rely on a new world starting with an empty wallet.
    /// </summary>
    private static void Fill(EconomyWorld world, int soft, int hard = 0)
    {
        var wallet = world.Get<CurrencyStateModel>();
        wallet.IncreaseCurrency(CurrenciesType.soft, soft);
        wallet.IncreaseCurrency(CurrenciesType.hard, hard);
    }

    /// <summary>
    /// Holding 15 against a price of 10 leaves 5, and holding exactly 10 is enough and leaves 0.
    /// With 5 the purchase is refused and the 5 stays untouched.
    /// </summary>
    [Theory]
    [InlineData(15, BuyItemResultCode.Success, 5, 1)]
    [InlineData(10, BuyItemResultCode.Success, 0, 1)]
    [InlineData(5, BuyItemResultCode.InsufficientCurrency, 5, 0)]
    public void Buying_an_item_pays_its_price_and_puts_it_in_the_inventory_before_the_answer(
        int held, BuyItemResultCode expected, int left, int owned)
    {
        using var world = World(Item("A", [Soft(10)]));
        Fill(world, held);
        var inventory = world.Get<InventoryStateModel>();
        // Stays null if the callback never runs, which then fails the comparison with owned.
        // Reading the quantity inside the callback proves that the item is already stored when the
        // answer arrives.
        int? quantityAtAnswer = null;

        world.Get<IStoreManager>().BuyItem("A", CurrencyType.AutoDetect).Then(r =>
        {
            Assert.Equal(expected, r.resultCode);
            quantityAtAnswer = inventory.GetQuantity("A");
        });

        Assert.Equal(owned, quantityAtAnswer);
        Assert.Equal(left, Wallet(world).Soft);
    }

    [Fact]
    public void A_failing_restriction_refuses_the_purchase_and_names_the_restriction()
    {
        // Nothing in this test sets a maxLevel state, so the requirement of 3 is unmet while the
        // 50 soft would easily cover the price of 10.
        var needsLevel = GameElementData.CreateState("maxLevel", 3);
        using var world = World(Item("A", [Soft(10)], restrictions: [needsLevel]));
        Fill(world, 50);
        var unmet = world.Record<RestrictionsNotMetSignal, List<GameElementData>>();

        Assert.Equal(BuyItemResultCode.RestrictionsNotMet, Buy(world, "A"));

        Assert.Equal(50, Wallet(world).Soft);
        // The outer Single demands exactly one signal, the inner one exactly one restriction in
        // its list.
        var reported = Assert.Single(Assert.Single(unmet));
        Assert.Equal(("maxLevel", 3), (reported.key, reported.value));
    }

    [Fact]
    public void A_currency_pack_turns_one_currency_into_another()
    {
        // For a currency item, typeKey picks the currency credited and quantity the amount: 80 -
        // 50 = 30 soft and 1 + 100 = 101 hard. The pack itself never enters the inventory.
        using var world = World(Item("gems", [Soft(50)], type: ItemType.Currency, typeKey: "hard", quantity: 100));
        Fill(world, 80, 1);

        Assert.Equal(BuyItemResultCode.Success, Buy(world, "gems"));

        Assert.Equal((30, 101), Wallet(world));
        Assert.False(world.Get<InventoryStateModel>().HasItem("gems"));
    }

    /// <summary>
    /// Holding 15 covers either price of 10 alone but not their sum of 20. The 15 left over shows
    /// that the first price was not taken before the second was found too high.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10 }, 15, BuyItemResultCode.InsufficientCurrency, 15)]
    [InlineData(new[] { 10, 10 }, 20, BuyItemResultCode.Success, 0)]
    public void A_price_list_is_summed_per_currency_before_anything_is_taken(int[] prices, int held, BuyItemResultCode expected, int left)
    {
        using var world = World(Item("A", [.. prices.Select(Soft)]));
        Fill(world, held);

        Assert.Equal(expected, Buy(world, "A"));

        Assert.Equal(left, Wallet(world).Soft);
        Assert.Equal(expected == BuyItemResultCode.Success, world.Get<InventoryStateModel>().HasItem("A"));
    }

    [Fact]
    public void A_price_in_items_is_an_error_and_the_item_is_not_given_away()
    {
        // The price is one item B, not a currency, and the expected code is Error, not
        // InsufficientCurrency.
        using var world = World(Item("A", [GameElementData.CreateItem("B", 1)]));

        Assert.Equal(BuyItemResultCode.Error, Buy(world, "A"));

        Assert.False(world.Get<InventoryStateModel>().HasItem("A"));
    }

    [Fact]
    public void Alternative_costs_pay_only_for_an_item_without_costs()
    {
        // With 0 soft and 5 hard, "alt" takes 2 hard and leaves 3. "both" is refused for its
        // missing 10 soft, although the remaining 3 hard would cover its alternative price.
        using var world = World(Item("alt", alternative: [Hard(2)]), Item("both", [Soft(10)], [Hard(2)]));
        Fill(world, 0, 5);

        Assert.Equal(BuyItemResultCode.Success, Buy(world, "alt"));
        Assert.Equal(BuyItemResultCode.InsufficientCurrency, Buy(world, "both"));

        Assert.Equal((0, 3), Wallet(world));
        // "alt" is owned by now and owned items do not count, so this true comes from "both",
        // whose alternative price of 2 hard fits the 3 left.
        Assert.True(world.Get<IStoreManager>().AnyItemAvailableToBuy(CurrencyType.AutoDetect));
    }

    /// <summary>
    /// Both currency types answer Error, but only AutoDetect logs the missing costs.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.AutoDetect, true)]
    [InlineData(CurrencyType.VirtualCurrency, false)]
    public void An_item_without_any_price_is_an_error(CurrencyType type, bool logsMissingCosts)
    {
        using var world = World(Item("free"));

        Assert.Equal(BuyItemResultCode.Error, Buy(world, "free", type));

        // Comparing with the flag makes the VirtualCurrency row assert that the message is absent,
        // not merely leave it unchecked.
        Assert.Equal(logsMissingCosts, world.Errors.Any(e => e.Contains("Attempted to purchase an item with no defined costs")));
        Assert.False(world.Get<InventoryStateModel>().HasItem("free"));
    }

    [Fact]
    public void Unknown_items_and_groups_are_errors_without_an_exception()
    {
        using var world = World();

        Assert.Equal(BuyItemResultCode.Error, Buy(world, "nothing"));
        Assert.Equal(BuyItemResultCode.Error, BuyGroup(world, "nothing"));

        Assert.Contains(world.Errors, e => e.Contains("Attempted to buy a non existing group with id nothing"));
    }

    [Fact]
    public void A_pack_pays_its_price_carrier_and_collects_each_item_once()
    {
        // The PackCost item P carries the price and is not handed out, hence quantity 0 and 40 -
        // 30 = 10 soft left. It sits between A and B, so the price carrier need not come first or
        // last.
        using var world = World(
            Item("A"), Item("B"), Item("P", [Soft(30)], type: ItemType.PackCost),
            new ItemGroupConfigData { id = "pack", type = ItemGroupConfigType.Pack, items = ["A", "P", "B"] });
        Fill(world, 40);

        Assert.Equal(BuyItemResultCode.Success, BuyGroup(world, "pack"));

        var inventory = world.Get<InventoryStateModel>();
        Assert.Equal((1, 1, 0), (inventory.GetQuantity("A"), inventory.GetQuantity("B"), inventory.GetQuantity("P")));
        Assert.Equal(10, Wallet(world).Soft);
    }

    [Fact]
    public void A_pack_of_one_item_hands_it_out_once()
    {
        // A single item needs no PackCost entry: its own price of 5 is paid. The quantity would be
        // 2 if both the purchase and the handing out of the pack's contents added it.
        using var world = World(Item("A", [Soft(5)]), new ItemGroupConfigData { id = "solo", items = ["A"] });
        Fill(world, 5);

        Assert.Equal(BuyItemResultCode.Success, BuyGroup(world, "solo"));

        Assert.Equal(1, world.Get<InventoryStateModel>().GetQuantity("A"));
    }

    /// <summary>
    /// The second row has two priced items but no PackCost item. Their prices are not added up as a
    /// substitute, so the 10 soft stays whole although both together cost 2.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "BuyItemPack - Group contains no items")]
    [InlineData(new[] { "A", "B" }, "Cannot find Pack cost")]
    public void A_pack_that_cannot_be_priced_is_an_error(string[] items, string log)
    {
        using var world = World(Item("A", [Soft(1)]), Item("B", [Soft(1)]),
            new ItemGroupConfigData { id = "pack", items = [.. items] });
        Fill(world, 10);

        Assert.Equal(BuyItemResultCode.Error, BuyGroup(world, "pack"));

        Assert.Contains(world.Errors, e => e.Contains(log));
        Assert.Equal(10, Wallet(world).Soft);
    }

    [Fact]
    public void A_failed_pack_purchase_collects_nothing()
    {
        // The wallet holds 20 against P's price of 30. Counting the whole inventory covers A, B
        // and P in one check.
        using var world = World(Item("A"), Item("B"), Item("P", [Soft(30)], type: ItemType.PackCost),
            new ItemGroupConfigData { id = "pack", items = ["A", "B", "P"] });
        Fill(world, 20);

        Assert.Equal(BuyItemResultCode.InsufficientCurrency, BuyGroup(world, "pack"));

        Assert.Equal(0, world.Get<InventoryStateModel>().ItemsCount());
    }

    [Fact]
    public void An_upgrade_chain_moves_the_in_use_mark_along_and_ends_with_an_error()
    {
        // Each purchase buys the next item of the chain for 1 soft. Three succeed and the fourth
        // finds nothing left, costs nothing and keeps C in use, so 10 - 3 = 7 remains.
        using var world = World(Item("A", [Soft(1)]), Item("B", [Soft(1)]), Item("C", [Soft(1)]),
            new ItemGroupConfigData { id = "skates", type = ItemGroupConfigType.Upgrades, items = ["A", "B", "C"] });
        Fill(world, 10);
        var inventory = world.Get<InventoryStateModel>();
        // Joins all items in use, so an old mark that was not cleared would show as "A,B" and fail
        // the comparison.
        string InUse() => string.Join(",", inventory.GetItemsInUse().Select(i => i.itemConfigId));

        Assert.Equal(BuyItemResultCode.Success, BuyGroup(world, "skates"));
        Assert.Equal("A", InUse());
        Assert.Equal(BuyItemResultCode.Success, BuyGroup(world, "skates"));
        Assert.Equal("B", InUse());
        Assert.Equal(BuyItemResultCode.Success, BuyGroup(world, "skates"));
        Assert.Equal(BuyItemResultCode.Error, BuyGroup(world, "skates"));

        Assert.Equal("C", InUse());
        Assert.Equal(7, Wallet(world).Soft);
    }

    [Fact]
    public void An_empty_upgrade_chain_is_an_error()
    {
        using var world = World(new ItemGroupConfigData { id = "empty", type = ItemGroupConfigType.Upgrades });

        Assert.Equal(BuyItemResultCode.Error, BuyGroup(world, "empty"));
    }

    [Theory]
    [InlineData(CurrencyType.AutoDetect, false, true)]
    [InlineData(CurrencyType.AutoDetect, true, false)]
    [InlineData(CurrencyType.VirtualCurrency, false, true)]
    public void An_item_is_available_when_it_is_not_owned_and_can_be_paid(CurrencyType type, bool owned, bool expected)
    {
        // "traded" is never owned here, yet the row where A is owned expects false: a price in
        // items does not make an item available. The 10 soft in the wallet is exactly A's price.
        using var world = World(Item("A", [Soft(10)]), Item("traded", [GameElementData.CreateItem("A", 1)]));
        Fill(world, 10);
        if (owned) world.Get<InventoryStateModel>().IncreaseQuantity("A", 1);

        Assert.Equal(expected, world.Get<IStoreManager>().AnyItemAvailableToBuy(type));
    }

    [Fact]
    public void A_bought_reward_item_is_announced()
    {
        using var world = World(Item("box", [Soft(1)], type: ItemType.Reward, typeKey: "boxes"));
        Fill(world, 1);
        // Recording is set up before the purchase, so the list holds what the purchase raises.
        var bought = world.Record<RewardItemBoughtSignal, ItemConfigData>();

        Assert.Equal(BuyItemResultCode.Success, Buy(world, "box"));

        Assert.Equal("box", Assert.Single(bought).id);
        // The announcement comes in addition to the inventory entry and does not replace it.
        Assert.Equal(1, world.Get<InventoryStateModel>().GetQuantity("box"));
    }
}
