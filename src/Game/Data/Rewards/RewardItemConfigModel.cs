/*
 * Finds reward items by their own id or by the chain they belong to.
 */
using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Rewards;

public class RewardItemConfigModel : ConfigModel<RewardItemConfigData>
{
    public RewardItemConfigData? GetItemById(string id)
    {
        var found = _configs.Find(c => c.id == id);
        return found is null ? null : Copy(found);
    }

    /// <summary>
    /// Cloned because RewardService scales these amounts in place, which would otherwise alter the
    /// configuration.
    /// </summary>
    public List<GameElementData> GetRewardsForItem(string id) => _configs.Find(c => c.id == id)?.rewards.CloneAll() ?? [];

    /// <summary>
    /// Items with equal index keep their loaded order, as OrderBy is stable.
    /// </summary>
    public List<RewardItemConfigData> GetRewards(string rewardConfigId) =>
        [.. _configs.Where(c => c.rewardConfigId == rewardConfigId).OrderBy(c => c.index).Select(Copy)];

    public int GetRewardsLength(string rewardConfigId) => _configs.Count(c => c.rewardConfigId == rewardConfigId);
}
