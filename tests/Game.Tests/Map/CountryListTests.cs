/*
 * Covers the way from a language tag or flag path to a country, the deck of rival flags, and
 * loading with missing or damaged data. Apart from the pure region lookup, each test runs in a
 * CountriesWorld, which joins a host, a saved game and the country list.
 */
using Engine.Logging;
using Game.Map;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Map;

public class CountryListTests
{
    /// <summary>
    /// Fourteen entries, with us, ru and br held twice, so the comparison must respect repeats and
    /// not just membership.
    /// </summary>
    private static readonly string[] Deck =
    [
        "Flags/us", "Flags/us", "Flags/ru", "Flags/ru", "Flags/br", "Flags/br", "Flags/ca",
        "Flags/cn", "Flags/fr", "Flags/de", "Flags/jp", "Flags/ro", "Flags/hu", "Flags/bg",
    ];

    /// <summary>
    /// Two characters are needed after the separator: "pt_BRA" is cut to br, while "fr_F" falls
    /// back to us.
    /// </summary>
    [Theory]
    [InlineData("fr_FR", "fr")]
    [InlineData("fr-FR", "fr")]
    [InlineData("pt_BRA", "br")]
    [InlineData("en", "us")]
    [InlineData("fr_", "us")]
    [InlineData("fr_F", "us")]
    [InlineData("", "us")]
    [InlineData(null, "us")]
    public void The_region_is_two_letters_after_the_separator_or_us(string? tag, string region) =>
        Assert.Equal(region, GameCountryTool.RegionOf(tag));

    [Theory]
    [InlineData("Flags/fr", "France")]
    [InlineData("Flags/FR", "France")]
    [InlineData("Flags/", null)]
    [InlineData("Flags", null)]
    [InlineData("x", null)]
    [InlineData("Flags/zz", null)]
    [InlineData("Shapes/fr", null)]
    public void A_flag_path_names_the_country_of_its_code(string path, string? name)
    {
        using var world = new CountriesWorld();

        Assert.Equal(name, world.Countries.GetCountryNameWithIcon(path));
    }

    [Theory]
    [InlineData("Flags/us", "Flags/il")]
    [InlineData("Flags/hu", "Flags/il")]
    [InlineData("Flags/gb", "Flags/gb")]
    public void The_rival_deck_holds_fourteen_flags_and_the_player_s_or_Israel_s(string playerFlag, string fifteenth)
    {
        using var world = new CountriesWorld(playerFlag);
        // The deck is empty until InitSpecialCountry fills it.
        Assert.Equal("", world.Countries.GetSpecialCountry());

        world.Countries.InitSpecialCountry();
        var drawn = Enumerable.Range(0, 15).Select(_ => world.Countries.GetSpecialCountry()).ToList();

        // Both sides are sorted because the draw order is random. us and hu are already in the
        // deck, so il takes the fifteenth place; gb is not, so it goes in itself. A sixteenth draw
        // finds nothing left.
        Assert.Equal(Deck.Append(fifteenth).Order(StringComparer.Ordinal), drawn.Order(StringComparer.Ordinal));
        Assert.Equal("", world.Countries.GetSpecialCountry());
    }

    [Fact]
    public void Without_the_country_list_every_lookup_answers_nothing_after_one_logged_error()
    {
        // An empty content folder leaves the list without its source, so the calls below meet the
        // failure again and again, yet one error may be logged.
        var empty = Path.Combine(Path.GetTempPath(), "skater-no-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(empty);
        using var world = new CountriesWorld(contentRoot: empty);

        var answers = (world.Countries.GetCountryName(0), world.Countries.GetCountryIcon(5), world.Countries.GetRandomCountryIcon(),
            world.Countries.GetRandomCountryName(), world.Countries.GetCountryNameWithIcon("Flags/fr"));
        world.Scores.Init();
        world.Countries.InitSpecialCountry();

        Assert.Equal(("", "", "", "", (string?)null), answers);
        Assert.Empty(world.Table);
        Assert.Single(world.Host.Log, e => e.Type == LogType.Error);
        Directory.Delete(empty, recursive: true);
    }

    [Fact]
    public void A_stored_row_with_a_null_name_or_missing_keys_loads_with_defaults()
    {
        var stored = new Dictionary<string, string>
        {
            [GameCountryScoreData.StateName] =
                """{"countryDataList":[{"countryName":null,"score":5,"extra":[1]},{"countrySimpleName":"Flags/fr"},null],"CountryScoreList":[1]}""",
        };
        using var world = new CountriesWorld(stored: stored);

        // The null row is dropped, a null or absent text becomes "", an absent score becomes 0 and
        // the unknown key is ignored.
        Assert.Equal([("", "", 5), ("", "Flags/fr", 0)], world.Table.Select(r => (r.countryName, r.countrySimpleName, r.score)));
        Assert.Equal([1], world.Saved.Countries.CountryScoreDataList);
        world.Scores.CheckLevel();
        // The player's starting score beats the 5 of the first row, hence place 1.
        Assert.Equal(1, world.Scores.curCountryIndex);
    }
}
