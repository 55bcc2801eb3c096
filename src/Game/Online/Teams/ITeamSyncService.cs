/*
 * Declares the team operations; whatever depends on the server comes back as a promise, which may
 * also be rejected.
 */
using Engine.Promises;

namespace Game.Online.Teams;

public interface ITeamSyncService
{
    IPromise<List<TeamData>> GetTeamsByName(string namePrefix);

    IPromise<List<TeamData>> GetTopTeams(bool calcRankChanges);

    IPromise<List<TeamStateData>> GetTeamTopPlayers();

    IPromise<RankChange> CheckRankChanges();

    IPromise<TopData> RefreshTopIds();

    IPromise<TeamStateData> JoinTeam(string teamId);

    IPromise<TeamData> GetTeamData(string teamId);

    /// <summary>
    /// The promise gives the team score from the server's answer, not the amount that was added.
    /// </summary>
    IPromise<int> UpdateTeamScore(int scoreToAdd);

    TimeSpan TimeUntilNextTeamScoreReset();
}
