/*
 * Tests the real database built into the content folder next to the test binaries, not one seeded
 * by a test. The first test starts GameDB on it and compares the names of its states, sync keys,
 * config tables and shared tables with the full expected lists. The second loads the same file
 * through the models and spot-checks values that depend on several tables. A change to the shipped
 * content therefore has to be matched here.
 */
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Progress;
using Xunit;

namespace Game.Tests.Data.Db;

public class ShippedDbTests
{
    /// <summary>
    /// Resolved from the test binary's folder, so the content has to be copied there by the build
    /// before these tests run.
    /// </summary>
    private static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_built_database_carries_every_state_row_and_table_the_game_reads()
    {
        using var world = new DataWorld();
        // The test world only lends its writable folder, so the live copy does not land among the
        // shipped files.
        var db = new GameDB(new GameDbOptions { ReadOnlyFolder = ShippedContent, WritableFolder = world.Writable });
        db.InitDB();

        var shipped = DbFile.Open(db.ShippedPath);
        string[] states =
        [
            "settingsState", "currencyState", "inventoryState", "progressState", "rewardState", "energyState", "matchState",
            "socialState", "teamState", "rateUsState", "GameRecordState", "GameContactState", "StagramState", "GameCountryScoreState",
        ];
        // Both sides are sorted ordinally, so the list above may stand in any order, but a missing
        // or an extra row fails.
        Assert.Equal(states.Order(StringComparer.Ordinal), shipped.Rows("SELECT state_id FROM state").Select(r => r[0]).Order(StringComparer.Ordinal));
        // Only the query is sorted here, so the expected keys must be written in sorted order; the
        // same holds for the two table lists below.
        Assert.Equal(
            ["configVersion", "createdDate", "lastConfigUpdate", "lastSharedStateUpdate", "lastStateUpdate", "maxProgress", "token"],
            shipped.Rows("SELECT sync_info_key FROM sync_info ORDER BY 1").Select(r => r[0]));
        Assert.Equal(
            ["achievement_config", "category_config", "collectible_config", "event_config", "general_parameter_config", "item_config",
             "item_group_config", "leaderboard_config", "rank_config", "reward_config", "reward_item_config", "text_config", "vellim_config"],
            db.GetAllConfigTableNames().Order(StringComparer.Ordinal));
        Assert.Equal(["event_state", "level_state", "relationship_score_state", "relationship_state", "request_state"],
            db.RegisteredSharedTables.Order(StringComparer.Ordinal));
        Assert.Equal([["{\"id\":\"Bindings\",\"bindings\":[]}"]], shipped.Rows("SELECT vellim_config_data FROM vellim_config WHERE vellim_config_id = 'Bindings'"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void The_built_database_loads_into_every_model_without_errors()
    {
        using var world = new ModelWorld(shippedFile: Path.Combine(ShippedContent, "DB", "game.db"));
        var parameters = world.Get<GeneralParameterConfigModel>();

        Assert.Empty(world.Get<VellimConfigModel>().GetBindings());
        Assert.Equal(300, int.Parse(parameters.GetString("EnergySystemRechargeTime", "0"), System.Globalization.CultureInfo.InvariantCulture));
        // The fallback "unset" differs from the expected value, so the test also fails when the
        // parameter is missing altogether.
        Assert.Equal("", parameters.GetString("NetworkCheckUrl", "unset"));
        Assert.Equal(5, parameters.GetInt("EnergySystemMaxCharge", 0));
        Assert.Equal(1f, parameters.GetFloat("RelationsScoreRequestInterval", 0));
        Assert.Equal("00:00:00", parameters.GetString("TeamsResetTime", "unset"));
        // The upgrade lookup returns null for the last item of a chain and for an item outside it.
        Assert.Null(world.Get<ItemGroupConfigModel>().GetNextUpgradeItemId("skates_gold", "skates_chain"));
        Assert.Equal("sparkle_pack_cost", world.Get<ItemGroupConfigModel>().GetPackCost("sparkle_pack")!.id);
        Assert.Equal(2, world.Get<RankConfigModel>().GetRankForXp(101)!.index);
        Assert.Equal(100, world.Get<CurrencyStateModel>().GetCurrencyAmount(CurrenciesType.soft));
        Assert.Equal(0, world.Get<ProgressStateModel>().GetXp());
        Assert.Empty(world.Data.Errors);
        // Warnings are checked apart from errors, so a load that merely complains fails too.
        Assert.DoesNotContain(world.Data.Log.Entries, e => e.Type == Engine.Logging.LogType.Warning);
    }
}
