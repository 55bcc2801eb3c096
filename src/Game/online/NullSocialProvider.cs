/*
 * Implements the social service with a reset that does nothing when called.
 */
using Game.kernel;

namespace Game.online;

public class NullSocialProvider : NullService, ISocialService
{
    public void ResetAllAchievements() { }
}
