/*
 * One player's leaderboard entry; Clone copies its four values into a new object, so changing the
 * copy leaves the source as it was.
 */
namespace Game.Online.Social;

public class LeaderboardPlayerData
{
    public long playerId;
    public int score;
    public int rank;
    public string playerName = "";

    public LeaderboardPlayerData Clone() => new() { playerId = playerId, score = score, rank = rank, playerName = playerName };

    public override string ToString() => $"[LeaderboardPlayerData: playerId={playerId}, score={score}, rank={rank}, playerName={playerName}]";
}
