/*
 * Holds the leaderboard id, an empty string until one is set.
 */
namespace Game.data.records;

public class GameProperties
{
    public string leaderboardId = "";
}
