/*
 * Holds the reward claims as state data; a clone gets its own list but shares the claim entries in
 * it.
 */
using Game.Data.Db;
using Game.Foundation.Collections;

namespace Game.Data.Rewards;

public class RewardStateData : IStateData
{
    public const string StateName = "rewardState";

    public List<RewardItemData> rewards = [];

    public string GetStateName() => StateName;
    public IStateData Clone() => new RewardStateData { rewards = [.. rewards] };
    public string ToLogString() => $"[RewardStateData: rewards={rewards.ArrayString()}]";
}
