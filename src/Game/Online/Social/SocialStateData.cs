using Game.Data.Db;

namespace Game.Online.Social;

public class SocialStateData : IStateData
{
    public const string StateName = "socialState";

    public string playerId = "";
    public string playerName = "";

    public string GetStateName() => StateName;
    public IStateData Clone() => new SocialStateData { playerId = playerId, playerName = playerName };
    public string ToLogString() => $"[SocialStateData: playerId={playerId}, playerName={playerName}]";
}
