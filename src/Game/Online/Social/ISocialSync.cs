/*
 * Contract for refreshing relationships and their scores for one level.
 */
namespace Game.Online.Social;

public interface ISocialSync
{
    void RefreshRelationsScores(string levelConfigId);

    void RefreshRelationships();
}
