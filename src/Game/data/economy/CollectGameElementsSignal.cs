using Engine.Signals;
using Game.data.records;

namespace Game.data.economy;

/// <summary>Hands a list of elements to the player; its command pays each into wallet, inventory or progress.</summary>
public class CollectGameElementsSignal : Signal<List<GameElementData>>;
