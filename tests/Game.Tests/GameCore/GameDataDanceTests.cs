/*
 * Checks the length, timing and facing data of dance moves, all looked up by move index and
 * SkatingType. Solo and couple moves have separate data, so one index can give different answers.
 * Lengths and timings fall back to a default where there is no data: 8 seconds for a length, and
 * empty lists with front facings for a timing.
 */
using Game.GameCore;
using Game.Show;
using Xunit;

namespace Game.Tests.GameCore;

public class GameDataDanceTests
{
    private readonly GameData _data = ContentTables.Build();

    /// <summary>
    /// Index 15 is the last with its own length in both kinds; solo 16 reads 8 although the solo
    /// timing list below does reach it.
    /// </summary>
    [Theory]
    [InlineData(0, SkatingType.Sole, 11.7f)]
    [InlineData(13, SkatingType.Sole, 6.6f)]
    [InlineData(15, SkatingType.Sole, 9.367f)]
    [InlineData(16, SkatingType.Sole, 8)]
    [InlineData(1, SkatingType.Couple, 13.733f)]
    [InlineData(15, SkatingType.Couple, 10.3f)]
    [InlineData(16, SkatingType.Couple, 8)]
    [InlineData(0, SkatingType.None, 8)]
    [InlineData(-1, SkatingType.Sole, 8)]
    public void Move_lengths_and_eight_seconds_where_the_table_ends(int move, SkatingType kind, float seconds) =>
        Assert.Equal(seconds, _data.GetAnimLengthByIndex(move, kind));

    [Fact]
    public void Seventeen_solo_and_sixteen_pair_timings_each_land_after_every_jump_and_cheer_once()
    {
        Assert.Equal(17, _data.allDanceAnimDataList.Count);
        Assert.Equal(16, _data.allCopuleDanceAnimDataList.Count);
        foreach (var move in _data.allDanceAnimDataList.Concat(_data.allCopuleDanceAnimDataList))
        {
            // Zip stops at the shorter list, so the counts are compared first; otherwise an
            // unmatched jump would go unnoticed.
            Assert.Equal(move.jumpTimeList.Count, move.landTimeList.Count);
            Assert.All(move.jumpTimeList.Zip(move.landTimeList), p => Assert.True(p.First < p.Second));
            Assert.Single(move.cheerTimeList);
            Assert.True(move.startIsFront && move.endIsFront);
        }
    }

    [Fact]
    public void Given_timings_read_back_and_moves_beyond_the_lists_get_an_empty_timing()
    {
        var solo9 = _data.GetDanceAnimDataByIndex(9, SkatingType.Sole);
        var pair8 = _data.GetDanceAnimDataByIndex(8, SkatingType.Couple);

        Assert.Equal([4.67f, 5.97f, 6.73f], solo9.jumpTimeList);
        Assert.Equal([5.27f, 6.43f, 7.23f], solo9.landTimeList);
        Assert.Equal([6.67f], _data.GetDanceAnimDataByIndex(16, SkatingType.Sole).cheerTimeList);
        Assert.Equal([4.82f, 6.23f, 7.46f], pair8.landTimeList);
        Assert.Equal([12.16f], _data.GetDanceAnimDataByIndex(1, SkatingType.Couple).cheerTimeList);
        // The couple list has 16 entries, so 16 is the first index past its end, while solo 16 is
        // still valid.
        foreach (var (move, kind) in new[] { (16, SkatingType.Couple), (17, SkatingType.Couple), (0, SkatingType.None), (-1, SkatingType.Sole) })
        {
            var empty = _data.GetDanceAnimDataByIndex(move, kind);
            Assert.Empty(empty.jumpTimeList.Concat(empty.landTimeList).Concat(empty.cheerTimeList));
            Assert.True(empty.startIsFront && empty.endIsFront);
        }
    }

    /// <summary>
    /// The order of the moves matters: solo 0 then 1 gives dance_front_back, 1 then 0 gives
    /// dance_back_front. The facings cannot come from startIsFront and endIsFront, which are true
    /// in every timing entry.
    /// </summary>
    [Theory]
    [InlineData(1, 3, SkatingType.Sole, "")]
    [InlineData(0, 1, SkatingType.Sole, "dance_front_back")]
    [InlineData(1, 0, SkatingType.Sole, "dance_back_front")]
    [InlineData(9, 10, SkatingType.Sole, "dance_front_back")]
    [InlineData(0, 1, SkatingType.None, "dance_front_back")]
    [InlineData(0, 1, SkatingType.Couple, "")]
    [InlineData(9, 0, SkatingType.Couple, "dance_back_front")]
    [InlineData(7, 5, SkatingType.Couple, "dance_front_back")]
    [InlineData(8, 5, SkatingType.Couple, "")]
    public void The_turn_between_two_moves_follows_their_facings(int previous, int next, SkatingType kind, string turn) =>
        Assert.Equal(turn, _data.GetChangeFrontBackState(previous, next, kind));
}
