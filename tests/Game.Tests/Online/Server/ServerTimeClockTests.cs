/*
 * Checks how ServerTime keeps the time between server answers: Set lays down an anchor, host steps
 * add counted seconds, a dispatched pause signal stores both, and Init restores them. Clock()
 * builds and initialises an instance inside the OnlineWorld host, so a test that needs stored
 * values writes them to VXPlayerPrefs before calling it. NextRun repeats the restore in a second
 * host over the same data folder.
 */
using System.Globalization;
using Engine.Core;
using Engine.Input;
using Engine.Logging;
using Game.Data.Models;
using Game.Online.Server;
using Game.Scenes.Lifecycle;
using Game.Tests.Data;
using Xunit;

namespace Game.Tests.Online.Server;

// The clock is the server's last time plus the seconds counted while the game runs.
[Collection(LoopbackCollection.Name)]
public sealed class ServerTimeClockTests : IDisposable
{
    private const string Noon2015 = "2015-01-01T12:00:00Z";

    private readonly OnlineWorld _world = new();
    /// <summary>
    /// Shared by the clocks and the tests: dispatching it here is what makes a clock save itself.
    /// </summary>
    private readonly GamePausedSignal _paused = new();

    public void Dispose() => _world.Dispose();

    private ServerTime Clock()
    {
        // The members are filled by hand because no injector runs here, and they must be set
        // before Init uses them.
        var clock = new ServerTime { routineRunner = _world.Runner, syncService = new RecordingSync(), gamePausedSignal = _paused, gameQuitSignal = new() };
        clock.Init();
        return clock;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void A_server_text_read_and_written_back_is_unchanged_whatever_the_count(int counted)
    {
        VXPlayerPrefs.SetValue(ServerTime.TimeDiffKey, counted);
        var clock = Clock();

        // ToLocal and ToServerString must treat the count alike, so that a stored 600 seconds
        // cancels out in the round trip.
        Assert.Equal(Noon2015, clock.ToServerString(clock.ToLocal(Noon2015)));
    }

    [Fact]
    public void A_new_server_time_replaces_the_restored_anchor_and_count_and_is_counted_on_only_while_the_game_runs()
    {
        VXPlayerPrefs.SetValue(ServerTime.PersistedKey, "2010-06-01T08:00:00");
        VXPlayerPrefs.SetValue(ServerTime.TimeDiffKey, 600);
        var clock = Clock();
        // 08:00:00 plus the 600 stored seconds is 08:10:00.
        Assert.Equal(new DateTime(2010, 6, 1, 8, 10, 0), clock.GetLocalTime());

        clock.Set(Noon2015);
        // The result is exactly noon, so Set has also dropped the 600 seconds; had they stayed it
        // would read 12:10:00.
        Assert.Equal(new DateTime(2015, 1, 1, 12, 0, 0), clock.GetLocalTime());
        // 31 steps are expected to yield three whole seconds, as 21 yield two in the pause test.
        _world.Host.Step(31);
        Assert.Equal(new DateTime(2015, 1, 1, 12, 0, 3), clock.GetLocalTime());

        _world.Host.SetPaused(true);
        _world.Host.Step(50);
        Assert.Equal(new DateTime(2015, 1, 1, 12, 0, 3), clock.GetLocalTime());
    }

    [Fact]
    public void The_clock_is_saved_on_pause_and_restored_by_the_next_run()
    {
        var clock = Clock();
        clock.Set(Noon2015);
        _world.Host.Step(21);

        _paused.Dispatch();

        // The local time holds the two counted seconds while the persisted time is still the bare
        // anchor, so both parts must have been stored separately.
        Assert.Equal((new DateTime(2015, 1, 1, 12, 0, 2), new DateTime(2015, 1, 1, 12, 0, 0)), NextRun(_world.Host.DataRoot));
        Assert.Contains(_world.Messages, m => m.StartsWith("OnGamePaused - Saving Server Time ", StringComparison.Ordinal));
    }

    // The next run is a new host over the same data folder; hosts are per thread, so it gets a thread of its own.
    private static (DateTime Local, DateTime Persisted) NextRun(string dataRoot)
    {
        (DateTime, DateTime) restored = default;
        // An exception that escaped the thread would end the test process, so it is carried over
        // and rethrown on the calling thread.
        Exception? failure = null;
        var run = new Thread(() =>
        {
            try
            {
                using var host = new EngineHost(new HostOptions(new ManualClock(), null, new NullInputSource(), null, DataRoot: dataRoot));
                var clock = new ServerTime { syncService = new RecordingSync(), gamePausedSignal = new(), gameQuitSignal = new() };
                clock.Init();
                restored = (clock.GetLocalTime(), clock.GetPersistedServerTime());
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        run.Start();
        run.Join();
        if (failure is not null) throw new InvalidOperationException("The next run failed", failure);
        return restored;
    }

    [Fact]
    public void An_anchor_saved_under_one_culture_reads_back_under_another()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var clock = Clock();
            clock.Set("2024-03-04T10:00:00Z");
            _paused.Dispatch();

            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            // The second clock restores in Init what the first one stored on pause, now with
            // month-first rules in force; 4 March must not turn into 3 April.
            Assert.Equal(new DateTime(2024, 3, 4, 10, 0, 0), Clock().GetLocalTime());
        }
        finally
        {
            // The culture belongs to the thread, which later tests may reuse.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData("yesterday-ish")]
    [InlineData("31.31.2024 99:00")]
    public void A_damaged_stored_anchor_is_logged_and_the_clock_starts_at_the_zero_date(string stored)
    {
        VXPlayerPrefs.SetValue(ServerTime.PersistedKey, stored);

        var clock = Clock();

        Assert.Equal(default, clock.GetLocalTime());
        Assert.Contains(_world.Lines, l => l.Type == LogType.Warning && l.Message.Contains(stored, StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_text_that_is_no_date_keeps_the_current_anchor()
    {
        var clock = Clock();
        clock.Set(Noon2015);

        clock.Set("garbage");

        Assert.Equal(new DateTime(2015, 1, 1, 12, 0, 0), clock.GetLocalTime());
    }

    [Fact]
    public void A_game_day_starts_at_six_and_truncation_gives_noon()
    {
        var clock = new ServerTime();
        var early = new DateTime(2024, 5, 6, 5, 59, 59);

        Assert.Equal(new DateTime(2024, 5, 6, 6, 0, 0), clock.GetDateStart(early));
        Assert.Equal(new DateTime(2024, 5, 6, 12, 0, 0), ServerTime.TruncateTime(early));
        // 5:59:59.999 is cut, not rounded, or it would become 6:00:00.
        Assert.Equal(new DateTime(2024, 5, 6, 5, 59, 59), ServerTime.TruncateMillisecs(early.AddMilliseconds(999)));
    }
}
