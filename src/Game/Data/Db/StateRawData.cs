/*
 * Carries one state row as unparsed text with its sync status; a new one starts as an empty JSON
 * object marked Updated.
 */
namespace Game.Data.Db;

public class StateRawData
{
    public const string TableName = "state";

    public string ID;
    public string RawData = "{}";
    public SyncStatus Sync = SyncStatus.Updated;
    public string OriginalId;

    public StateRawData() : this("") { }

    public StateRawData(string id)
    {
        ID = id;
        OriginalId = id;
    }

    public string GetTableName() => TableName;

    /// <summary>
    /// OriginalId is not copied but set from the current ID, so both are equal in the clone.
    /// </summary>
    public StateRawData Clone() => new(ID) { RawData = RawData, Sync = Sync };
}
