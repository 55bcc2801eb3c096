namespace Game.Online.Teams;

public class TeamStateModel;
