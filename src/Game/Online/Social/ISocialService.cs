/*
 * Contract for a game service with sign-in, scores and achievements; Init and Authenticate return
 * nothing, and implementations report the result through onAuthenticateEvent.
 */
namespace Game.Online.Social;

public interface ISocialService
{
    event Action<bool>? onAuthenticateEvent;

    bool IsAuthenticated { get; }

    void Init();

    void Authenticate();

    void SetPlayerScore(string leaderboardId, long score);

    void ReportProgress(string achievementID, double progress);

    void ResetAllAchievements();
}
