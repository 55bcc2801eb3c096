/*
 * Drives TeamSyncConnectionHandler against a loopback game server and compares what arrives there
 * with what each request kind should send. Send starts the request as a routine, steps frames
 * until the callback has fired, and returns the answers collected. Later tests replace the
 * server's answers to see how often the handler tries again, which answers end its loop, and
 * whether two running requests keep their results apart.
 */
using Engine.Json;
using Game.Online.Teams;
using Xunit;
using static Game.Online.Server.ConnectionHandler;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Teams;

// The eight team kinds as they travel, and the attempt loop.
[Collection(LoopbackCollection.Name)]
public sealed class TeamSyncConnectionHandlerTests
{
    /// <summary>
    /// The ë lies outside ASCII, so this name shows whether the posted body is escaped.
    /// </summary>
    private static readonly TeamData NamedTeam = new() { teamInfo = new TeamInfo { name = "Zoë's Ice Queens", countryId = "GB" } };

    private static ServicesWorld World() =>
        new(playerName: "Zoë B", team: new TeamStateData { teamInfo = new TeamInfo { id = "t1", countryId = "GB" } });

    /// <summary>
    /// Returns a list rather than one answer, so that callers can use Assert.Single to catch a
    /// callback that has fired more than once by then.
    /// </summary>
    private static List<(RequestResult Result, string Text)> Send(ServicesWorld world, TeamRequestType type, int score = 0, TeamData? team = null,
        string name = "", bool flag = false)
    {
        var answers = new List<(RequestResult, string)>();
        world.Online.Run(world.Get<TeamSyncConnectionHandler>().SendRequest(type, (r, t) => answers.Add((r, t)), score, team, name, flag));
        Assert.True(world.Online.StepUntil(() => answers.Count > 0));
        return answers;
    }

