using System.Globalization;
using Engine.Device;

namespace Game.GameCore;

// The studio plug-in on the desktop: the device language is the OS locale, given in Android's "en_US" form.
public sealed class PavoCommonDesktopPlugin
{
    public const string UnknownLocale = "en_US";

    private static readonly Dictionary<string, string> ScriptRegions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Hans"] = "CN",
        ["Hant"] = "TW",
    };

    public string getCurrentLanguage() => AndroidLocale(DeviceInfo.LanguageTag);

    // No other application is visible from here.
    public bool isAppInstalled(string pAppPackageName) => false;

    // Android names a locale by language and region only, so a script or a missing region is turned into a region.
    public static string AndroidLocale(string languageTag)
    {
        var parts = (languageTag ?? "").Split('-', '_');
        var language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetter)) return UnknownLocale;
        var region = parts.Skip(1).FirstOrDefault(IsRegion)
            ?? parts.Skip(1).Select(p => ScriptRegions.GetValueOrDefault(p)).FirstOrDefault(r => r != null)
            ?? LikelyRegion(language);
        return region == null ? UnknownLocale : language + "_" + region.ToUpperInvariant();
    }

    private static bool IsRegion(string part) =>
        (part.Length == 2 && part.All(char.IsAsciiLetter)) || (part.Length == 3 && part.All(char.IsAsciiDigit));

    private static string? LikelyRegion(string language)
    {
        try
        {
            var name = CultureInfo.CreateSpecificCulture(language).Name;
            return name.Split('-').Skip(1).FirstOrDefault(IsRegion);
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }
}
