using Game.Data.Db;
using Game.Data.Records;

namespace Game.Online.Social;

public class SocialStateData : IStateData
{
    public const string StateName = "socialState";

    public string playerId = "";
    public string playerName = "";
    public AssetData profileImage = new("", AssetType.String, "");

    public string GetStateName() => StateName;
    public IStateData Clone() => new SocialStateData { playerId = playerId, playerName = playerName, profileImage = profileImage?.Clone() ?? new() };
    public string ToLogString() => $"[SocialStateData: playerId={playerId}, playerName={playerName}]";
}
