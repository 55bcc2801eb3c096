using Engine.Signals;

namespace Game.data.mysterybox;

/// <summary>Announces what an opened box granted.</summary>
public class MysteryBoxOpenedSignal : Signal<MysteryBoxData>;
