/*
 * Carries no data; RelationshipStateModel dispatches it from ValidateAfterSync.
 */
using Engine.Signals;

namespace Game.Online.Relationships;

public class RelationshipsUpdateSignal : Signal;
