using Engine.Signals;

namespace Game.Character.Dressup;

// A status for every swatch of the palette.
public class ChangeColorButtonSignal : Signal<ChangeColorType>;
