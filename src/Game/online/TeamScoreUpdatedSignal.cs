/*
 * Delivers one int; a listener wanting the difference must keep the last.
 */
using Engine.Signals;

namespace Game.online;

public class TeamScoreUpdatedSignal : Signal<int>;
