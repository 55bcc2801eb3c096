/*
 * Describes a friend network as identity properties plus commands that return nothing, so callers
 * read the outcome elsewhere. Identity values may be null, and SocialNetworkAuthenticateCommand
 * turns most of them into empty strings.
 */
namespace Game.Online.SocialNetworks;

public interface ISocialNetworkService
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    string? UserId { get; }
    string? AppId { get; }
    string? UserToken { get; }
    string? UserName { get; }
    string? Email { get; }
    string? PhotoUrl { get; }

    void Init();
    void Login();
    void Logout();
    void GetFriendList();
    void Publish();
    void RequestPhoto(string userId, int width, int height);
    void FacebookNotificationRequest(string message, string title, string? data, List<string> recipients);
    void GetPermissions();
    void InviteFriends();
}
