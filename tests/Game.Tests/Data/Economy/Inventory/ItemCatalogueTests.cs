/*
 * Checks the item catalogue and the item groups built on it: listing order, defaults for missing
 * keys, conversion of an item into the element it pays out, upgrade chains and pack costs.
 * Catalogue returns a seeding step that fills both config tables, and Standard is the set most
 * tests share. The chain lookup for the item in use also needs the inventory, so that test works
 * with both models in one world.
 */
using Engine.Json;
using Game.Data.Economy.Inventory;
using Game.Data.Records;
using Game.Tests.Data.Db;
using Xunit;

namespace Game.Tests.Data.Economy.Inventory;

public class ItemCatalogueTests
{
    /// <summary>
    /// The names match the category texts in the seeded rows; no group has the category "packs",
    /// which gives a lookup that finds nothing.
    /// </summary>
    private enum Category { skates, packs }

    private static Action<DbFile> Catalogue(params string[] itemRows) => db =>
    {
        // The row key is a random id unrelated to the item, so lookups have to go by the id inside
        // the JSON.
        foreach (var row in itemRows) db.Run("INSERT INTO item_config VALUES (@id, @data)", ("@id", Guid.NewGuid().ToString("N")), ("@data", row));
        db.Run("INSERT INTO item_group_config VALUES ('chain', @d)", ("@d", JsonRecords.ToJson(new ItemGroupConfigData
        {
            id = "chain", name = "Skates", type = ItemGroupConfigType.Upgrades, items = ["A", "B", "C"], category = "skates",
        })));
        // The pack's index is set to 0 explicitly, and it is expected ahead of the two groups that
        // leave theirs at the default. Its second item, "price", carries the cost.
        db.Run("INSERT INTO item_group_config VALUES ('pack', @d)", ("@d", JsonRecords.ToJson(new ItemGroupConfigData
        {
            id = "pack", name = "Pack", type = ItemGroupConfigType.Pack, items = ["A", "price"], index = 0,
        })));
        // No type is given here, and the group is still treated as a pack by the cost lookup; it
        // just has no item that carries a price.
        db.Run("INSERT INTO item_group_config VALUES ('bare', @d)", ("@d", JsonRecords.ToJson(new ItemGroupConfigData { id = "bare", items = ["A"] })));
    };

    /// <summary>
    /// B and price have no index and are expected ahead of A and C, which share index 2 and keep
    /// the order in which they are inserted.
    /// </summary>
    private static readonly Action<DbFile> Standard = Catalogue(
        "{\"id\":\"A\",\"category\":\"skates\",\"index\":2}",
        "{\"id\":\"B\",\"category\":\"skates\"}",
        "{\"id\":\"C\",\"category\":\"skates\",\"index\":2}",
        "{\"id\":\"price\",\"itemType\":3,\"quantity\":40,\"costs\":[{\"type\":0,\"key\":\"soft\",\"value\":120}]}");

    [Fact]
    public void Listings_order_by_index_with_missing_keys_taking_their_defaults()
    {
        using var world = new ModelWorld(Standard);
        var items = world.Get<ItemConfigModel>();

        Assert.Equal(["B", "price", "A", "C"], items.GetAllItems().Select(i => i.id));
        Assert.Equal(["B", "A", "C"], items.GetItemsByCategory(Category.skates).Select(i => i.id));
        // B's row has no quantity either, and a missing one reads as 1.
        Assert.Equal(1, items.GetQuantity("B"));
        Assert.Equal(["pack", "chain", "bare"], world.Get<ItemGroupConfigModel>().GetAllGroups().Select(g => g.id));
    }

