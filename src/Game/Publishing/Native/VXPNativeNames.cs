namespace Game.Publishing.Native;

// The plug-in's entry class, its getters and the calls the facades make on what they hand out.
public static class VXPNativeNames
{
    /// <summary>
    /// Both the key VXPluginsDesktop registers its entry object under and the name
    /// VXPNative.Communication opens.
    /// </summary>
    public const string EntryClass = "com.korvane.vxplugins.vxpcore.VXPCommunicationInterface";
    public const string GetInstance = "getInstance";
    public const string Setup = "setup";
    public const string GetServiceManager = "getServiceManager";
    public const string OnBackPressed = "onBackPressed";
    public const string ShowInAppReview = "ShowInAppReview";
    public const string GetConnectivityManager = "getConnectivityManager";
    public const string IsConnectedToTheInternet = "isConnectedToTheInternet";
    public const string GetPopupManager = "getPopupManager";
    public const string ShowPopup = "showPopup";

    /// <summary>
    /// VXPNative.Service also uses the getter as its cache key, so two facades passing the same
    /// getter share one service object.
    /// </summary>
    public const string GetAnalytics = "getAnalytics";
    public const string GetInterstitials = "getInterstitials";
    public const string GetRewardedAds = "getRewardedAds";
    public const string GetCrossPromotion = "getCrossPromotion";
    public const string GetPromotion = "getPromotion";
    public const string GetPrivacySettings = "getPrivacySettings";
    public const string GetCrashTool = "getCrashTool";
    public const string GetSocial = "getSocial";

    public const string LogEvent = "logEvent";
    public const string EndLogEvent = "endLogEvent";
    public const string Show = "show";
    public const string IsReady = "isReady";
    public const string ShowStand = "showStand";
    public const string IsStandReady = "isStandReady";
    public const string ShowPrivacySettings = "showPrivacySettings";
    public const string SetAge = "setAge";
    public const string GetConsentStr = "getConsentStr";
    public const string GetAudienceModeStr = "getAudienceModeStr";
    public const string ShouldShowAgeGate = "shouldShowAgeGate";
    public const string AddBreadCrumb = "addBreadCrumb";
    public const string ClearAllBreadCrumbs = "clearAllBreadCrumbs";
    public const string SignIn = "signIn";
    public const string SignOut = "signOut";
    public const string IsSignedIn = "isSignedIn";
    public const string SetPlayerScore = "setPlayerScore";
    public const string ShowLeaderboard = "showLeaderboard";
    public const string ReportProgress = "reportProgress";
    public const string ShowAchievements = "showAchievements";
}
