/*
 * Checks the behaviour that config, state and shared-state models have in common: loading, handing
 * out copies, reloading on sync signals, saving and deleting. The reload tests follow one path:
 * fetch the model so that it loads, change the database behind its back, clear the log, dispatch a
 * sync signal with names, then count the load messages and read the model again. The model has to
 * be fetched before the change, or its first load would already contain the new data.
 */
using Engine.Json;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Models;
using Game.Data.Records;
using Game.Online.Sync;
using Xunit;

namespace Game.Tests.Data.Models;

public class ModelBaseTests
{
    /// <summary>
    /// Gives the JSON for an item_config row. The index sets the item's place in GetAllItems,
    /// lowest first.
    /// </summary>
    private static string Item(string id, int index = 1) => JsonRecords.ToJson(new ItemConfigData { id = id, index = index });

    [Fact]
    public void A_load_log_shows_at_most_25_records_and_says_how_many_there_were()
    {
        // The table is emptied first so that it holds exactly 30 rows, i1 to i30, which are
        // inserted as one joined command.
        using var world = new ModelWorld(db => db.Run("DELETE FROM item_config").Run(string.Join(";",
            Enumerable.Range(1, 30).Select(i => $"INSERT INTO item_config VALUES ('i{i}', '{Item("i" + i)}')"))));

        world.Get<ItemConfigModel>();

        var log = Assert.Single(world.Data.Messages, m => m.StartsWith("LOAD CONFIG (ItemConfigModel) got 30 configs:", StringComparison.Ordinal));
        // Counts only the record lines: 30 rows must give 25 of them, followed by the closing line
        // that names both numbers.
        Assert.Equal(25, log.Split('\n').Count(l => l.StartsWith("ItemConfigData: Id:", StringComparison.Ordinal)));
        Assert.EndsWith("\n.... (Reached maximum items to display. Displayed 25 items out of 30)", log);
    }

    [Fact]
    public void Copies_handed_out_never_change_the_model()
    {
        using var world = new ModelWorld(db => db
            .Run("INSERT INTO item_config VALUES ('a', @d)", ("@d", Item("a")))
            .Run("INSERT INTO level_state VALUES ('L1', '{\"id\":\"L1\",\"score\":5}', 0)"));
        var items = world.Get<ItemConfigModel>();
        var wallet = world.Get<CurrencyStateModel>();
        var levels = world.Get<LevelStateModel>();
        // Gives the wallet its soft entry, so that currencies[0] exists when it is changed below.
        wallet.IncreaseCurrency(CurrenciesType.soft, 10);

        // Each change goes through a different getter: one config, the config list, the whole
        // state, one shared record and the shared list. A getter that returned the model's own
        // object would show up in the checks that follow.
        items.GetConfig("a")!.costs.Add(GameElementData.CreateCurrency(CurrenciesType.soft, 1));
        items.GetAllConfigs()[0].name = "changed";
        wallet.GetState().currencies[0].value = 500;
        levels.GetSharedStateItem("L1")!.score = 99;
        levels.GetAllSharedState()[0].progress.Add(GameElementData.CreateState("x", 1));

        Assert.Empty(items.GetConfig("a")!.costs);
        Assert.Equal("", items.GetConfig("a")!.name);
        Assert.Equal(10, wallet.GetCurrencyAmount(CurrenciesType.soft));
        Assert.Equal(5, levels.GetLevel("L1").score);
        Assert.Empty(levels.GetLevel("L1").progress);
    }

    [Fact]
    public void An_unknown_config_id_gives_nothing_and_names_the_id()
    {
        using var world = new ModelWorld();

        Assert.Null(world.Get<ItemConfigModel>().GetConfig("ghost"));
        Assert.Contains(world.Data.Messages, m => m.EndsWith("ItemConfigModel.GetConfig(id) - Request for config data with illegal id: ghost", StringComparison.Ordinal));
    }

    /// <summary>
    /// A table named twice is reloaded once, and other names beside it do no harm. A list without
    /// the table, or an empty list, causes no reload.
    /// </summary>
    [Theory]
    [InlineData(new[] { "item_config", "item_config" }, 1)]
    [InlineData(new[] { "rank_config", "item_config" }, 1)]
    [InlineData(new[] { "rank_config" }, 0)]
    [InlineData(new string[0], 0)]
    public void A_configuration_sync_reloads_a_named_table_once(string[] tables, int reloads)
    {
        using var world = new ModelWorld(db => db.Run("INSERT INTO item_config VALUES ('a', @d)", ("@d", Item("a"))));
        var items = world.Get<ItemConfigModel>();
        // Written straight to the live file, so the model cannot know of it until it reloads.
        // Index 0 puts b before a, which has index 1.
        world.Live.Run("INSERT INTO item_config VALUES ('b', @d)", ("@d", Item("b", 0)));
        world.Data.Log.Clear();

        world.Get<SyncConfigsSignal>().Dispatch(tables);

        Assert.Equal(reloads, world.Data.Messages.Count(m => m.StartsWith("LOAD CONFIG (ItemConfigModel)", StringComparison.Ordinal)));
        Assert.Equal(reloads == 1 ? ["b", "a"] : ["a"], items.GetAllItems().Select(i => i.id));
    }

