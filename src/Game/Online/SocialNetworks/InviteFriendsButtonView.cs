/*
 * Invites friends when the player is logged in and starts a login otherwise. This view does not
 * resume the invitation after the login; that takes another click.
 */
using Engine.Injection;
using Engine.Logging;
using Game.UI.Views;

namespace Game.Online.SocialNetworks;

public class InviteFriendsButtonView : MainView
{
    [Inject] public ISocialNetworkService socialNetwork = null!;

    // Bound to the button on the template.
    public void OnClick()
    {
        if (socialNetwork.IsLoggedIn)
        {
            socialNetwork.InviteFriends();
            return;
        }
        Log.Info("InviteFriendsButtonView - User not authenticated to social network, attempting to log in");
        socialNetwork.Login();
    }
}
