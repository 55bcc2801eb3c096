/*
 * Pins down the rules of the inventory, InventoryStateModel, against a catalogue of two items.
 * Entries are created on demand from the item configs, and each holds a quantity, a category and
 * an in-use mark. The tests change entries by id or by game element, then check the entry, the
 * logged messages and the sync status of the inventoryState row, which turns to 1 when something
 * was saved.
 */
using Game.Data.Economy.Inventory;
using Game.Data.Records;
using Game.Tests.Data.Db;
using Xunit;

namespace Game.Tests.Data.Economy.Inventory;

public class InventoryTests
{
    /// <summary>
    /// The member names must equal the category texts in the catalogue below, since entries are
    /// looked up by them.
    /// </summary>
    private enum Category { skates, hair }

    private static readonly Action<DbFile> Catalogue = db => db
        .Run("INSERT INTO item_config VALUES ('skates', '{\"id\":\"skates\",\"category\":\"skates\"}')")
        .Run("INSERT INTO item_config VALUES ('clip', '{\"id\":\"clip\",\"category\":\"hair\"}')");

    [Fact]
    public void A_new_item_gets_an_entry_with_its_catalogue_category_and_later_units_join_it()
    {
        using var world = new ModelWorld(Catalogue);
        var bag = world.Get<InventoryStateModel>();

        Assert.True(bag.IncreaseQuantity("skates", 2));
        Assert.True(bag.IncreaseQuantity(GameElementData.CreateItem("skates", 3)));

        // Both calls, one by id and one by element, land in the same entry: 2 + 3 = 5. A new entry
        // starts out not in use.
        var entry = Assert.Single(bag.GetItemsByCategory(Category.skates));
        Assert.Equal(("skates", 5, "skates", false), (entry.itemConfigId, entry.quantity, entry.category, entry.inUse));
        Assert.Equal(1, bag.ItemsCount());
        Assert.Empty(bag.GetItemsByCategory(Category.hair));
    }

    [Fact]
    public void An_item_the_catalogue_lacks_is_not_added()
    {
        using var world = new ModelWorld(Catalogue);
        var bag = world.Get<InventoryStateModel>();

        Assert.False(bag.IncreaseQuantity("ghost", 1));
        Assert.False(bag.SetQuantity("ghost", 1));

        Assert.Equal(0, bag.ItemsCount());
        Assert.Contains(world.Data.Errors, e => e.Message == "Attempted to access non existing item config");
        // A refused item saves nothing, so the row keeps its status of 0.
        Assert.Equal(0, world.Row("inventoryState").Sync);
    }

    /// <summary>
    /// Taking 3 from 2 is not cut down to what is there: the 2 stay and a warning is logged. Taking
    /// exactly what is held leaves 0 without a warning.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2, true)]
    [InlineData(2, 2, 0, false)]
    [InlineData(5, 1, 4, false)]
    public void Taking_units_never_goes_below_zero_and_always_saves(int held, int taken, int left, bool warned)
    {
        using var world = new ModelWorld(Catalogue);
        var bag = world.Get<InventoryStateModel>();
        bag.SetQuantity("clip", held);
        // SetQuantity has marked the row outdated. It is reset so that the last assertion sees
        // only the save made by the decrease.
        world.Db.SetSyncStatus(Game.Data.Db.SyncStatus.Outdated, Game.Data.Db.SyncStatus.Updated);

        Assert.True(bag.DecreaseQuantity("clip", taken));

        Assert.Equal(left, bag.GetQuantity("clip"));
        // An entry survives at quantity 0, so HasItem tells whether an entry exists and not
        // whether any unit is left.
        Assert.True(bag.HasItem("clip"));
        Assert.Equal(warned, world.Data.Messages.Contains($"Tried to decrease clip by {taken} when only {held} are available"));
        Assert.Equal(1, world.Row("inventoryState").Sync);
    }

    [Fact]
    public void In_use_marks_need_an_entry()
    {
        using var world = new ModelWorld(Catalogue);
        var bag = world.Get<InventoryStateModel>();

        // Without an entry there is nothing to mark, so the call returns false and does not save.
        Assert.False(bag.SetItemInUse("skates"));
        Assert.Equal(0, world.Row("inventoryState").Sync);

        bag.IncreaseQuantity("skates", 1);
        bag.IncreaseQuantity("clip", 1);
        Assert.True(bag.SetItemInUse("skates"));
        Assert.True(bag.SetItemInUse("clip"));
        Assert.True(bag.SetItemUnUsed("clip"));
        // Taking the mark from one item leaves the other's in place.
        Assert.Equal(["skates"], bag.GetItemsInUse().Select(i => i.itemConfigId));

        Assert.True(bag.SetAllItemsUnUsed());
        Assert.False(bag.ItemInUse("skates"));
    }

    /// <summary>
    /// The clip is held twice, so 2 is met and 3 is not. The currency case asks for only 1 and
    /// still fails, because its type is wrong.
    /// </summary>
    [Theory]
    [InlineData(GameElementType.Item, 2, true)]
    [InlineData(GameElementType.Item, 3, false)]
    [InlineData(GameElementType.Currency, 1, false)]
    public void Item_restrictions_need_the_item_type(GameElementType type, int needed, bool met)
    {
        using var world = new ModelWorld(Catalogue);
        var bag = world.Get<InventoryStateModel>();
        bag.IncreaseQuantity("clip", 2);

        Assert.Equal(met, bag.VerifyRestriction(new GameElementData(type, "clip", needed)));
    }

    [Fact]
    public void A_looked_up_entry_is_a_copy()
    {
        using var world = new ModelWorld(Catalogue);
        var bag = world.Get<InventoryStateModel>();
        bag.IncreaseQuantity("clip", 1);

        // The lookup returns a copy, so this change is lost on purpose; quantities are changed
        // through the model's own methods.
        bag.GetItem("clip")!.quantity = 9;

        Assert.Equal(1, bag.GetQuantity("clip"));
        Assert.Null(bag.GetItem("skates"));
    }
}
