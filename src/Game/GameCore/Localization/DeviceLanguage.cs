namespace Game.GameCore.Localization;

// The interface language from the device's locale, as the plug-in manager chooses it when it registers.
public static class DeviceLanguage
{
    // Prefix tests in this order: "zh_CN" must be tried before the other Chinese regions.
    private static readonly (string Prefix, GameLanguage Language)[] LocalePrefixes =
    [
        ("zh_CN", GameLanguage.ChineseSimplified),
        ("ja", GameLanguage.Japanese),
        ("ko", GameLanguage.Korean),
        ("zh_TW", GameLanguage.ChineseTraditional),
        ("zh_HK", GameLanguage.ChineseTraditional),
        ("ru", GameLanguage.Russia),
    ];

    // Chooses from the studio plug-in's locale and installs that language's asset.
    public static GameLanguage InitLanguage()
    {
        var language = FromLocale(PavoCommonAndroid.GetCurrentLanguage());
        GameLocalization.localizationHasBeenSet = true;
        GameLocalization.language = AssetName(language);
        return language;
    }

    public static GameLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrEmpty(locale)) return GameLanguage.English;
        foreach (var (prefix, language) in LocalePrefixes)
        {
            if (locale.StartsWith(prefix, StringComparison.Ordinal)) return language;
        }
        return GameLanguage.English;
    }

    // Traditional Chinese has no asset of its own and reads the simplified texts.
    public static string AssetName(GameLanguage language) => language switch
    {
        GameLanguage.ChineseSimplified or GameLanguage.ChineseTraditional => GameLocalization.ChineseSimplifiedAsset,
        GameLanguage.Japanese => GameLocalization.JapaneseAsset,
        GameLanguage.Korean => GameLocalization.KoreanAsset,
        GameLanguage.Russia => GameLocalization.RussianAsset,
        _ => GameLocalization.EnglishAsset,
    };
}
