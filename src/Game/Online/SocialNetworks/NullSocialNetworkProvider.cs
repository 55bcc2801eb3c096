/*
 * Stands in for a friend network so that callers need no null check: commands write a debug line
 * and return.
 */
using Game.Kernel.Logging;

namespace Game.Online.SocialNetworks;

// No friend network ships with the game: every call only leaves its debug line.
public class NullSocialNetworkProvider : ISocialNetworkService
{
    /// <summary>
    /// These properties have no setter and are not assigned, so they stay false or null. Callers
    /// therefore see a logged-out player, and InviteFriendsButtonView ends in Login.
    /// </summary>
    public bool IsInitialized { get; }
    public bool IsLoggedIn { get; }
    public string? UserId { get; }
    public string? AppId { get; }
    public string? UserToken { get; }
    public string? UserName { get; }
    public string? Email { get; }
    public string? PhotoUrl { get; }

    public void Init() => Trace("Init");
    public void Login() => Trace("Login");
    public void Logout() => Trace("Logout");
    public void GetFriendList() => Trace("GetFriendList");
    public void Publish() => Trace("Publish");
    public void RequestPhoto(string userId, int width, int height) => Trace("RequestPhoto");
    /// <summary>
    /// Logged as "RecommendToFriends", so look for that text rather than the method's name.
    /// </summary>
    public void FacebookNotificationRequest(string message, string title, string? data, List<string> recipients) => Trace("RecommendToFriends");
    public void GetPermissions() => Trace("GetPermissions");
    public void InviteFriends() => Trace("InviteFriends");

    private static void Trace(string text) => CoreLogger.LogDebug(nameof(NullSocialNetworkProvider), text);
}
