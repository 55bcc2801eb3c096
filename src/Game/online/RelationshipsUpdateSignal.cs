/*
 * Has no payload, unlike RelationshipsScoresUpdateSignal, which hands over a set.
 */
using Engine.Signals;

namespace Game.online;

public class RelationshipsUpdateSignal : Signal;
