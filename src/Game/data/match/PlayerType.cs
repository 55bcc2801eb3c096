/*
 * Tells the local player from a remote one; Local, being zero, is the default.
 */
namespace Game.data.match;

public enum PlayerType
{
    Local = 0,
    Remote = 1,
}
