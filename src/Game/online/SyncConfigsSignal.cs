/*
 * Passes a sequence of strings, which may be lazy, so enumerate it once.
 */
using Engine.Signals;

namespace Game.online;

public class SyncConfigsSignal : Signal<IEnumerable<string>>;
