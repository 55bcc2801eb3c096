/*
 * Hands over strings as IEnumerable, so listeners can read but not index.
 */
using Engine.Signals;

namespace Game.online;

public class SyncSharedStateSignal : Signal<IEnumerable<string>>;