    /// <summary>
    /// The first five columns go into the request; the last four are the method, path, query and
    /// body expected at the server. These POST kinds carry a single space as their body and the GET
    /// kinds carry nothing.
    /// </summary>
    public static readonly TheoryData<TeamRequestType, int, string, string, bool, string, string, string, string> Kinds = new()
    {
        { TeamRequestType.JoinTeam, 0, "0", "", false, "POST", "/teams/0/players", "?playerName=Zo%C3%AB%20B&playerImage=", " " },
        { TeamRequestType.GetTeamsByName, 0, "", "Ice Q", false, "GET", "/teams", "?query=Ice%20Q", "" },
        { TeamRequestType.GetTeamLeaderboard, 0, "", "", true, "GET", "/teams/leaderboard", "?rankChange=True", "" },
        { TeamRequestType.GetTeamLeaderboard, 0, "", "", false, "GET", "/teams/leaderboard", "?rankChange=False", "" },
        { TeamRequestType.GetPlayersLeaderboard, 0, "t1", "", false, "GET", "/teams/t1/leaderboard", "", "" },
        { TeamRequestType.GetTop, 0, "t1", "", false, "GET", "/teams/t1/top", "?country=GB", "" },
        { TeamRequestType.GetTeam, 0, "t 1", "", false, "GET", "/teams/t%201", "", "" },
        { TeamRequestType.UpdateScore, 25, "", "", false, "POST", "/teams/t1/score", "?score=25", " " },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_carries_its_method_escaped_address_and_body(TeamRequestType type, int score, string teamId, string name, bool flag,
        string method, string path, string query, string body)
    {
        using var world = World();

        // The UpdateScore row passes an empty team id yet expects /teams/t1/score: that id comes
        // from the player's own record seeded by World, not from the argument.
        var answer = Assert.Single(Send(world, type, score, new TeamData { id = teamId, teamInfo = new TeamInfo { countryId = "GB" } }, name, flag));

        Assert.Equal(RequestResult.Ok, answer.Result);
        var sent = Assert.Single(world.Server.Requests);
        Assert.Equal((method, path, query, body), (sent.Method, sent.Path, sent.Query, sent.BodyText));
        // The expected bodies are plain ASCII, so characters equal bytes: the header is 1 for the
        // single space and 0 for an empty body.
        Assert.Equal(body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), sent.Header("Content-Length"));
        Assert.Contains(world.Online.Messages, m => m.Contains("SERVER REQUEST: ", StringComparison.Ordinal) && m.Contains(method == "POST" ? " (POST) " : " (GET) ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_team_is_posted_as_ascii_json_with_unicode_escapes()
    {
        using var world = World();

        Send(world, TeamRequestType.AddTeam, team: NamedTeam);

        var sent = Assert.Single(world.Server.To("/teams"));
        Assert.Equal(("POST", "?playerName=Zo%C3%AB%20B&playerImage="), (sent.Method, sent.Query));
        Assert.All(sent.Body, b => Assert.True(b < 128));
        Assert.Equal(JsonRecords.ToJson(NamedTeam), sent.BodyText);
        Assert.Contains("Zo\\u00", sent.BodyText, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(sent.Body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), sent.Header("Content-Length"));
        // The log line stops right after the Body label, so the posted JSON does not appear in it.
        Assert.Contains(world.Online.Messages, m => m.Contains("SERVER REQUEST: AddTeamRequest (POST) ", StringComparison.Ordinal) && m.EndsWith("\nBody: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_keeps_failing_gets_three_attempts_half_a_second_apart_then_the_last_answer()
    {
        using var world = World();
        // The server answers 500 every time, so the loop has to run out of attempts instead of
        // recovering.
        world.Server.AnswerShape("/teams/*", _ => Reply.Status("500", "still broken"));

        var answer = Assert.Single(Send(world, TeamRequestType.GetTeam, team: new TeamData { id = "t1" }));

        Assert.Equal((RequestResult.InternalServerError, "still broken"), answer);
        // Attempts are counted from the log because each line there carries the frame it was
        // written in, which the gap check needs.
        var attempts = world.Online.Lines.Where(l => l.Message.Contains("SERVER REQUEST: GetTeamRequest", StringComparison.Ordinal)).Select(l => l.Frame).ToList();
        Assert.Equal(3, attempts.Count);
        // Pairs each attempt with the next, giving two gaps for three attempts, and turns frames
        // into seconds by multiplying with the frame length.
        Assert.All(attempts.Zip(attempts.Skip(1), (a, b) => (b - a) * OnlineWorld.Delta), gap => Assert.True(gap >= 0.5f, gap + " s"));
        Assert.Single(world.Online.Containing(CancelMessage));
        Assert.Empty(world.Online.Containing("retrying #"));
    }

    [Theory]
    [InlineData(401, RequestResult.UnAuthorized)]
    [InlineData(404, RequestResult.NotFound)]
    public void An_unauthorised_or_missing_answer_ends_the_loop_at_once(int code, RequestResult expected)
    {
        using var world = World();
        // Unlike the 500 above, these codes are final: one request reaches the server and its
        // answer is handed on.
        world.Server.AnswerShape("/teams/*", _ => Reply.Json("no", code));

        Assert.Equal((expected, "no"), Assert.Single(Send(world, TeamRequestType.GetTeam, team: new TeamData { id = "t1" })));
        Assert.Single(world.Server.Requests);
    }

    [Fact]
    public void Two_overlapping_requests_on_one_handler_each_get_their_own_answer()
    {
        using var world = World();
        // The server echoes the team id from the path and holds the slow one back for 300 ms, so
        // both requests are open together. If the handler kept a call's callback or answer in a
        // field shared between calls, the two texts would get mixed up.
        world.Server.AnswerShape("/teams/*", r => Reply.Json(r.Segment(2)) with { DelayMs = r.Segment(2) == "slow" ? 300 : 0 });
        var handler = world.Get<TeamSyncConnectionHandler>();
        var answers = new Dictionary<string, string>();

        world.Online.Run(handler.SendRequest(TeamRequestType.GetTeam, (_, t) => answers["slow"] = t, teamData: new TeamData { id = "slow" }));
        world.Online.Run(handler.SendRequest(TeamRequestType.GetTeam, (_, t) => answers["fast"] = t, teamData: new TeamData { id = "fast" }));
        Assert.True(world.Online.StepUntil(() => answers.Count == 2));

        Assert.Equal(("slow", "fast"), (answers["slow"], answers["fast"]));
    }
}
