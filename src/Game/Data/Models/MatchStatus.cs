/*
 * Lists the states of a match or level; Lost is zero, so unset fields hold it.
 */
namespace Game.Data.Models;

public enum MatchStatus
{
    Lost = 0,
    Pause = 1,
    Playing = 2,
    Ready = 3,
    Won = 4,
}
