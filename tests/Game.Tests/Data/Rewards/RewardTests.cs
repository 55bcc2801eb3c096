/*
 * Checks when reward chains can be claimed, which item comes next and how much it grants. Chain
 * builds an economy world with one chain named "chain" and numbered items; the tests then claim
 * through RewardService, move the world's clock with Advance and read history and next item from
 * RewardStateModel. Random picks and multipliers are steered by queueing floats in world.Random
 * before the claim, because the draw happens during it.
 */
using Game.Data.Economy.Currency;
using Game.Data.Records;
using Game.Data.Rewards;
using Xunit;

namespace Game.Tests.Data.Rewards;

public class RewardTests
{
    private static GameElementData Soft(int v) => GameElementData.CreateCurrency(CurrenciesType.soft, v);

    /// <summary>
    /// Items are named item0, item1 and so on, and grant 10, 11 and so on soft coins, so an amount
    /// identifies its item. The config and item callbacks run just before seeding and can override
    /// any default set here.
    /// </summary>
    private static EconomyWorld Chain(RewardType type, DelayType delayType, int[] delays, int items, DateTime? now = null,
        float[]? weights = null, Action<RewardConfigData>? config = null, Action<RewardItemConfigData>? item = null) => new(seed =>
    {
        var record = new RewardConfigData { id = "chain", rewardType = type, delayType = delayType, delays = [.. delays] };
        config?.Invoke(record);
        seed.Config(record);
        for (var i = 0; i < items; i++)
        {
            var entry = new RewardItemConfigData
            {
                id = "item" + i, index = i, rewardConfigId = "chain", weight = weights?[i] ?? 1, rewards = [Soft(10 + i)],
            };
            item?.Invoke(entry);
            seed.Config(entry);
        }
    }, now);

    /// <summary>
    /// Turns the granted amount back into the item's name: 11 coins mean "item1". This works only
    /// while the items keep their default rewards and no factor applies; null means that nothing
    /// was granted.
    /// </summary>
    private static string? Claim(EconomyWorld world)
    {
        var granted = world.Get<RewardService>().CollectReward("chain");
        return granted.Count == 0 ? null : "item" + (granted[0].value - 10);
    }

    [Fact]
    public void A_non_consecutive_chain_waits_its_delay_between_claims_and_wraps()
    {
        using var world = Chain(RewardType.NonConsecutive, DelayType.Hours, [1], 3);

        Assert.Equal("item0", Claim(world));
        world.Advance(TimeSpan.FromMinutes(59));
        Assert.Null(Claim(world));
        // The clock now stands at exactly 60 minutes after the claim, which is enough: the end of
        // the delay is inclusive.
        world.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("item1", Claim(world));
        world.Advance(TimeSpan.FromHours(1));
        Assert.Equal("item2", Claim(world));
        world.Advance(TimeSpan.FromHours(1));
        Assert.Equal("item0", Claim(world));

        // Wrapping to the start clears the finished round, so the history holds just the new claim
        // of item0, while the coins of all four claims remain.
        Assert.Equal(["item0"], world.Get<RewardStateModel>().GetRewardHistory("chain").Select(r => r.rewardItemConfigId));
        Assert.Equal(10 + 11 + 12 + 10, world.Get<CurrencyStateModel>().GetCurrencyAmount(CurrenciesType.soft));
    }

    /// <summary>
    /// The next item is the last index plus the days passed: 2 + 3 gives item5 and 2 + 1 gives
    /// item3. With 5 + 3 = 8 the chain of seven is overrun and starts again at item0, not at the
    /// remainder 1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "item5")]
    [InlineData(5, 3, "item0")]
    [InlineData(2, 1, "item3")]
    public void An_advent_chain_skips_the_days_missed(int lastItem, int daysLater, string expected)
    {
        var claimed = new DateTime(2024, 3, 10, 6, 0, 0);
        using var world = Chain(RewardType.Advent, DelayType.Days, [1], 7, claimed);
        var state = world.Get<RewardStateModel>();
        state.ClaimReward("chain", "item" + lastItem);
        world.Advance(TimeSpan.FromDays(daysLater) + TimeSpan.FromHours(2));

        Assert.Equal(daysLater, state.RewardSkip("chain"));
        Assert.Equal(expected, Claim(world));
    }

