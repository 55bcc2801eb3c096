using Engine.Signals;

namespace Game.Salons;

// Sets up the spa's tools.
public class GameSpaSetupSignal : Signal;
