using Engine.Signals;
using Game.Character;

namespace Game.Salons.Spa;

// Erases (true) or paints again (false) one whole dirt layer of a spa category.
public class SpaCleanMainPaintSignal : Signal<AssetCategoryType, bool>;
