/*
 * Forwards the calls of ISocialFacade to the static VXPSocial plug-in and keeps no state of its
 * own, so sign-in status is asked of the plug-in each time.
 */
using Game.Publishing.Plugins;

namespace Game.Online.Social;

// The game service's way to the native plug-in's platform game service.
public class VXPSocialFacade : ISocialFacade
{
    public bool IsSignedIn() => VXPSocial.IsSignedIn();

    public void ReportProgress(string achievementId, double progress) => VXPSocial.ReportProgress(achievementId, progress);

    public void ResetAllAchievements() => VXPSocial.ResetAllAchievements();

    public void SetPlayerScore(long score, string leaderboardId) => VXPSocial.SetPlayerScore(score, leaderboardId);

    public void ShowAchievements() => VXPSocial.ShowAchievements();

    /// <summary>
    /// A null id is passed on as an empty string, so the plug-in gets no null here.
    /// </summary>
    public void ShowLeaderboard(string? leaderboardId) => VXPSocial.ShowLeaderboard(leaderboardId ?? "");

    public void SignIn(bool force, Action<bool> callback) => VXPSocial.SignIn(force, callback);

    public void SignOut(Action? callback) => VXPSocial.SignOut(callback);
}
