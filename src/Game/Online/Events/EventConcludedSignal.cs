/*
 * Gives this string-carrying signal its own type, distinct from other string signals.
 */
using Engine.Signals;

namespace Game.Online.Events;

public class EventConcludedSignal : Signal<string>;
