using Engine.Signals;
using Game.data.records;

namespace Game.data.economy;

/// <summary>Carries the restrictions that failed, in the order they were asked.</summary>
public class RestrictionsNotMetSignal : Signal<List<GameElementData>>;
