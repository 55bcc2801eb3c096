namespace Game.Online.Social;

// What the game service asks of the native plug-in's social facade.
public interface ISocialFacade
{
    bool IsSignedIn();
    void ReportProgress(string achievementId, double progress);
    void ResetAllAchievements();
    void SetPlayerScore(long score, string leaderboardId);
    void ShowAchievements();
    void ShowLeaderboard(string? leaderboardId);
    void SignIn(bool force, Action<bool> callback);
    void SignOut(Action? callback);
}