    /// <summary>
    /// Type 1 pays the currency named by itemTypeKey in the given quantity. Type 3, the price
    /// carrier, pays 0 soft, so its 40 is not handed out. Type 2 pays the item itself, and so does
    /// a row with no type, with a quantity of 1.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"coins\",\"itemType\":1,\"itemTypeKey\":\"soft\",\"quantity\":50}", GameElementType.Currency, "soft", 50)]
    [InlineData("{\"id\":\"price\",\"itemType\":3,\"quantity\":40}", GameElementType.Currency, "soft", 0)]
    [InlineData("{\"id\":\"ribbon\",\"itemType\":2,\"quantity\":2}", GameElementType.Item, "ribbon", 2)]
    [InlineData("{\"id\":\"clip\"}", GameElementType.Item, "clip", 1)]
    public void Paying_out_an_item_gives_its_element(string row, GameElementType type, string key, int value)
    {
        using var world = new ModelWorld();
        var element = world.Get<ItemConfigModel>().ToGameElement(JsonRecords.FromJson<ItemConfigData>(row));

        Assert.Equal((type, key, value), (element.type, element.key, element.value));
    }

    /// <summary>
    /// The next item is the one after it in the group's list. C is the last and Z is not in the
    /// chain, and both give null.
    /// </summary>
    [Theory]
    [InlineData("A", "B")]
    [InlineData("B", "C")]
    [InlineData("C", null)]
    [InlineData("Z", null)]
    public void An_upgrade_chain_names_the_next_item(string itemId, string? next)
    {
        using var world = new ModelWorld(Standard);

        Assert.Equal(next, world.Get<ItemGroupConfigModel>().GetNextUpgradeItemId(itemId, "chain"));
    }

    [Fact]
    public void The_item_in_use_of_a_chain_comes_from_the_inventory()
    {
        using var world = new ModelWorld(Standard);
        var groups = world.Get<ItemGroupConfigModel>();
        var bag = world.Get<InventoryStateModel>();

        // No item of the chain is in use yet, which gives an empty id and not null.
        Assert.Equal("", groups.GetUsedItemId("chain"));
        bag.IncreaseQuantity("B", 1);
        bag.SetItemInUse("B");
        Assert.Equal("B", groups.GetUsedItemId("chain"));

        // A pack has no upgrade order, so the question is refused with an empty id and a logged
        // error.
        Assert.Equal("", groups.GetUsedItemId("pack"));
        Assert.Contains(world.Data.Errors, e => e.Message == "Attempted to get next item upgrade for an item group of type: Pack");
    }

    /// <summary>
    /// Only a pack that contains a price carrier has a cost. The other three return null, each with
    /// its own message, so the log tells a missing carrier from a wrong type and from an unknown
    /// group.
    /// </summary>
    [Theory]
    [InlineData("pack", "price", null)]
    [InlineData("bare", null, "Cannot find a pack cost item for item group with id bare")]
    [InlineData("chain", null, "Attempted to get cost for an item group type that is not a pack: Upgrades")]
    [InlineData("ghost", null, "Attempted to get cost of a non existing group with id ghost")]
    public void A_pack_cost_is_its_price_carrier(string groupId, string? costId, string? error)
    {
        using var world = new ModelWorld(Standard);

        var cost = world.Get<ItemGroupConfigModel>().GetPackCost(groupId);

        Assert.Equal(costId, cost?.id);
        if (error is not null) Assert.Contains(world.Data.Errors, e => e.Message == error);
    }

    [Fact]
    public void Group_lookups_hand_out_copies()
    {
        using var world = new ModelWorld(Standard);
        var groups = world.Get<ItemGroupConfigModel>();

        // Both lookups, by id and by name, reach the same group. Clearing one result and adding to
        // the other must leave the stored list at A, B, C, or a caller could change the catalogue
        // for the rest of the session.
        groups.GetGroup("chain")!.items.Clear();
        groups.GetGroupByName("Skates")!.items.Add("D");

        Assert.Equal(["A", "B", "C"], groups.GetItemIds("chain"));
        Assert.Equal("chain", groups.GetGroupByCategory(Category.skates)!.id);
        Assert.Null(groups.GetGroupByCategory(Category.packs));
    }
}
