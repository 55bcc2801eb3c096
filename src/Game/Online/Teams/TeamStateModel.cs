/*
 * Gives null-tolerant access to the saved team record and announces when it is replaced or synced.
 * Setters save at once, but only SetState and PerformAfterSync dispatch the signal.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;

namespace Game.Online.Teams;

/// <summary>The player's team membership; it hands out its own record, not a copy.</summary>
public class TeamStateModel : StateModel<TeamStateData>
{
    [Inject] public TeamStateUpdatedSignal teamStateUpdatedSignal = null!;

    /// <summary>
    /// Membership is derived from the team id alone; a missing teamInfo or a null id counts as no
    /// team.
    /// </summary>
    public bool PlayerHasATeam() => GetTeamId().Length > 0;

    public string GetTeamId() => Data.teamInfo?.id ?? "";

    public string GetTeamName() => Data.teamInfo?.name ?? "";

    public string GetTeamCountry() => Data.teamInfo?.countryId ?? "";

    public int GetScore() => Data.score;

    public string GetPlayerName() => Data.playerName ?? "";

    public new TeamStateData GetState() => Data;

    public void SetState(TeamStateData record)
    {
        if (record is null)
        {
            Log.Error(_class + ".SetState without a record; the team state is kept");
            return;
        }
        // The record is swapped and saved before the signal goes out, so listeners that read the
        // model see the new team.
        _data = record;
        Save();
        teamStateUpdatedSignal.Dispatch();
    }

    public void SetScore(int score)
    {
        // The score only rises: with 50 stored, 40 and 50 are ignored and 60 is saved.
        if (score <= Data.score) return;
        Data.score = score;
        Save();
    }

    public void SetPlayerName(string name)
    {
        Data.playerName = name;
        Save();
    }

    public override void PerformAfterSync() => teamStateUpdatedSignal.Dispatch();
}
