namespace Game.Online.Relationships;

public class RelationshipScoreStateModel;
