using Engine.Signals;

namespace Game.data.energy;

/// <summary>Energy was spent.</summary>
public class EnergyConsumedCompleteSignal : Signal;
