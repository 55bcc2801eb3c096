/*
 * Checks GameLocalization over both of its sources: the combined comma-separated table, where
 * SelectLanguage picks a column, and the single-language assets of key = text lines, which load
 * when the language is set. LocalizationWorld supplies the asset texts and records the names asked
 * for. GameLocalization is static, so each test makes its world first, then installs or selects a
 * language, then looks texts up. A lookup tries the key with " Mobile" added before the plain key,
 * and a key without a text answers itself; many assertions rest on that.
 */
using Engine.Device;
using Game.GameCore.Localization;
using Xunit;

namespace Game.Tests.GameCore.Localization;

public class GameLocalizationTests
{
    /// <summary>
    /// The rows differ in what French finds: txt_title has both forms, txt_short has no French
    /// cell, and the Mobile row of txt_half stops after English, so French must fall back to the
    /// plain row's "Moitié".
    /// </summary>
    private const string Table =
        "KEY,English,French\n" +
        "txt_title,Skater Star,Star du patin\n" +
        "txt_title Mobile,Skater Star!,Star du patin !\n" +
        "txt_short,Hello\n" +
        "txt_half Mobile,Only English\n" +
        "txt_half,Half,Moitié\n";

    private const string English = "txt_title = Skater Star\ntxt_title Mobile = Skater Star!\ntxt_plain = Plain\n";

    [Fact]
    public void Selecting_French_of_the_combined_table_takes_column_1_stores_it_and_prefers_the_Mobile_rows()
    {
        using var world = new LocalizationWorld().With(GameLocalization.CombinedAsset, Table);

        Assert.Equal(["English", "French"], GameLocalization.knownLanguages);
        Assert.True(GameLocalization.SelectLanguage("French"));

        Assert.Equal("French", KeyValueStore.GetString(GameLocalization.LanguageKey));
        Assert.Equal("Star du patin !", GameLocalization.Get("txt_title"));
        Assert.Equal("Moitié", GameLocalization.Get("txt_half"));
        // The row exists but ends before the French column, so the key comes back rather than the
        // English "Hello".
        Assert.Equal("txt_short", GameLocalization.Get("txt_short"));
        Assert.Equal("txt_unknown", GameLocalization.Get("txt_unknown"));
        Assert.False(GameLocalization.SelectLanguage("German"));
    }

    [Fact]
    public void A_lookup_before_any_installation_loads_the_combined_table_in_the_stored_language()
    {
        // Install is not called here, so the first Get has to load the table itself, and the
        // stored language must be in place before it.
        using var world = new LocalizationWorld().With(GameLocalization.CombinedAsset, Table);
        KeyValueStore.SetString(GameLocalization.LanguageKey, "French");

        Assert.Equal("Star du patin !", GameLocalization.Get("txt_title"));
        Assert.Equal("French", GameLocalization.language);
        // Comparing the whole list also proves that the two reads above loaded the table once.
        Assert.Equal([GameLocalization.CombinedAsset], world.Requested);
    }

    [Fact]
    public void An_installed_language_asset_answers_its_Mobile_key_first_and_an_unknown_key_with_itself()
    {
        using var world = new LocalizationWorld().With(GameLocalization.EnglishAsset, English);

        LocalizationWorld.Install(GameLocalization.EnglishAsset);

        Assert.Equal([GameLocalization.EnglishAsset], world.Requested);
        Assert.Equal("Skater Star!", GameLocalization.Get("txt_title"));
        Assert.Equal("Plain", GameLocalization.Get("txt_plain"));
        Assert.Equal("txt_nothing", GameLocalization.Get("txt_nothing"));
        Assert.True(GameLocalization.Exists("txt_plain"));
        Assert.False(GameLocalization.Exists("txt_nothing"));
        Assert.Equal(GameLocalization.EnglishAsset, KeyValueStore.GetString(GameLocalization.LanguageKey));
        Assert.Equal([GameLocalization.EnglishAsset], GameLocalization.knownLanguages);
    }

    [Fact]
    public void A_stored_language_that_names_no_language_asset_is_never_loaded_and_leaves_the_texts_as_they_are()
    {
        // An asset really is provided under the bad name, so a load would show up both in
        // Requested and as "Taken over".
        using var world = new LocalizationWorld().With("../x", "txt_plain = Taken over").With(GameLocalization.EnglishAsset, English);
        KeyValueStore.SetString(GameLocalization.LanguageKey, "../x");

        Assert.Equal("txt_plain", GameLocalization.Get("txt_plain"));
        // With English installed, setting the bad name must be refused with a warning and leave
        // the English texts in use.
        LocalizationWorld.Install(GameLocalization.EnglishAsset);
        GameLocalization.language = "../x";

        Assert.DoesNotContain("../x", world.Requested);
        Assert.Equal("Plain", GameLocalization.Get("txt_plain"));
        Assert.Contains(world.Warnings, w => w.Contains("'../x' names no language asset", StringComparison.Ordinal));
    }

