/*
 * Runs the event service against a ServicesWorld whose clock the tests move by hand, so every
 * start, end and remaining time is exact. Events are given as an id with a start and an end in
 * hours relative to Start, and joined rows are seeded through EventStateData. A test sets up that
 * state, attaches listeners to the signals it cares about, advances the clock, then queries the
 * service. Results are read from the returned lists, the recorded signals, the stored rows and the
 * log lines. Listeners must be attached before the clock passes an end, or the announcement would
 * go unrecorded.
 */
using Game.Online.Events;
using Xunit;
using static Game.Tests.Online.ServicesWorld;

namespace Game.Tests.Online.Events;

// Which event runs, is joined, has ended, and how long it has left, on the server clock.
[Collection(LoopbackCollection.Name)]
public sealed class EventSystemServiceTests
{
    /// <summary>
    /// With no events both cases give empty lists, so the dispatch value is what tells them apart:
    /// noEvents online, noInternet offline.
    /// </summary>
    [Theory]
    [InlineData(true, EventDispatch.noEvents)]
    [InlineData(false, EventDispatch.noInternet)]
    public void Without_configured_events_every_list_is_empty_and_the_dispatch_says_why(bool online, EventDispatch expected)
    {
        using var world = new ServicesWorld();
        world.SetOnline(online);
        var events = world.Events;

        Assert.Equal(expected, events.CheckEventState());
        Assert.Empty(events.GetAvailableEvents());
        Assert.Empty(events.GetCurrentEvents());
        Assert.Empty(events.GetEndedEvents());
    }

    [Fact]
    public void Of_two_overlapping_events_only_the_earlier_runs_and_its_end_is_announced_once()
    {
        // "later" comes first in the list although "earlier" starts an hour before it, so the pick
        // must rest on start time and not on list order. "earlier" ends at hour 1 while "later"
        // runs on to hour 4.
        using var world = new ServicesWorld(events: [Event("later", -1, 4), Event("earlier", -2, 1)]);
        var ended = new List<string>();
        world.Get<EventEndedSignal>().AddListener(ended.Add);
        var events = world.Events;

        Assert.Equal(["earlier"], events.GetAvailableEvents().Select(e => e.id));
        // One second past the end of "earlier" leaves "later", which had been running since hour
        // -1, as the next to be answered.
        world.Advance(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1));

