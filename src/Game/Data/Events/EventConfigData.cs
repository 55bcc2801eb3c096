/*
 * Describes one timed event as a row of its config table: its texts, its time window, the levels
 * and items it involves, its prizes and its entry conditions. Prizes are kept in two separate
 * lists, one by rank and one by progression, and EventConfigModel puts each in its own order when
 * asked.
 */
using Game.Data.Db;
using Game.Data.Records;
using Game.Foundation.Collections;
using Game.Online.Events;

namespace Game.Data.Events;

public class EventConfigData : IConfigData
{
    public const string TableName = "event_config";

    public string id = "";
    public string name = "";
    public string description = "";
    public string objectiveId = "";
    /// <summary>
    /// Both ends of the window start at the minimum date, which is also what EventConfigModel gives
    /// as the end date of an unknown event.
    /// </summary>
    public DateTime startTime = DateTime.MinValue;
    public DateTime endTime = DateTime.MinValue;
    public List<string> levels = [];
    public List<string> affinityItems = [];
    public List<EventPrizeData> rankPrizes = [];
    public List<EventPrizeData> progressionPrizes = [];
    public List<AssetData> assets = [];
    public List<GenericPropertyData> properties = [];
    public List<GameElementData> restrictions = [];

    public string GetTableName() => TableName;
    public string GetId() => id;
    public bool IsBlob() => false;

    /// <summary>
    /// Strings and dates can be shared as they are, but the lists are rebuilt, and the prizes and
    /// assets are cloned one by one, so edits to a copy do not reach the stored event. A field
    /// added to the class must be added here too.
    /// </summary>
    public IConfigData Clone() => new EventConfigData
    {
        id = id, name = name, description = description, objectiveId = objectiveId, startTime = startTime, endTime = endTime,
        levels = [.. levels], affinityItems = [.. affinityItems],
        rankPrizes = rankPrizes.ConvertAll(p => p.Clone()), progressionPrizes = progressionPrizes.ConvertAll(p => p.Clone()),
        assets = assets.ConvertAll(a => a.Clone()), properties = properties.CloneAll(), restrictions = restrictions.CloneAll(),
    };

    public string ToLogString() =>
        $"[EventConfigData: id={id}, name={name}, description={description}, objectiveId={objectiveId}, startTime={startTime}, endTime={endTime}, " +
        $"levels={levels.ArrayString()}, affinityItems={affinityItems.ArrayString()}, rankPrizes={rankPrizes.ArrayString()}, " +
        $"progressionPrizes={progressionPrizes.ArrayString()}, assets={assets.ArrayString()}, properties={properties.ArrayString()}]";
}
