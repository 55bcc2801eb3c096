/*
 * Tests that a start interrupted by, or following, a failed write does not cost the player any
 * data. The player's file and the shipped file hold the same keys with different values, so a row
 * taken from the wrong file shows at once. Each test leaves one kind of trouble on disk (a hot
 * journal, a lock, a stale journal beside the work copy, damaged shipped pages), starts the game,
 * and compares the files with what they held before.
 */
using Xunit;

namespace Game.Tests.Data.Db;

// A start after the game was killed in the middle of a write, on the files such a kill leaves behind.
public class GameDbRecoveryTests
{
    /// <summary>
    /// At 4096 bytes a page this value fills about 49 pages, so the torn update reaches far beyond
    /// the row's own page.
    /// </summary>
    private static readonly string Large = new('x', 200_000);

    /// <summary>
    /// Values only a player could have: a balance, a token, a score of 99 and sync marks of 1.
    /// </summary>
    private static DbFile PlayersFile(DataWorld world, int version) =>
        world.Live(version)
            .State("currencyState", "{\"soft\":7}", sync: 1)
            .SyncInfo("token", "player-token").SyncInfo("createdDate", "2024-03-10")
            .SharedTable("level_state", ("L1", "{\"id\":\"L1\",\"score\":99}", 1));

    /// <summary>
    /// The same keys as in the player's file, but blank or zero.
    /// </summary>
    private static DbFile ShippedFile(DataWorld world, int version) =>
        world.Shipped(version)
            .State("currencyState", "{}")
            .SyncInfo("token", "").SyncInfo("createdDate", "")
            .SharedTable("level_state", ("L1", "{\"id\":\"L1\",\"score\":0}", 0));

    [Fact]
    public void A_hot_journal_beside_the_live_file_is_rolled_back_and_nothing_of_the_player_is_replaced()
    {
        using var world = new DataWorld();
        ShippedFile(world, 4);
        // Both files are version 4, so no upgrade is due. A start that misread the torn file as
        // older would replace it, which the check on the "Found newer version" message would
        // catch.
        var live = PlayersFile(world, 4).TornBy($"UPDATE state SET state_data = '{Large}' WHERE state_id = 'currencyState'");

        world.Start();

        // SQLite rolls a hot journal back when the database is next read and then deletes it, so
        // its absence shows the rollback was finished.
        Assert.False(File.Exists(live.JournalPath));
        Assert.DoesNotContain(world.Messages, m => m.StartsWith("GameDB Found newer version", StringComparison.Ordinal));
        Assert.Equal("ok", live.Integrity());
        Assert.Equal(["currencyState|{\"soft\":7}|1"], live.StateRows());
        Assert.Equal([["token", "player-token"], ["createdDate", "2024-03-10"]], live.Rows("SELECT sync_info_key, sync_info_value FROM sync_info"));
        Assert.Equal([["{\"id\":\"L1\",\"score\":99}", "1"]], live.Rows("SELECT level_state_data, level_state_sync FROM level_state"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_live_file_that_cannot_be_read_now_is_kept_untouched_and_the_session_saves_nothing_into_it()
    {
        using var world = new DataWorld();
        ShippedFile(world, 4);
        var live = PlayersFile(world, 4);
        var before = File.ReadAllBytes(live.Path);

        // An exclusive lock stops other connections from reading a perfectly good file. The start
        // must not take that for damage, which would set the file aside and install the shipped
        // one.
        using (var holder = live.Connect())
        {
            using var exclusive = holder.CreateCommand();
            exclusive.CommandText = "BEGIN EXCLUSIVE";
            exclusive.ExecuteNonQuery();

            var db = world.Start();
            db.UpdateState("currencyState", "{\"soft\":0}");
        }

        Assert.Equal(before, File.ReadAllBytes(live.Path));
        Assert.Equal(["game.db"], Directory.GetFiles(Path.GetDirectoryName(live.Path)!).Select(Path.GetFileName));
        // One error covers the whole session, although a save was tried after the failed start.
        var error = Assert.Single(world.Errors);
        Assert.Contains(live.Path, error.Message);

        world.Log.Clear();
        // With the lock gone, the same file opens as usual and still holds the player's token.
        var next = world.Start();
        Assert.Equal("player-token", next.LoadSyncInfo("token"));
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void A_journal_left_by_an_upgrade_killed_in_its_commit_never_reaches_the_next_work_copy()
    {
        using var world = new DataWorld();
        ShippedFile(world, 3).ConfigTable("item_config", ("a", "{\"id\":\"a\"}"));
        PlayersFile(world, 2);
        // the work copy of an earlier upgrade, from another shipped file, killed inside its carry-over commit
        var earlier = DbFile.Create(Path.Combine(world.Writable, "earlier.db"), 2)
            .ConfigTable("item_config", [.. Enumerable.Range(0, 300).Select(i => ($"item{i}", new string('e', 1000)))]);
        // The journal must carry the work copy's name, since SQLite finds a journal by the name of
        // its database. If it outlived the old work copy, opening the next one would roll these
        // foreign pages into it.
        earlier.LeaveJournalBeside(world.WorkCopyPath, "UPDATE item_config SET item_config_data = upper(item_config_data)");
        File.Copy(earlier.Path, world.WorkCopyPath);

        world.Start();

        var live = DbFile.Open(world.LivePath);
        Assert.Equal("ok", live.Integrity());
        Assert.Equal([["3"]], live.Rows("SELECT db_version_version FROM db_version"));
        Assert.Equal(["currencyState|{\"soft\":7}|1"], live.StateRows());
        // Only the shipped row a is there, and none of item0 to item299 from the earlier work
        // copy.
        Assert.Equal([["a"]], live.Rows("SELECT item_config_id FROM item_config"));
        Assert.False(File.Exists(world.WorkCopyPath));
        Assert.False(File.Exists(world.WorkCopyPath + "-journal"));
    }

    [Fact]
    public void A_work_copy_that_fails_its_integrity_check_never_replaces_the_live_file()
    {
        using var world = new DataWorld();
        var shipped = ShippedFile(world, 3)
            .ConfigTable("item_config", [.. Enumerable.Range(0, 300).Select(i => ($"item{i}", new string('s', 1000)))]);
        PlayersFile(world, 2);
        var before = File.ReadAllBytes(world.LivePath);
        // The work copy is made from the shipped file and so inherits this damage. The first pages
        // stay readable, so the version can still be read and the upgrade gets under way.
        DamageLastPages(shipped.Path);

        world.Start();

        Assert.Equal(before, File.ReadAllBytes(world.LivePath));
        Assert.False(File.Exists(world.WorkCopyPath));
        Assert.Contains(world.Errors, e => e.Message.Contains("integrity", StringComparison.Ordinal));
    }

    // Overwrites the leaf pages at the end of the file, where the large table lies, and leaves the first pages readable.
    private static void DamageLastPages(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite);
        const int page = 4096;
        // Covers the last 20 pages, 81,920 bytes. The file must be longer than that or the first
        // position would be negative; the 300 rows of 1000 characters see to it.
        for (var offset = file.Length - 20 * page; offset < file.Length; offset += page)
        {
            file.Position = offset;
            // Overwriting the first 64 bytes is enough, as a b-tree page keeps its header and the
            // start of its cell pointers there.
            file.Write(Enumerable.Repeat((byte)0x0d, 64).ToArray());
        }
    }
}
