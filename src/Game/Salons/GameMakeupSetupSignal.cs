using Engine.Signals;

namespace Game.Salons;

// Sets up the makeup salon's tools.
public class GameMakeupSetupSignal : Signal;
