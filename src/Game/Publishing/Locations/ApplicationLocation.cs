namespace Game.Publishing.Locations;

// Locations compare by name, so every "moreApps" is the same location.
public sealed record ApplicationLocation(string name)
{
    public static readonly ApplicationLocation MoreApps = new("moreApps");
    public static readonly ApplicationLocation SessionStart = new("sessionStart");
    public static readonly ApplicationLocation SceneTransitions = new("sceneTransitions");
    public static readonly ApplicationLocation RewardedAds = new("RewardedAds");
}
