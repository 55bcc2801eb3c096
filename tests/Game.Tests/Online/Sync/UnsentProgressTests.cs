/*
 * Covers what happens when a download meets rows changed here but not yet uploaded. The first test
 * plays offline, installs an app update and then connects, following one wallet and one level
 * through download and upload. The second sets the row status directly and checks for each one
 * whether the server's copy is taken. Both read the stored rows and the signals, since a row that
 * was kept must not be announced as changed.
 */
using System.Collections.Concurrent;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Data.Models;
using Game.Online.Sync;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Sync;

// Progress made here that has not reached the server yet is never replaced by the server's older copy.
[Collection(LoopbackCollection.Name)]
public sealed class UnsentProgressTests
{
    private static string Wallet(int soft) => $$"""{"currencies":[{"type":0,"key":"soft","value":{{soft}}}]}""";

    [Fact]
    public void Progress_played_offline_survives_an_app_update_and_goes_up_before_the_servers_older_copy_is_taken()
    {
        // The seed runs for each shipped file, so the update below ships the wallet of 100 again.
        // That makes three values to tell apart: 100 shipped, 9999 played here and 4242 on the
        // server.
        using var world = new SyncWorld(seed: shipped => shipped.State(CurrencyStateData.StateName, Wallet(100)));
        var db = world.Database.Db;
        Assert.True(db.UpdateState(CurrencyStateData.StateName, Wallet(9999)));
        Assert.True(db.UpdateSharedState(new LevelStateData { id = "l1", score = 9 }));
        world.Database.InstallNewerShippedFile(2);
        // Answers are produced while the test loop keeps stepping, so the bodies are collected in
        // a queue made for use from several threads.
        var uploads = new ConcurrentQueue<string>();
        world.Server.Answer("/players/42", r =>
        {
            if (r.Method == "GET")
                return Reply.Json("""{"lastStateUpdate":"s1","playerData":{"currencyState":""" + Wallet(4242) + """},"sharedData":{"level_state":[{"id":"l1","score":1}]}}""");
            uploads.Enqueue(r.BodyText);
            return Reply.Json("""{"lastStateUpdate":"s2"}""");
        });

        world.Connect();
        // Status 0 alone does not show who won, because a row replaced by the download could read
        // the same. The checks on the stored values below settle that.
        Assert.True(world.StepUntil(() => world.StateRow(CurrencyStateData.StateName).EndsWith("|0", StringComparison.Ordinal)));

        // Only the first upload counts, as later ones no longer need to carry these rows.
        var first = uploads.First();
        Assert.Contains("\"value\":9999", first, StringComparison.Ordinal);
        // The comma after the 9 makes sure the whole number was matched and not the start of a
        // longer one.
        Assert.Contains("\"id\":\"l1\",\"score\":9,", first, StringComparison.Ordinal);
        Assert.Equal(Wallet(9999) + "|0", world.StateRow(CurrencyStateData.StateName));
        Assert.Equal(["l1|0"], world.Database.Rows("SELECT level_state_id, level_state_sync FROM level_state"));
        Assert.Contains("\"score\":9,", world.Database.Rows("SELECT level_state_data FROM level_state")[0], StringComparison.Ordinal);
        Assert.DoesNotContain(world.Signals, s => s.StartsWith("states:", StringComparison.Ordinal) || s.StartsWith("shared:", StringComparison.Ordinal));
        // The download offered s1 and the upload answer s2, so the stored stamp is the one of the
        // later answer.
        Assert.Equal("s2", world.SyncInfo("lastStateUpdate"));
    }

    /// <summary>
    /// Only an outdated row is kept, and only for the same player. After a user switch even an
    /// outdated row gives way, because its change belongs to the flow that was left.
    /// </summary>
    [Theory]
    [InlineData(SyncStatus.Updated, false, true)]
    [InlineData(SyncStatus.NoChange, false, true)]
    [InlineData(SyncStatus.Outdated, false, false)]
    [InlineData(SyncStatus.Outdated, true, true)]
    public void A_download_takes_the_servers_copy_of_a_row_unless_it_holds_a_change_not_yet_uploaded(SyncStatus status, bool userSwitch, bool taken)
    {
        using var world = new SyncWorld();
        world.Database.Live
            .Run("UPDATE state SET state_data = '{\"maxLevel\":1}', state_sync = @s WHERE state_id = 'progressState'", ("@s", (int)status))
            .Run("INSERT INTO level_state VALUES ('l1', '{\"id\":\"l1\",\"score\":1}', @s)", ("@s", (int)status));
        world.Server.Answer("/players/42", r => Reply.Json(r.Method == "GET"
            ? """{"playerData":{"progressState":{"maxLevel":4}},"sharedData":{"level_state":[{"id":"l1","score":4}]}}"""
            : "{}"));

        // The switch goes to 42, the id the scripted path already serves, so both routes receive
        // the same download.
        if (userSwitch) world.Sync.SwitchUserAndRestartFlow("42");
        else world.Connect();
        Assert.True(world.StepUntil(() => world.Signals.Contains("completed")));

        // The local copies hold 1 and the server's hold 4, so the number found in each row tells
        // which copy won.
        var level = taken ? 4 : 1;
        Assert.StartsWith($$"""{"maxLevel":{{level}}}|""", world.StateRow("progressState"), StringComparison.Ordinal);
        Assert.Equal([$$"""{"id":"l1","score":{{level}}}"""], world.Database.Rows("SELECT level_state_data FROM level_state"));
        Assert.Equal(taken, world.Signals.Contains("states:progressState"));
    }
}
