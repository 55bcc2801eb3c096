namespace Game.Online.Social;

public interface ISocialService
{
    void ResetAllAchievements();
}
