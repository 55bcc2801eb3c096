/*
 * Hands listeners one set of strings on each dispatch.
 */
using Engine.Signals;

namespace Game.Online.Relationships;

public class RelationshipsScoresUpdateSignal : Signal<HashSet<string>>;
