/*
 * Two refresh requests, one per level config id, neither returning a result.
 */
namespace Game.online;

public interface ISocialSync
{
    void RefreshRelationsScores(string levelConfigId);

    void RefreshRelationships();
}
