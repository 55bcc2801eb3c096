/*
 * Holds the player's row of one event as shared state, keyed by its table name and event id. Clone
 * and ToLogString list the fields by hand, so a field added here has to be added to both.
 */
using Game.Data.Db;

namespace Game.Online.Events;

public class EventStateData : ISharedData
{
    public const string TableName = "event_state";

    public string id = "";
    public int score;
    public int progressionIndex;
    public string playerName = "";
    public int bucket;
    public bool isConcluded;

    public string GetTableName() => TableName;
    public string GetId() => id;

    public ISharedData Clone() => new EventStateData
    {
        id = id, score = score, progressionIndex = progressionIndex, playerName = playerName, bucket = bucket, isConcluded = isConcluded,
    };

    public string ToLogString() =>
        $"[EventSharedData: Id={id}, Score={score}, ProgressionIndex={progressionIndex}, PlayerName={playerName}, Bucket={bucket}, IsConcluded={isConcluded}";
}
