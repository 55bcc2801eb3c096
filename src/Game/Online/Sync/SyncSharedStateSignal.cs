/*
 * Carries a sequence of strings, as SyncStatesSignal does, so a listener must pick the signal by
 * its type.
 */
using Engine.Signals;

namespace Game.Online.Sync;

public class SyncSharedStateSignal : Signal<IEnumerable<string>>;
