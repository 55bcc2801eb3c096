namespace Game.Online.Teams;

public class TeamSyncConnectionHandler;
