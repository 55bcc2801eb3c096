using System.Globalization;
using Game.Data.Models;

namespace Game.Online.Server;

public class PlayerInfoService
{
    public const string PlayerIdKey = "playerId";
    public const string NoPlayer = "0";

    public string PlayerId => VXPlayerPrefs.GetValue(PlayerIdKey, NoPlayer);

    // A damaged stored id reads as no player rather than failing the caller.
    public long NumericalPlayerId => long.TryParse(PlayerId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
}
