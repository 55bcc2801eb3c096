/*
 * Sends one string, the same payload shape as EventConcludedSignal.
 */
using Engine.Signals;

namespace Game.online;

public class EventEndedSignal : Signal<string>;
