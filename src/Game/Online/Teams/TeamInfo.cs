/*
 * Describes a team by name, country and assets; TeamStateModel takes an empty id here as "no
 * team".
 */
using Engine.Json;
using Game.Data.Records;

namespace Game.Online.Teams;

public class TeamInfo
{
    public string id = "";
    public string name = "";
    public int fansCount;
    public string countryId = "";
    public List<AssetData> assets = [];

    public override string ToString() => JsonRecords.ToJson(this);
}
