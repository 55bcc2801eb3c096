/*
 * Forwards game service calls to a facade and turns its callbacks into events. Init and
 * Authenticate both start a sign-in whose result comes back through OnSignIn to
 * onAuthenticateEvent. Subscribe before calling them, because a facade may answer before SignIn
 * returns, as NotSignedInSocialFacade does.
 */
using Engine.Logging;

namespace Game.Online.Social;

// The platform game service over the native plug-in's facade; whether the player is signed in is always the facade's answer.
public class SocialService : ISocialService
{
    public const string NoSocialId = "SocialService::SocialId: VXP doesn't support socialId";

    public ISocialFacade facade = new VXPSocialFacade();

    public event Action<bool>? onAuthenticateEvent;
    public event Action? onSignOutEvent;

    public bool IsAuthenticated => facade.IsSignedIn();

    /// <summary>
    /// Each read logs an error and gives an empty text, so callers get no usable id here.
    /// </summary>
    public string SocialId
    {
        get
        {
            Log.Error(NoSocialId);
            return "";
        }
    }

    public void Setup() { }

    public void Init() => facade.SignIn(false, OnSignIn);

    public void Authenticate() => Init();

    /// <summary>
    /// The event is read when the facade calls back, so a listener added after this call but before
    /// the callback is still told.
    /// </summary>
    public void SignOut() => facade.SignOut(() => onSignOutEvent?.Invoke());

    public void ReportProgress(string achievementId, double progress) => facade.ReportProgress(achievementId, progress);

    public void ResetAllAchievements() => facade.ResetAllAchievements();

    public void SetPlayerScore(string leaderboardId, long score)
    {
        Log.Info("SocialService::SetPlayerScore: leaderboardId = " + leaderboardId + ", score = " + score);
        // The facade takes the score first and the leaderboard second, the reverse of this
        // method's order.
        facade.SetPlayerScore(score, leaderboardId);
    }

    /// <summary>
    /// Null stands for no particular leaderboard.
    /// </summary>
    public void ShowLeaderboard() => facade.ShowLeaderboard(null);

    public void ShowLeaderboard(string leaderboardId) => facade.ShowLeaderboard(leaderboardId);

    public void ShowAchievements() => facade.ShowAchievements();

    private void OnSignIn(bool success)
    {
        Log.Info("SocialService:: Init:: SignIn:: success = " + (success ? "True" : "False"));
        onAuthenticateEvent?.Invoke(success);
    }
}