    [Theory]
    [InlineData(new[] { "currencyState", "currencyState" }, 1)]
    [InlineData(new[] { "inventoryState" }, 0)]
    public void A_state_sync_reloads_a_named_state_once(string[] states, int reloads)
    {
        using var world = new ModelWorld();
        var wallet = world.Get<CurrencyStateModel>();
        // Stores the new state in the database without telling the wallet, which keeps 0 hard
        // until it reloads.
        world.Db.SyncState("currencyState", "{\"currencies\":[{\"type\":0,\"key\":\"hard\",\"value\":4}]}");
        world.Data.Log.Clear();

        world.Get<SyncStatesSignal>().Dispatch(states);

        Assert.Equal(reloads, world.Data.Messages.Count(m => m.StartsWith("LOAD STATE (CurrencyStateModel)", StringComparison.Ordinal)));
        // One reload gives 1 * 4 = 4, and none leaves 0 * 4 = 0.
        Assert.Equal(reloads * 4, wallet.GetCurrencyAmount(CurrenciesType.hard));
    }

    [Theory]
    [InlineData(new[] { "level_state", "level_state" }, 1)]
    [InlineData(new[] { "event_state" }, 0)]
    public void A_shared_sync_reloads_a_named_table_once(string[] tables, int reloads)
    {
        using var world = new ModelWorld();
        var levels = world.Get<LevelStateModel>();
        // Saves through the database and not through the model, so the score of L2 reads 0 until
        // the reload brings in 8.
        world.Db.SaveSharedState("level_state", "L2", "{\"id\":\"L2\",\"score\":8}");
        world.Data.Log.Clear();

        world.Get<SyncSharedStateSignal>().Dispatch(tables);

        Assert.Equal(reloads, world.Data.Messages.Count(m => m.StartsWith("LOAD SHAREDSTATE (LevelStateModel)", StringComparison.Ordinal)));
        Assert.Equal(reloads * 8, levels.GetLevel("L2").score);
    }

    [Fact]
    public void A_state_without_a_readable_row_starts_from_defaults_and_saves_a_new_row()
    {
        // Removes the row that ModelWorld puts into each shipped file, so the model finds nothing
        // to load.
        using var world = new ModelWorld(db => db.Run("DELETE FROM state WHERE state_id = 'settingsState'"));
        var settings = world.Get<SettingsStateModel>();

        Assert.Contains("Loaded empty data for : SettingsStateModel", world.Data.Messages);
        Assert.True(settings.SoundOn());
        Assert.True(settings.ToggleSound());
        // Row fails when there is no row, so this also proves that the toggle inserted one.
        Assert.False(JsonRecords.FromJson<SettingsStateData>(world.Row("settingsState").Data).sound);
    }

    [Fact]
    public void A_shared_save_of_a_new_record_inserts_it_and_reloads()
    {
        using var world = new ModelWorld();
        var levels = world.Get<LevelStateModel>();

        Assert.True(levels.SetLevel(new LevelStateData { id = "L9", score = 3 }));

        Assert.Equal(3, levels.GetLevel("L9").score);
        // A record saved by the game gets sync value 1, whereas the seeds in these tests insert
        // their rows with 0.
        Assert.Equal([["L9", "1"]], world.Live.Rows("SELECT level_state_id, level_state_sync FROM level_state"));
    }

    [Fact]
    public void Deleting_removes_that_very_object_and_the_row()
    {
        using var world = new ModelWorld(db => db.Run("INSERT INTO level_state VALUES ('L1', '{\"id\":\"L1\"}', 0)"));
        var levels = world.Get<LevelStateModel>();
        // GetLevel hands out a copy, so this is not the object in the model's own list.
        var copy = levels.GetLevel("L1");

        Assert.True(levels.DeleteSharedState(copy));

        Assert.Empty(world.Live.Rows("SELECT * FROM level_state"));
        // The database row goes by its id, but the model's list drops only the very object it is
        // given. A copy is a different object, so the list keeps its entry after the delete.
        Assert.Single(levels.GetAllSharedState());
    }
}
