/*
 * Measures how long the sync stays on hold after a failure by reading the times of its login
 * attempts from the log. The fake server is switched between refusing and accepting while the
 * world is stepped, and the gaps between attempts show the back-off.
 */
using Game.Online.Sync;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Sync;

// A hold ends after a back-off, so a short outage costs a short pause instead of the rest of the run.
[Collection(LoopbackCollection.Name)]
public sealed class HoldBackOffTests
{
    /// <summary>
    /// Turns the frame of each login message into seconds of game time, so the results do not
    /// depend on how fast the test runs.
    /// </summary>
    private static List<float> LoginTimes(SyncWorld world) =>
        world.Online.Lines.Where(l => l.Message == "TryLogin").Select(l => l.Frame * OnlineWorld.Delta).ToList();

    /// <summary>
    /// Pairs each time with the next: 1, 11, 31 gives 10 and 20.
    /// </summary>
    private static List<float> Gaps(List<float> times) => times.Zip(times.Skip(1), (a, b) => b - a).ToList();

    [Fact]
    public void The_back_off_doubles_from_twice_the_loop_length_and_starts_over_once_connected()
    {
        using var world = new SyncWorld(syncLoopLength: 5);
        // At 1 the login is refused. At 0 everything is accepted. At 2 the login works but calls
        // to the player path other than GET get a 401, which throws a connected client back on
        // hold.
        var refusing = 1;
        world.Server.Answer("/players/login", _ => Volatile.Read(ref refusing) == 1 ? Reply.Status("401") : Reply.Json("""{"playerId":42,"token":"t"}"""));
        world.Server.Answer("/players/42", r => r.Method == "GET" || Volatile.Read(ref refusing) == 0 ? Reply.Json("{}") : Reply.Status("401"));

        world.Connect();
        Assert.True(world.StepUntil(() => LoginTimes(world).Count == 3));
        // With a loop of 5 seconds the first hold is 10 and the second 20; the extra 1.5 seconds
        // allow for stepping and the request itself.
        Assert.Collection(Gaps(LoginTimes(world)), g => Assert.InRange(g, 10, 11.5f), g => Assert.InRange(g, 20, 21.5f));
        Assert.Equal(ModelSyncService.FlowDisconnectReason.ExpiredToken, world.Sync.DisconnectReason);

        Volatile.Write(ref refusing, 0);
        Assert.True(world.StepUntil(() => world.Sync.State == SyncLoopState.Connected));
        Volatile.Write(ref refusing, 2);
        Assert.True(world.StepUntil(() => world.Sync.State == SyncLoopState.DisconnectedOnHold));
        var held = world.Online.Now;
        var logins = LoginTimes(world).Count;
        Assert.True(world.StepUntil(() => LoginTimes(world).Count == logins + 1));

        // Without a reset on connecting, this hold would be longer than the first one.
        Assert.InRange(LoginTimes(world)[^1] - held, 9.5f, 11.5f);
        Assert.Contains(world.Online.Messages, m => m.StartsWith("ModelSync - resuming after a hold of 10 seconds", StringComparison.Ordinal));
    }

    [Fact]
    public void A_client_the_server_wants_updated_stays_on_hold()
    {
        using var world = new SyncWorld(syncLoopLength: 5);
        world.Server.Answer("/players/login", _ => Reply.Error(17, "https://store.test/skater", "Update"));

        world.Connect();
        Assert.True(world.StepUntil(() => world.Sync.State == SyncLoopState.DisconnectedOnHold));
        // Forty seconds is well past the first back-off of 10, so a hold that could end would have
        // produced a second login.
        world.Online.StepSeconds(40);

        Assert.Single(LoginTimes(world));
        Assert.Equal(ModelSyncService.FlowDisconnectReason.ClientUpdateStarted, world.Sync.DisconnectReason);
    }
}
