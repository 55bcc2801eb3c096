/*
 * Holds one friend as a table row: accounts, progress, picture and request bookkeeping.
 * RelationshipStateModel searches these rows by id and reads single values from them. Clone copies
 * the nested objects as well as the list, so a changed copy does not alter the loaded row.
 */
using Game.Data.Db;
using Game.Data.Progress;
using Game.Data.Records;
using Game.Foundation.Collections;

namespace Game.Online.Relationships;

public class RelationshipStateData : ISharedData
{
    public const string TableName = "relationship_state";

    public string id = "";
    public List<SocialNetworkData> socialNetworks = [];
    public string name = "";
    public ProgressStateData progress = new();
    public AssetData? image;
    public int requestCount;
    public string timeFromLastRequest = "";

    public string GetTableName() => TableName;

    public string GetId() => id;

    /// <summary>
    /// A null progress becomes a new ProgressStateData in the copy, while a null image stays null.
    /// </summary>
    public ISharedData Clone() => new RelationshipStateData
    {
        id = id, socialNetworks = socialNetworks.Present().ConvertAll(n => n.Clone()), name = name,
        progress = (ProgressStateData?)progress?.Clone() ?? new(), image = image?.Clone(), requestCount = requestCount,
        timeFromLastRequest = timeFromLastRequest,
    };

    public string ToLogString() =>
        $"[RelationshipStateData: id={id}, socialNetworks={socialNetworks.Present().ArrayString()}, name={name}, progress={progress?.ToLogString()}, image={image}, requestCount={requestCount}, timeFromLastRequest={timeFromLastRequest}]";
}
