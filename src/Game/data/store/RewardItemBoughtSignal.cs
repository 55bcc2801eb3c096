using Engine.Signals;
using Game.data.economy;

namespace Game.data.store;

/// <summary>Carries an item of type Reward that was just bought.</summary>
public class RewardItemBoughtSignal : Signal<ItemConfigData>;
