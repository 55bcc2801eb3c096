/*
 * Checks what opening a mystery box does to the player's coins, box count and reward history, and
 * what it announces. World seeds one box item, one reward chain and one prize, and the tests vary
 * the chain's type, its delay and the number of boxes owned. Open dispatches the signal for that
 * box, after which the tests read the state models and the recorded MysteryBoxOpenedSignal.
 */
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.MysteryBox;
using Game.Data.Records;
using Game.Data.Rewards;
using Xunit;

namespace Game.Tests.Data.MysteryBox;

public class MysteryBoxTests
{
    private static readonly ItemConfigData Box = new() { id = "box", itemType = ItemType.Reward, itemTypeKey = "boxes", category = "Boxes" };

    /// <summary>
    /// The single prize holds the whole weight of the chain, so a successful opening must pick
    /// "coins" and add 50 soft; no random draw has to be scripted.
    /// </summary>
    private static EconomyWorld World(RewardType type = RewardType.MysteryBox, DelayType delayType = DelayType.None, int boxes = 1)
    {
        var world = new EconomyWorld(seed => seed
            .Config(Box)
            .Config(new RewardConfigData { id = "boxes", rewardType = type, delayType = delayType, delays = [1] })
            .Config(new RewardItemConfigData { id = "coins", rewardConfigId = "boxes", weight = 1, rewards = [GameElementData.CreateCurrency(CurrenciesType.soft, 50)] }));
        if (boxes > 0) world.Get<InventoryStateModel>().IncreaseQuantity("box", boxes);
        return world;
    }

    private static void Open(EconomyWorld world) => world.Get<OpenMysteryBoxSignal>().Dispatch(Box);

    private static int Soft(EconomyWorld world) => world.Get<CurrencyStateModel>().GetCurrencyAmount(CurrenciesType.soft);

    [Fact]
    public void Opening_a_box_grants_a_pick_takes_the_box_and_announces_it()
    {
        using var world = World(boxes: 2);
        var opened = world.Record<MysteryBoxOpenedSignal, MysteryBoxData>();

        Open(world);

        Assert.Equal(50, Soft(world));
        Assert.Equal(1, world.Get<InventoryStateModel>().GetQuantity("box"));
        Assert.Equal("coins", Assert.Single(opened).rewardItemId);
    }

    /// <summary>
    /// Each row breaks one condition and leaves the other intact: a box is owned but the chain is
    /// of type Random, or the chain fits but no box is owned.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Random, 1, "Attempted to collect mystery box using a reward of a different type. Reward Id: boxes")]
    [InlineData(RewardType.MysteryBox, 0, "CollectMysteryBox - no box to open with id : box")]
    public void A_box_that_cannot_be_opened_is_kept_and_grants_nothing(RewardType type, int boxes, string error)
    {
        using var world = World(type, boxes: boxes);
        var opened = world.Record<MysteryBoxOpenedSignal, MysteryBoxData>();

        Open(world);

        Assert.Contains(world.Errors, e => e.Contains(error));
        Assert.Equal(boxes, world.Get<InventoryStateModel>().GetQuantity("box"));
        Assert.Equal(0, Soft(world));
        Assert.Empty(opened);
        Assert.Empty(world.Get<RewardStateModel>().GetRewardHistory("boxes"));
    }

    [Fact]
    public void A_box_whose_delay_has_not_passed_is_kept_and_the_opening_is_empty()
    {
        using var world = World(delayType: DelayType.Hours);
        Open(world);
        // The first opening used up the box and started the delay. A new box is needed here so
        // that the refusal comes from the delay and not from an empty inventory.
        world.Get<InventoryStateModel>().IncreaseQuantity("box", 1);
        var opened = world.Record<MysteryBoxOpenedSignal, MysteryBoxData>();

        Open(world);

        Assert.Equal(1, world.Get<InventoryStateModel>().GetQuantity("box"));
        Assert.Equal(50, Soft(world));
        // A refusal by delay still sends the signal, with an empty rewardItemId, whereas the wrong
        // type or a missing box sends none.
        Assert.Equal("", Assert.Single(opened).rewardItemId);
    }

    [Fact]
    public void Doubling_grants_the_same_prizes_again()
    {
        using var world = World();
        var opened = world.Record<MysteryBoxOpenedSignal, MysteryBoxData>();
        Open(world);

        // The announced data is handed back as it came. The only box is already gone, so the
        // second 50 cannot come from another opening.
        world.Get<DoubleUpMysteryBoxSignal>().Dispatch(opened[0]);

        Assert.Equal(100, Soft(world));
    }
}
