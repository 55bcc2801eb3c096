/*
 * Holds one leaderboard answer; a null list marks a failed fetch.
 */
using Game.Online.Social;

namespace Game.Online.Events;

public class EventLeaderboardData
{
    public const int UnknownRank = -1;

    public int rank = UnknownRank;
    public List<LeaderboardPlayerData>? leaderboardData;
}
