namespace Game.Online.Teams;

public interface ITeamSyncService;
