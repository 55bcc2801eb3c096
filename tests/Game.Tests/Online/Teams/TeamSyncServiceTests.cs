/*
 * Exercises the team service from its promises down to the loopback server, the player's stored
 * record and the signals it raises. Each test builds a ServicesWorld with or without a team,
 * changes the server's answers where a failure is wanted, and awaits the promise for a value or an
 * error. World state set up before a call, such as the team record, the country answer or the
 * clock, decides which way the service goes.
 */
using Engine.Promises;
using Game.Data.Config;
using Game.Data.Models;
using Game.Online.Teams;
using Xunit;
using static Game.Tests.Online.FakeGameServer;

namespace Game.Tests.Online.Teams;

[Collection(LoopbackCollection.Name)]
public sealed class TeamSyncServiceTests
{
    private static TeamStateData Member(string teamId = "t1") => new() { teamInfo = new TeamInfo { id = teamId, countryId = "GB" }, score = 12 };

    [Fact]
    public void Joining_without_an_id_asks_for_team_0_and_keeps_the_answer_as_the_players_record()
    {
        // No team is seeded, so the record found afterwards can only come from the server's
        // answer.
        using var world = new ServicesWorld();
        var updates = new List<int>();
        world.Get<TeamStateUpdatedSignal>().AddListener(() => updates.Add(1));

        var (state, error) = world.Await(world.Teams.JoinTeam(""));

        Assert.Null(error);
        Assert.Single(world.Server.To("/teams/0/players"));
        var model = world.Get<TeamStateModel>();
        // The model holds the very object the promise resolved with, not an equal copy.
        Assert.Same(state, model.GetState());
        Assert.Equal(("t1", "Ice Queens", true), (model.GetTeamId(), model.GetTeamName(), model.PlayerHasATeam()));
        Assert.Single(updates);
        Assert.EndsWith("|1", world.Database.Rows("SELECT state_data, state_sync FROM state WHERE state_id = 'teamState'")[0]);
    }

    [Fact]
    public void A_score_update_without_a_team_rejects_at_once_and_sends_nothing()
    {
        using var world = new ServicesWorld();

        var update = world.Teams.UpdateTeamScore(25);
        var refresh = world.Teams.RefreshTopIds();
        // Half a second of frames gives a wrongly started request time to reach the server before
        // the check that none did.
        world.Online.StepSeconds(0.5f);

        Assert.Equal(PromiseState.Rejected, update.State);
        Assert.Equal(TeamSyncService.NoTeamForScore, world.Await(update).Error!.Message);
        Assert.Equal(PromiseState.Rejected, refresh.State);
        Assert.Empty(world.Server.Requests);
    }

    [Fact]
    public void A_failed_team_read_after_a_score_update_rejects_with_the_last_announced_score()
    {
        using var world = new ServicesWorld(team: Member());
        var announced = new List<int>();
        world.Get<TeamScoreUpdatedSignal>().AddListener(announced.Add);

        Assert.Equal(TeamScoreAfterUpdate, world.Await(world.Teams.UpdateTeamScore(25)).Value);
        // The answer is changed only after the score update has succeeded, because the rejection
        // below carries the score announced by that update, here 40 as text.
        world.Server.AnswerShape("/teams/*", _ => Reply.Json("gone", 404));
        var (_, error) = world.Await(world.Teams.GetTeamData("t1"));

        Assert.Equal("40", error!.Message);
        Assert.Equal([TeamScoreAfterUpdate], announced);
        Assert.Equal(TeamScoreAfterUpdate, VXPlayerPrefs.GetValue(TeamSyncService.TeamScoreKey, 0));
        // The team's new score goes to the signal and the preferences; the player's own score in
        // the record stays at the seeded 12.
        Assert.Equal(12, world.Get<TeamStateModel>().GetScore());
    }

