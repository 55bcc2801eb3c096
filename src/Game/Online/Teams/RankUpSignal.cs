/*
 * Carries a single int, as TeamScoreUpdatedSignal does, so only the type tells them apart.
 */
using Engine.Signals;

namespace Game.Online.Teams;

public class RankUpSignal : Signal<int>;
