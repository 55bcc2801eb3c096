/*
 * Finds a leaderboardId by name; where a current-store record and an "all" record both match, the
 * earlier one in the list wins.
 */
using Game.Data.Models;

namespace Game.Data.Config;

public class LeaderboardConfigModel : ConfigModel<LeaderboardConfigData>
{
    public string GetStoreType() => StoreTypes.Current;

    public string? GetLeaderboardId(string leaderboardName)
    {
        var store = GetStoreType();
        return _configs.Find(c => c.name == leaderboardName && (c.store == store || c.store == StoreTypes.All))?.leaderboardId;
    }
}
