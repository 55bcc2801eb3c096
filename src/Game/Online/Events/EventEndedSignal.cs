/*
 * Has the same shape as EventConcludedSignal, but the types are not interchangeable.
 */
using Engine.Signals;

namespace Game.Online.Events;

public class EventEndedSignal : Signal<string>;
