/*
 * Sends its listeners a sequence of strings; the payload says nothing of its source, only the
 * signal's type does.
 */
using Engine.Signals;

namespace Game.Online.Sync;

public class SyncConfigsSignal : Signal<IEnumerable<string>>;
