using Game.Data.Db;

namespace Game.Phone;

// The record of the state row "GameContactState"; its fields arrive with its subsystem.
public class GameContactRecordStateData : IStateData
{
    public const string StateName = "GameContactState";

    public string GetStateName() => StateName;

    public override string ToString() => StateName;

    public string ToLogString() => StateName;

    public IStateData Clone() => (IStateData)MemberwiseClone();
}
