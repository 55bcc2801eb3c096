using Engine.Signals;

namespace Game.GameCore;

// Asks the main controller to offer the rate-us prompt when it is due.
public class GameShowRateUsSignal : Signal;
