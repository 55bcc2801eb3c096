/*
 * Turns the plug-in's promotion messages into the ready event and the closed call, with no music
 * handling.
 */
using Engine.Scene;

namespace Game.Publishing.Plugins.Delegates;

public class PromotionDelegate : Component
{
    public void OnPromotionLoaded(string message) =>
        VXPMessage.Ready(nameof(PromotionDelegate), nameof(OnPromotionLoaded), message, VXPPromotion.RaiseReady);

    public void OnPromotionClosed(string message) => VXPPromotion.OnClosed();
}
