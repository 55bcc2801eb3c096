/*
 * Pairs the current and previous ranks of a player and a team, and derives from each pair whether
 * it changed.
 */
using Engine.Json;

namespace Game.Online.Teams;

public class RankChange
{
    public int teamRank;
    public int previousTeamRank;
    public int playerRank;
    public int previousPlayerRank;

    /// <summary>
    /// Leaves all ranks at zero, so both change flags are false; CheckRankChanges answers with
    /// this.
    /// </summary>
    public RankChange() { }

    /// <summary>
    /// Player ranks come first here, though the fields list the team first; swapped arguments would
    /// still compile.
    /// </summary>
    public RankChange(int playerRank, int previousPlayerRank, int teamRank, int previousTeamRank)
    {
        this.playerRank = playerRank;
        this.previousPlayerRank = previousPlayerRank;
        this.teamRank = teamRank;
        this.previousTeamRank = previousTeamRank;
    }

    public bool IsPlayerRankChanged => playerRank != previousPlayerRank;

    public bool IsTeamRankChanged => teamRank != previousTeamRank;

    public override string ToString() => JsonRecords.ToJson(this);
}