    [Fact]
    public void An_advent_chain_with_several_delays_stays_on_its_last_item()
    {
        using var world = Chain(RewardType.Advent, DelayType.Days, [1, 2], 3);
        var state = world.Get<RewardStateModel>();
        state.ClaimReward("chain", "item1");

        // With two delays the chain cannot work out a skip: it reports 0, logs an error and keeps
        // offering the item claimed last.
        Assert.Equal(0, state.RewardSkip("chain"));
        Assert.Equal("item1", state.NextReward("chain")!.id);
        Assert.Contains(world.Errors, e => e.Contains("is Advent but has more than one delay"));
    }

    [Fact]
    public void An_advent_chain_counts_minutes_in_minutes()
    {
        using var world = Chain(RewardType.Advent, DelayType.Minutes, [10], 7);
        var state = world.Get<RewardStateModel>();
        state.ClaimReward("chain", "item0");
        world.Advance(TimeSpan.FromMinutes(30));

        // 30 minutes at 10 minutes per step make 3 steps.
        Assert.Equal(3, state.RewardSkip("chain"));
    }

    /// <summary>
    /// The second claim falls on 11 March at 8:00. After 25 hours it is 9:00 on the 12th, the very
    /// next day, and the chain goes on to item2. After 49 hours it is the 13th, the 12th was
    /// missed, and the chain restarts.
    /// </summary>
    [Theory]
    [InlineData(25, "item2")]
    [InlineData(49, "item0")]
    public void A_consecutive_chain_restarts_when_a_day_is_missed(int hoursLater, string expected)
    {
        using var world = Chain(RewardType.Consecutive, DelayType.Days, [1], 4, new DateTime(2024, 3, 10, 8, 0, 0));
        Assert.Equal("item0", Claim(world));
        world.Advance(TimeSpan.FromDays(1));
        Assert.Equal("item1", Claim(world));

        world.Advance(TimeSpan.FromHours(hoursLater));

        Assert.Equal(expected, Claim(world));
    }

    /// <summary>
    /// Weights 1, 1 and 2 add up to 4, giving upper bounds of 0.25, 0.5 and 1. A bound belongs to
    /// its own item, so a draw of exactly 0.25 still picks item0, while 0.3 moves on to item1.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "item1")]
    [InlineData(0.25f, "item0")]
    [InlineData(0.9f, "item2")]
    [InlineData(1f, "item2")]
    public void A_weighted_pick_follows_the_cumulative_weights(float r, string expected)
    {
        using var world = Chain(RewardType.Random, DelayType.None, [], 3, weights: [1, 1, 2]);
        world.Random.Floats.Enqueue(r);

        var picked = world.Get<RewardService>().CollectRandomReward("chain", ["item0", "item1", "item2"], checkIfEligible: true);

        Assert.Equal(expected, picked.rewardItemId);
        Assert.Equal(expected, world.Get<RewardStateModel>().GetLastReward("chain")!.id);
    }

    // In float, 0.7 and 1 scaled by 1 / 1.7 add up to 0.99999994, below a top draw of 1; 0.1 and 0.2 reach 1 exactly.
    [Theory]
    [InlineData(new[] { 0.1f, 0.2f, 0f })]
    [InlineData(new[] { 0.7f, 1f, 0f })]
    [InlineData(new[] { 0.7f, 1f, 0f, 0f })]
    public void A_draw_above_the_rounded_sum_falls_to_the_last_item_that_can_be_picked(float[] weights)
    {
        using var world = Chain(RewardType.Random, DelayType.None, [], weights.Length, weights: weights);
        world.Random.Floats.Enqueue(1f);
        var ids = Enumerable.Range(0, weights.Length).Select(i => "item" + i).ToList();

        var picked = world.Get<RewardService>().CollectRandomReward("chain", ids, true);

        // The items after item1 have no weight, so they must not be granted even when the draw
        // lies above the sum. The fallback has to look for the last positive weight, not the last
        // id in the list.
        Assert.Equal("item1", picked.rewardItemId);
        Assert.Equal(11, picked.rewards.Single().value);
        Assert.Equal("item1", world.Get<RewardStateModel>().GetLastReward("chain")!.id);
    }

