/*
 * Records reward claims and derives from them which item of a chain comes next. The history
 * methods build on each other: GetRewardHistory filters the claims, GetRewardItemHistory maps them
 * to their configured items, and the last index, date and time are read from the end of those
 * lists. NextReward adds RewardSkip to the position of the last claimed item. ClaimReward appends
 * to the same list and saves it, so list order serves as claim order.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Models;
using Game.Online.Server;

namespace Game.Data.Rewards;

/// <summary>The claim history of the reward chains and the chain rules that depend on it.</summary>
public class RewardStateModel : StateModel<RewardStateData>
{
    public const string NeverClaimed = "2015-01-01T00:00:00Z";

    [Inject] public RewardConfigModel rewardConfigModel = null!;
    [Inject] public RewardItemConfigModel rewardItemConfigModel = null!;
    [Inject] public ServerTime serverTime = null!;

    public RewardStateData GetData() => GetState();

    public List<RewardItemData> GetRewardHistory(string rewardConfigId)
    {
        // Claims whose item is no longer configured for the chain are left out, so GetItemById is
        // asked only for ids the chain still lists.
        var ids = rewardItemConfigModel.GetRewards(rewardConfigId).ConvertAll(i => i.id);
        return Data.rewards.FindAll(r => r.rewardConfigId == rewardConfigId && ids.Contains(r.rewardItemConfigId)).ConvertAll(r => r.Clone());
    }

    public List<RewardItemConfigData> GetRewardItemHistory(string rewardConfigId) =>
        [.. GetRewardHistory(rewardConfigId).Select(r => rewardItemConfigModel.GetItemById(r.rewardItemConfigId)!)];

    public List<int> GetRewardIndexHistory(string rewardConfigId) => GetRewardItemHistory(rewardConfigId).ConvertAll(i => i.index);

    public RewardItemConfigData? GetLastReward(string rewardConfigId) => GetRewardItemHistory(rewardConfigId).LastOrDefault();

    /// <summary>
    /// Without a claim the answer is 0, which an item whose index is 0 also gives; GetLastReward
    /// tells the two apart.
    /// </summary>
    public int GetLastRewardIndex(string rewardConfigId) => GetLastReward(rewardConfigId)?.index ?? 0;

    public string GetLastRewardedDate(string rewardConfigId) => GetRewardHistory(rewardConfigId).LastOrDefault()?.rewardDate ?? NeverClaimed;

    /// <summary>The claim time of the chain's last claim; a stored date that cannot be read counts as never claimed.</summary>
    public DateTime GetLastRewardedTime(string rewardConfigId)
    {
        var text = GetLastRewardedDate(rewardConfigId);
        if (serverTime.TryToLocal(text, out var time)) return time;
        Log.Error("RewardStateModel - unreadable claim date \"" + text + "\" of " + rewardConfigId);
        return serverTime.ToLocal(NeverClaimed);
    }

    /// <summary>The item to claim next; nothing when the chain has no items.</summary>
    public RewardItemConfigData? NextReward(string rewardConfigId)
    {
        var items = rewardItemConfigModel.GetRewards(rewardConfigId);
        if (items.Count == 0) return null;
        var prev = GetLastReward(rewardConfigId);
        // Position in the chain's list, not the item's index field; -1 starts the chain at its
        // first item.
        var p = prev is null ? -1 : items.FindIndex(i => i.id == prev.id);
        if (p < 0) return items[0];
        var pos = RewardSkip(rewardConfigId) + p;
        var config = rewardConfigModel.GetById(rewardConfigId);
        // Advent does not wrap: with 5 items and position 1 claimed, a skip of 3 gives item 4,
        // while a skip of 4 goes past the end and gives item 0. Other types wrap by remainder.
        if (config is null || config.rewardType == RewardType.Advent) return pos < items.Count ? items[pos] : items[0];
        return items[pos % items.Count];
    }

    public int RewardSkip(string rewardConfigId)
    {
        var config = rewardConfigModel.GetById(rewardConfigId);
        if (config is null || config.rewardType != RewardType.Advent) return 1;
        var now = serverTime.GetLocalTime();
        // Days are counted back from the start of today: a claim on Monday at 15:00 seen on
        // Wednesday spans 33 hours, which is one whole day.
        var from = config.delayType == DelayType.Days ? serverTime.GetDateStart(now) : now;
        var span = from - GetLastRewardedTime(rewardConfigId);
        if (config.delays.Count != 1)
        {
            Log.Error($"RewardConfigId {rewardConfigId} is Advent but has more than one delay or none at all, set to only have one delay value");
            // A skip of 0 makes NextReward offer the last claimed item again.
            return 0;
        }
        var unit = config.delayType switch
        {
            DelayType.Days => TimeSpan.FromDays(config.delays[0]),
            DelayType.Hours => TimeSpan.FromHours(config.delays[0]),
            DelayType.Minutes => TimeSpan.FromMinutes(config.delays[0]),
            _ => TimeSpan.Zero,
        };
        // The test for zero keeps a zero delay or another delay type from dividing by zero; the
        // clamp then moves on by at least one item.
        var units = unit <= TimeSpan.Zero ? 0 : (long)(span.Ticks / unit.Ticks);
        return (int)Math.Clamp(units, 1, int.MaxValue);
    }

    public bool ClaimReward(string rewardConfigId, string rewardItemConfigId)
    {
        var claim = new RewardItemData
        {
            rewardItemConfigId = rewardItemConfigId,
            rewardConfigId = rewardConfigId,
            rewardDate = serverTime.ToServerString(serverTime.GetLocalTime()),
        };
        // Claiming an item already in the history starts a new round: the chain's older claims go
        // first, so the new one is its only entry.
        if (Data.rewards.Exists(r => r.rewardConfigId == rewardConfigId && r.rewardItemConfigId == rewardItemConfigId))
            ResetRewards(rewardConfigId);
        Data.rewards.Add(claim);
        return Save();
    }

    /// <summary>
    /// Saving is left to the caller, as in ClaimReward.
    /// </summary>
    public void ResetRewards(string rewardConfigId) => Data.rewards.RemoveAll(r => r.rewardConfigId == rewardConfigId);
}
