/*
 * Keeps the list of rewards under the state name rewardState.
 */
using Game.data.db;
using Game.foundation;

namespace Game.data.rewards;

public class RewardStateData : IStateData
{
    public const string StateName = "rewardState";

    public List<RewardItemData> rewards = [];

    public string GetStateName() => StateName;
    /// <summary>
    /// The list is new, but its elements are carried over as they are, without cloning each one.
    /// </summary>
    public IStateData Clone() => new RewardStateData { rewards = [.. rewards] };
    public string ToLogString() => $"[RewardStateData: rewards={rewards.ArrayString()}]";
}
