/*
 * Configures one reward chain in the reward_config table: the waits between claims, the
 * restrictions and the multipliers. RewardService applies these rules, and the items of the chain
 * refer to it through their rewardConfigId.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Rewards;

public class RewardConfigData : IConfigData
{
    public const string TableName = "reward_config";

    public string id = "";
    public RewardType rewardType;
    public DelayType delayType;
    /// <summary>
    /// Chosen by the index of the next item, starting over past the end; an empty list means no
    /// wait.
    /// </summary>
    public List<int> delays = [];
    public float socialFactor;
    public float rvFactor;
    /// <summary>
    /// Lets the social factor multiply on top of rvFactor when both are active; otherwise rvFactor
    /// wins.
    /// </summary>
    public bool doubleFactor;
    public bool permanentSocialFactor;
    public List<GameElementData> restrictions = [];

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;

    public IConfigData Clone() => new RewardConfigData
    {
        id = id, rewardType = rewardType, delayType = delayType, delays = [.. delays], socialFactor = socialFactor, rvFactor = rvFactor,
        doubleFactor = doubleFactor, permanentSocialFactor = permanentSocialFactor, restrictions = restrictions.CloneAll(),
    };

    public string ToLogString() =>
        $"[RewardConfigData: id={id}, rewardType={rewardType}, delayType={delayType}, delays={delays.ArrayString()}, socialFactor={socialFactor}, " +
        $"rvFactor={rvFactor}, doubleFactor={doubleFactor}, permanentSocialFactor={permanentSocialFactor}, restrictions={restrictions.ArrayString()}]";
}
