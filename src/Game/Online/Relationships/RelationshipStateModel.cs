namespace Game.Online.Relationships;

public class RelationshipStateModel;
