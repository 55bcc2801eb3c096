/*
 * Holds the rate-us values that RateUsStateModel reads and writes.
 */
using Engine.Json;
using Game.Data.Db;

namespace Game.Publishing.Sharing;

public class RateUsStateData : IStateData
{
    public const string StateName = "rateUsState";

    public int satisfactionPoints;
    public bool neverShow;
    public DateTime lastDisplayed;
    public string lastUpdateVersion = "";

    public string GetStateName() => StateName;

    /// <summary>
    /// Goes through JSON, so the copy shares no objects with this one and carries only what the
    /// JSON holds.
    /// </summary>
    public IStateData Clone() => JsonRecords.FromJson<RateUsStateData>(JsonRecords.ToJson(this));

    public string ToLogString() => ToString();

    public override string ToString() => "RateUsState: " + JsonRecords.ToJson(this);
}
