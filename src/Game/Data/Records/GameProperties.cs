/*
 * Holds a leaderboard id that is empty until one is assigned.
 */
namespace Game.Data.Records;

public class GameProperties
{
    public string leaderboardId = "";
}
