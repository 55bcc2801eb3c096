using Engine.Signals;

namespace Game.Data.MysteryBox;

/// <summary>Asks to grant the prizes of an opened box a second time.</summary>
public class DoubleUpMysteryBoxSignal : Signal<MysteryBoxData>;
