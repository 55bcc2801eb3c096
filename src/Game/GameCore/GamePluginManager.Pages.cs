/*
 * Opens the two parents' pages in the host's browser and tells camera code which way to mirror its
 * picture. A page opens only if the configuration holds an absolute https site, to which the page
 * name is joined. The mirror factors are 1 or -1, worked out on each read from the platform and
 * from whether the device model matches a list. InitCameraDevices fills those lists; until then
 * they are empty and match nothing.
 */
using Engine.Device;
using Engine.Logging;
using Engine.Runtime;
using Game.Foundation;
using Game.Kernel.Application;
using Game.Publishing.Plugins;

namespace Game.GameCore;

// The parents' pages, the privacy settings, the application settings and the camera mirror factors.
public partial class GamePluginManager
{
    public const string ParentsSiteKey = "parentsPagesSite";
    public const string PrivacyPolicyPage = "privacy_policy_none_multiview.html";
    public const string TermsOfUsePage = "terms_of_use_none_multiview.html";

    public List<string> listFrontCamScaleXReverseDevices = [];
    public List<string> listFrontCamScaleYReverseDevices = [];
    public List<string> listBackCamScaleXReverseDevices = [];
    public List<string> listBackCamScaleYReverseDevices = [];

    // Which device model the factors are worked out for; the host's own by default.
    public string deviceModel = DeviceInfo.Model;

    /// <summary>
    /// Serves front X and back Y only; the other two factors start from 1 on every platform.
    /// </summary>
    private static float PhoneBase => PlatformBranch.IsAndroid ? -1 : 1;

    /// <summary>
    /// A listed device turns the platform's sign round: on Android it gets 1 and others get -1,
    /// elsewhere it gets -1 and others 1.
    /// </summary>
    public float FrontCamScaleXReverse => Matches(listFrontCamScaleXReverseDevices) ? -PhoneBase : PhoneBase;

    public float FrontCamScaleYReverse => Matches(listFrontCamScaleYReverseDevices) ? -1 : 1;

    public float BackCamScaleXReverse => Matches(listBackCamScaleXReverseDevices) ? -1 : 1;

    public float BackCamScaleYReverse => Matches(listBackCamScaleYReverseDevices) ? -PhoneBase : PhoneBase;

    // The site is ours and configured, never taken from synced data; without one the buttons open nothing.
    public static string ParentsSite
    {
        get
        {
            // A missing or null entry becomes empty text, which OpenParentsPage then rejects as an
            // address.
            var value = GameApplication.GetConfiguration(GameApplication.s_defaultConfigName)[ParentsSiteKey];
            return value is null || value.IsNull ? "" : value.ToString();
        }
    }

    public void ShowPrivacyPolicyPage() => OpenParentsPage(PrivacyPolicyPage);

    public void ShowTermsOfUse() => OpenParentsPage(TermsOfUsePage);

    public void ShowPrivacySettings() => VXPPrivacySettings.ShowPrivacySettings(() => { });

    // The desktop has no application-details screen to open.
    public void OpenAppSettings() => Log.Info("GamePluginManager.OpenAppSettings: no application settings screen on this platform");

    private void OpenParentsPage(string page)
    {
        // The click is logged before the site is checked, so it counts even when no page opens.
        // Scenes other than these two log nothing.
        var scene = gameData.CurSceneID;
        if (scene == GameSceneID.Map) LogEvent("Map", "Clicks", "For_Parents");
        else if (scene == GameSceneID.CoverPage) LogEvent("Cover_Page", "Clicks", "For_Parents");
        var site = ParentsSite;
        if (!Uri.TryCreate(site, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("GamePluginManager: no https site configured under \"" + ParentsSiteKey + "\"; " + page + " is not opened");
            return;
        }
        // The page name replaces whatever follows the last slash of the site's path, so a
        // configured folder must end in a slash to be kept.
        HostInfo.OpenUrl(new Uri(address, page).ToString());
    }

    private void InitCameraDevices()
    {
        listFrontCamScaleXReverseDevices = ["Amazon KF", "KFJW"];
        listFrontCamScaleYReverseDevices = ["Amazon KF", "KFJW"];
        listBackCamScaleXReverseDevices = ["Amazon KF", "Nexus 5X"];
        listBackCamScaleYReverseDevices = ["Amazon KF", "Nexus 5X"];
    }

    /// <summary>
    /// Looks for the entry anywhere in the model text, with case counting, so one short entry
    /// covers a family of models. A null model is read as empty and matches none of the entries set
    /// above.
    /// </summary>
    private bool Matches(List<string> devices) => devices.Any(d => (deviceModel ?? "").Contains(d, StringComparison.Ordinal));
}
