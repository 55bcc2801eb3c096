using Game.Data.Db;

namespace Game.Phone;

// The record of the state row "StagramState"; its fields arrive with its subsystem.
public class StagramStateData : IStateData
{
    public const string StateName = "StagramState";

    public string GetStateName() => StateName;

    public override string ToString() => StateName;

    public string ToLogString() => StateName;

    public IStateData Clone() => (IStateData)MemberwiseClone();
}
