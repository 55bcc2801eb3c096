using Engine.Runtime;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.UI.Dialogs;
using static Game.Publishing.Native.VXPNativeNames;

namespace Game.Publishing.Native;

// The desktop's native side of every facade: no adverts, analytics dropped, consent "ne", no game service.
// Registered on the native bridge under the plug-in's entry class, so the facades take the phone's path over it.
// The phone's own screens (privacy settings, the store's review) are answered with the general dialog saying so.
public sealed class VXPluginsDesktop
{
    public const int KeptCrumbs = 50;
    public const string NotAvailableTitle = "Not available";
    public const string NotAvailableMessage = "This is not available on this computer.";

    private readonly List<string> _crumbs = [];

    public VXPluginsDesktop()
    {
        Communication.On(VXPNativeNames.Setup, _ => PostSessionStart());
        EntryClass.On(GetInstance, Communication);
        Communication.On(GetServiceManager, ServiceManager);
        ServiceManager.On(OnBackPressed, false)
            .On(GetConnectivityManager, Connectivity)
            .On(GetPopupManager, PopupManager)
            .On(GetAnalytics, Analytics)
            .On(GetInterstitials, Interstitials)
            .On(GetRewardedAds, RewardedAds)
            .On(GetCrossPromotion, CrossPromotion)
            .On(GetPromotion, Promotion)
            .On(GetPrivacySettings, Privacy)
            .On(GetCrashTool, CrashTool)
            .On(GetSocial, Social);
        Connectivity.On(IsConnectedToTheInternet, _ => HostInfo.InternetReachability != Reachability.NotReachable);
        // Only the store's review asks, and it never shows here.
        PopupManager.On(ShowPopup, _ =>
        {
            ShowNotAvailable(null);
            return false;
        });
        Analytics.On(LogEvent, args => Drop(args, 1)).On(EndLogEvent, args => Drop(args, 0));
        foreach (var advert in new[] { Interstitials, RewardedAds, CrossPromotion })
            advert.On(IsReady, false).On(VXPNativeNames.Show, false);
        Promotion.On(IsStandReady, false).On(ShowStand, false);
        Privacy.On(GetConsentStr, "ne")
            .On(GetAudienceModeStr, "children")
            .On(ShouldShowAgeGate, false)
            .On(SetAge, args => Age = args.Length > 0 && args[0] is int age ? age : Age)
            .On(ShowPrivacySettings, _ => ShowNotAvailable("OnPrivacySettingsPopUpClosed"));
        CrashTool.On(AddBreadCrumb, args => Keep(args.Length > 0 ? args[0] as string : null))
            .On(ClearAllBreadCrumbs, _ => { _crumbs.Clear(); return null; });
        Social.On(IsSignedIn, false)
            .On(SignIn, _ => Posted("OnSocialSignInFail"))
            .On(SignOut, _ => Posted("OnSocialSignOut"));
    }

    public NativeObject EntryClass { get; } = new(VXPNativeNames.EntryClass);
    public NativeObject Communication { get; } = new("VXPCommunicationInterface");
    public NativeObject ServiceManager { get; } = new("ServiceManager");
    public NativeObject Connectivity { get; } = new("ConnectivityManager");
    public NativeObject PopupManager { get; } = new("PopupManager");
    public NativeObject Analytics { get; } = new("Analytics");
    public NativeObject Interstitials { get; } = new("Interstitials");
    public NativeObject RewardedAds { get; } = new("RewardedAds");
    public NativeObject CrossPromotion { get; } = new("CrossPromotion");
    public NativeObject Promotion { get; } = new("Promotion");
    public NativeObject Privacy { get; } = new("PrivacySettings");
    public NativeObject CrashTool { get; } = new("CrashTool");
    public NativeObject Social { get; } = new("Social");

    public IReadOnlyList<string> Crumbs => _crumbs;

    public int? Age { get; private set; }

    // Puts a fresh stand-in on the bridge of the current host and hands it back, so a test can script it further.
    public static VXPluginsDesktop Install()
    {
        var plugins = new VXPluginsDesktop();
        NativeBridge.RegisterFake(VXPNativeNames.EntryClass, plugins.EntryClass);
        return plugins;
    }

    // Never the open-ad close: its music bookkeeping would unmute the game's sound.
    private static object? PostSessionStart()
    {
        NativeObject.Post("OnNewVXPSession");
        NativeObject.Post("CloseLoadingScreen");
        return null;
    }

    // The closing message follows the dialog's OK, or comes at once where no dialog can be shown.
    private static object? ShowNotAvailable(string? closedMessage)
    {
        var dialog = GameApplication.Instance?.GeneralDialog?.Show(GeneralDialogData.Notice(NotAvailableTitle, NotAvailableMessage), true, false, false);
        if (closedMessage == null) return null;
        if (dialog == null) NativeObject.Post(closedMessage);
        else dialog.CloseCompleteEvent += _ => NativeObject.Post(closedMessage);
        return null;
    }

    private static object? Posted(string message)
    {
        NativeObject.Post(message);
        return null;
    }

    private static object? Drop(object?[] args, int nameIndex)
    {
        CoreLogger.LogDebug(nameof(VXPluginsDesktop), "analytics event dropped: " + (args.Length > nameIndex ? args[nameIndex] : ""));
        return null;
    }

    private object? Keep(string? crumb)
    {
        if (crumb is null) return null;
        _crumbs.Add(crumb);
        if (_crumbs.Count > KeptCrumbs) _crumbs.RemoveAt(0);
        if (HostInfo.IsDebugBuild) CoreLogger.LogDebug(nameof(VXPluginsDesktop), "breadcrumb: " + crumb);
        return null;
    }
}
