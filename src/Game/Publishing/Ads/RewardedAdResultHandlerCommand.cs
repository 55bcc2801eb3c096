/*
 * Adds the reward of a finished advert request to the player's inventory or currency, chosen by
 * the reward's type. The flag and the reward have the same types as the pair that
 * ShowRewardedAdsCommand dispatches with its result.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Economy.Currency;
using Game.Data.Economy.Inventory;
using Game.Data.Records;
using Game.Kernel.Commands;

namespace Game.Publishing.Ads;

// Credits the reward whatever the watched flag says: with the do-nothing twin every rewarded item is free.
public class RewardedAdResultHandlerCommand : GameCommand
{
    [Inject] public bool watched;
    [Inject] public GameElementData reward = null!;
    [Inject] public InventoryStateModel inventoryStateModel = null!;
    [Inject] public CurrencyStateModel currencyStateModel = null!;

    public override void Execute()
    {
        Log.Info("RewardedAdResultHandlerCommand.Execute - watched ad result:" + watched);
        // A type other than these two credits nothing and raises no error, so a new kind of reward
        // needs its own case.
        switch (reward.type)
        {
            case GameElementType.Item:
                inventoryStateModel.IncreaseQuantity(reward.key, reward.value);
                break;
            case GameElementType.Currency:
                currencyStateModel.IncreaseCurrency(reward);
                break;
        }
    }
}
