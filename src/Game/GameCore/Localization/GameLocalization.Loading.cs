/*
 * Loads and switches the text tables behind the lookups. A combined table keeps all languages as
 * columns in mDictionary, with mLanguageIndex naming the chosen one; a single-language asset goes
 * to mOldDictionary with the index at -1. LoadAndSelect is the entry for a language change: it
 * calls LoadDictionary while the combined table is empty, then SelectLanguage to find the column.
 * A successful SelectLanguage or Set also stores the language name on the device.
 */
using Engine.Core;
using Engine.Device;
using Engine.Logging;
using Engine.Resources;

namespace Game.GameCore.Localization;

public partial class GameLocalization
{
    public const string CombinedAsset = "GameLocalization";
    public const string HeaderKey = "KEY";
    public const string EnglishAsset = "language_en";
    public const string ChineseSimplifiedAsset = "language_zh_hans";
    public const string JapaneseAsset = "language_ja";
    public const string KoreanAsset = "language_ko";
    public const string RussianAsset = "language_ru";

    // The only assets a language name may load: a stored name is read back from the device and is not trusted.
    public static readonly IReadOnlyList<string> LanguageAssets = [EnglishAsset, ChineseSimplifiedAsset, JapaneseAsset, KoreanAsset, RussianAsset];

    /// <summary>
    /// Tries the combined table first, but only while localizationHasBeenSet is false, then the
    /// named asset, then English. True means one of them was installed; with the combined table, no
    /// column is chosen yet.
    /// </summary>
    public static bool LoadDictionary(string value)
    {
        var state = State;
        byte[]? combined = null;
        if (!state.localizationHasBeenSet)
        {
            combined = LoadAsset(CombinedAsset);
            // Set even when the combined asset is absent, so it is not looked for on each call;
            // Set clears the flag again.
            state.localizationHasBeenSet = true;
        }
        if (combined != null && LoadCSV(combined)) return true;
        if (string.IsNullOrEmpty(value)) return false;
        if (!LanguageAssets.Contains(value))
        {
            Log.Warning("Language '" + value + "' names no language asset; ignored");
            return false;
        }
        var bytes = LoadAsset(value);
        if (bytes != null)
        {
            Set(value, bytes);
            return true;
        }
        return LoadEnglishInstead(value);
    }

