/*
 * Tests event registration, the top leaderboard and the neighbour leaderboard through the events
 * service, with a fake server answering. Each test builds a ServicesWorld with its events and
 * joined rows, may replace the server's answer for a path shape, then awaits the call. The checks
 * cover the result as well as its traces: the requests sent, the stored rows, the log and the
 * state of the sync. Fetch and Shape take the same kind names, so one theory can run over several
 * requests.
 */
using Game.Online.Events;
using Game.Online.Sync;
using Xunit;
using static Game.Tests.Online.FakeGameServer;
using static Game.Tests.Online.ServicesWorld;

namespace Game.Tests.Online.Events;

// Registration and the two leaderboards against the fake server.
[Collection(LoopbackCollection.Name)]
public sealed class EventRequestsTests
{
    /// <summary>
    /// Only e1 has a joined row, and its bucket and score are what the leaderboard requests are
    /// expected to carry. The player name holds a space and a non-ASCII letter so that escaping
    /// shows in the address.
    /// </summary>
    private static ServicesWorld Joined(int bucket = Bucket, int score = 70) =>
        new(events: [Event("e1", -1, 1), Event("e2", 0.5, 3)], joined: [new EventStateData { id = "e1", bucket = bucket, score = score }], playerName: "Zoë B");

    /// <summary>
    /// The three calls resolve with different results, so only the error is kept, and null means
    /// success. A kind other than "register" or "top" is taken as the neighbour fetch, so a
    /// misspelt one goes there too.
    /// </summary>
    private static Exception? Fetch(ServicesWorld world, string kind) => kind switch
    {
        "register" => world.Await(world.Events.RegisterToEvent("e1")).Error,
        "top" => world.Await(world.Events.GetTopLeaderboard("e1")).Error,
        _ => world.Await(world.Events.GetRankAndNeighbours("e1")).Error,
    };

    /// <summary>
    /// The fallback must stay in step with Fetch, or a test would replace the answer of one request
    /// and send another.
    /// </summary>
    private static string Shape(string kind) => kind switch
    {
        "register" => "/events/*/players/*",
        "top" => "/events/*/bucket/*/leaderboard/top",
        _ => "/events/*/bucket/*/leaderboard/neighbors",
    };

