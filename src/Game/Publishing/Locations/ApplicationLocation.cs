/*
 * Keeps one registry for the whole process that maps each name to a single location object. The
 * static fields fill it through NameToEvent when the type is initialised, and an unknown name is
 * added at its first request. The private constructor keeps creation inside this class, which is
 * what lets callers compare locations with ==.
 */
namespace Game.Publishing.Locations;

// A named place where the plug-in may show something; one shared instance per name, compared by identity.
public sealed class ApplicationLocation
{
    /// <summary>
    /// The lock and the list have to stay above the locations: static initialisers run in textual
    /// order, and NameToEvent needs both.
    /// </summary>
    private static readonly object s_lock = new();
    private static readonly List<ApplicationLocation> s_events = [];

    /// <summary>
    /// Lookup goes by the string and not by the field's name: "sessionStart" finds this instance,
    /// while "AppLoaded" would add a new one.
    /// </summary>
    public static readonly ApplicationLocation AppLoaded = NameToEvent("sessionStart");
    public static readonly ApplicationLocation MoreApps = NameToEvent("moreApps");
    public static readonly ApplicationLocation MoreAppsInSeries = NameToEvent("MoreAppsInSeries");
    public static readonly ApplicationLocation Terminated = NameToEvent("SessionEnded");
    public static readonly ApplicationLocation SceneStart = NameToEvent("SceneStart");
    public static readonly ApplicationLocation SceneEnd = NameToEvent("SceneEnd");
    public static readonly ApplicationLocation FocusGained = NameToEvent("FocusGained");
    public static readonly ApplicationLocation FocusLost = NameToEvent("FocusLost");
    public static readonly ApplicationLocation GameOver = NameToEvent("GameOver");
    public static readonly ApplicationLocation LevelStart = NameToEvent("LevelStart");
    public static readonly ApplicationLocation LevelEnd = NameToEvent("LevelEnd");
    public static readonly ApplicationLocation GameStart = NameToEvent("GameStart");
    public static readonly ApplicationLocation RewardedAds = NameToEvent("RewardedAds");
    public static readonly ApplicationLocation Interstitial = NameToEvent("interstitial");
    public static readonly ApplicationLocation BannerAds = NameToEvent("BannerAds");
    public static readonly ApplicationLocation SceneTransitions = NameToEvent("sceneTransitions");

    private ApplicationLocation(string name) => Name = name;

    public string Name { get; }

    public static IReadOnlyList<ApplicationLocation> Events
    {
        get
        {
            // The copy lets callers loop over it while another thread adds a location.
            lock (s_lock) return s_events.ToArray();
        }
    }

    public static ApplicationLocation NameToEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (s_lock)
        {
            // The search and the add share one lock, so two threads asking for the same new name
            // get the same instance.
            var known = s_events.Find(e => e.Name == name);
            if (known != null) return known;
            var location = new ApplicationLocation(name);
            s_events.Add(location);
            return location;
        }
    }

    public override string ToString() => Name;
}
