/*
 * Brings no state with it, so listeners must fetch what they need.
 */
using Engine.Signals;

namespace Game.online;

public class TeamStateUpdatedSignal : Signal;
