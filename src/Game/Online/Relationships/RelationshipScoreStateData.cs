/*
 * Holds one level's scores as a table row; RelationshipScoreStateModel finds it by level config
 * id, so id names a level and the players are inside scores.
 */
using Game.Data.Db;
using Game.Foundation.Collections;

namespace Game.Online.Relationships;

public class RelationshipScoreStateData : ISharedData
{
    public const string TableName = "relationship_score_state";

    public string id = "";
    public List<ScoreData> scores = [];

    public string GetTableName() => TableName;

    public string GetId() => id;

    /// <summary>
    /// Clones each entry too, so edits to the copy's scores stay there.
    /// </summary>
    public ISharedData Clone() => new RelationshipScoreStateData { id = id, scores = scores.Present().ConvertAll(s => s.Clone()) };

    public string ToLogString() => $"[RelationshipScoreStateData: id={id}, scores={scores.Present().ArrayString()}]";
}
