namespace Game.GameCore.Localization;

// The tables of the running host; kept per host so every test starts with none.
internal sealed class LocalizationState
{
    public LoadFunction? loadFunction;
    public bool localizationHasBeenSet;
    public Dictionary<string, string[]> mDictionary = new(StringComparer.Ordinal);
    public string[]? mLanguages;
    public int mLanguageIndex = -1;
    public Dictionary<string, string> mOldDictionary = new(StringComparer.Ordinal);
    public string? mLanguage;
}
