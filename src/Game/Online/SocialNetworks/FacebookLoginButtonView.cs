/*
 * Drives a login button with two looks, before and after login. OnRegister finds the button and
 * RefreshUI picks the look from isLoggedIn, while Login starts a network login unless the current
 * one is already linked.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.UI;
using Game.Online.Social;
using Game.UI.Views;

namespace Game.Online.SocialNetworks;

// The friend-network login button; it hides (or greys out) once a login is reported.
public class FacebookLoginButtonView : MainView
{
    [Inject] public ISocialNetworkService socialNetwork = null!;
    [Inject] public SocialStateModel socialStateModel = null!;
    [Inject] public SocialNetworkLoginCompletedSignal socialNetworkLoginCompletedSignal = null!;

    public bool HideAfterLogin = true;
    public bool DisableAfterLogin;

    private UiButton? _button;
    public bool isLoggedIn;

    public void RefreshUI()
    {
        if (isLoggedIn) UpdateUIAfterLogin();
        else UpdateUIBeforeLogin();
    }

    public virtual void UpdateUIBeforeLogin() { }

    public virtual void UpdateUIAfterLogin()
    {
        // Hiding wins: with both flags set the whole object is deactivated and the button's own
        // state is left alone.
        if (HideAfterLogin)
        {
            Object.Active = false;
            return;
        }
        if (DisableAfterLogin && _button != null) _button.Interactable = false;
    }

    public void OnLogin(SocialNetwork network) => UpdateUIAfterLogin();

    public bool IsLoggedInAndVerified()
    {
        Log.Info("socialNetwork.IsLoggedIn? " + (socialNetwork.IsLoggedIn ? "True" : "False") + ", user id: " + socialNetwork.UserId);
        var facebookId = socialStateModel.GetState().facebookId;
        Log.Info("socialStateModel.GetState().facebookId? " + facebookId);
        // Being logged in is not enough: the network's id must equal the stored one, which
        // SocialSync saves once the server confirms it. Until then Login calls the network again.
        return socialNetwork.IsLoggedIn && facebookId == socialNetwork.UserId;
    }

    // Bound to the button on the template.
    public void Login()
    {
        if (IsLoggedInAndVerified())
        {
            Log.Info("already logged in");
            return;
        }
        socialNetwork.Login();
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        // Fetched before RefreshUI, which may have to grey the button out.
        _button = Object.Get<UiButton>();
        RefreshUI();
    }
}
