/*
 * Hands its listeners one int and no player or level name.
 */
using Engine.Signals;

namespace Game.online;

public class TopScoreSignal : Signal<int>;
