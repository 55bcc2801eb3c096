/*
 * Looks up texts by key and holds the current language, loading tables on first need. Get, Exists
 * and the properties read one LocalizationState per host. While localizationHasBeenSet is false, a
 * lookup first assigns the stored language, and the setter passes it to LoadAndSelect, which fills
 * the tables. Get then reads the chosen column of the combined table, or the single-language table
 * when no column is chosen, and falls back to the key itself.
 */
using System.Globalization;
using Engine.Device;
using Engine.Logging;
using Engine.Scene;
using Game.Foundation;

namespace Game.GameCore.Localization;

// Every text the player sees, by key: a column of the combined table or the installed per-language table.
public partial class GameLocalization : Component
{
    public const string LanguageKey = "Language";
    /// <summary>
    /// Not one of LanguageAssets, so this name can only match a column of the combined table.
    /// </summary>
    public const string DefaultLanguage = "English";
    public const string MobileSuffix = " Mobile";

    private static LocalizationState State => HostState<LocalizationState>.Value;

    public static bool isActive => true;

    /// <summary>
    /// Consulted at each asset load, so it must be set before the first lookup to affect it.
    /// </summary>
    public static LoadFunction? loadFunction
    {
        get => State.loadFunction;
        set => State.loadFunction = value;
    }

    public static bool localizationHasBeenSet
    {
        get => State.localizationHasBeenSet;
        set => State.localizationHasBeenSet = value;
    }

    /// <summary>
    /// The getter chooses a language on first use: the stored one, else the first known one, else
    /// DefaultLanguage.
    /// </summary>
    public static string language
    {
        get
        {
            var state = State;
            if (string.IsNullOrEmpty(state.mLanguage))
            {
                var known = knownLanguages;
                state.mLanguage = KeyValueStore.GetString(LanguageKey, known.Length > 0 ? known[0] : DefaultLanguage);
                // Loading may install another language, such as English for a missing asset, so
                // the getter returns the field and not the name it asked for.
                LoadAndSelect(state.mLanguage);
            }
            return state.mLanguage;
        }
        set
        {
            var state = State;
            // Also what keeps repeated lookups cheap: assigning the stored name again loads
            // nothing.
            if (value == state.mLanguage) return;
            // Kept even when loading fails, so the same name is not tried again on each lookup.
            state.mLanguage = value;
            LoadAndSelect(value);
        }
    }

    /// <summary>
    /// The combined table's column names, or the one name of an installed single table; empty when
    /// nothing loaded.
    /// </summary>
    public static string[] knownLanguages
    {
        get
        {
            if (!State.localizationHasBeenSet) LoadDictionary(StoredLanguage);
            return State.mLanguages ?? [];
        }
    }

    public static Dictionary<string, string[]> dictionary
    {
        get
        {
            if (!State.localizationHasBeenSet) language = StoredLanguage;
            return State.mDictionary;
        }
        set
        {
            // Assigning null empties the table and clears the flag, so the next read loads again.
            State.localizationHasBeenSet = value != null;
            State.mDictionary = value ?? new Dictionary<string, string[]>(StringComparer.Ordinal);
        }
    }

    private static string StoredLanguage => KeyValueStore.GetString(LanguageKey, DefaultLanguage);

    public static string Localize(string key) => Get(key);

    /// <summary>
    /// A text under the key with MobileSuffix wins over the plain key. A key without any text is
    /// returned as it is.
    /// </summary>
    public static string Get(string key)
    {
        SelectStoredLanguage();
        var state = State;
        var column = state.mLanguageIndex;
        var mobileKey = key + MobileSuffix;
        if (column != -1 && state.mDictionary.TryGetValue(mobileKey, out var mobileTexts))
        {
            // A mobile row too short for the column falls through to the plain key; a plain row
            // too short gives the key.
            if (column < mobileTexts.Length) return mobileTexts[column];
        }
        else if (state.mOldDictionary.TryGetValue(mobileKey, out var mobileText))
        {
            return mobileText;
        }
        if (column != -1 && state.mDictionary.TryGetValue(key, out var texts)) return column < texts.Length ? texts[column] : key;
        return state.mOldDictionary.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>
    /// Values are written in the current culture. A placeholder beyond the parameters, such as {1}
    /// with one value, also ends in the unformatted text.
    /// </summary>
    public static string Format(string key, params object?[] parameters)
    {
        var text = Get(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, parameters);
        }
        catch (FormatException)
        {
            // A translator's stray brace must not take the screen down; the text shows unfilled.
            Log.Warning("Localisation text of '" + key + "' is not a valid format; shown unformatted");
            return text;
        }
    }

    /// <summary>
    /// Asks only whether a row exists, not whether it has a text in the chosen column.
    /// </summary>
    public static bool Exists(string key)
    {
        SelectStoredLanguage();
        var state = State;
        var mobileKey = key + MobileSuffix;
        return state.mDictionary.ContainsKey(mobileKey) || state.mOldDictionary.ContainsKey(mobileKey)
            || state.mDictionary.ContainsKey(key) || state.mOldDictionary.ContainsKey(key);
    }

    // Lookups made before a language was installed go through the last stored one.
    private static void SelectStoredLanguage()
    {
        if (!State.localizationHasBeenSet) language = StoredLanguage;
    }
}
