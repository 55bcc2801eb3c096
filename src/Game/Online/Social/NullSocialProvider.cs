using System.Globalization;
using Game.Kernel.Logging;
using Game.Kernel.Services;

namespace Game.Online.Social;

// Bound when configuration names no game service: never signed in, its listeners are kept but never called.
public class NullSocialProvider : NullService, ISocialService
{
    public event Action<bool>? onAuthenticateEvent;
    public event Action? onSignOutEvent;

    public bool IsAuthenticated => false;

    public string SocialId => "";

    public void Init() => Trace("init called");

    public void Authenticate() => Trace("authenticate user called");

    public void SignOut() => Trace("sign out");

    public void ReportProgress(string achievementId, double progress) =>
        Trace(string.Format(CultureInfo.InvariantCulture, "reporting achievement {0}: {1}", achievementId, progress));

    public void ResetAllAchievements() => Trace("resetting achievements");

    public void SetPlayerScore(string leaderboardId, long score) =>
        Trace(string.Format(CultureInfo.InvariantCulture, "reporting for leaderboard {0}: {1}", leaderboardId, score));

    public void ShowLeaderboard() => Trace("Leaderboard showing");

    public void ShowAchievements() => Trace("Achievements showing");

    // Listeners are held only so callers can add and remove them; nothing here ever signs in.
    internal int ListenerCount => (onAuthenticateEvent?.GetInvocationList().Length ?? 0) + (onSignOutEvent?.GetInvocationList().Length ?? 0);

    private static void Trace(string text) => CoreLogger.LogDebug(nameof(NullSocialProvider), text);
}
