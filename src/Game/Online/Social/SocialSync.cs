namespace Game.Online.Social;

// Relations and scores come from the server link; offline there is nothing to refresh.
public class SocialSync : ISocialSync
{
    public virtual void RefreshRelationsScores(string levelConfigId) { }

    public virtual void RefreshRelationships() { }
}
