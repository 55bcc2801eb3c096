/*
 * Runs RefreshTeamStateCommand in an economy world whose team service is a recorder, and checks
 * which score is passed on and which line is logged. The seeded team record supplies the team id
 * and the match model supplies the score. The recorder hands back a promise that is already
 * settled, so the outcome can be asserted straight after Execute.
 */
using Engine.Promises;
using Game.Data.Match;
using Game.Online.Social;
using Game.Online.Teams;
using Game.Tests.Data;
using Xunit;

namespace Game.Tests.Online.Teams;

public class RefreshTeamStateCommandTests
{
    /// <summary>
    /// Only UpdateTeamScore answers; the other calls throw, so a command that reached for another
    /// service method would fail the test.
    /// </summary>
    private sealed class RecordingTeams : ITeamSyncService
    {
        public List<int> Added { get; } = [];
        public bool Fails { get; init; }

        public IPromise<int> UpdateTeamScore(int scoreToAdd)
        {
            Added.Add(scoreToAdd);
            var promise = new Promise<int>();
            // A success answers 100 plus the score, so 40 comes back as 140. The log line expected
            // in the first row therefore shows the service's answer, not the score that was sent.
            if (Fails) promise.Reject(new InvalidOperationException("down"));
            else promise.Resolve(100 + scoreToAdd);
            return promise;
        }

        public IPromise<List<TeamData>> GetTeamsByName(string namePrefix) => throw new NotSupportedException();
        public IPromise<List<TeamData>> GetTopTeams(bool calcRankChanges) => throw new NotSupportedException();
        public IPromise<List<TeamStateData>> GetTeamTopPlayers() => throw new NotSupportedException();
        public IPromise<RankChange> CheckRankChanges() => throw new NotSupportedException();
        public IPromise<TopData> RefreshTopIds() => throw new NotSupportedException();
        public IPromise<TeamStateData> JoinTeam(string teamId) => throw new NotSupportedException();
        public IPromise<TeamData> GetTeamData(string teamId) => throw new NotSupportedException();
        public TimeSpan TimeUntilNextTeamScoreReset() => throw new NotSupportedException();
    }

    /// <summary>
    /// With a zero score or an empty team id the recorder must stay empty; a null line means that
    /// no result message is checked.
    /// </summary>
    [Theory]
    [InlineData("t1", 40, false, new[] { 40 }, "Team state score updated successfully :140")]
    [InlineData("t1", 40, true, new[] { 40 }, "Team state score update failed")]
    [InlineData("t1", 0, false, new int[0], null)]
    [InlineData("", 40, false, new int[0], null)]
    public void The_match_score_goes_to_the_players_team_only_with_a_team_and_a_score(string teamId, int score, bool fails, int[] added, string? line)
    {
        using var world = new EconomyWorld(seed => seed
            .State(new SocialStateData { playerId = "p1" })
            .State(new TeamStateData { teamInfo = new TeamInfo { id = teamId } }));
        var teams = new RecordingTeams { Fails = fails };
        var injection = world.Context.Injection;
        injection.Bind<TeamStateUpdatedSignal>().ToSingleton();
        injection.Bind<TeamStateModel>().ToSingleton();
        injection.Bind<ITeamSyncService>().ToValue(teams).NoInject();
        var match = world.Get<MatchStateModel>();
        // The command takes no score argument, so the score has to be in the match model before
        // Execute.
        match.StartMatchInLevel(3);
        match.IncreaseScore(score);

        ((RefreshTeamStateCommand)injection.Create(typeof(RefreshTeamStateCommand))).Execute();

        Assert.Equal(added, teams.Added);
        // This message is expected in all four rows, even when nothing is sent, and its text
        // differs from the class name.
        Assert.Contains(world.Messages, m => m.EndsWith("RefreshTeamScoreCommand.Execute", StringComparison.Ordinal));
        if (line is not null) Assert.Contains(world.Messages, m => m.EndsWith(line, StringComparison.Ordinal));
    }
}