    /// <summary>
    /// Japanese is not provided in either case. With English present its Mobile text appears;
    /// without it the key itself is shown, and the warning's ending tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(true, "Skater Star!", "English instead")]
    [InlineData(false, "txt_title", "texts show their keys")]
    public void A_missing_language_asset_falls_back_to_English(bool englishShipped, string shown, string warning)
    {
        using var world = new LocalizationWorld();
        if (englishShipped) world.With(GameLocalization.EnglishAsset, English);

        LocalizationWorld.Install(GameLocalization.JapaneseAsset);

        Assert.Equal(shown, GameLocalization.Get("txt_title"));
        Assert.Contains(world.Warnings, w => w.Contains("'language_ja' is missing; " + warning, StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_English_texts_are_found_through_the_resources()
    {
        // Leaves loadFunction as it is, so the texts come from the registered resources and not
        // from this world's dictionary.
        using var world = new LocalizationWorld(throughResources: true);

        LocalizationWorld.Install(GameLocalization.EnglishAsset);

        string[] keys = ["txt_intro_1_mentor", "txt_intro_2_player", "txt_intro_3_mentor", "txt_intro_4_player", "txt_tutorial_3_1_mentor"];
        // A missing text would answer its own key, so an answer that differs from the key proves
        // the text was found.
        Assert.All(keys, key => Assert.NotEqual(key, GameLocalization.Get(key)));
        Assert.Contains('\n', GameLocalization.Get("txt_intro_3_mentor"));
        Assert.Empty(world.Warnings);
    }

    /// <summary>
    /// With the argument 3, "{0} fans" becomes "3 fans". An unclosed brace and an index with no
    /// argument both make the format invalid, so the raw text is shown with one warning instead of
    /// an exception reaching the caller.
    /// </summary>
    [Theory]
    [InlineData("txt_fans = {0} fans", "3 fans")]
    [InlineData("txt_fans = {0 fans", "{0 fans")]
    [InlineData("txt_fans = {1} fans", "{1} fans")]
    public void Format_fills_the_placeholders_and_a_broken_text_shows_unformatted(string line, string shown)
    {
        using var world = new LocalizationWorld().With(GameLocalization.EnglishAsset, line);
        LocalizationWorld.Install(GameLocalization.EnglishAsset);

        Assert.Equal(shown, GameLocalization.Format("txt_fans", 3));
        Assert.Equal(shown == "3 fans" ? 0 : 1, world.Warnings.Count(w => w.Contains("'txt_fans' is not a valid format", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Three ways to have no languages: no bytes at all, a header with nothing beside KEY, and a
    /// header lost because its opening quote is not closed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("KEY\ntxt_a,A\n")]
    [InlineData("\"KEY,English\n")]
    public void A_table_without_a_header_of_languages_is_not_loaded(string table)
    {
        using var world = new LocalizationWorld();

        Assert.False(GameLocalization.LoadCSV(System.Text.Encoding.UTF8.GetBytes(table)));
        Assert.Contains(world.Warnings, w => w.Contains("has no header", StringComparison.Ordinal));
        // A refused table must leave no language behind that could be selected.
        Assert.False(GameLocalization.SelectLanguage("English"));
    }

    [Fact]
    public void Bad_rows_of_the_combined_table_are_dropped_with_warnings_and_the_good_ones_kept()
    {
        // The repeated txt_a keeps its second text. "txt_b," has no text and ",orphan" has no key,
        // which makes the two warnings counted below, and txt_d is lost to its open quote.
        using var world = new LocalizationWorld().With(GameLocalization.CombinedAsset,
            "KEY,English\ntxt_a,First\ntxt_a,Second\ntxt_b,\n,orphan\ntxt_c,Kept\ntxt_d,\"never closed\n");

        Assert.True(GameLocalization.SelectLanguage(GameLocalization.knownLanguages[0]));

        // The dropped keys txt_b and txt_d answer themselves.
        Assert.Equal(("Second", "txt_b", "Kept", "txt_d"),
            (GameLocalization.Get("txt_a"), GameLocalization.Get("txt_b"), GameLocalization.Get("txt_c"), GameLocalization.Get("txt_d")));
        Assert.Contains("Localization key 'txt_a' is already present", world.Warnings);
        Assert.Equal(2, world.Warnings.Count(w => w.Contains("has no key or no text", StringComparison.Ordinal)));
        Assert.Contains(world.Warnings, w => w.Contains("left open", StringComparison.Ordinal));
    }
}
