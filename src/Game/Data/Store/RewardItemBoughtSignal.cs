using Engine.Signals;
using Game.Data.Economy.Inventory;

namespace Game.Data.Store;

/// <summary>Carries an item of type Reward that was just bought.</summary>
public class RewardItemBoughtSignal : Signal<ItemConfigData>;
