using Engine.Logging;
using Game.Kernel.Services;

namespace Game.Online.Social;

// No platform game service: every sign-in fails at once, and scores and achievements are only logged.
public class NullSocialProvider : NullService, ISocialService
{
    public event Action<bool>? onAuthenticateEvent;

    public bool IsAuthenticated => false;

    public void Init() => onAuthenticateEvent?.Invoke(false);

    public void Authenticate() => onAuthenticateEvent?.Invoke(false);

    public void SetPlayerScore(string leaderboardId, long score) =>
        Log.Info("SocialService::SetPlayerScore: leaderboardId = " + leaderboardId + ", score = " + score);

    public void ReportProgress(string achievementID, double progress) { }

    public void ResetAllAchievements() { }
}