    [Fact]
    public void Registration_stores_the_answered_row_reloads_the_model_and_resolves_with_its_record()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)], playerName: "Zoë B");
        var shared = new List<string>();
        // The listener has to be in place before the call, because the signal is raised while the
        // registration runs.
        world.Get<SyncSharedStateSignal>().AddListener(tables => shared.AddRange(tables));

        var (row, error) = world.Await(world.Events.RegisterToEvent("e1"));

        Assert.Null(error);
        // The check is for the same instance: the caller gets the record the reloaded model holds,
        // not an equal copy.
        Assert.Same(world.Get<EventStateModel>().GetEvent("e1"), row);
        Assert.Equal(("Zoë B", Bucket), (row!.playerName, row.bucket));
        Assert.StartsWith("e1|{\"id\":\"e1\"", Assert.Single(world.EventRows()));
        Assert.Equal([EventStateData.TableName], shared);
        Assert.Equal(["e1"], world.Events.GetCurrentEvents().Select(e => e.id));
        Assert.Single(world.Online.Containing("Saving sharedItem: table=event_state id=e1 data={"));
    }

    /// <summary>
    /// Each row is kind, method, path, query and Content-Length. In the name, "ë" is the UTF-8
    /// bytes C3 AB and becomes %C3%AB, and the space becomes %20. Bucket 3 and score 70 come from
    /// the joined row.
    /// </summary>
    public static readonly TheoryData<string, string, string, string, string> Addresses = new()
    {
        { "register", "POST", "/events/e1/players/42", "?playerName=Zo%C3%AB%20B", "1" },
        { "top", "GET", "/events/e1/bucket/3/leaderboard/top", "", "0" },
        { "neighbours", "GET", "/events/e1/bucket/3/leaderboard/neighbors", "?score=70", "0" },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Each_event_request_carries_its_address_with_the_escaped_name_the_bucket_and_the_score(
        string kind, string method, string path, string query, string contentLength)
    {
        using var world = Joined();

        Assert.Null(Fetch(world, kind));

        var sent = Assert.Single(world.Server.Requests);
        Assert.Equal((method, path, query, contentLength), (sent.Method, sent.Path, sent.Query, sent.Header("Content-Length")));
        // The POST carries a single space as its body, which is the length of 1 expected above.
        if (method == "POST") Assert.Equal(" ", sent.BodyText);
    }

    [Fact]
    public void An_event_id_that_needs_escaping_stays_one_path_segment()
    {
        // A raw slash would split the id into two segments, so it has to arrive as %2F. The event
        // has no joined row here, and the path then names bucket 0.
        using var world = new ServicesWorld(events: [Event("a b/c", -1, 1)]);

        world.Await(world.Events.GetTopLeaderboard("a b/c"));

        Assert.Equal("/events/a%20b%2Fc/bucket/0/leaderboard/top", Assert.Single(world.Server.Requests).Path);
    }

    [Fact]
    public void An_answered_row_id_is_only_ever_a_value_for_the_database()
    {
        // The quote would end a text literal if the id were pasted into a statement. Passed as a
        // value it comes back unchanged, and the table still holds its one row.
        const string hostile = "e1'); DROP TABLE event_state; --";
        using var world = new ServicesWorld(events: [Event(hostile, -1, 1)]);

        var (row, error) = world.Await(world.Events.RegisterToEvent(hostile));

        Assert.Null(error);
        Assert.Equal(hostile, row!.id);
        Assert.StartsWith(hostile + "|", Assert.Single(world.EventRows()));
    }

    /// <summary>
    /// The names are checked for both ids, so a player without a rank changes the rank alone and
    /// not the list.
    /// </summary>
    [Theory]
    [InlineData(42, 2)]
    [InlineData(43, -1)]
    public void The_top_list_gives_the_players_own_rank_or_minus_one_with_the_list_filled(long playerId, int rank)
    {
        using var world = Joined();
        Game.Data.Models.VXPlayerPrefs.SetValue(Game.Online.Server.PlayerInfoService.PlayerIdKey, playerId.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var (board, _) = world.Await(world.Events.GetTopLeaderboard("e1"));

        Assert.Equal(rank, board!.rank);
        Assert.Equal(["Ana", "Zoe"], board.leaderboardData!.Select(e => e.playerName));
    }

    [Fact]
    public void A_failed_top_list_resolves_with_rank_minus_one_and_no_list_and_leaves_the_sync_alone()
    {
        using var world = Joined();
        world.Server.AnswerShape("/events/*/bucket/*/leaderboard/top", _ => Reply.Json("gone", 404));

        var (board, error) = world.Await(world.Events.GetTopLeaderboard("e1"));

        // A failed top list is no error to the caller: the promise resolves with a board whose
        // rank is -1 and whose list is null.
        Assert.Null(error);
        Assert.Equal((-1, null), (board!.rank, board.leaderboardData));
        // The sync is still logging in, so the 404 did not put it on hold as it does for the other
        // two requests.
        Assert.Equal(SyncLoopState.LoggingIn, world.Get<ModelSyncService>().State);
    }

    /// <summary>
    /// The top list is left out because its failure resolves instead of rejecting.
    /// </summary>
    [Theory]
    [InlineData("register")]
    [InlineData("neighbours")]
    public void A_failed_registration_or_neighbour_fetch_rejects_with_the_answer_and_puts_the_sync_on_hold(string kind)
    {
        using var world = Joined();
        world.Server.AnswerShape(Shape(kind), _ => Reply.Json("gone", 404));
        var reasons = new List<ModelSyncService.FlowDisconnectReason>();
        world.Get<Game.Online.Server.ConnectionDisconnectedSignal>().AddListener(reasons.Add);

        // The body of the 404 becomes the message of the error.
        Assert.Equal("gone", Fetch(world, kind)!.Message);
        Assert.Equal(SyncLoopState.DisconnectedOnHold, world.Get<ModelSyncService>().State);
        // One failure must raise the disconnect signal exactly once.
        Assert.Single(reasons);
    }

    /// <summary>
    /// The bodies fail in different ways: a missing id, text where a number belongs, no JSON at
    /// all, a list under another key, and a neighbour answer lacking either its rank or its list.
    /// </summary>
    public static readonly TheoryData<string, string> Malformed = new()
    {
        { "register", """{"score":5}""" },
        { "register", """{"id":"e1","score":"high"}""" },
        { "register", "not json" },
        { "top", """{"leaders":[]}""" },
        { "top", """{"topLeaderboard":[{"playerId":"x"}]}""" },
        { "neighbours", """{"neighborsLeaderboard":[]}""" },
        { "neighbours", """{"rank":3}""" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void An_ok_answer_without_the_expected_json_rejects_and_stores_nothing(string kind, string body)
    {
        // No event is joined at the start, so a row found afterwards could only come from the
        // rejected answer.
        using var world = new ServicesWorld(events: [Event("e1", -1, 1)]);
        world.Server.AnswerShape(Shape(kind), _ => Reply.Json(body));

        Assert.IsType<FormatException>(Fetch(world, kind));
        Assert.Empty(world.EventRows());
        Assert.Contains(world.Online.Lines, l => l.Type == Engine.Logging.LogType.Error && l.Message.Contains(EventSystemService.MalformedAnswer, StringComparison.Ordinal));
    }

    [Fact]
    public void Two_overlapping_fetches_of_different_events_each_get_their_own_answer()
    {
        using var world = new ServicesWorld(events: [Event("e1", -1, 1), Event("e2", -1, 2)],
            joined: [new EventStateData { id = "e1", bucket = 1 }, new EventStateData { id = "e2", bucket = 2 }]);
        // Splitting the path at its slashes leaves an empty segment 0, so segment 2 is the event
        // id and segment 4 the bucket. The rank echoes the bucket, which shows whose answer each
        // caller got, and the delay makes e1's answer arrive last.
        world.Server.AnswerShape("/events/*/bucket/*/leaderboard/neighbors", r => Reply.Json(
            $$"""{"neighborsLeaderboard":[],"rank":{{r.Segment(4)}}}""") with { DelayMs = r.Segment(2) == "e1" ? 300 : 0 });

        // Both requests start before either is awaited; awaiting the first here would remove the
        // overlap.
        var first = world.Events.GetRankAndNeighbours("e1");
        var second = world.Events.GetRankAndNeighbours("e2");

        Assert.Equal(2, world.Await(second).Value!.rank);
        Assert.Equal(1, world.Await(first).Value!.rank);
    }
}
