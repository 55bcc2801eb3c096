/*
 * An interface without members, which TeamSyncService implements by name alone.
 */
namespace Game.online;

public interface ITeamSyncService;
