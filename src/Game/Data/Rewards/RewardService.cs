/*
 * Decides whether a reward chain can be claimed, chooses an item and grants it. CollectReward
 * takes the next item in order, while the random methods draw one by weight. Both routes grant
 * through ClaimItemConfigId, which scales the amounts and dispatches them, and then record the
 * claim in rewardStateModel. A factor has to be activated before the claim it should affect;
 * rvFactors holds one per chain, whereas socialFactor is a single flag.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Records;
using Game.Online.Server;

namespace Game.Data.Rewards;

/// <summary>Eligibility, claiming, weighted random picks and multipliers of the configured rewards.</summary>
public class RewardService
{
    [Inject] public RewardConfigModel rewardConfigModel = null!;
    [Inject] public RewardItemConfigModel rewardItemConfigModel = null!;
    [Inject] public RewardStateModel rewardStateModel = null!;
    [Inject] public RestrictionVerifier restrictionVerifier = null!;
    [Inject] public CollectGameElementsSignal collectGameElementsSignal = null!;
    [Inject] public ServerTime serverTime = null!;
    [Inject] public IRandomSource randomSource = null!;

    /// <summary>
    /// Keyed by chain id. Claiming an item of the chain removes the entry, even if that item does
    /// not accept the factor.
    /// </summary>
    private readonly Dictionary<string, bool> rvFactors = [];
    private bool socialFactor;

    /// <summary>
    /// The delay is tested first; while it is still running, the restrictions are not looked at.
    /// </summary>
    public bool EligbleForReward(string rewardConfigId) => VerifyDelayPassed(rewardConfigId) && VerifyRestrictions(rewardConfigId);

    /// <summary>A chain that is missing or has no items is never eligible.</summary>
    public bool VerifyDelayPassed(string rewardConfigId)
    {
        var config = rewardConfigModel.GetById(rewardConfigId);
        var next = rewardStateModel.NextReward(rewardConfigId);
        if (config is null || next is null)
        {
            Log.Error("RewardService - no reward chain to wait for with id " + rewardConfigId);
            return false;
        }
        // Without delays there is nothing to wait for, and DelayAt would divide by zero.
        if (config.delays.Count == 0) return true;
        var d = DelayAt(config, next.index);
        // With hourly delays of 4 and 8 and a next index of 1, the wait is 8 hours, and exactly 8
        // is enough.
        var waited = serverTime.GetLocalTime() - rewardStateModel.GetLastRewardedTime(rewardConfigId);
        return config.delayType switch
        {
            DelayType.Hours => waited >= TimeSpan.FromHours(d),
            DelayType.Days => waited >= TimeSpan.FromDays(d),
            DelayType.Minutes => waited >= TimeSpan.FromMinutes(d),
            DelayType.None => true,
            _ => false,
        };
    }

    public bool VerifyRestrictions(string rewardConfigId) =>
        restrictionVerifier.VerifyRestrictions(rewardConfigModel.GetById(rewardConfigId)?.restrictions ?? []);

    public List<GameElementData> CollectReward(string rewardConfigId)
    {
        if (!EligbleForReward(rewardConfigId)) return [];
        // The reset has to come before NextReward is read below, so that a lapsed chain grants the
        // item that follows from the reset state.
        if (TimeForConsecutiveRewardPassed(rewardConfigId)) rewardStateModel.ResetRewards(rewardConfigId);
        // Eligibility already required a next item, hence the null-forgiving mark.
        var next = rewardStateModel.NextReward(rewardConfigId)!;
        var granted = ClaimItemConfigId(next.id);
        rewardStateModel.ClaimReward(rewardConfigId, next.id);
        return granted;
    }

    public List<GameElementData> CollectRandomReward(string rewardConfigId) =>
        CollectRandomReward(rewardConfigId, AllItemIds(rewardConfigId), checkIfEligible: true).rewards;

    public List<GameElementData> CollectImmediateRandomReward(string rewardConfigId) =>
        CollectRandomReward(rewardConfigId, AllItemIds(rewardConfigId), checkIfEligible: false).rewards;

    /// <summary>A pick among subsetSize distinct items drawn at random; a size beyond the chain draws every item.</summary>
    public RewardData CollectRandomReward(string rewardConfigId, int subsetSize)
    {
        var remaining = AllItemIds(rewardConfigId);
        var drawn = new List<string>();
        // Each drawn id leaves the remaining list and cannot come up twice: 3 out of 5 items are
        // drawn from 5, then 4, then 3. A size of 0 yields an empty subset and so an empty result.
        while (drawn.Count < subsetSize && remaining.Count > 0)
        {
            var at = randomSource.Range(0, remaining.Count);
            drawn.Add(remaining[at]);
            remaining.RemoveAt(at);
        }
        return CollectRandomReward(rewardConfigId, drawn, checkIfEligible: true);
    }

    public RewardData CollectRandomReward(string rewardConfigId, List<string> subset, bool checkIfEligible)
    {
        ArgumentNullException.ThrowIfNull(subset);
        if (checkIfEligible && !EligbleForReward(rewardConfigId)) return new RewardData();
        var items = rewardItemConfigModel.GetRewards(rewardConfigId);
        var pool = new List<RewardItemConfigData>();
        // An id listed twice enters the pool twice and doubles its chance: with equal weights, a
        // subset of A, A and B gives A two thirds. Ids from outside the chain match nothing.
        foreach (var item in items) pool.AddRange(Enumerable.Repeat(item, subset.Count(id => id == item.id)));
        var picked = Pick(pool);
        // Without a pick nothing is granted and no claim is recorded.
        if (picked is null) return new RewardData();
        var granted = ClaimItemConfigId(picked.id);
        rewardStateModel.ClaimReward(rewardConfigId, picked.id);
        return new RewardData { rewards = granted, rewardItemId = picked.id };
    }

    public List<GameElementData> ClaimItemConfigId(string rewardItemConfigId)
    {
        var item = rewardItemConfigModel.GetItemById(rewardItemConfigId);
        if (item is null)
        {
            Log.Error("RewardService - Attempted to claim a non existing reward item with id " + rewardItemConfigId);
            return [];
        }
        // These are clones, so the scaling below does not touch the configuration.
        var elements = rewardItemConfigModel.GetRewardsForItem(rewardItemConfigId);
        var config = rewardConfigModel.GetById(item.rewardConfigId);
        var video = config is not null && item.allowRVFactor && rvFactors.GetValueOrDefault(item.rewardConfigId);
        foreach (var element in elements)
        {
            // The flag is true only when config exists, so config cannot be null here.
            if (video) element.value = Scale(config!.rvFactor, element.value);
            // For an amount of 10 with rvFactor 2 and socialFactor 1.5, both active, doubleFactor
            // gives 20 and then 30; without it the amount stays at 20.
            if (config is not null && item.allowSocialFactor && socialFactor && (!video || config.doubleFactor))
                element.value = Scale(config.socialFactor, element.value);
            if (item.rangeMultiplayer > 1)
            {
                // Drawn anew for each element, so two amounts in one item can grow differently.
                var m = randomSource.Range(1f, item.rangeMultiplayer);
                Log.Info("RewardService - Applying random range multiplier : " + m);
                element.value = Scale(m, element.value);
            }
        }
        // Dispatched after the scaling, so listeners receive the final amounts, in the same list
        // that is returned.
        collectGameElementsSignal.Dispatch(elements);
        rvFactors.Remove(item.rewardConfigId);
        return elements;
    }

    public bool TimeForConsecutiveRewardPassed(string rewardConfigId)
    {
        var config = rewardConfigModel.GetById(rewardConfigId);
        var next = rewardStateModel.NextReward(rewardConfigId);
        if (config is null || config.rewardType != RewardType.Consecutive || next is null || config.delays.Count == 0) return false;
        var today = serverTime.GetDateStart(serverTime.GetLocalTime());
        var lastDay = serverTime.GetDateStart(rewardStateModel.GetLastRewardedTime(rewardConfigId));
        // Compares calendar days, not hours. With a delay of 1, a claim late on Monday still holds
        // throughout Tuesday (1 > 1 is false) and lapses on Wednesday (2 > 1).
        return today - lastDay > TimeSpan.FromDays(DelayAt(config, next.index));
    }

    public void UpdateConsecutiveStatus(string rewardConfigId)
    {
        if (TimeForConsecutiveRewardPassed(rewardConfigId)) rewardStateModel.ResetRewards(rewardConfigId);
    }

    public List<RewardItemConfigData> RewardsList(string rewardConfigId) => rewardItemConfigModel.GetRewards(rewardConfigId);

    public void ResetState(string rewardConfigId) => rewardStateModel.ResetRewards(rewardConfigId);

    public void ActivateSocialFactor(string rewardConfigId) => socialFactor = true;

    public void ActivateRVFactor(string rewardConfigId) => rvFactors[rewardConfigId] = true;

    /// <summary>
    /// Weights 1 and 3 give 0.25, which turns them into shares of 0.25 and 0.75. A zero sum would
    /// give infinity, so Pick tests the sum first.
    /// </summary>
    public float WeightNormalizingFactor(List<RewardItemConfigData> items) => 1f / items.Sum(i => i.weight);

    // A draw at the very top can pass the accumulated float sum; it then falls to the last item that can be picked at all.
    private RewardItemConfigData? Pick(List<RewardItemConfigData> pool)
    {
        // An empty pool sums to 0 and ends here as well.
        if (pool.Sum(i => i.weight) <= 0) return null;
        var f = WeightNormalizingFactor(pool);
        var r = randomSource.Range(0f, 1f);
        var acc = 0f;
        foreach (var item in pool)
        {
            acc += f * item.weight;
            // For shares of 0.25 and 0.75, a draw of 0.2 takes the first item and 0.6 the second.
            // The weight test keeps an item of weight 0 from winning when the draw is 0.
            if (item.weight > 0 && r <= acc) return item;
        }
        return pool.FindLast(i => i.weight > 0);
    }

    private List<string> AllItemIds(string rewardConfigId) => rewardItemConfigModel.GetRewards(rewardConfigId).ConvertAll(i => i.id);

    /// <summary>
    /// Wraps the index into the list, which must not be empty. With 3 delays, index 4 gives entry
    /// 1, and adding the count makes -1 give entry 2.
    /// </summary>
    private static int DelayAt(RewardConfigData config, int index) => config.delays[((index % config.delays.Count) + config.delays.Count) % config.delays.Count];

    /// <summary>
    /// Halves go to the even neighbour: 1.5 times 3 is 4.5 and becomes 4, while 1.5 times 5 is 7.5
    /// and becomes 8.
    /// </summary>
    private static int Scale(float factor, int value) => (int)Math.Round((double)factor * value, MidpointRounding.ToEven);
}
