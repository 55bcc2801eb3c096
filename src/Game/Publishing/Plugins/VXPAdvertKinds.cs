/*
 * Ties each advert type to its native getter, show method and ready method, giving each its own
 * pending callback and ready event.
 */
using Game.Foundation;
using Game.Publishing.Native;

namespace Game.Publishing.Plugins;

// The four advert kinds of the plug-in, one set per host.
public sealed class VXPAdvertKinds
{
    public readonly VXPAdvertKind interstitials = new(nameof(VXPInterstitials), VXPNativeNames.GetInterstitials, VXPNativeNames.Show, VXPNativeNames.IsReady);
    public readonly VXPAdvertKind rewardedAds = new(nameof(VXPRewardedAds), VXPNativeNames.GetRewardedAds, VXPNativeNames.Show, VXPNativeNames.IsReady);
    /// <summary>
    /// The stand has its own method names; the desktop's Promotion object has no answers for Show
    /// or IsReady.
    /// </summary>
    public readonly VXPAdvertKind promotion = new(nameof(VXPPromotion), VXPNativeNames.GetPromotion, VXPNativeNames.ShowStand, VXPNativeNames.IsStandReady);
    public readonly VXPAdvertKind crossPromotion = new(nameof(VXPCrossPromotion), VXPNativeNames.GetCrossPromotion, VXPNativeNames.Show, VXPNativeNames.IsReady);

    /// <summary>
    /// Looked up on each access; a copy kept in a static field would outlive its host.
    /// </summary>
    public static VXPAdvertKinds Current => HostState<VXPAdvertKinds>.Value;
}
