/*
 * Finds an achievement's id by its name among the rows meant for the current store or for all
 * stores.
 */
using Game.data.models;

namespace Game.data.config;

public class AchievementsConfigModel : ConfigModel<AchievementsConfigData>
{
    public string GetStoreType() => StoreTypes.Current;

    public string? GetAchievementId(string achievementName)
    {
        var store = GetStoreType();
        // The first match in list order wins; no match gives null.
        return _configs.Find(c => c.name == achievementName && (c.store == store || c.store == StoreTypes.All))?.achievementId;
    }
}
