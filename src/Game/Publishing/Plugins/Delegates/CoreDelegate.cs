using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

// The plug-in's own popups need nothing of the game; their messages are received so they are not reported as dropped.
public class CoreDelegate : Component
{
    public void OnNewVXPSession(string message) => VXPCore.RaiseNewSession();

    public void OnPopupShown(string message)
    {
    }

    public void OnPopupClosed(string message)
    {
    }
}
