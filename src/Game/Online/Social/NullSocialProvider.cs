using Game.Kernel.Services;

namespace Game.Online.Social;

public class NullSocialProvider : NullService, ISocialService
{
    public void ResetAllAchievements() { }
}
