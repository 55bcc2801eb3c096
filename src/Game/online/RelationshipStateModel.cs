/*
 * Has no members, so there is no relationship state to read here.
 */
namespace Game.online;

public class RelationshipStateModel;
