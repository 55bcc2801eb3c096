/*
 * Describes one rank in the rank_config table: RankConfigModel compares its xp with the player's,
 * and ProgressStateModel stores its index as the rank reached.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Data.Progress;

public class RankConfigData : IConfigData
{
    public const string TableName = "rank_config";

    public string id = "";
    public int index;
    public string name = "";
    /// <summary>
    /// The player's xp must exceed this number; merely equalling it does not reach the rank.
    /// </summary>
    public int xp;
    public string rankUpTextId = "";
    public List<GameElementData> restrictions = [];
    public List<GenericPropertyData> properties = [];

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;

    /// <summary>
    /// Both lists are cloned element by element, so the copy shares no records with this one.
    /// </summary>
    public IConfigData Clone() => new RankConfigData
    {
        id = id, index = index, name = name, xp = xp, rankUpTextId = rankUpTextId,
        restrictions = restrictions.CloneAll(), properties = properties.CloneAll(),
    };

    public string ToLogString() =>
        $"RankConfigData: Id:{id}, Name: {name}, Xp:{xp}, RankUpTextId:{rankUpTextId}, Index:{index},Restrictions:{restrictions.ArrayString()},Properties:{properties.ArrayString()}";
}
