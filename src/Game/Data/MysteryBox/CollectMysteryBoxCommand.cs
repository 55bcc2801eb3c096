/*
 * Opens a mystery box that the player owns. Execute checks that the item can be opened, lets
 * RewardService pick and collect one of the box's reward items, takes one box from the inventory
 * and announces the result. A box that fails the check stops with an error log: nothing is
 * granted, taken or announced.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Economy.Inventory;
using Game.Data.Rewards;
using Game.Kernel.Commands;

namespace Game.Data.MysteryBox;

public class CollectMysteryBoxCommand : GameCommand
{

    /// <summary>
    /// The item carried by the OpenMysteryBoxSignal that started this command. Its itemTypeKey
    /// names the reward config, while its id names the inventory entry; the two are not
    /// interchangeable.
    /// </summary>
    [Inject] public ItemConfigData mysteryBoxItem = null!;
    [Inject] public RewardConfigModel rewardConfigModel = null!;
    [Inject] public RewardItemConfigModel rewardItemConfigModel = null!;
    [Inject] public RewardService rewardService = null!;
    [Inject] public InventoryStateModel inventoryStateModel = null!;
    [Inject] public MysteryBoxOpenedSignal mysteryBoxOpenedSignal = null!;

    public override void Execute()
    {
        Log.Info(Tag + " - Execute");
        var configId = mysteryBoxItem.itemTypeKey;
        if (!IsOpenable(configId)) return;
        // Only the ids of the reward items listed for this box are passed on as candidates for the
        // pick.
        var ids = rewardItemConfigModel.GetRewards(configId).ConvertAll(i => i.id);
        var picked = rewardService.CollectRandomReward(configId, ids, checkIfEligible: true);
        // A box that granted nothing stays with the player.
        if (!picked.IsEmpty) inventoryStateModel.DecreaseQuantity(mysteryBoxItem.id, 1);
        // Dispatched for an empty pick too, so listeners must expect an empty reward list.
        mysteryBoxOpenedSignal.Dispatch(new MysteryBoxData { rewards = picked.rewards, rewardItemId = picked.rewardItemId });
    }

    /// <summary>
    /// The checks form one chain, so only the first failure is logged. The null check must stay
    /// ahead of the rewardType check, which reads the config. The quantity check refuses a count of
    /// 0 and passes 1, so the box taken later is one the player had.
    /// </summary>
    private bool IsOpenable(string configId)
    {
        var config = rewardConfigModel.GetById(configId);
        if (mysteryBoxItem.itemType != ItemType.Reward)
            Log.Error("CollectMysteryBox - input item is not of reward type : " + mysteryBoxItem.id);
        else if (config is null)
            Log.Error("Cannot find reward with id : " + configId);
        else if (config.rewardType != RewardType.MysteryBox)
            Log.Error("Attempted to collect mystery box using a reward of a different type. Reward Id: " + configId);
        else if (inventoryStateModel.GetQuantity(mysteryBoxItem.id) < 1)
            Log.Error("CollectMysteryBox - no box to open with id : " + mysteryBoxItem.id);
        else
            return true;
        return false;
    }
}
