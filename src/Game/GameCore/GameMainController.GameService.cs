/*
 * Signs the player in to the game service, posts leaderboard scores and opens the service's two
 * screens. ProcessAuthenticateGameCenter subscribes to the sign-in event and starts a routine that
 * calls Init once there is a connection; a successful event then posts the fans value and updates
 * hasAuthenticated. Both screens go through ShowServiceScreen, which differs between them only in
 * the signal, the log line and the log level.
 */
using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Engine.Signals;

namespace Game.GameCore;

// The platform game service: sign-in, the fans leaderboard and the service's two screens.
public partial class GameMainController
{
    private const float SignInRetrySeconds = 0.5f;

    public void ProcessAuthenticateGameCenter()
    {
        Log.Error("Initialize social service");
        if (socialService == null)
        {
            Log.Warning("GameMainController: no game service bound; no sign-in");
            return;
        }
        // Removed before it is added, so a repeated call does not leave two subscriptions that
        // would each post the score.
        socialService.onAuthenticateEvent -= onAuthenticateEvent;
        socialService.onAuthenticateEvent += onAuthenticateEvent;
        StartRoutine(AuthenticateGameCenter());
    }

    public void onAuthenticateEvent(bool success)
    {
        Log.Warning("onAuthenticateEvent " + (success ? "True" : "False"));
        // A failed sign-in leaves hasAuthenticated as it was.
        if (!success || socialService == null) return;
        SetLeaderboardScore(GameData.highestFansLeaderboardId, gameRecord?.fansValue ?? 0);
        hasAuthenticated = socialService.IsAuthenticated;
    }

    public void SetLeaderboardScore(string pLeaderboardName, int pScore)
    {
        var id = leaderboardConfigModel?.GetLeaderboardId(pLeaderboardName);
        if (string.IsNullOrEmpty(id) || socialService == null)
        {
            Log.Warning("GameMainController: leaderboard \"" + pLeaderboardName + "\" has no platform id for this store or no game service; no score posted");
            return;
        }
        socialService.SetPlayerScore(id, pScore);
    }

    public void ShowLeaderboard() => ShowServiceScreen(showLeaderboardSignal, "LeaderBoardButton.IsAuthenticated", atError: false);

    public void ShowAchievements() => ShowServiceScreen(showAchievementsSignal, "AchievementsButton.IsAuthenticated", atError: true);

    /// <summary>
    /// Checks the bound services, then the connection, then the sign-in; the signal goes out only
    /// when all pass. A player who is not signed in gets a sign-in attempt and a popup, and has to
    /// ask for the screen again.
    /// </summary>
    private void ShowServiceScreen(Signal? screen, string signedInLine, bool atError)
    {
        if (networkCheck == null || socialService == null)
        {
            Log.Warning("GameMainController: no network check or game service bound; no screen shown");
            return;
        }
        if (!networkCheck.HasInternetConnection())
        {
            networkCheck.ShowNoConnectionPopup();
            return;
        }
        Write("PassedConnectionCheck", atError);
        if (socialService.IsAuthenticated)
        {
            Write(signedInLine, atError);
            screen?.Dispatch();
            return;
        }
        socialService.Authenticate();
        networkCheck.ShowNoSocialServicePopup();
    }

    private static void Write(string line, bool atError)
    {
        if (atError) Log.Error(line);
        else Log.Info(line);
    }

    // Waits for as long as the device stays offline.
    private IEnumerator AuthenticateGameCenter()
    {
        while (networkCheck?.HasInternetConnection() != true) yield return Wait.Seconds(SignInRetrySeconds);
        // Asked again after the wait, since the sign-in state may have changed; a missing service
        // gives null, which is not false, so Init is skipped.
        if (socialService?.IsAuthenticated == false) socialService.Init();
    }
}
