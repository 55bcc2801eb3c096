/*
 * Turns a login result into a SocialSync connect request for the Facebook identity.
 */
using Engine.Injection;
using Engine.Signals;
using Game.Kernel.Logging;
using Game.Online.Social;

namespace Game.Online.SocialNetworks;

// A friend-network login links that identity to the server player.
public class SocialNetworkAuthenticateCommand : Command
{
    [Inject] public ISocialNetworkService socialNetworkService { get; set; } = null!;
    [Inject] public SocialSync socialSync { get; set; } = null!;
    [Inject] public bool isLoggedIn { get; set; }
    [Inject] public SocialStateModel socialStateModel { get; set; } = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug(LoggerModules.SocialServices, "Execute IsLoggedIn " + (isLoggedIn ? "True" : "False"));
        // Cleared before the login check, so a failed login ends the waiting too.
        socialStateModel.WaitingForSocialLogin = false;
        if (!isLoggedIn) return;
        // Missing values become empty strings, except the token, which may stay null. With an
        // empty userId and no override, ConnectToNetwork sends nothing. Marking the player as
        // initiator allows the verification signal when the id is already linked.
        socialSync.ConnectToNetwork(new SocialConnectData
        {
            network = SocialNetwork.Facebook, email = socialNetworkService.Email ?? "", photoUrl = socialNetworkService.PhotoUrl ?? "",
            userName = socialNetworkService.UserName ?? "", userId = socialNetworkService.UserId ?? "", userToken = socialNetworkService.UserToken,
            initiatedByUser = true,
        });
    }
}
