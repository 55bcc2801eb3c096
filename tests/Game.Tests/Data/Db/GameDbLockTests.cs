/*
 * Tests how database calls behave when SQLite reports a file busy, locked or failing. BusyRetry is
 * first run alone with statements that throw chosen error codes, then through a whole GameDB whose
 * save meets a real exclusive lock. The last test checks the durability settings that a connection
 * built from GameDbFiles.ConnectionText ends up with.
 */
using Game.Data.Db;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Game.Tests.Data.Db;

public class GameDbLockTests
{
    /// <summary>
    /// SQLite's codes 5 (busy) and 6 (locked) are retried; 1 (general error) and 19 (constraint)
    /// fail at once. A run that gives up returns -1 and lets no exception out.
    /// </summary>
    [Theory]
    [InlineData(5, 3, -1)]
    [InlineData(6, 3, -1)]
    [InlineData(1, 1, -1)]
    [InlineData(19, 1, -1)]
    public void Only_busy_and_locked_files_are_tried_again_and_at_most_three_times(int errorCode, int expectedAttempts, int expectedResult)
    {
        using var world = new DataWorld();
        var pauses = new List<int>();
        var attempts = 0;

        var result = new BusyRetry(pauses.Add).Run("UPDATE x", () =>
        {
            attempts++;
            throw new SqliteException("failed", errorCode);
        });

        Assert.Equal((expectedAttempts, expectedResult), (attempts, result));
        // The pause callback gets the number of the attempt that just failed and is not called
        // after the last: three attempts give 1 and 2, one attempt gives none.
        Assert.Equal(Enumerable.Range(1, expectedAttempts - 1), pauses);
    }

    [Fact]
    public void A_statement_that_succeeds_on_a_later_attempt_gives_its_count()
    {
        using var world = new DataWorld();
        var attempts = 0;

        // The first call counts to 1 and throws, the second counts to 2 and returns 4.
        var result = new BusyRetry(_ => { }).Run("UPDATE x", () => ++attempts < 2 ? throw new SqliteException("busy", 5) : 4);

        Assert.Equal(4, result);
    }

    [Fact]
    public void A_save_meeting_a_locked_file_waits_and_never_replaces_the_file()
    {
        using var world = new DataWorld();
        world.Shipped(1).State("noteState", "{}");
        SqliteConnection? holder = null;
        // The lambda reads holder when a pause happens, not now. It is still null during start-up;
        // later the first pause disposes it, which ends the lock and lets the second attempt
        // through.
        var db = world.Start(retryPause: _ => holder?.Dispose());
        // a handle on the file as it was: a replaced file would leave this handle on the old copy
        using var original = new FileStream(world.LivePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        holder = DbFile.Open(world.LivePath).Connect();
        using (var begin = holder.CreateCommand())
        {
            begin.CommandText = "BEGIN EXCLUSIVE";
            begin.ExecuteNonQuery();
        }

        Assert.True(db.UpdateState("noteState", "{\"text\":\"kept-after-lock\"}"));

        Assert.Contains(world.Messages, m => m.StartsWith("GameDB Query failed due locked database, retrying #1", StringComparison.Ordinal));
        Assert.Equal(["noteState|{\"text\":\"kept-after-lock\"}|1"], DbFile.Open(world.LivePath).StateRows());
        using var reader = new StreamReader(original, System.Text.Encoding.Latin1);
        // Latin1 turns each byte into one character, so a binary file can be searched as text.
        // Finding the new text through the old handle proves the save was written in place.
        Assert.Contains("kept-after-lock", reader.ReadToEnd());
        Assert.Equal(["game.db"], Directory.GetFiles(Path.GetDirectoryName(world.LivePath)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Connections_keep_journaling_and_full_sync_so_a_returned_save_survives_a_kill()
    {
        using var world = new DataWorld();
        world.Shipped(1);
        using var connection = new SqliteConnection(GameDbFiles.ConnectionText(world.ShippedPath, SqliteOpenMode.ReadWrite, 1));
        connection.Open();
        using var command = connection.CreateCommand();

        command.CommandText = "PRAGMA synchronous";
        // SQLite reports FULL as 2, and its integers arrive as long.
        Assert.Equal(2L, command.ExecuteScalar());
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("delete", command.ExecuteScalar());
    }
}
