/*
 * Delivers a single int to listeners, without the value before it.
 */
using Engine.Signals;

namespace Game.online;

public class RankUpSignal : Signal<int>;
