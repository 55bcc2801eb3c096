using Game.Data.Models;
using Game.Foundation.Collections;

namespace Game.Online.Relationships;

// The friends' scores per level, fetched by the social sync.
public class RelationshipScoreStateModel : SharedStateModel<RelationshipScoreStateData>
{
    public List<ScoreData>? GetScores(string levelConfigId) => _sharedStateItems.Find(r => r.id == levelConfigId)?.scores.Present().ConvertAll(s => s.Clone());

    public string GetTableName() => RelationshipScoreStateData.TableName;
}
