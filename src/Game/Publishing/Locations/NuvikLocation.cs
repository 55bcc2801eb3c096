/*
 * Holds location names as constants, each equal to its own identifier through nameof, so renaming
 * a constant also changes its string. NuvikLocationManagerProvider turns some of them into
 * ApplicationLocation objects when the plug-in reports that content is ready.
 */
namespace Game.Publishing.Locations;

public static class NuvikLocation
{
    /// <summary>
    /// The spelling has to match ApplicationLocation.AppLoaded's name, case included, for
    /// NameToEvent to return that shared instance; the same holds for moreApps, interstitial and
    /// sceneTransitions.
    /// </summary>
    public const string sessionStart = nameof(sessionStart);
    public const string moreApps = nameof(moreApps);
    public const string moreAppsInThisSeries = nameof(moreAppsInThisSeries);
    public const string preLevel = nameof(preLevel);
    public const string sceneTransitions = nameof(sceneTransitions);
    public const string xmlMarketingHook1 = nameof(xmlMarketingHook1);
    public const string xmlMarketingHook2 = nameof(xmlMarketingHook2);
    public const string xmlMarketingHook3 = nameof(xmlMarketingHook3);
    public const string xmlMarketingHook4 = nameof(xmlMarketingHook4);
    public const string xmlMarketingHook5 = nameof(xmlMarketingHook5);
    public const string postLevel = nameof(postLevel);
    public const string replayLevel = nameof(replayLevel);
    public const string interstitial = nameof(interstitial);
    public const string retry = nameof(retry);
    public const string fail = nameof(fail);
    public const string achievementWon = nameof(achievementWon);
    public const string backToMainMenu = nameof(backToMainMenu);
    public const string genericLocation = nameof(genericLocation);
    public const string inScene = nameof(inScene);
}
