namespace Game.Online.Social;

// The platform game service: sign-in, achievements and leaderboards.
public interface ISocialService
{
    event Action<bool>? onAuthenticateEvent;
    event Action? onSignOutEvent;

    void SignOut();
    void Init();
    void Authenticate();
    void ReportProgress(string achievementId, double progress);
    void ResetAllAchievements();
    void SetPlayerScore(string leaderboardId, long score);
    void ShowLeaderboard();
    void ShowAchievements();
    bool IsAuthenticated { get; }
    string SocialId { get; }
}
