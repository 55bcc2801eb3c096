/*
 * Fulfils the memberless ITeamSyncService, so it adds no behaviour at all.
 */
namespace Game.online;

public class TeamSyncService : ITeamSyncService;
