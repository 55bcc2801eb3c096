/*
 * Checks how rivals are created, refreshed, written and read in the solo and couple lists, with a
 * DressRig holding a booted game. The constructor steps the host until both lists have entries, so
 * tests start from a filled record. Rivals are kept as text, so tests compare either parsed
 * RecordVideoData or its record text. A refresh depends on the wall clock, the player's progress
 * and the global random generator, and the tests set or copy these before calling it.
 */
using Engine.Maths;
using Engine.Runtime;
using Game.Character;
using Game.GameCore;
using Game.Show;
using Game.Tests.Character;
using Xunit;

namespace Game.Tests.GameCore;

// The rivals made on the first start once the catalogue is read, read by index and moved on after time away.
public sealed class GameMainControllerRivalsTests : IDisposable
{
    private readonly DressRig rig = new();

    /// <summary>
    /// xUnit creates the class anew for each test case, so each theory row waits on its own rig and
    /// changes to the record do not reach the next row.
    /// </summary>
    public GameMainControllerRivalsTests() =>
        Assert.True(rig.World.Host.StepUntilSettled(() => rig.Record.RankVideoList.Count > 0 && rig.Record.CoupleRankVideoList.Count > 0));

    public void Dispose() => rig.Dispose();

    private GameMainController Main => rig.World.Game.Injection.GetInstance<GameMainController>();

    [Theory]
    [InlineData(SkatingType.Sole)]
    [InlineData(SkatingType.Couple)]
    public void A_new_install_gets_99_dressed_rivals_and_only_the_weakest_fifty_may_wear_locked_items(SkatingType type)
    {
        var rivals = Enumerable.Range(0, 99).Select(i => Main.GetRecordVideoDataByIndex(i, type)).ToList();

        Assert.Equal(99, type == SkatingType.Sole ? Main.GetRankPlayerCount : Main.GetCoupleRankPlayerCount);
        // This asks for at least one item that the catalogue knows, not for a fully known outfit.
        Assert.All(rivals, rival => Assert.Contains(rival.allCloths, id => PavoAssetsManager.instance.GetPavoAssetsHolderById(id) != null));
        // Indexes 50 to 98 may hold no locked item. The lookup is dereferenced, so an id missing
        // from the catalogue would also fail the test here.
        Assert.All(rivals.Skip(50), rival => Assert.DoesNotContain(rival.allCloths, id => PavoAssetsManager.instance.GetPavoAssetsHolderById(id)!.isLock));
        Assert.All(rivals.Skip(50), rival => Assert.All(rival.sceneModels.Take(4), model => Assert.Matches("_0[12]$", model)));
        Assert.Equal(("50head/head_1", "boyHead/boy_001"), (rivals[50].avatarImage, rivals[50].avatarImageBoy));
        Assert.All(rivals, rival => Assert.Equal(4, rival.animOrderIndex.Count));
        Assert.All(rivals.SelectMany(rival => rival.danceEffectData), effect => Assert.Matches(@"^\d+,[A-Za-z_]+_\d$", effect));
        // Index 99 is the first one past the 99 rivals, and reading it gives an empty string
        // instead of throwing.
        Assert.Equal("", Main.GetRecordVideoStringByIndex(99, type));
    }

    /// <summary>
    /// The number drawn grows with the hours away and stops growing: 24 and 40 hours both draw 15,
    /// and ten minutes draw none.
    /// </summary>
    [Theory]
    [InlineData(10.0 / 60, 0)]
    [InlineData(3, 2)]
    [InlineData(24, 15)]
    [InlineData(40, 15)]
    public void Time_away_moves_exactly_the_drawn_rivals_on_and_keeps_the_list_in_its_order_by_fans(double hours, int drawn)
    {
        const int playerFans = 5000;
        (rig.Record.ShowCompleteTimes, rig.Record.rankValue, rig.Record.fansValue) = (5, 1, playerFans);
        rig.Record.CloseAppTime = WallClock.Now;
        // The rivals are parsed before the refresh because it rewrites the stored list, and the
        // later checks need the old fans and texts.
        var before = rig.Record.RankVideoList.Select(text => RecordVideoData.FromRecordText(text)!).ToList();
        // The player's place sorts after the rivals with as many fans.
        var sorted = before.Select(r => (Name: r.showName, Fans: r.fansNum)).Append((Name: "player", Fans: playerFans)).OrderByDescending(e => e.Fans).ToList();
        var place = sorted.FindIndex(e => e.Name == "player");
        // This must run before the refresh, which advances the generator. The count is 100, the 99
        // rivals plus the player.
        var positions = DrawnPositions(sorted.Count, drawn);
        // A draw that hits the player's own place moves nobody. Under 24 hours a drawn rival moves
        // only with more than 5000 fans; from 24 hours on, the fans no longer matter.
        var expected = positions.Where(x => x != place && (hours >= 24 || sorted[x].Fans > playerFans)).Select(x => sorted[x].Name).ToHashSet();
        WallClock.Advance(TimeSpan.FromHours(hours));

        Main.RefreshRankRecordVideos(SkatingType.Sole);

        var after = rig.Record.RankVideoList.Select(text => RecordVideoData.FromRecordText(text)!).ToList();
        // The expected order uses the fans from before the refresh, so the gains do not reorder
        // the list within the same call.
        Assert.Equal(sorted.Where(e => e.Name != "player").Select(e => e.Name), after.Select(r => r.showName));
        // isNew alone is not enough, as the text must differ too. Single finds the earlier entry
        // by name and would throw if two rivals shared one.
        var moved = after.Where(r => r.isNew && before.Single(b => b.showName == r.showName).ToRecordText() != r.ToRecordText()).ToList();
        Assert.Equal(expected.Order(), moved.Select(r => r.showName).Order());
        Assert.All(moved, r => Assert.InRange(r.fansNum - before.Single(b => b.showName == r.showName).fansNum, 100, 899));
        var unmoved = after.Where(r => !expected.Contains(r.showName)).ToList();
        Assert.All(unmoved, r => Assert.Equal(before.Single(b => b.showName == r.showName).ToRecordText(), r.ToRecordText()));
        // With 15 drawn, 15 rivals move, or 14 if one draw fell on the player's place.
        if (hours >= 24) Assert.Equal(drawn - (positions.Contains(place) ? 1 : 0), moved.Count);
    }

