using Engine.Signals;
using Game.Data.Records;

namespace Game.Data.Economy.Inventory;

/// <summary>Carries the restrictions that failed, in the order they were asked.</summary>
public class RestrictionsNotMetSignal : Signal<List<GameElementData>>;
