/*
 * Lets callers reset achievements without learning the outcome, as nothing is returned.
 */
namespace Game.online;

public interface ISocialService
{
    void ResetAllAchievements();
}
