/*
 * Tests what GameDB does with the live file at start-up, depending on what it finds there. With no
 * live file it copies the shipped one; with an older one it builds a work copy, carries the
 * player's rows over and puts it in place; with an unreadable one it sets that aside and installs
 * the shipped copy. The tests prepare both files through DataWorld, call Start, and then read the
 * live file directly, along with the log. Where a start must change nothing, they compare the file
 * byte for byte or look for a row that a replacement would lose.
 */
using Engine.Device;
using Game.Data.Db;
using Xunit;

namespace Game.Tests.Data.Db;

public class GameDbStartupTests
{
    [Fact]
    public void First_start_copies_the_shipped_file_and_a_second_start_copies_nothing()
    {
        using var world = new DataWorld();
        world.Shipped(1).State("settingsState", "");

        var first = world.Start();
        Assert.True(File.Exists(world.LivePath));
        Assert.Contains("GameDB No local DB copy over the source db", world.Messages);
        // This save is what a second copy would wipe out, so the row checked at the end proves the
        // live file was kept.
        Assert.True(first.UpdateState("settingsState", "{\"sound\":false}"));

        // Without this the messages of the first start would still be there and the checks below
        // would fail.
        world.Log.Clear();
        world.Start();

        Assert.DoesNotContain("GameDB No local DB copy over the source db", world.Messages);
        Assert.DoesNotContain(world.Messages, m => m.StartsWith("GameDB Found newer version", StringComparison.Ordinal));
        Assert.Equal(["settingsState|{\"sound\":false}|1"], DbFile.Open(world.LivePath).StateRows());
    }

    [Fact]
    public void An_upgrade_keeps_the_players_states_sync_rows_and_shared_rows_and_takes_the_content_from_the_shipped_file()
    {
        using var world = new DataWorld();
        // The shipped file brings what the live one lacks: progressState, level L2 and the table
        // event_state.
        world.Shipped(5)
            .State("currencyState", "{\"shipped\":1}").State("progressState", "{\"shipped\":2}")
            .SyncInfo("token", "").SyncInfo("lastStateUpdate", "").SyncInfo("lastConfigUpdate", "c5").SyncInfo("configVersion", "5")
            .ConfigTable("item_config", ("a", "{\"id\":\"a\",\"name\":\"new\"}"))
            .SharedTable("level_state", ("L1", "{\"id\":\"L1\",\"score\":0}", 0), ("L2", "{\"id\":\"L2\",\"score\":0}", 0))
            .SharedTable("event_state");
        // The live file has its own extras: GameRecordState and L9, which must survive, and the
        // sync key gone and the table old_only_state, which must not, since the shipped file has
        // no place for them.
        world.Live(3)
            .State("currencyState", "{\"mine\":1}", sync: 1).State("GameRecordState", "{\"mine\":2}", sync: 2)
            .SyncInfo("token", "old-token").SyncInfo("lastStateUpdate", "s3").SyncInfo("lastConfigUpdate", "c3").SyncInfo("configVersion", "3")
            .SyncInfo("gone", "x")
            .ConfigTable("item_config", ("a", "{\"id\":\"a\",\"name\":\"old\"}"))
            .SharedTable("level_state", ("L1", "{\"id\":\"L1\",\"score\":99}", 1), ("L9", "{\"id\":\"L9\",\"score\":7}", 0))
            .SharedTable("old_only_state", ("o", "{}", 1));

        world.Start();

        var live = DbFile.Open(world.LivePath);
        // the in-progress row of an upload that never finished is waiting for upload again
        Assert.Equal(["GameRecordState|{\"mine\":2}|1", "currencyState|{\"mine\":1}|1", "progressState|{\"shipped\":2}|0"], live.StateRows());
        // the player's token and watermarks stay; the content's own watermark and version are the new file's
        Assert.Equal([["token", "old-token"], ["lastStateUpdate", "s3"], ["lastConfigUpdate", "c5"], ["configVersion", "5"]],
            live.Rows("SELECT sync_info_key, sync_info_value FROM sync_info"));
        // L1 is in both files and the player's row wins, L2 comes from the shipped file, and L9 is
        // added from the live one. Sync values travel with their rows.
        Assert.Equal([["L1", "{\"id\":\"L1\",\"score\":99}", "1"], ["L2", "{\"id\":\"L2\",\"score\":0}", "0"], ["L9", "{\"id\":\"L9\",\"score\":7}", "0"]],
            live.Rows("SELECT level_state_id, level_state_data, level_state_sync FROM level_state ORDER BY level_state_id"));
        Assert.Empty(live.Rows("SELECT * FROM event_state"));
        Assert.Empty(live.Rows("SELECT name FROM sqlite_master WHERE name = 'old_only_state'"));
        // Config rows are content, so the shipped text replaces the old one under the same id.
        Assert.Equal([["{\"id\":\"a\",\"name\":\"new\"}"]], live.Rows("SELECT item_config_data FROM item_config"));
        Assert.Equal([["5"]], live.Rows("SELECT db_version_version FROM db_version"));
        Assert.False(File.Exists(world.WorkCopyPath));
        Assert.Contains("GameDB - DB UPDATE DONE to Version 5", world.Messages);
    }

