/*
 * Checks the life of one PopupHandle, from Open through an optional wait to the result callback
 * and the Closed signal. World gives the handle a scripted location manager, whose readiness and
 * signals the tests control by hand. Open either fails at once, waits for a matching loaded
 * signal, or runs out of time. The tests count callbacks, closes and calls to Show to prove that
 * each outcome is reported once.
 */
using Engine.Promises;
using Game.Publishing.Locations;
using Game.Publishing.Sharing;
using Xunit;

namespace Game.Tests.Publishing.Locations;

public class PopupHandleTests
{
    // Ready on demand; a show resolves as the test says.
    private sealed class ScriptedLocations : ILocationManager
    {
        public bool Ready;
        public bool Started = true;
        public int Shows;

        public LocationLoadedSignal locationLoadedSignal { get; set; } = new();

        public LocationClosedSignal locationClosedSignal { get; set; } = new();

        public bool IsReady(ApplicationLocation location) => Ready;

        public bool IsViewVisible() => false;

        /// <summary>
        /// The tests build their handle directly, so a call that arrives here should fail the test
        /// loudly.
        /// </summary>
        public IPopupHandle Get(ApplicationLocation location) => throw new NotSupportedException();

        public IPromise<LocationResult> Show(ApplicationLocation location)
        {
            Shows++;
            var promise = new Promise<LocationResult>();
            // The promise is already resolved when the caller receives it, so a show has no
            // pending phase in these tests.
            promise.Resolve(new LocationResult(location, Started, Started, false, ""));
            return promise;
        }
    }

    /// <summary>
    /// The caller owns the returned world and must dispose it, which is why each test puts it in a
    /// using variable.
    /// </summary>
    private static (PublishingWorld, ScriptedLocations, PopupHandle) World()
    {
        var locations = new ScriptedLocations();
        var world = new PublishingWorld(map: binder => binder.Bind<ILocationManager>().ToValue(locations).NoInject());
        var handle = world.Context.Injection.Inject(new PopupHandle { Location = ApplicationLocation.GameOver });
        return (world, locations, handle);
    }

    [Fact]
    public void Not_ready_with_no_time_out_calls_back_once_with_a_failure_and_closes_once()
    {
        var (world, _, handle) = World();
        using var _w = world;
        var results = new List<LocationResult>();
        // Recording starts before Open, so a close raised during the call itself is also caught.
        var closed = Game.Tests.UI.StudioWorld.Record(handle.Closed);

        handle.Open(results.Add, 0);
        // The extra frames give a second callback or close the chance to appear.
        world.Host.Step(3);

        Assert.False(Assert.Single(results).success);
        Assert.Single(closed);
        Assert.Contains("PopupHandle for location: GameOver - open failed because location not ready", world.Messages);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_waiting_handle_gives_up_after_its_time_out_of_real_time(bool paused)
    {
        var (world, locations, handle) = World();
        using var _w = world;
        var results = new List<LocationResult>();

        handle.Open(results.Add, 3);
        world.Host.StepSeconds(1);
        // While paused, only real time moves: 1 s plus 2.5 s passes the 3 s limit although game
        // time has stood still. The other branch brackets the limit, with no answer at 2.8 s and a
        // failure by 3.2 s.
        if (paused)
        {
            world.Host.SetPaused(true);
            world.Host.AdvanceRealTime(2.5f);
            world.Host.SetPaused(false);
            world.Host.Step(2);
        }
        else
        {
            world.Host.StepSeconds(1.8f);
            Assert.Empty(results);
            world.Host.StepSeconds(0.4f);
        }

        Assert.False(Assert.Single(results).success);
        // A handle that timed out must not have asked the manager to show anything.
        Assert.Equal(0, locations.Shows);
    }

    [Fact]
    public void A_location_that_loads_while_waited_for_is_shown_and_closes_on_the_manager_s_close()
    {
        var (world, locations, handle) = World();
        using var _w = world;
        var results = new List<LocationResult>();
        var closed = Game.Tests.UI.StudioWorld.Record(handle.Closed);

        handle.Open(results.Add, 3);
        world.Host.StepSeconds(1);
        // The manager is ready from here on, yet the LevelEnd signal must not open the handle; it
        // reacts to the loaded signal of its own location.
        locations.Ready = true;
        locations.locationLoadedSignal.Dispatch(new LocationResult(ApplicationLocation.LevelEnd, false, true, true, ""));
        world.Host.Step(2);
        Assert.Empty(results);
        locations.locationLoadedSignal.Dispatch(new LocationResult(ApplicationLocation.GameOver, false, true, true, ""));
        world.Host.Step(2);

        Assert.True(Assert.Single(results).success);
        Assert.Empty(closed);
        // Of these three signals one counts: LevelEnd belongs to another location, and the second
        // GameOver comes after the handle has closed.
        locations.locationClosedSignal.Dispatch(new LocationResult(ApplicationLocation.LevelEnd, false, true, true, ""));
        locations.locationClosedSignal.Dispatch(new LocationResult(ApplicationLocation.GameOver, false, true, true, ""));
        locations.locationClosedSignal.Dispatch(new LocationResult(ApplicationLocation.GameOver, false, true, true, ""));
        Assert.Single(closed);
    }
}
