/*
 * Checks the rival content tables that ContentTables.Build puts into a GameData: their lengths,
 * sampled end values, direction, name format and the lookups that read them. Each test reads one
 * shared instance and changes none of its tables. Two helpers list the indexes where a table steps
 * up or down, so a whole column is checked for order while only a few values are spelled out. Only
 * the random name test starts a headless host, since the other checks are plain table reads.
 */
using Engine.Testing;
using Game.GameCore;
using Game.Show;
using Xunit;

namespace Game.Tests.GameCore;

public class GameDataRivalsTests
{
    private readonly GameData _data = ContentTables.Build();

    // Indexes where a table steps against its direction.
    private static IEnumerable<int> Rises(int[] table) => Enumerable.Range(1, table.Length - 1).Where(i => table[i] > table[i - 1]);

    /// <summary>
    /// Equal neighbours count as neither a rise nor a fall, so an empty result still allows
    /// plateaus. The range starts at 1 because each entry is compared with the one before it.
    /// </summary>
    private static IEnumerable<int> Falls(int[] table) => Enumerable.Range(1, table.Length - 1).Where(i => table[i] < table[i - 1]);

    [Fact]
    public void Every_table_has_its_length()
    {
        Assert.Equal(
            (99, 100, 99, 101, 100, 5, 195),
            (_data.GamePlayersName.Length, _data.GameCouplePlayersName.Length, _data.GameFansLevelsNum.Length, _data.GameShowsNum.Length,
                _data.CouplePlayerCups.Length, _data.GameRankName.Length, _data.GameCountryScores.Length));
        Assert.Equal(99, _data.getLevelCount());
    }

    [Fact]
    public void Fans_never_fall_from_98_to_51810_through_the_given_rows()
    {
        var fans = _data.GetRankFansLevelsNum;

        Assert.Equal([98, 104, 113, 127, 138, 153], fans[..6]);
        // Six values from index 93 to the end also pin the length at 99.
        Assert.Equal([35487, 37673, 40041, 42671, 46122, 51810], fans[93..]);
        Assert.Empty(Falls(fans));
    }

    [Fact]
    public void Pair_cups_fall_from_139_to_0_with_one_rise()
    {
        var cups = _data.CouplePlayerCups;

        Assert.Equal([139, 122, 112, 101, 94, 88], cups[..6]);
        Assert.Equal([27, 23, 24, 23], cups[30..34]);
        Assert.Equal([0, 0, 0, 0], cups[96..]);
        // The slice above starts at index 30, so the step from 23 to 24 is at index 32, the one
        // place where the order breaks.
        Assert.Equal([32], Rises(cups));
        Assert.All(cups[..96], c => Assert.True(c > 0));
    }

    [Fact]
    public void Country_scores_fall_from_387_to_7_with_the_two_given_rises()
    {
        var scores = _data.GameCountryScores;

        Assert.Equal([387, 382, 368, 357, 353, 346], scores[..6]);
        Assert.Equal([246, 245, 252, 238], scores[32..36]);
        Assert.Equal([169, 166, 167, 164], scores[57..61]);
        Assert.Equal([11, 11, 10, 9, 9, 7], scores[189..]);
        // Index 34 is the step from 245 to 252 and index 59 the step from 166 to 167, both visible
        // in the slices above.
        Assert.Equal([34, 59], Rises(scores));
    }

    /// <summary>
    /// The samples cover both ends of the 101 entries; position 100 is the last valid index.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(22, 20)]
    [InlineData(23, 22)]
    [InlineData(42, 60)]
    [InlineData(62, 120)]
    [InlineData(82, 200)]
    [InlineData(98, 280)]
    [InlineData(100, 290)]
    public void Show_counts_grow_by_one_to_five_a_position(int position, int shows) =>
        Assert.Equal(shows, _data.GetRankShowsNum[position]);

    [Fact]
    public void Rival_98_has_51810_fans_and_280_shows_and_the_leagues_their_names()
    {
        Assert.Equal((51810, 280), (_data.GameFansLevelsNum[98], _data.GameShowsNum[98]));
        Assert.Equal(["New Stars", "Rising Stars", "Shooting Stars", "Elite Stars", "Super Stars"], _data.GetRankName);
    }

    [Fact]
    public void Names_are_distinct_single_first_names_and_woman_and_man_pairs()
    {
        var solo = _data.GetRankPlayerNames;
        var pairs = _data.GetRankCouplePlayerNames;

        Assert.Equal(99, solo.Distinct().Count());
        Assert.Equal(100, pairs.Distinct().Count());
        Assert.All(solo, n => Assert.Matches("^[A-Z][a-z]+$", n));
        Assert.All(pairs, n => Assert.Matches("^[A-Z][a-z]+ & [A-Z][a-z]+$", n));
    }

    /// <summary>
    /// Both -1 and 99 lie just outside the 99 names and fall back to index 0 instead of throwing,
    /// while 98 is the last position with its own name.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(99, 0)]
    [InlineData(0, 0)]
    [InlineData(98, 98)]
    public void A_rival_position_outside_the_table_gives_the_first_name(int position, int nameIndex) =>
        Assert.Equal(_data.GamePlayersName[nameIndex], _data.getPlayerName(position));

    [Fact]
    public void Random_names_come_from_the_pair_list_for_pairs_and_the_solo_list_otherwise()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });

        // Two thousand draws over 100 pairs make a missed name very unlikely, so the full set can
        // be demanded. The 200 solo draws below are too few for that, hence only a subset check.
        var pairs = Enumerable.Range(0, 2000).Select(_ => _data.getRamdomPlayerName(SkatingType.Couple)).ToHashSet();
        var others = Enumerable.Range(0, 200).Select(i => _data.getRamdomPlayerName(i % 2 == 0 ? SkatingType.None : SkatingType.Sole)).ToHashSet();

        Assert.Equal(_data.GameCouplePlayersName.ToHashSet(), pairs);
        Assert.Subset(_data.GamePlayersName.ToHashSet(), others);
    }
}
