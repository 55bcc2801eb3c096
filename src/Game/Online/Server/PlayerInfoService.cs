using Game.Data.Models;

namespace Game.Online.Server;

public class PlayerInfoService
{
    public const string PlayerIdKey = "playerId";
    public const string NoPlayer = "0";

    public string PlayerId => VXPlayerPrefs.GetValue(PlayerIdKey, NoPlayer);
}
