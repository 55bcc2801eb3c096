using Engine.Injection;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Publishing.Ads;
using Game.Publishing.Analytics;
using Game.Publishing.Locations;
using Game.Publishing.Notifications;
using Game.Publishing.Setup;
using Game.Publishing.Sharing;

namespace Game.Kernel.Commands;

// The only bindings that configuration may ask for: each publishing interface and the providers permitted for it.
// Configuration tables come from the server or a file on the device, so they must never choose which classes run.
public static class ProviderAllowList
{
    public static readonly IReadOnlyList<(Type Interface, Type Twin)> NullProviders =
    [
        (typeof(ILocationManager), typeof(NullLocations)),
        (typeof(INuvikCoreInitializer), typeof(NullNuvikCoreInitializer)),
        (typeof(INuvikCoreServices), typeof(NullNuvikCoreServices)),
        (typeof(IAppsFlyer), typeof(NullNuvikAppsFlyer)),
        (typeof(ISocialNetworkService), typeof(NullSocialNetworkProvider)),
        (typeof(ISocialService), typeof(NullSocialProvider)),
        (typeof(IRewardedAds), typeof(NullRewardedAds)),
        (typeof(IBannerAds), typeof(NullBannerAds)),
        (typeof(IRateUsService), typeof(NullRateUsService)),
        (typeof(IAppInfo), typeof(NullAppInfoService)),
        (typeof(IShareService), typeof(NullShareServiceProvider)),
        (typeof(INotificationService), typeof(NullNotificationService)),
        (typeof(IAnalyticsService), typeof(NullAnalyticsProvider)),
        (typeof(ICrashTools), typeof(NullNuvikCrashTools)),
    ];

    // The real providers configuration may choose instead of a twin.
    public static readonly IReadOnlyList<(Type Interface, Type Provider)> RealProviders =
    [
        (typeof(ILocationManager), typeof(NuvikLocationManagerProvider)),
        (typeof(INuvikCoreInitializer), typeof(NuvikCoreInitializer)),
        (typeof(INuvikCoreServices), typeof(NuvikCoreServices)),
        (typeof(IRewardedAds), typeof(NuvikRewardedAdsProvider)),
        (typeof(IRateUsService), typeof(RateUsService)),
        (typeof(IAppInfo), typeof(AppInfoService)),
        (typeof(IShareService), typeof(ShareService)),
        (typeof(ICrashTools), typeof(NuvikCrashTools)),
        (typeof(IAnalyticsService), typeof(AnalyticsService)),
        (typeof(ISocialService), typeof(SocialService)),
    ];

    private static readonly IReadOnlyDictionary<Type, Type[]> Providers =
        NullProviders.ToDictionary(p => p.Interface, p => RealProviders.Where(r => r.Interface == p.Interface).Select(r => r.Provider).Prepend(p.Twin).ToArray());

    // Names are the simple class names that configuration writes.
    public static bool Permits(string bind, string to)
    {
        ArgumentNullException.ThrowIfNull(bind);
        ArgumentNullException.ThrowIfNull(to);
        var key = Providers.Keys.FirstOrDefault(k => k.Name == bind);
        return key is not null && Providers[key].Any(p => p.Name == to);
    }

    // Lets the binder resolve exactly the allowed names on the current host.
    public static void AllowBindingTypes()
    {
        foreach (var (key, providers) in Providers)
        {
            BindingTypes.Allow(key, key.Name);
            foreach (var provider in providers) BindingTypes.Allow(provider, provider.Name);
        }
    }
}
