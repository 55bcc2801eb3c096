using Engine.Signals;

namespace Game.Map;

// A ranking table was picked.
public class RankCategoryItemSelect : Signal<int>;
