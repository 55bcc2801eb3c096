using Game.Data.Db;

namespace Game.Map;

// The record of the state row "GameCountryScoreState"; its fields arrive with its subsystem.
public class GameCountryScoreData : IStateData
{
    public const string StateName = "GameCountryScoreState";

    public string GetStateName() => StateName;

    public override string ToString() => StateName;

    public string ToLogString() => StateName;

    public IStateData Clone() => (IStateData)MemberwiseClone();
}
