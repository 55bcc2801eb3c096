/*
 * Receives the plug-in's cross-promotion messages and turns them into the ready event, a music
 * pause and resume, and the closed call.
 */
using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

public class CrossPromotionDelegate : Component
{
    public void OnCrossPromotionReady(string message) =>
        VXPMessage.Ready(nameof(CrossPromotionDelegate), nameof(OnCrossPromotionReady), message, VXPCrossPromotion.RaiseReady);

    /// <summary>
    /// Passes the same caller value as the close handler, so that pause and resume match.
    /// </summary>
    public void OnCrossPromotionShown(string message) => VXPSoundMgr.PauseGameMusic(true, VXPSoundCaller.INTERSTITIAL);

    public void OnCrossPromotionClosed(string message)
    {
        VXPSoundMgr.PauseGameMusic(false, VXPSoundCaller.INTERSTITIAL);
        VXPCrossPromotion.OnClosed();
    }
}