    /// <summary>
    /// Equal versions need no upgrade, and a live file newer than the shipped one is not taken back
    /// to the older version.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(5, 5, false)]
    [InlineData(6, 5, false)]
    public void The_upgrade_runs_only_for_an_older_live_file(int liveVersion, int shippedVersion, bool upgraded)
    {
        using var world = new DataWorld();
        world.Shipped(shippedVersion).State("progressState", "shipped");
        // An upgrade carries over only the sync keys the shipped file also has, so marker
        // disappears exactly when one has run. The state row cannot show this, as it stays "mine"
        // in all three cases.
        world.Live(liveVersion).State("progressState", "mine").SyncInfo("marker", "live");

        world.Start();

        var live = DbFile.Open(world.LivePath);
        Assert.Equal(["progressState|mine|0"], live.StateRows());
        Assert.Equal(upgraded ? 0 : 1, live.Rows("SELECT * FROM sync_info WHERE sync_info_key = 'marker'").Count);
    }

    [Fact]
    public void A_failed_carry_over_leaves_the_old_live_file_untouched_and_tries_again_next_start()
    {
        using var world = new DataWorld();
        world.Shipped(5).State("currencyState", "{}");
        var live = world.Live(3);
        // The rebuilt table has no sync column, so carrying the states over fails. The file is
        // still a valid database of version 3, so this is a failed upgrade and not an unreadable
        // file.
        live.Run("DROP TABLE state").Run("CREATE TABLE state (state_id TEXT, state_data TEXT)")
            .Run("INSERT INTO state VALUES ('currencyState', '{\"soft\":7}')");
        // Taken after the table was rebuilt, so it is the exact state both starts must leave
        // behind.
        var before = File.ReadAllBytes(world.LivePath);

        world.Start();

        Assert.Equal(before, File.ReadAllBytes(world.LivePath));
        Assert.False(File.Exists(world.WorkCopyPath));
        Assert.Contains(world.Messages, m => m.StartsWith("GameDB - init failed:", StringComparison.Ordinal));

        world.Log.Clear();
        world.Start();
        // The live file still says version 3, so the next start finds the newer shipped file again
        // and makes another attempt, which fails just as harmlessly.
        Assert.Contains(world.Messages, m => m.StartsWith("GameDB Found newer version", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(world.LivePath));
    }

    [Fact]
    public void An_unreadable_live_file_is_kept_aside_and_replaced_by_the_shipped_one()
    {
        using var world = new DataWorld();
        world.Shipped(2).State("currencyState", "{}");
        Directory.CreateDirectory(Path.GetDirectoryName(world.LivePath)!);
        // Plain text lacks the SQLite file header, so the file cannot be opened as a database at
        // all.
        File.WriteAllText(world.LivePath, "this is no database");

        var db = world.Start();

        Assert.Equal("this is no database", File.ReadAllText(Assert.Single(SetAsideFiles.CopiesOf(world.LivePath))));
        Assert.Equal(["currencyState|{}|0"], DbFile.Open(world.LivePath).StateRows());
        // Saving must work in the same session that replaced the file, without another start.
        Assert.True(db.UpdateState("currencyState", "{\"a\":1}"));
    }

    [Fact]
    public void A_second_unreadable_live_file_is_kept_beside_the_first()
    {
        using var world = new DataWorld();
        world.Shipped(2).State("currencyState", "{}");
        Directory.CreateDirectory(Path.GetDirectoryName(world.LivePath)!);

        // The first start installs a good copy, and the second pass spoils that one. The two
        // starts follow each other closely, so the names of the set-aside files must differ even
        // then.
        foreach (var fault in new[] { "first fault", "second fault" })
        {
            File.WriteAllText(world.LivePath, fault);
            world.Start();
        }

        // CopiesOf lists the newest copy first.
        Assert.Equal(["second fault", "first fault"], SetAsideFiles.CopiesOf(world.LivePath).Select(File.ReadAllText));
    }

    [Fact]
    public void Force_reset_without_a_live_file_installs_the_shipped_copy()
    {
        using var world = new DataWorld();
        world.Shipped(1).State("settingsState", "{}");

        // A reset normally has a live file to replace; here there is none, and the start must
        // still end with the shipped copy installed.
        world.Start(forceReset: true);

        Assert.Contains("GameDB Forcing database reset by local config setting", world.Messages);
        Assert.Equal(["settingsState|{}|0"], DbFile.Open(world.LivePath).StateRows());
    }

    [Fact]
    public void Without_any_database_start_up_fails_with_a_clear_error()
    {
        using var world = new DataWorld();
        // With neither a live nor a shipped file there is nothing to start from, so InitDB throws
        // instead of carrying on without a database.
        File.Delete(world.ShippedPath);

        var error = Assert.Throws<InvalidOperationException>(() => new GameDB(world.Options()).InitDB());

        Assert.Equal("GameDB.DownloadDefaultDB() - not supported.", error.Message);
        Assert.Contains("GameDB Not found streaing asset:" + world.ShippedPath, world.Messages);
    }

    /// <summary>
    /// A single quote ends an SQL text literal, while semicolons, equals signs and double quotes
    /// have a meaning in a connection string. A path put into either without quoting would break.
    /// </summary>
    [Theory]
    [InlineData("O'Brien")]
    [InlineData("semi;colon=equals")]
    [InlineData("quote\" and 'both'")]
    public void Folders_with_quotes_and_option_characters_work_through_an_upgrade(string folderName)
    {
        using var world = new DataWorld(folderName);
        world.Shipped(2).State("currencyState", "{}").State("settingsState", "{}");
        // An older live file makes the start go through the upgrade, so the shipped, live and work
        // copy paths are all used under the odd folder name.
        world.Live(1).State("currencyState", "{\"soft\":3}");

        var db = world.Start();

        Assert.DoesNotContain(world.Messages, m => m.StartsWith("GameDB - init failed:", StringComparison.Ordinal));
        Assert.Equal(["currencyState|{\"soft\":3}|0", "settingsState|{}|0"], DbFile.Open(world.LivePath).StateRows());
        Assert.True(db.UpdateState("settingsState", "{\"sound\":true}"));
    }

    [Fact]
    public void Checking_the_version_of_a_missing_file_creates_nothing()
    {
        using var world = new DataWorld();
        var missing = Path.Combine(world.Writable, "missing.db");

        // SQLite creates a missing file when opened in its default mode, so a version check done
        // that way would leave an empty database behind. The answer for a missing file is 0, lower
        // than the versions used in these tests.
        Assert.Equal(0, new GameDB(world.Options()).CheckDBVersion(missing));
        Assert.False(File.Exists(missing));
    }
}
