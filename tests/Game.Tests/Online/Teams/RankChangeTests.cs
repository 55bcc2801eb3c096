/*
 * Checks the two change flags of RankChange against the ranks passed in, then takes the record
 * through ToString and FromJson to show that all four ranks survive as JSON.
 */
using Engine.Json;
using Game.Online.Teams;
using Xunit;

namespace Game.Tests.Online.Teams;

public class RankChangeTests
{
    /// <summary>
    /// In the first row the player stays at 3 while the team goes from 4 to 5, so only the team
    /// flag is set.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5, 4, false, true)]
    [InlineData(1, 2, 7, 7, true, false)]
    public void The_change_flags_compare_each_rank_with_its_previous_one(int player, int previousPlayer, int team, int previousTeam,
        bool playerChanged, bool teamChanged)
    {
        var change = new RankChange(player, previousPlayer, team, previousTeam);

        Assert.Equal(playerChanged, change.IsPlayerRankChanged);
        Assert.Equal(teamChanged, change.IsTeamRankChanged);
        var back = JsonRecords.FromJson<RankChange>(change.ToString());
        Assert.Equal((player, previousPlayer, team, previousTeam), (back.playerRank, back.previousPlayerRank, back.teamRank, back.previousTeamRank));
    }
}
