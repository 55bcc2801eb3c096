/*
 * Tells a local player from a remote one; Local is zero, so an unset value reads as Local.
 */
namespace Game.Data.Match;

public enum PlayerType
{
    Local = 0,
    Remote = 1,
}
