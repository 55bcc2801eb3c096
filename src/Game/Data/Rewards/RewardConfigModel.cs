/*
 * Looks up reward chains by id. GetById answers null for an unknown id, while the single-field
 * getters fall back to a default: Advent, an empty list or DelayType.None.
 */
using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Rewards;

public class RewardConfigModel : ConfigModel<RewardConfigData>
{
    public RewardConfigData? GetById(string id)
    {
        var found = _configs.Find(c => c.id == id);
        return found is null ? null : Copy(found);
    }

    public RewardType GetRewardType(string id) => _configs.Find(c => c.id == id)?.rewardType ?? RewardType.Advent;
    public List<GameElementData> GetRestrictions(string id) => Stored(id)?.restrictions ?? [];
    public List<int> GetDelays(string id) => Stored(id)?.delays ?? [];
    public DelayType GetDelayType(string id) => Stored(id)?.delayType ?? DelayType.None;
}
