/*
 * Stands in for a social facade where nobody can sign in. Scores and achievement calls do nothing,
 * while sign-in, sign-out and both screens go through ShowNotConnected, which puts up the panel.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;

namespace Game.Online.Social;

// A device without a platform game service: never signed in; every screen it is asked for is the not-connected panel.
public class NotSignedInSocialFacade : ISocialFacade
{
    public const string PanelTemplate = "SocialNotConnectedCanvas";

    public bool IsSignedIn() => false;

    public void ReportProgress(string achievementId, double progress) { }

    public void ResetAllAchievements() { }

    public void SetPlayerScore(long score, string leaderboardId) { }

    public void ShowAchievements() => ShowNotConnected();

    public void ShowLeaderboard(string? leaderboardId) => ShowNotConnected();

    /// <summary>
    /// The result is always false, whatever force says, and it arrives before this method returns,
    /// so listeners must be in place beforehand.
    /// </summary>
    public void SignIn(bool force, Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ShowNotConnected();
        callback(false);
    }

    public void SignOut(Action? callback)
    {
        ShowNotConnected();
        callback?.Invoke();
    }

    /// <summary>
    /// Returns null after a warning when the template is missing; sign-in and sign-out still run
    /// their callbacks then.
    /// </summary>
    public static SceneObject? ShowNotConnected()
    {
        var template = ResourceLibrary.Load<Template>(PanelTemplate);
        if (template != null) return EngineObject.Instantiate(template);
        Log.Warning("NotSignedInSocialFacade: no template " + PanelTemplate + "; the not-connected panel is not shown");
        return null;
    }
}
