using System.Globalization;
using Game.Data.Db;

namespace Game.Data.Energy;

public class EnergyStateData : IStateData
{
    public const string StateName = "energyState";

    // ISO 8601 text, read and written invariantly, so a device culture can neither break nor swap the date.
    public string lastChargeTime = DateTime.MinValue.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture);

    public string GetStateName() => StateName;
    public IStateData Clone() => new EnergyStateData { lastChargeTime = lastChargeTime };
    public string ToLogString() => "lastChargeTime:" + lastChargeTime;
}
