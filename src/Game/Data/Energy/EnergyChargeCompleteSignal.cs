using Engine.Signals;

namespace Game.Data.Energy;

/// <summary>Energy was added.</summary>
public class EnergyChargeCompleteSignal : Signal;
