using Engine.Signals;
using Game.Map.Rankings;

namespace Game.Map;

// A ranking table was picked.
public class RankCategoryItemSelect : Signal<RankCategory>;
