using Engine.Signals;
using Game.Data.Records;

namespace Game.Data.Economy.Currency;

/// <summary>Hands a list of elements to the player; its command pays each into wallet, inventory or progress.</summary>
public class CollectGameElementsSignal : Signal<List<GameElementData>>;
