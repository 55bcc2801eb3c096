using Engine.Logging;
using Game.Foundation;
using Game.GameCore;

namespace Game.Map;

// The device's country, from the language tag of the studio plug-in (the phone's branch; the desktop plug-in reads the OS locale).
public class GameCountryTool
{
    public const string DefaultRegion = "us";

    public static GameCountryTool Instance => HostState<GameCountryTool>.Value;

    public string GetCountrySimpleName()
    {
        if (!PlatformBranch.IsAndroid) return DefaultRegion;
        return RegionOf(GetAndroidCountry());
    }

    // "fr_FR" and "fr-FR" give "fr"; a tag without a region of two letters gives "us".
    public static string RegionOf(string? languageTag)
    {
        var parts = (languageTag ?? "").Split('_', '-');
        if (parts.Length < 2 || parts[1].Length < 2) return DefaultRegion;
        var region = parts[1][..2];
        return region.All(char.IsAsciiLetter) ? region.ToLowerInvariant() : DefaultRegion;
    }

    private static string GetAndroidCountry()
    {
        var tag = PavoCommonAndroid.GetCurrentLanguage();
        Log.Info("androidcountry:" + tag);
        return tag;
    }
}
