/*
 * Passes one string to its listeners; the dispatcher decides its content.
 */
using Engine.Signals;

namespace Game.online;

public class EventConcludedSignal : Signal<string>;
