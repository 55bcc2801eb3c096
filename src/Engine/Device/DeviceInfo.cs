using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.Device;

/// <summary>Facts about the device: model, system, language, touch screen and cameras.</summary>
public static class DeviceInfo
{
    /// <summary>What a culture-less system (C or POSIX locale) is taken to speak.</summary>
    public const string FallbackLanguageTag = "en-US";

    public static string Model => "Desktop";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The OS user-interface language as a tag such as "en-US"; tests change it through <see cref="CultureInfo.CurrentUICulture"/>.</summary>
    public static string LanguageTag => LanguageTagOf(CultureInfo.CurrentUICulture);

    /// <summary>The English name of the OS user-interface language without region or script: "English", "Chinese".</summary>
    public static string LanguageName => LanguageNameOf(CultureInfo.CurrentUICulture);

    public static bool HasTouch => false;

    public static DeviceCameraInfo[] Cameras => [];

    internal static string LanguageTagOf(CultureInfo culture) =>
        string.IsNullOrEmpty(culture.Name) ? FallbackLanguageTag : culture.Name;

    internal static string LanguageNameOf(CultureInfo culture)
    {
        var language = string.IsNullOrEmpty(culture.Name) ? CultureInfo.GetCultureInfo(FallbackLanguageTag) : culture;
        // "zh-Hant-TW" climbs through "zh-Hant" to "zh": the name wanted is the root language's
        while (!string.IsNullOrEmpty(language.Parent.Name)) language = language.Parent;
        return language.EnglishName;
    }
}
