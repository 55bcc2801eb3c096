using Engine.Signals;

namespace Game.Data.MysteryBox;

/// <summary>Announces what an opened box granted.</summary>
public class MysteryBoxOpenedSignal : Signal<MysteryBoxData>;