    [Fact]
    public void Reads_answer_the_servers_records()
    {
        using var world = new ServicesWorld(team: Member());
        var teams = world.Teams;

        Assert.Equal(["t1"], world.Await(teams.GetTeamsByName("Ice")).Value!.Select(t => t.id));
        Assert.Equal([120], world.Await(teams.GetTopTeams(true)).Value!.Select(t => t.score));
        Assert.Equal(["Zoe"], world.Await(teams.GetTeamTopPlayers()).Value!.Select(p => p.playerName));
        var top = world.Await(teams.RefreshTopIds()).Value!;
        Assert.Equal(["42", "t1"], top.topPlayers.Concat(top.topTeams));
        Assert.Equal(2, world.Await(teams.GetTeamData("t1")).Value!.GetMedals(TeamMedalType.silver));
        // The top ids are asked for once, with the country in the query.
        Assert.Single(world.Server.To("/teams/t1/top"), r => r.Query == "?country=GB");
    }

    /// <summary>
    /// The second row is valid JSON but a single object where a list of teams is expected, so it is
    /// rejected just like plain text.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"id":"t1"}""")]
    public void An_ok_answer_that_is_not_the_expected_json_rejects(string body)
    {
        using var world = new ServicesWorld();
        world.Server.Answer("/teams", _ => Reply.Json(body));

        Assert.NotNull(world.Await(world.Teams.GetTeamsByName("I")).Error);
        Assert.Single(world.Online.Containing(TeamSyncService.MalformedAnswer));
    }

    [Fact]
    public void A_failed_country_lookup_rejects_the_top_lists_and_rank_changes_still_resolve_unchanged()
    {
        using var world = new ServicesWorld(team: Member());
        // Only the country lookup fails. That no /teams request follows shows that the lookup
        // comes first and that its failure stops the rest.
        world.Server.Answer("/country", _ => Reply.Json("no country", 404));

        Assert.Equal("no country", world.Await(world.Teams.GetTopTeams(false)).Error!.Message);
        Assert.Equal("no country", world.Await(world.Teams.RefreshTopIds()).Error!.Message);
        // Unlike the two calls above, this one turns the failed lookup into a result with both
        // flags false, so callers get no rejection to handle.
        var change = world.Await(world.Teams.CheckRankChanges()).Value!;

        Assert.False(change.IsPlayerRankChanged || change.IsTeamRankChanged);
        Assert.DoesNotContain(world.Server.Requests, r => r.Path.StartsWith("/teams", StringComparison.Ordinal));
    }

    /// <summary>
    /// With a reset at 06:00 and the time at 07:00, the next one is 23 hours away. Standing exactly
    /// on the reset gives zero, not a full day. A text that is not a time counts as midnight, one
    /// hour after 23:00.
    /// </summary>
    [Theory]
    [InlineData("00:00:00", "2024-03-10T23:00:00Z", 1)]
    [InlineData("00:00:00", "2024-03-11T00:00:00Z", 0)]
    [InlineData("06:00:00", "2024-03-10T07:00:00Z", 23)]
    [InlineData("not a time", "2024-03-10T23:00:00Z", 1)]
    public void The_daily_reset_is_counted_in_utc_whatever_the_devices_zone(string resetTime, string nowUtc, int hours)
    {
        using var world = new ServicesWorld(parameters: [new GeneralParameterConfigData { id = TeamSyncService.ResetTimeParameter, type = "string", value = resetTime }]);
        // A device zone three hours behind UTC exposes any use of local time: 23:00 UTC would read
        // as 20:00, and the first row would give 4 hours instead of 1.
        Engine.Runtime.WallClock.Set(new DateTime(2024, 1, 1), TimeZoneInfo.CreateCustomTimeZone("UTC-3", TimeSpan.FromHours(-3), "UTC-3", "UTC-3"));
        world.Clock.Set(nowUtc);

        Assert.Equal(TimeSpan.FromHours(hours), world.Teams.TimeUntilNextTeamScoreReset());
    }
}
