using Engine.Resources;
using Game.Publishing.Native;
using Game.Publishing.Plugins;
using Game.Publishing.Sharing;

namespace Game.Publishing;

// The publishing layer's boot content: the desktop plug-in on the native bridge, its included-services asset and the templates.
public static class PublishingContent
{
    public static readonly IReadOnlyList<string> IncludedServices =
        ["PrivacySettings", "Interstitials", "RewardedAds", "Analytics", "Promotion", "CrossPromotion", "Social", "OpenAds"];

    public static void Register()
    {
        VXPluginsDesktop.Install();
        ResourceLibrary.Register(VXPIncludedServices.ResourceName, () => new VXPIncludedServices { services = [.. IncludedServices] });
        LoadingScreenContent.Register();
        RateUsModalContent.Register();
        Gallery.GalleryChooserContent.Register();
    }
}
