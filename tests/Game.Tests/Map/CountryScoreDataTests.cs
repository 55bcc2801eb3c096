/*
 * Tests the rival table behind the country ranking: how it is built, sorted and saved, where the
 * player stands in it, and how simulated contests add points. Init fills the table if it is empty,
 * CheckLevel works out curCountryIndex from it, and the contest methods raise scores in place. The
 * player is not a row, so 194 rivals give 195 possible places. Several tests compare scores by row
 * index before and after a call, which holds as long as that call does not reorder the table.
 */
using Game.Map;
using Xunit;

namespace Game.Tests.Map;

public class CountryScoreDataTests
{
    /// <summary>
    /// In descending order, matched to the first twelve rows. The ninth, 335, equals the player's
    /// starting score.
    /// </summary>
    private static readonly int[] TopScores = [387, 382, 368, 357, 353, 346, 339, 337, 335, 333, 331, 326];

    [Fact]
    public void The_first_build_gives_the_first_twelve_rivals_the_top_scores_and_places_the_player_ninth()
    {
        using var world = new CountriesWorld();

        world.Scores.Init();
        world.Scores.CheckLevel();

        Assert.Equal(194, world.Table.Count);
        // The United States is at index 0 of the country list and is the player's own here, so
        // rivals start at index 1 and rival i takes TopScores[i - 1].
        Assert.Equal(Enumerable.Range(1, 12).Select(i => (world.Countries.GetCountryName(i), TopScores[i - 1])),
            world.Table.Take(12).Select(r => (r.countryName, r.score)));
        Assert.DoesNotContain(world.Table, r => r.isMy || r.countrySimpleName == "Flags/us");
        Assert.Equal(world.Table.Select(r => r.score).OrderDescending(), world.Table.Select(r => r.score));
        // Eight rivals score above 335 and the ninth ties with it; a tie goes to the player.
        Assert.Equal(9, world.Scores.curCountryIndex);
        Assert.Equal(194, world.Saved.Stored(GameCountryScoreData.StateName)["countryDataList"].Count);
    }

    [Fact]
    public void A_stored_table_is_not_built_again_and_equal_scores_keep_their_order_when_sorted()
    {
        using var world = new CountriesWorld();
        // A table with rows counts as stored, so Init leaves these four alone. Sorting must then
        // be stable: B stays before D at 7, and A before C at 5.
        world.Saved.Countries.CountryDataList = [new("A", "Flags/aa", 5, false), new("B", "Flags/bb", 7, false), new("C", "Flags/cc", 5, false), new("D", "Flags/dd", 7, false)];

        world.Scores.Init();
        world.Scores.SortCountryDataList();

        Assert.Equal(["B", "D", "A", "C"], world.Table.Select(r => r.countryName));
    }

    [Fact]
    public void The_place_takes_the_first_row_in_stored_order_and_below_every_rival_is_195()
    {
        using var world = new CountriesWorld();
        world.Scores.Init();
        var tenth = world.Table[9];

        // Lifts the tenth row from 333 to 336, past the ninth at 335, and leaves it where it is.
        // CheckLevel stops at the first row not above the player, the ninth, so the place stays 9;
        // a sorted table would have given 10.
        world.Saved.Countries.AddCountryData(tenth.countryName, 3);
        world.Scores.CheckLevel();
        var placeAfterGain = world.Scores.curCountryIndex;
        world.Saved.Record.CountryScore = 0;
        world.Scores.CheckLevel();

        Assert.Equal((336, 335), (world.Table[9].score, world.Table[8].score));
        Assert.Equal(9, placeAfterGain);
        Assert.Equal(195, world.Scores.curCountryIndex);
    }

