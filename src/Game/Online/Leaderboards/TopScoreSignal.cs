/*
 * Hands one int to its listeners on each dispatch.
 */
using Engine.Signals;

namespace Game.Online.Leaderboards;

public class TopScoreSignal : Signal<int>;
