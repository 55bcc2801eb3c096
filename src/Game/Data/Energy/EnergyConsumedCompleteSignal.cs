using Engine.Signals;

namespace Game.Data.Energy;

/// <summary>Energy was spent.</summary>
public class EnergyConsumedCompleteSignal : Signal;
