using Engine.Scene;
using Engine.Signals;

namespace Game.Salons.Spa;

// The spa's girl is dressed: make her kits and paint her dirt.
public class GameSpaSetupSignal : Signal<Transform>;
