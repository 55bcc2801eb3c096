/*
 * Has no members and no base type beyond object, so handles nothing.
 */
namespace Game.online;

public class TeamSyncConnectionHandler;
