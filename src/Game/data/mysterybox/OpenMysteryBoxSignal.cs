using Engine.Signals;
using Game.data.economy;

namespace Game.data.mysterybox;

/// <summary>Asks to open the box item it carries.</summary>
public class OpenMysteryBoxSignal : Signal<ItemConfigData>;
