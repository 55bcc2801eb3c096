using Engine.Logging;
using Engine.Runtime;
using Game.Publishing.Native;

namespace Game.Publishing.Plugins;

// The store's in-app review, asked for only when the device is online and the plug-in's popup manager agrees.
public static class VXPRateUs
{
    public const string EventName = "rateUsPopup";
    public const string PopupName = "RateUs";
    public const string Offline = "VXPRateUs::ShouldSuggestRateUs: not connected to the internet. will not show.";
    public const string Refused = "VXPRateUs::ShouldSuggestRateUs: PopupMgr return false. will not show.";

    // The plug-in's own events go to its internal targets.
    private const long InternalTargets = 1;

    public static void Popup()
    {
        Log.Info("VXPRateUs::Popup");
        if (!VXPCore.IsConnectedToTheInternet())
        {
            LogPopup(shown: false, noInternet: true);
            Log.Info(Offline);
            return;
        }
        var manager = VXPNative.ServiceManager;
        if (!(manager?.Call<INativeRef>(VXPNativeNames.GetPopupManager)?.Call<bool>(VXPNativeNames.ShowPopup, PopupName) ?? false))
        {
            LogPopup(shown: false, noInternet: false);
            Log.Info(Refused);
            return;
        }
        LogPopup(shown: true, noInternet: false);
        manager?.Call(VXPNativeNames.ShowInAppReview);
    }

    // The prompt is the store's own screen, so nothing of ours waits for the back key.
    public static bool OnBackPressed() => false;

    private static void LogPopup(bool shown, bool noInternet) =>
        VXPAnalytics.LogEvent(InternalTargets, EventName,
            new Dictionary<string, object?> { ["showrateus"] = shown, ["noInternet"] = noInternet, ["response"] = "NA" }, timed: false, isInternal: true);
}