    [Fact]
    public void A_pick_with_no_weight_grants_nothing()
    {
        using var world = Chain(RewardType.Random, DelayType.None, [], 2, weights: [0, 0]);

        // When the weights total zero there is nothing to pick: the result is empty and no claim
        // is written to the history.
        Assert.True(world.Get<RewardService>().CollectRandomReward("chain", ["item0", "item1"], true).IsEmpty);
        Assert.Empty(world.Get<RewardStateModel>().GetRewardHistory("chain"));
    }

    [Fact]
    public void The_video_factor_applies_to_the_next_claim_only()
    {
        using var world = Chain(RewardType.NonConsecutive, DelayType.None, [0], 1,
            config: c => { c.rvFactor = 2; c.socialFactor = 1.5f; }, item: i => { i.allowRVFactor = true; i.allowSocialFactor = true; i.rewards = [Soft(10)]; });
        var rewards = world.Get<RewardService>();

        rewards.ActivateRVFactor("chain");
        rewards.ActivateSocialFactor("chain");
        // Both factors are active, but they are not multiplied together: the video factor goes
        // first and gives 10 * 2 = 20. It is used up by that claim, and the next one gets the
        // social factor, 10 * 1.5 = 15.
        Assert.Equal(20, rewards.ClaimItemConfigId("item0")[0].value);
        Assert.Equal(15, rewards.ClaimItemConfigId("item0")[0].value);
    }

    /// <summary>
    /// With a top of 1 the reward stays 10, although a draw of 1.7 is waiting and would have made
    /// 17. With a top of 3, a draw of 2.5 gives 25, and 2.44 gives 24.4, which is granted as 24.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.7f, 10)]
    [InlineData(3f, 2.5f, 25)]
    [InlineData(3f, 2.44f, 24)]
    public void The_range_multiplier_draws_from_one_to_its_top(float top, float drawn, int expected)
    {
        using var world = Chain(RewardType.NonConsecutive, DelayType.None, [0], 1, item: i => { i.rangeMultiplayer = top; i.rewards = [Soft(10)]; });
        world.Random.Floats.Enqueue(drawn);

        Assert.Equal(expected, world.Get<RewardService>().ClaimItemConfigId("item0")[0].value);
    }

    [Fact]
    public void A_chain_without_items_or_configuration_is_never_eligible()
    {
        using var world = Chain(RewardType.NonConsecutive, DelayType.Hours, [1], 0);
        var rewards = world.Get<RewardService>();

        Assert.Null(world.Get<RewardStateModel>().NextReward("chain"));
        Assert.False(rewards.EligbleForReward("chain"));
        // An id without configuration must give a plain refusal and an empty list, not an
        // exception.
        Assert.False(rewards.EligbleForReward("missing"));
        Assert.Empty(rewards.CollectReward("missing"));
    }

    [Fact]
    public void A_restriction_of_the_chain_blocks_the_claim()
    {
        using var world = Chain(RewardType.NonConsecutive, DelayType.None, [0], 1, config: c => c.restrictions = [Soft(5)]);

        Assert.Empty(world.Get<RewardService>().CollectReward("chain"));
        // The balance now equals the 5 coins required, which satisfies the restriction; the
        // refused attempt before it did not use up the reward.
        world.Get<CurrencyStateModel>().IncreaseCurrency(CurrenciesType.soft, 5);
        Assert.Single(world.Get<RewardService>().CollectReward("chain"));
    }

    [Fact]
    public void A_claim_is_stamped_in_server_text_and_survives_a_reload()
    {
        using var world = Chain(RewardType.NonConsecutive, DelayType.Hours, [1], 2);
        Claim(world);
        var state = world.Get<RewardStateModel>();

        // Load replaces the state in memory with the stored one, so the checks below read the
        // claim as it was saved.
        state.Load();

        var claim = Assert.Single(state.GetRewardHistory("chain"));
        Assert.Matches(@"^\d{4}-\d{2}-\d{2}T\d{2}:\d{2}:\d{2}Z$", claim.rewardDate);
        Assert.Equal(EconomyWorld.Start, state.GetLastRewardedTime("chain"));
    }
}
