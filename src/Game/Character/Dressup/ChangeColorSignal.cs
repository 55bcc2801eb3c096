using Engine.Maths;
using Engine.Signals;

namespace Game.Character.Dressup;

// The colour the player picked on the palette.
public class ChangeColorSignal : Signal<Color>;
