using Engine.Signals;

namespace Game.Salons;

// Clears what the spa's tools painted on the face.
public class SpaCleanMainPaintSignal : Signal;
