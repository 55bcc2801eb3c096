/*
 * Compares the database built into the content folder with the state rows, sync keys, config
 * tables and shared tables listed here. GameDB is initialised with the shipped folder for reading
 * and the test world's folder for writing, then the shipped file is queried directly. Adding or
 * removing a table or state row means changing these lists too.
 */
using Game.data.db;
using Xunit;

namespace Game.Tests.data;

public class ShippedDbTests
{
    private static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void The_built_database_carries_every_state_row_and_table_the_game_reads()
    {
        using var world = new DataWorld();
        var db = new GameDB(new GameDbOptions { ReadOnlyFolder = ShippedContent, WritableFolder = world.Writable });
        db.InitDB();

        var shipped = DbFile.Open(db.ShippedPath);
        string[] states =
        [
            "settingsState", "currencyState", "inventoryState", "progressState", "rewardState", "energyState", "matchState",
            "socialState", "teamState", "rateUsState", "GameRecordState", "GameContactState", "StagramState", "GameCountryScoreState",
        ];
        // Both sides are sorted the same way, so the order does not matter, but a missing, extra
        // or doubled row fails.
        Assert.Equal(states.Order(StringComparer.Ordinal), shipped.Rows("SELECT state_id FROM state").Select(r => r[0]).Order(StringComparer.Ordinal));
        // The query does the sorting here, so the expected keys have to be written in sorted
        // order.
        Assert.Equal(
            ["configVersion", "createdDate", "lastConfigUpdate", "lastSharedStateUpdate", "lastStateUpdate", "maxProgress", "token"],
            shipped.Rows("SELECT sync_info_key FROM sync_info ORDER BY 1").Select(r => r[0]));
        Assert.Equal(
            ["achievement_config", "category_config", "collectible_config", "event_config", "general_parameter_config", "item_config",
             "item_group_config", "leaderboard_config", "rank_config", "reward_config", "reward_item_config", "text_config", "vellim_config"],
            db.GetAllConfigTableNames().Order(StringComparer.Ordinal));
        Assert.Equal(["event_state", "level_state", "relationship_score_state", "relationship_state", "request_state"],
            db.RegisteredSharedTables.Order(StringComparer.Ordinal));
        // The stored JSON is compared as text, so even a change of spacing in the row fails.
        Assert.Equal([["{\"id\":\"Bindings\",\"bindings\":[]}"]], shipped.Rows("SELECT vellim_config_data FROM vellim_config WHERE vellim_config_id = 'Bindings'"));
        Assert.Empty(world.Errors);
    }
}