    /// <summary>
    /// True when texts are available afterwards. For "language_ja" without a combined table,
    /// LoadDictionary installs the asset, SelectLanguage finds no column, and the filled
    /// mOldDictionary makes the result true.
    /// </summary>
    public static bool LoadAndSelect(string value)
    {
        var state = State;
        if (!string.IsNullOrEmpty(value))
        {
            // A loaded combined table is not read again; changing language then only changes the
            // column.
            if (state.mDictionary.Count == 0 && !LoadDictionary(value)) return false;
            if (SelectLanguage(value)) return true;
        }
        if (state.mOldDictionary.Count > 0) return true;
        if (!string.IsNullOrEmpty(value) && !LanguageAssets.Contains(value))
        {
            // An unknown name leaves the tables as they are instead of emptying them.
            Log.Warning("Language '" + value + "' is in no localisation table; ignored");
            return false;
        }
        // Reached with an empty name, or with an asset name that has no column while no
        // single-language texts are held. Only the empty name also forgets the stored choice.
        state.mDictionary = new Dictionary<string, string[]>(StringComparer.Ordinal);
        state.mOldDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(value)) KeyValueStore.DeleteKey(LanguageKey);
        return false;
    }

    public static bool SelectLanguage(string language)
    {
        var state = State;
        // Reset before the search, so after a failure lookups use mOldDictionary and no stale
        // column.
        state.mLanguageIndex = -1;
        // The header is stored as a row under HeaderKey, so its cells are the language names in
        // column order. With KEY,English,Japanese the name Japanese is column 1.
        if (state.mDictionary.Count == 0 || !state.mDictionary.TryGetValue(HeaderKey, out var names)) return false;
        var column = Array.IndexOf(names, language);
        if (column < 0) return false;
        // Emptied so that a key missing from the combined table cannot show text of the language
        // used before.
        state.mOldDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        state.mLanguageIndex = column;
        state.mLanguage = language;
        KeyValueStore.SetString(LanguageKey, language);
        return true;
    }

    public static void Load(TextResource asset) => Set(asset.Name, asset.Bytes);

    public static void Set(string languageName, byte[] bytes) => Set(languageName, new GameByteReader(bytes).ReadDictionary());

    /// <summary>
    /// Installs a single-language table; the dictionary is kept, not copied.
    /// </summary>
    public static void Set(string languageName, Dictionary<string, string> dictionary)
    {
        var state = State;
        state.mLanguage = languageName;
        KeyValueStore.SetString(LanguageKey, languageName);
        state.mOldDictionary = dictionary;
        // With the flag cleared, lookups pass through the language setter, which returns at once
        // because mLanguage and the stored name were just made equal.
        state.localizationHasBeenSet = false;
        state.mLanguageIndex = -1;
        state.mLanguages = [languageName];
    }

    /// <summary>
    /// The header is checked before anything is replaced, so a table without one leaves the current
    /// texts in place.
    /// </summary>
    public static bool LoadCSV(byte[]? bytes)
    {
        if (bytes == null) return false;
        var reader = new GameByteReader(bytes);
        var header = reader.ReadCSV();
        if (header == null || header.size < 2)
        {
            Log.Warning("Localisation table " + CombinedAsset + " has no header of a key and its languages; not loaded");
            return false;
        }
        State.mDictionary = new Dictionary<string, string[]>(StringComparer.Ordinal);
        // Whatever the asset calls its first cell, SelectLanguage can find the row by this key.
        header[0] = HeaderKey;
        State.mLanguages = Texts(header);
        AddCSV(header, true);
        // Each row is stored before the next ReadCSV call refills the shared list.
        for (var row = reader.ReadCSV(); row != null; row = reader.ReadCSV()) AddCSV(row, true);
        return true;
    }

    /// <summary>
    /// A repeated key takes the later row, with or without the warning. Row length is not compared
    /// with the header; Get handles rows that are too short.
    /// </summary>
    public static void AddCSV(GameBetterList<string> values, bool warnOnDuplicate)
    {
        if (values.size < 2 || string.IsNullOrEmpty(values[0]))
        {
            Log.Warning("Localisation row '" + (values.size > 0 ? values[0] : "") + "' has no key or no text; ignored");
            return;
        }
        var key = values[0];
        var dictionary = State.mDictionary;
        if (warnOnDuplicate && dictionary.ContainsKey(key)) Log.Warning("Localization key '" + key + "' is already present");
        dictionary[key] = Texts(values);
    }

    // The reader's row is reused by its next call, so the cells are copied.
    private static string[] Texts(GameBetterList<string> values)
    {
        // Dropping the key cell makes text indexes match the header's: "hello,Hi,Hallo" is stored
        // as Hi at 0 and Hallo at 1.
        var texts = new string[values.size - 1];
        for (var i = 1; i < values.size; i++) texts[i - 1] = values[i];
        return texts;
    }

    private static bool LoadEnglishInstead(string missing)
    {
        // When English itself is missing, it is not asked for a second time.
        var english = missing == EnglishAsset ? null : LoadAsset(EnglishAsset);
        if (english == null)
        {
            Log.Warning("Language asset '" + missing + "' is missing; texts show their keys");
            return false;
        }
        Log.Warning("Language asset '" + missing + "' is missing; English instead");
        // This also stores English as the chosen language, replacing the missing name.
        Set(EnglishAsset, english);
        return true;
    }

    /// <summary>
    /// An installed loadFunction replaces the resource library completely; its null result is not
    /// retried there.
    /// </summary>
    private static byte[]? LoadAsset(string name) =>
        State.loadFunction is { } load ? load(name) : ResourceLibrary.Load<TextResource>(name).Alive()?.Bytes;
}
