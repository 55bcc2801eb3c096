/*
 * Checks how the game database tracks which rows still have to go to the server. A local write
 * marks a row outdated, GetOutdatedData hands outdated rows over and moves them to in progress,
 * and SetSyncStatus closes the upload by moving them to updated. Each test ships a small database
 * through WorldWithNotes, starts GameDB on it and then reads either the API or the live file. Sync
 * info, the registering of shared tables and what may appear in the log are covered as well.
 */
using Game.Data.Db;
using Xunit;

namespace Game.Tests.Data.Db;

public class GameDbSyncTests
{
    /// <summary>
    /// Both shared rows ship with sync status 0, which is updated, so a fresh start has nothing to
    /// upload until a test writes something. The caller owns the world and must dispose it.
    /// </summary>
    private static DataWorld WorldWithNotes()
    {
        var world = new DataWorld();
        world.Shipped(1).State("noteState", "").State("otherState", "{}")
            .SyncInfo("token", "secret-token-123").SyncInfo("lastStateUpdate", "")
            .SharedTable("note_state", ("a", "{\"id\":\"a\",\"score\":1}", 0), ("b", "{\"id\":\"b\",\"score\":2}", 0));
        return world;
    }

    [Fact]
    public void An_outdated_row_is_handed_over_once_and_again_after_a_restart()
    {
        using var world = WorldWithNotes();
        var db = world.Start();
        Assert.True(db.UpdateState("noteState", "{\"text\":\"hi\"}"));

        Assert.Equal(new Dictionary<string, string> { ["noteState"] = "{\"text\":\"hi\"}" }, db.GetOutdatedData().playerData);
        // The first call already moved the row to in progress, so a second call finds nothing even
        // though no upload was confirmed.
        Assert.Empty(db.GetOutdatedData().playerData);

        // Starting again on the same world reopens the same live file. The upload was never marked
        // updated, so the row has to be offered again or the change would be lost to the server.
        var restarted = world.Start();
        Assert.Equal(["noteState"], restarted.GetOutdatedData().playerData.Keys);
    }

    [Fact]
    public void A_finished_upload_counts_every_row_it_marks_updated()
    {
        using var world = WorldWithNotes();
        var db = world.Start();
        db.UpdateState("noteState", "{}");
        db.UpdateState("otherState", "{}");
        db.UpdateSharedState(new NoteShared { id = "a", score = 5 });
        var handed = db.GetOutdatedData();
        // Only the changed row "a" is handed over; "b" is still updated and stays out of the list.
        Assert.Equal(["{\"id\":\"a\",\"score\":5}"], handed.listStateData["note_state"]);

        // The count spans tables: two state rows plus one shared row make 3. The repeat returns 0
        // because no row is in progress any more.
        Assert.Equal(3, db.SetSyncStatus(SyncStatus.InProgress, SyncStatus.Updated));
        Assert.Equal(0, db.SetSyncStatus(SyncStatus.InProgress, SyncStatus.Updated));
        Assert.Equal(["noteState|{}|0", "otherState|{}|0"], DbFile.Open(world.LivePath).StateRows());
    }

    /// <summary>
    /// A local write leaves the new row at sync 1, waiting for upload, while data that came from
    /// the server is stored at 0 and is not sent back.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_state_without_a_row_gets_one(bool local, int expectedSync)
    {
        using var world = WorldWithNotes();
        var db = world.Start();

        var written = local ? db.UpdateState("rateUsState", "{\"asked\":true}") : db.SyncState("rateUsState", "{\"asked\":true}");
        Assert.True(written);
        // The first write had to insert the row, as rateUsState is not among the shipped ones;
        // this one must replace its data. The query below expects a single row holding "{}", so a
        // second insert would fail the test.
        Assert.True(local ? db.UpdateState("rateUsState", "{}") : db.SyncState("rateUsState", "{}"));

        var rows = DbFile.Open(world.LivePath).Rows("SELECT state_data, state_sync FROM state WHERE state_id = 'rateUsState'");
        Assert.Equal([["{}", expectedSync.ToString(System.Globalization.CultureInfo.InvariantCulture)]], rows);
    }

    [Fact]
    public void Shared_tables_without_outdated_rows_get_no_entry()
    {
        using var world = WorldWithNotes();
        var db = world.Start();

        Assert.Empty(db.GetOutdatedData().listStateData);
        // Row "c" is new, but it is stored as already updated, so its table still gets no entry,
        // not even an empty list.
        Assert.True(db.SyncSharedState(new NoteShared { id = "c", score = 3 }));
        Assert.Empty(db.GetOutdatedData().listStateData);
        Assert.Equal(["note_state"], db.RegisteredSharedTables);
    }

    [Fact]
    public void Registering_a_shared_table_twice_changes_nothing_the_second_time()
    {
        using var world = WorldWithNotes();
        var db = world.Start();

        // Start has already registered note_state, so false here means nothing was left to do, and
        // the list must not name the table twice.
        Assert.False(db.RegisterAndInitSharedState("note_state"));
        Assert.Equal(["note_state"], db.RegisteredSharedTables);
    }

    [Fact]
    public void The_login_token_never_reaches_the_log()
    {
        using var world = WorldWithNotes();
        // Query logging is switched on because that is when values are most likely to reach the
        // log.
        var db = world.Start(debugQueries: true);

        Assert.Equal("secret-token-123", db.LoadSyncInfo("token"));
        Assert.True(db.SaveSyncInfo("token", "next-token-456"));
        Assert.Equal("next-token-456", db.LoadSyncInfo("token"));

        // Both the old and the new token contain "token-" with the hyphen, so one search covers
        // both, while the bare key name "token" may still be logged.
        Assert.DoesNotContain(world.Messages, m => m.Contains("token-", StringComparison.Ordinal));
    }

    [Fact]
    public void Sync_info_of_an_unknown_key_is_empty_and_cannot_be_saved()
    {
        using var world = WorldWithNotes();
        var db = world.Start();

        Assert.Equal("", db.LoadSyncInfo("nope"));
        // Saving only changes a key that exists. Unlike a state, an unknown key gets no new row;
        // the call returns false and logs the key.
        Assert.False(db.SaveSyncInfo("nope", "x"));
        Assert.Contains("Missing key in sync_info table :nope", world.Messages);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Collected_rows_log_their_ids_and_their_data_only_when_asked(bool debugQueries, bool dataLogged)
    {
        using var world = WorldWithNotes();
        var db = world.Start(debugQueries: debugQueries);
        db.UpdateState("noteState", "{\"text\":\"private-state\"}");
        db.UpdateSharedState(new NoteShared { id = "a", score = 777 });

        db.GetOutdatedData();

        // The id is logged with either setting; only the row's data depends on debugQueries.
        Assert.Contains(world.Messages, m => m.StartsWith("GameDB Syncing shared to server: id=a", StringComparison.Ordinal));
        // The JSON form, since a bare number may turn up in the test folder's random name.
        Assert.Equal(dataLogged, world.Messages.Any(m => m.Contains("\"score\":777", StringComparison.Ordinal)));
        Assert.Equal(dataLogged, world.Messages.Any(m => m.Contains("private-state", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_full_sync_request_marks_updated_states_outdated()
    {
        using var world = WorldWithNotes();
        var db = world.Start();

        Assert.True(db.SetStateDataAsOutdated());

        // Both states shipped as updated, so they appear here only because of the full sync
        // request. The keys are sorted because their order is not part of the rule.
        Assert.Equal(["noteState", "otherState"], db.GetOutdatedData().playerData.Keys.Order());
    }
}
