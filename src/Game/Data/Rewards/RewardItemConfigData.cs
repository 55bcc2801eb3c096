/*
 * Configures one item of a reward chain: what it grants, how likely a random pick is to choose it
 * and which multipliers it accepts.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Rewards;

public class RewardItemConfigData : IConfigData
{
    public const string TableName = "reward_item_config";

    public string id = "";
    /// <summary>
    /// Relative to the other items in the pick: weights 1 and 3 give chances of 25% and 75%.
    /// </summary>
    public float weight;
    /// <summary>
    /// Upper end of a random multiplier that starts at 1; 1 or less turns it off.
    /// </summary>
    public float rangeMultiplayer = 1;
    public List<GameElementData> rewards = [];
    public List<GameElementData> restrictions = [];
    public bool allowSocialFactor;
    public bool allowRVFactor;
    public string rewardConfigId = "";
    /// <summary>
    /// Sets the order within the chain and selects the delay.
    /// </summary>
    public int index;

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;

    public IConfigData Clone() => new RewardItemConfigData
    {
        id = id, weight = weight, rangeMultiplayer = rangeMultiplayer, rewards = rewards.CloneAll(), restrictions = restrictions.CloneAll(),
        allowSocialFactor = allowSocialFactor, allowRVFactor = allowRVFactor, rewardConfigId = rewardConfigId, index = index,
    };

    public string ToLogString() =>
        $"[RewardItemConfigData: id={id}, weight={weight}, rangeMultiplayer={rangeMultiplayer}, rewards={rewards.ArrayString()}, " +
        $"allowSocialFactor={allowSocialFactor}, allowRVFactor={allowRVFactor}, rewardConfigId={rewardConfigId}, index={index}]";
}
