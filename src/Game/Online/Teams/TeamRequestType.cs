/*
 * Selects the request that TeamSyncConnectionHandler builds; zero is no member, so an unset value
 * is refused there.
 */
namespace Game.Online.Teams;

public enum TeamRequestType
{
    AddTeam = 1,
    JoinTeam = 2,
    GetTeamsByName = 3,
    GetTeamLeaderboard = 4,
    GetPlayersLeaderboard = 5,
    GetTop = 6,
    GetTeam = 7,
    UpdateScore = 8,
}
