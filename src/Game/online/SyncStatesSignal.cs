/*
 * Has the same payload as SyncSharedStateSignal but is a distinct type.
 */
using Engine.Signals;

namespace Game.online;

public class SyncStatesSignal : Signal<IEnumerable<string>>;
