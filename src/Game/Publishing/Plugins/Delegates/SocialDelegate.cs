using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

public class SocialDelegate : Component
{
    public void OnSocialSignInSuccess(string message) => VXPSocial.OnSignInResult(true);

    public void OnSocialSignInFail(string message) => VXPSocial.OnSignInResult(false);

    public void OnSocialSignOut(string message) => VXPSocial.OnSignedOut();
}
