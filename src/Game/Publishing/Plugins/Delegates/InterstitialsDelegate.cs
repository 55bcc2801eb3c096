/*
 * Receives the plug-in's interstitial messages and turns them into the ready event, a music pause
 * and resume, and the closed call.
 */
using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

public class InterstitialsDelegate : Component
{
    public void OnInterstitialLoaded(string message) =>
        VXPMessage.Ready(nameof(InterstitialsDelegate), nameof(OnInterstitialLoaded), message, VXPInterstitials.RaiseReady);

    public void OnInterstitialShown(string message) => VXPSoundMgr.PauseGameMusic(true, VXPSoundCaller.INTERSTITIAL);

    public void OnInterstitialClosed(string message)
    {
        // The resume is requested before OnClosed, so it does not depend on what the closed
        // handling does.
        VXPSoundMgr.PauseGameMusic(false, VXPSoundCaller.INTERSTITIAL);
        VXPInterstitials.OnClosed();
    }
}
