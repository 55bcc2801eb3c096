using Engine.Graphics;
using Engine.Signals;
using Game.Character;

namespace Game.Salons.Paint;

// A makeup or nail tool took up an item: its category and the main texture of its first material.
public class GameMakeupSetupSignal : Signal<AssetCategoryType, Texture32>;
