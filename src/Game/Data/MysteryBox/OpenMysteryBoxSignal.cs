using Engine.Signals;
using Game.Data.Economy.Inventory;

namespace Game.Data.MysteryBox;

/// <summary>Asks to open the box item it carries.</summary>
public class OpenMysteryBoxSignal : Signal<ItemConfigData>;