        Assert.Equal(["later"], events.GetAvailableEvents().Select(e => e.id));
        Assert.Equal(EventDispatch.showAvailable, events.CheckEventState());
        // Two queries have run since the end was passed, so a single entry proves that the second
        // one did not announce it again.
        Assert.Equal(["earlier"], ended);
        Assert.Single(world.Online.Containing(EventSystemService.EventEnded + "earlier"));
    }

    [Fact]
    public void After_an_end_the_next_event_is_answered_only_once_it_has_started()
    {
        // The gap between hour 1 and hour 2 is the case under test: at 1.5 nothing runs, and at
        // 2.5 "second" does.
        using var world = new ServicesWorld(events: [Event("first", -1, 1), Event("second", 2, 5)]);
        var ended = new List<string>();
        world.Get<EventEndedSignal>().AddListener(ended.Add);
        var events = world.Events;

        world.Advance(TimeSpan.FromHours(1.5));
        Assert.False(events.HaveAvailableEvents());
        // The repeated call is deliberate: asking again inside the gap must neither bring "second"
        // forward nor announce the end of "first" twice.
        Assert.False(events.HaveAvailableEvents());
        world.Advance(TimeSpan.FromHours(1));

        Assert.Equal(["second"], events.GetAvailableEvents().Select(e => e.id));
        Assert.Equal(["first"], ended);
    }

    [Fact]
    public void A_concluded_event_is_no_longer_current_but_still_available_and_leaves_the_ended_list()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)], joined: [new EventStateData { id = "e1", score = 30 }]);
        var concluded = new List<string>();
        world.Get<EventConcludedSignal>().AddListener(concluded.Add);
        var events = world.Events;
        // A joined and running event gives showCurrent, which fixes the state before the
        // conclusion so that the empty current list below is a real change.
        Assert.Equal(EventDispatch.showCurrent, events.CheckEventState());

        world.Get<EventStateModel>().SetConcluded("e1");

        Assert.Empty(events.GetCurrentEvents());
        Assert.Equal(["e1"], events.GetAvailableEvents().Select(e => e.id));
        Assert.Equal(["e1"], concluded);
        // Two hours on, the event is an hour past its end and has a joined row. It would count as
        // ended but for the conclusion.
        world.Advance(TimeSpan.FromHours(2));
        Assert.Empty(events.GetEndedEvents());
    }

    [Fact]
    public void A_joined_event_past_its_end_is_listed_as_ended_and_a_second_conclusion_only_logs()
    {
        // "gone" has a joined row but no configured event, so the ended list must leave it out.
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)], joined: [new EventStateData { id = "e1" }, new EventStateData { id = "gone" }]);
        var model = world.Get<EventStateModel>();
        world.Advance(TimeSpan.FromHours(2));

        Assert.Equal(["e1"], world.Events.GetEndedEvents().Select(e => e.id));
        model.SetConcluded("e1");
        // The first conclusion succeeds silently, the second finds the event already concluded,
        // and "nobody" has no row at all. Each of the last two paths is told apart by its own log
        // line.
        model.SetConcluded("e1");
        model.SetConcluded("nobody");

        Assert.Single(world.Online.Containing(EventStateModel.AlreadyConcluded + "e1"));
        Assert.Single(world.Online.Containing(EventStateModel.NoSuchEvent + "nobody"));
    }

    /// <summary>
    /// Covers both sides of the rule that only a strictly higher score counts: 40 against 40 is the
    /// boundary, 25 against 40 is plainly lower.
    /// </summary>
    [Theory]
    [InlineData(40, 40)]
    [InlineData(40, 25)]
    public void A_score_not_above_the_stored_one_writes_nothing(int stored, int offered)
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)], joined: [new EventStateData { id = "e1", score = stored }]);
        // Whole rows are compared, not just the score, so a write that only marked the row as
        // outdated would fail the test too.
        var before = world.EventRows();

        world.Events.UpdateEventScore("e1", offered);

        Assert.Equal(before, world.EventRows());
    }

    [Fact]
    public void A_higher_score_is_written_as_outdated_for_the_next_upload()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)], joined: [new EventStateData { id = "e1", score = 40 }]);

        world.Events.UpdateEventScore("e1", 41);

        Assert.Equal(41, world.Get<EventStateModel>().GetEventScore("e1"));
        // Assert.Single returns the one stored row, whose last field is the outdated flag. The
        // closing "|1" shows that the row is waiting to be uploaded.
        Assert.EndsWith("|1", Assert.Single(world.EventRows()));
        Assert.Single(world.Online.Containing("Updated Event:e1 score:41"));
    }

    /// <summary>
    /// Days are whole and the rest is dropped: 30 hours is "D:1", as is exactly 24. One second less
    /// switches to the other format as 23:59:59, and an event already over gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600, "D:1")]
    [InlineData(24 * 3600, "D:1")]
    [InlineData(24 * 3600 - 1, "H:23 M:59 S:59")]
    [InlineData(-1, "")]
    public void The_time_left_is_told_in_days_from_a_whole_day_on_and_in_hours_minutes_seconds_below(int secondsLeft, string expected)
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 0)]);
        // The event ends at hour 0, so moving the clock back by secondsLeft leaves just that much
        // time. For -1 the double negation moves it forward, one second past the end.
        world.Advance(-TimeSpan.FromSeconds(secondsLeft));

        Assert.Equal(expected, world.Events.TimeUntilEventEndsFormatted("e1", "D:{0}", "H:{0} M:{1} S:{2}"));
    }

    [Fact]
    public void Configured_utc_times_are_compared_on_the_device_clock_face()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)]);
        Engine.Runtime.WallClock.Set(new DateTime(2024, 1, 1), TimeZoneInfo.CreateCustomTimeZone("UTC+5", TimeSpan.FromHours(5), "UTC+5", "UTC+5"));
        // The server time is set to Start while the device zone is five hours ahead. The event
        // ends an hour after Start, so applying the offset to only one side of the comparison
        // would give 6 or -4 hours instead of 1.
        world.Clock.Set(world.Clock.ToServerString(Start));

        Assert.Equal(TimeSpan.FromHours(1), world.Events.TimeUntilEventEnds("e1"));
        Assert.True(world.Events.HaveAvailableEvents());
    }

    [Fact]
    public void Calls_without_an_id_a_row_or_levels_answer_at_once_with_a_log_line()
    {
        // The event runs but has no levels and no joined row, so each of the three calls below
        // lacks exactly what it needs.
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)]);
        var events = world.Events;

        var registration = events.RegisterToEvent();
        events.UpdateEventScore("e1", 99);
        var level = events.GetRandomLevelForEvent("e1");

        Assert.Equal(Engine.Promises.PromiseState.Rejected, registration.State);
        Assert.Equal("", level);
        Assert.Empty(world.EventRows());
        Assert.Single(world.Online.Containing("RegisterToEvent: " + EventSystemService.NoEventId));
        Assert.Single(world.Online.Containing("UpdateEventScore: the player has not joined event \"e1\""));
        Assert.Single(world.Online.Containing("GetRandomLevelForEvent: event \"e1\" has no levels"));
        // Requests leave between frames, so the half second gives a wrongly sent one time to reach
        // the server before its list is checked.
        world.Online.StepSeconds(0.5f);
        Assert.Empty(world.Server.Requests);
    }

    [Fact]
    public void A_random_level_is_one_of_the_events_levels()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1, "l1", "l2")]);

        // If both levels are equally likely, forty draws miss one of them about once in 2^39 runs,
        // so the test can demand both.
        var levels = Enumerable.Range(0, 40).Select(_ => world.Events.GetRandomLevelForEvent("e1")).ToHashSet();

        // A hash set promises no order, hence the sort before comparing.
        Assert.Equal(["l1", "l2"], levels.Order());
    }
}