    // The draws the refresh will make next, replayed from a copy of the host's generator: k distinct places, in order.
    private static List<int> DrawnPositions(int count, int wanted)
    {
        // The seed does not matter because the state is overwritten at once. Using a separate
        // generator leaves the global one where the refresh will start.
        var replay = new Rng(1) { State = Rng.Global.State };
        var drawn = new List<int>();
        while (drawn.Count < wanted)
        {
            var x = replay.Range(0, count);
            // A repeated place is dropped but has still used up a draw, so the replay stays in
            // step only if the refresh rejects repeats in the same way.
            if (!drawn.Contains(x)) drawn.Add(x);
        }
        return drawn;
    }

    /// <summary>
    /// Each row breaks one condition and meets the other: four shows with a rank, then five shows
    /// without one. The 30 hours away would otherwise be enough to move rivals.
    /// </summary>
    [Theory]
    [InlineData(4, 1)]
    [InlineData(5, -1)]
    public void Without_five_shows_or_a_rank_a_refresh_changes_nothing(int shows, int rank)
    {
        (rig.Record.ShowCompleteTimes, rig.Record.rankValue) = (shows, rank);
        rig.Record.CloseAppTime = WallClock.Now;
        var before = rig.Record.RankVideoList.ToList();
        WallClock.Advance(TimeSpan.FromHours(30));

        Main.RefreshRankRecordVideos(SkatingType.Sole);

        Assert.Equal(before, rig.Record.RankVideoList);
    }

    [Fact]
    public void A_fans_score_is_written_back_at_its_index_and_an_unreadable_entry_reads_as_a_default()
    {
        Main.SetRecordVideoFansScoreBy(3, 4321, SkatingType.Sole);
        // Index 120 lies beyond the list, and the write must be ignored without an exception.
        Main.SetRecordVideoFansScoreBy(120, 1, SkatingType.Sole);
        Assert.Equal(4321, Main.GetRecordVideoDataByIndex(3, SkatingType.Sole).fansNum);

        var list = rig.Record.RankVideoList;
        list[5] = "not json";
        // The changed list is assigned back, so the test does not depend on the getter handing out
        // the live list.
        rig.Record.RankVideoList = list;
        Assert.Equal(new RecordVideoData().showName, Main.GetRecordVideoDataByIndex(5, SkatingType.Sole).showName);
    }

    /// <summary>
    /// Accepted numbers run from 1 to 50, written plainly for heads and with three digits for boys,
    /// so head_07 and boy_7 both fall back. Flags need two lower-case letters. A path of the wrong
    /// kind is refused even if it is valid for another field.
    /// </summary>
    [Theory]
    [InlineData("avatarImage", "../x", "50head/head_1")]
    [InlineData("FlagPath", "Flags/../../x", "")]
    [InlineData("avatarImageBoy", "/etc/x", "boyHead/boy_001")]
    [InlineData("avatarImage", "50head/head_51", "50head/head_1")]
    [InlineData("avatarImage", "50head/head_07", "50head/head_1")]
    [InlineData("avatarImage", "UIPrefabs/Popup", "50head/head_1")]
    [InlineData("avatarImageBoy", "boyHead/boy_7", "boyHead/boy_001")]
    [InlineData("avatarImageBoy", "boyHead/boy_000", "boyHead/boy_001")]
    [InlineData("FlagPath", "Flags/FR", "")]
    [InlineData("FlagPath", "Flags/fra", "")]
    [InlineData("FlagPath", "50head/head_2", "")]
    [InlineData("avatarImage", "50head/head_50", "50head/head_50")]
    [InlineData("avatarImageBoy", "boyHead/boy_050", "boyHead/boy_050")]
    [InlineData("FlagPath", "Flags/fr", "Flags/fr")]
    public void A_stored_rival_path_reads_back_only_as_a_shipped_head_or_flag_else_as_the_default_with_a_warning(string field, string path, string readBack)
    {
        var list = rig.Record.RankVideoList;
        // In a raw string with two dollar signs, only double braces insert values; the single ones
        // are the JSON's own.
        list[7] = $$"""{"showName":"Mara","{{field}}":"{{path}}"}""";
        rig.Record.RankVideoList = list;

        var rival = Main.GetRecordVideoDataByIndex(7, SkatingType.Sole);

        Assert.Equal(readBack, field switch { "avatarImage" => rival.avatarImage, "FlagPath" => rival.FlagPath, _ => rival.avatarImageBoy });
        // Rows whose path reads back unchanged expect no warning; a replaced path expects exactly
        // one.
        Assert.Equal(path == readBack ? 0 : 1, rig.World.Containing("RecordVideoData Mara: dropped").Count());
    }
}
