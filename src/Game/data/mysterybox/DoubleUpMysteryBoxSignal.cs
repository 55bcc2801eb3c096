using Engine.Signals;

namespace Game.data.mysterybox;

/// <summary>Asks to grant the prizes of an opened box a second time.</summary>
public class DoubleUpMysteryBoxSignal : Signal<MysteryBoxData>;
