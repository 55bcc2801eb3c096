using System.Globalization;
using Engine.Json;
using Game.Data.Records;

namespace Game.Online.Teams;

/// <summary>One team as the server lists it; the medal counts are among its named properties.</summary>
public class TeamData : ICloneable
{
    public string id = "";
    public TeamInfo teamInfo = new();
    public int fansCount;
    public int score;
    public int rankChange;
    public List<GenericPropertyData> properties = [];

    public GenericPropertyData GetProperty(string propertyId) =>
        properties?.Find(p => p is not null && p.id == propertyId) ?? new GenericPropertyData();

    // A missing property or one that is no whole number counts no medals.
    public int GetMedals(TeamMedalType medalType) =>
        int.TryParse(GetProperty(medalType.ToString()).value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var medals) ? medals : 0;

    // The team description is shared, as the server's record of one team is.
    public TeamData Clone() => new()
    {
        id = id, teamInfo = teamInfo, fansCount = fansCount, score = score, rankChange = rankChange, properties = (properties ?? []).CloneAll(),
    };

    object ICloneable.Clone() => Clone();

    public override string ToString() => JsonRecords.ToJson(this);
}
