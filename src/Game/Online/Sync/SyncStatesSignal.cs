/*
 * Carries strings under a type of its own, which keeps its listeners apart from those of
 * SyncSharedStateSignal.
 */
using Engine.Signals;

namespace Game.Online.Sync;

public class SyncStatesSignal : Signal<IEnumerable<string>>;
