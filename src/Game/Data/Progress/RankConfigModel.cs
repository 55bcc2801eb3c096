using Game.Data.Models;
using Game.Data.Records;

namespace Game.Data.Progress;

public class RankConfigModel : ConfigModel<RankConfigData>
{
    /// <summary>The rank with the highest threshold strictly below the xp, the last loaded among equal thresholds; the stored record.</summary>
    public RankConfigData? GetRankForXp(int xp) => _configs.Where(r => r.xp < xp).OrderBy(r => r.xp).LastOrDefault();

    public RankConfigData? GetRank(string id)
    {
        var found = _configs.Find(r => r.id == id);
        return found is null ? null : Copy(found);
    }

    public string? GetName(string id) => Stored(id)?.name;
    public int GetXp(string id) => Stored(id)?.xp ?? 0;
    public string? GetRankUpTextId(string id) => Stored(id)?.rankUpTextId;
    public int GetIndex(string id) => Stored(id)?.index ?? 0;
    public List<GameElementData> GetRestrictions(string id) => Stored(id)?.restrictions ?? [];

    public List<RankConfigData> GetRanks() => [.. _configs.OrderBy(r => r.index)];
}
