/*
 * Passes a set of strings, so no entry occurs twice in it.
 */
using Engine.Signals;

namespace Game.online;

public class RelationshipsScoresUpdateSignal : Signal<HashSet<string>>;
