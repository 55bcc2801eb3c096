/*
 * Reads the player id from preferences on each access, with NoPlayer as fallback.
 */
using Game.data.models;

namespace Game.online;

public class PlayerInfoService
{
    public const string PlayerIdKey = "playerId";
    public const string NoPlayer = "0";

    public string PlayerId => VXPlayerPrefs.GetValue(PlayerIdKey, NoPlayer);
}
