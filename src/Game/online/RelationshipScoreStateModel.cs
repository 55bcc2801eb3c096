/*
 * Holds no scores itself: the class is declared without any members.
 */
namespace Game.online;

public class RelationshipScoreStateModel;