    [Fact]
    public void A_change_of_country_rebuilds_from_the_kept_scores_without_the_new_country()
    {
        using var world = new CountriesWorld();
        world.Scores.Init();
        var kept = world.Table.Select(r => r.score).ToList();
        // Init builds just when the table is empty, so the old scores move to the kept list and
        // the rows are cleared. The build hands those scores out again by position and empties the
        // list.
        world.Saved.Countries.CountryScoreDataList = [.. kept];
        world.Saved.Countries.CountryDataList = [];
        world.Saved.Record.CountryIconName = "Flags/ru";

        world.Scores.Init();

        Assert.Equal(kept.Take(12), world.Table.Take(12).Select(r => r.score));
        // With Russia as the player's country, the United States is a rival again and, being first
        // in the list, heads the table.
        Assert.Equal("United States", world.Table[0].countryName);
        Assert.DoesNotContain(world.Table, r => r.countrySimpleName == "Flags/ru");
        Assert.Empty(world.Saved.Countries.CountryScoreDataList);
    }

    [Fact]
    public void Random_countries_among_the_first_15_are_rivals_and_place_195_is_the_player_made_afresh()
    {
        using var world = new CountriesWorld(seed: 9);
        world.Scores.Init();

        var firstFifteen = Enumerable.Range(0, 500).Select(_ => world.Scores.GetRandomCoutry(15)!).ToList();
        // The query is lazy, so drawing stops at the second hit on the player. Two hits are needed
        // to show that each draw makes a new object instead of sharing one.
        var mine = Enumerable.Range(0, 2000).Select(_ => world.Scores.GetRandomCoutry(195)!).Where(c => c.isMy).Take(2).ToList();

        Assert.All(firstFifteen, c => Assert.Contains(c, world.Table.Take(15)));
        Assert.Equal(2, mine.Count);
        Assert.NotSame(mine[0], mine[1]);
        Assert.Equal((world.Saved.Record.CountryName, "Flags/us", 335), (mine[0].countryName, mine[0].countrySimpleName, mine[0].score));
        Assert.DoesNotContain(world.Table, r => r.isMy);
    }

    [Fact]
    public void A_simulated_contest_gives_three_two_and_one_points_to_three_countries()
    {
        using var world = new CountriesWorld(seed: 2);
        world.Scores.Init();
        var before = world.Table.Select(r => r.score).ToList();

        world.Scores.RandomADDCountryScore(15);
        // No row has this name, so the call must change nothing: the gains below still come to 1,
        // 2 and 3.
        world.Saved.Countries.AddCountryData("Atlantis", 5);

        var gains = world.Table.Select((r, i) => r.score - before[i]).Where(g => g != 0).Order();
        Assert.Equal([1, 2, 3], gains);
        var stored = world.Saved.Stored(GameCountryScoreData.StateName)["countryDataList"];
        // The saved copy is compared row by row, so gains that reached just the table in memory
        // would fail here.
        Assert.Equal(world.Table.Select(r => (long)r.score), Enumerable.Range(0, stored.Count).Select(i => stored[i]["score"].AsLong()));
    }

    // Among three places every draw must find all three, whatever the seed: a country drawn twice is drawn again.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_contest_among_three_places_gives_each_of_them_one_of_three_two_and_one(int seed)
    {
        using var world = new CountriesWorld(seed: seed);
        world.Scores.Init();
        var before = world.Table.Select(r => r.score).ToList();

        world.Scores.RandomADDCountryScore(3);

        var gains = world.Table.Select((r, i) => r.score - before[i]).ToList();
        // The order of the three gains depends on the seed, so they are sorted before the
        // comparison.
        Assert.Equal([1, 2, 3], gains.Take(3).Order());
        Assert.All(gains.Skip(3), g => Assert.Equal(0, g));
    }

    [Fact]
    public void A_return_runs_six_contests_of_six_points_each_and_builds_the_table_first_when_none_is_stored()
    {
        // A seed whose draws never land on the player's own country, which gains nothing.
        using var world = new CountriesWorld(seed: 1);

        // This first call finds no table and has to build one. The snapshot is taken after it, so
        // the gains measured come from the second call alone.
        world.Scores.VirtualContest();
        var built = world.Table.Count;
        var before = world.Table.Select(r => r.score).ToList();
        world.Scores.VirtualContest();

        var gains = world.Table.Select((r, i) => r.score - before[i]).ToList();
        Assert.Equal(194, built);
        // Six contests give 3 + 2 + 1 points each, 36 in total.
        Assert.Equal(6 * 6, gains.Sum());
        Assert.Contains(gains.Take(15), g => g > 0);
    }
}
