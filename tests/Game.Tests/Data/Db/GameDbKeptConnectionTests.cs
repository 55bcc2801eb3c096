/*
 * Tests that a save reaches the database file now at the live path, even when the session behind
 * it first wrote to a file since replaced. Each live-file test saves once, has the file replaced
 * by an upgrade or by hand, saves again, then reads the live path through a separate DbFile. The
 * last test looks the other way and checks that a start, an upgrade and a close leave an unrelated
 * pooled handle open.
 */
using Microsoft.Data.Sqlite;
using Xunit;

namespace Game.Tests.Data.Db;

// Calls reuse a kept connection; one kept past a replacement of the live file would write into the file that was replaced.
public class GameDbKeptConnectionTests
{
    [Fact]
    public void Saves_after_an_upgrade_replaced_the_live_file_land_in_the_new_file()
    {
        using var world = new DataWorld();
        world.Shipped(1).State("progressState", "shipped");
        var before = world.Start();
        Assert.True(before.UpdateState("progressState", "before the upgrade"));
        world.Shipped(2).State("progressState", "shipped");

        // Shipped version 2 against live version 1 makes this start upgrade, while the first
        // session has not been terminated.
        var after = world.Start();
        Assert.True(after.UpdateState("progressState", "after the upgrade"));

        Assert.Equal(["progressState|after the upgrade|1"], DbFile.Open(world.LivePath).StateRows());
        Assert.Equal([["2"]], DbFile.Open(world.LivePath).Rows("SELECT db_version_version FROM db_version"));
    }

    /// <summary>
    /// Here the older session does the saving: the second start replaces the file, and nothing
    /// tells the first session.
    /// </summary>
    [Fact]
    public void A_session_started_before_another_replaced_the_live_file_saves_into_the_new_file()
    {
        using var world = new DataWorld();
        world.Shipped(1).State("progressState", "shipped");
        var before = world.Start();
        Assert.True(before.UpdateState("progressState", "before the upgrade"));
        world.Shipped(2).State("progressState", "shipped");
        world.Start();

        Assert.True(before.UpdateState("progressState", "from the first session"));

        Assert.Equal(["progressState|from the first session|1"], DbFile.Open(world.LivePath).StateRows());
    }

    [Fact]
    public void A_live_file_replaced_after_terminate_is_the_one_the_next_session_saves_into()
    {
        using var world = new DataWorld();
        world.Shipped(1).State("progressState", "shipped");
        var first = world.Start();
        Assert.True(first.UpdateState("progressState", "first session"));
        first.Terminate();
        // Version 1 again, so the second start has no upgrade to do. The settingsState row exists
        // only in this restored file, which is how the assertion tells it from the earlier one.
        world.Live(1).State("progressState", "restored").State("settingsState", "restored");

        var second = world.Start();
        Assert.True(second.UpdateState("progressState", "second session"));

        Assert.Equal(["progressState|second session|1", "settingsState|restored|0"], DbFile.Open(world.LivePath).StateRows());
    }

    // Databases of one process (test classes side by side) keep out of each other's handles: clearing the process's
    // pools takes back a handle another database is just opening, and that database's next save fails.
    [Fact]
    public void Starting_upgrading_and_closing_a_database_leave_the_other_handles_of_the_process_open()
    {
        using var world = new DataWorld();
        var otherPath = Path.Combine(world.Writable, "other.db");
        DbFile.Create(otherPath, 1);
        var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = otherPath, Pooling = true }.ToString());
        other.Open();
        // With pooling on, Close gives the handle back to the pool still open, so it reads as
        // closed later only if something cleared that pool.
        var idleHandle = other.Handle!;
        other.Close();
        world.Shipped(1).State("progressState", "shipped");
        world.Start().Terminate();
        world.Shipped(2).State("progressState", "shipped");

        var upgraded = world.Start();
        Assert.True(upgraded.UpdateState("progressState", "after the upgrade"));
        upgraded.Terminate();

        Assert.False(idleHandle.IsClosed);
        SqliteConnection.ClearPool(other);
    }
}
