/*
 * Passes sign-in, scores, leaderboards and achievements to the plug-in's native social service.
 * SignIn and SignOut store their callback, and OnSignInResult and OnSignedOut run it when the
 * answer arrives. Sign-in, sign-out and the two screens check the connection first; scores and
 * progress go straight to the service. Without a service the native calls are skipped and
 * IsSignedIn answers false.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Runtime;
using Game.Foundation;
using Game.Publishing.Native;

namespace Game.Publishing.Plugins;

// The platform game service; offline, the player is shown the not-connected canvas instead.
public static class VXPSocial
{
    public const string NotConnectedTemplate = "SocialNotConnectedCanvas";

    private static State S => HostState<State>.Value;

    public static void SignIn(bool force, Action<bool>? onSignIn)
    {
        VXPLogger.Log("VXPSocial::SignIn:force=" + force);
        if (!VXPCore.IsConnectedToTheInternet())
        {
            // Only a forced sign-in shows the canvas; an unforced one ends quietly. Either way the
            // method returns before storing the callback, so one stored earlier stays.
            if (force) ShowNotConnected();
            return;
        }
        // Must precede the native call, so that an answer given during the call finds this
        // callback and not the former one.
        S.signIn = onSignIn;
        Service()?.Call(VXPNativeNames.SignIn, force);
    }

    public static void SignOut(Action? onSignOut)
    {
        VXPLogger.Log("VXPSocial::SignOut");
        if (!VXPCore.IsConnectedToTheInternet())
        {
            ShowNotConnected();
            return;
        }
        S.signOut = onSignOut;
        Service()?.Call(VXPNativeNames.SignOut);
    }

    public static bool IsSignedIn() => Service()?.Call<bool>(VXPNativeNames.IsSignedIn) ?? false;

    public static void SetPlayerScore(long score, string leaderboardId)
    {
        VXPLogger.Log("VXPSocial::SetPlayerScore:leaderboardId=" + leaderboardId);
        // The native call takes the leaderboard id first, the reverse of this method's parameter
        // order.
        Service()?.Call(VXPNativeNames.SetPlayerScore, leaderboardId, score);
    }

    public static void ShowLeaderboard(string leaderboardId)
    {
        VXPLogger.Log("VXPSocial::ShowLeaderboard:leaderboardId=" + leaderboardId);
        // The not-connected canvas also appears for an online player who is signed out, since
        // CanShowScreens asks for both.
        if (!CanShowScreens()) ShowNotConnected();
        else Service()?.Call(VXPNativeNames.ShowLeaderboard, leaderboardId);
    }

    public static void ShowAchievements()
    {
        VXPLogger.Log("VXPSocial::ShowAchievements");
        if (!CanShowScreens()) ShowNotConnected();
        else Service()?.Call(VXPNativeNames.ShowAchievements);
    }

    public static void ReportProgress(string achievementId, double progress)
    {
        VXPLogger.Log("VXPSocial::ReportProgress:achievementId=" + achievementId);
        Service()?.Call(VXPNativeNames.ReportProgress, achievementId, progress);
    }

    public static void ResetAllAchievements() => Log.Info("VXPSocial::AndroidImpl: ResetAllAchievements not implemented.");

    internal static void OnSignInResult(bool signedIn)
    {
        // The callback stays stored after it runs, so a further result calls it again until
        // another SignIn replaces it.
        var action = S.signIn;
        if (action != null) VXPEvents.Guard(() => action(signedIn));
    }

    internal static void OnSignedOut()
    {
        var action = S.signOut;
        if (action != null) VXPEvents.Guard(action);
    }

    /// <summary>
    /// The connection is checked first, so offline the service is not asked.
    /// </summary>
    private static bool CanShowScreens() => VXPCore.IsConnectedToTheInternet() && IsSignedIn();

    // The canvas is content of the online subsystem; a build without it logs and shows nothing.
    private static void ShowNotConnected()
    {
        var template = ResourceLibrary.Load<Template>(NotConnectedTemplate);
        if (template == null)
        {
            Log.Error("VXPSocial: no template " + NotConnectedTemplate + "; the not-connected canvas is not shown");
            return;
        }
        EngineObject.Instantiate(template);
    }

    private static INativeRef? Service() => VXPNative.Service(nameof(VXPSocial), VXPNativeNames.GetSocial);

    private sealed class State
    {
        public Action<bool>? signIn;
        public Action? signOut;
    }
}
