namespace Game.Online.Teams;

public class TeamSyncService : ITeamSyncService;
