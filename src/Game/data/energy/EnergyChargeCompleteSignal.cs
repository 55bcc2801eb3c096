using Engine.Signals;

namespace Game.data.energy;

/// <summary>Energy was added.</summary>
public class EnergyChargeCompleteSignal : Signal;
