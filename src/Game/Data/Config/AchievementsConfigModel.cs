/*
 * Finds an achievementId by achievement name: the first record for the current store or for "all"
 * wins, and no match gives null.
 */
using Game.Data.Models;

namespace Game.Data.Config;

public class AchievementsConfigModel : ConfigModel<AchievementsConfigData>
{
    public string GetStoreType() => StoreTypes.Current;

    public string? GetAchievementId(string achievementName)
    {
        var store = GetStoreType();
        return _configs.Find(c => c.name == achievementName && (c.store == store || c.store == StoreTypes.All))?.achievementId;
    }
}
