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

    public GameMainControllerRivalsTests() =>
        Assert.True(rig.World.Host.StepUntil(() => rig.Record.RankVideoList.Count > 0 && rig.Record.CoupleRankVideoList.Count > 0, 50));

    public void Dispose() => rig.Dispose();

    private GameMainController Main => rig.World.Game.Injection.GetInstance<GameMainController>();

    [Theory]
    [InlineData(SkatingType.Sole)]
    [InlineData(SkatingType.Couple)]
    public void A_new_install_gets_99_dressed_rivals_and_only_the_weakest_fifty_may_wear_locked_items(SkatingType type)
    {
        var rivals = Enumerable.Range(0, 99).Select(i => Main.GetRecordVideoDataByIndex(i, type)).ToList();

        Assert.Equal(99, type == SkatingType.Sole ? Main.GetRankPlayerCount : Main.GetCoupleRankPlayerCount);
        Assert.All(rivals, rival => Assert.Contains(rival.allCloths, id => PavoAssetsManager.instance.GetPavoAssetsHolderById(id) != null));
        Assert.All(rivals.Skip(50), rival => Assert.DoesNotContain(rival.allCloths, id => PavoAssetsManager.instance.GetPavoAssetsHolderById(id)!.isLock));
        Assert.All(rivals.Skip(50), rival => Assert.All(rival.sceneModels.Take(4), model => Assert.Matches("_0[12]$", model)));
        Assert.Equal(("50head/head_1", "boyHead/boy_001"), (rivals[50].avatarImage, rivals[50].avatarImageBoy));
        Assert.All(rivals, rival => Assert.Equal(4, rival.animOrderIndex.Count));
        Assert.All(rivals.SelectMany(rival => rival.danceEffectData), effect => Assert.Matches(@"^\d+,[A-Za-z_]+_\d$", effect));
        Assert.Equal("", Main.GetRecordVideoStringByIndex(99, type));
    }

    [Theory]
    [InlineData(10.0 / 60, 0)]
    [InlineData(3, 2)]
    [InlineData(24, 15)]
    public void Time_away_moves_that_many_rivals_on_and_the_list_is_then_ordered_by_fans(double hours, int moved)
    {
        (rig.Record.ShowCompleteTimes, rig.Record.rankValue, rig.Record.fansValue) = (5, 1, 0);
        rig.Record.CloseAppTime = WallClock.Now;
        var before = rig.Record.RankVideoList.ToHashSet();
        WallClock.Advance(TimeSpan.FromHours(hours));

        Main.RefreshRankRecordVideos(SkatingType.Sole);

        // A drawn place can be the player's own, which never moves: one fewer then.
        var after = rig.Record.RankVideoList;
        Assert.Equal(99, after.Count);
        Assert.InRange(after.Count(text => !before.Contains(text)), Math.Max(0, moved - 1), moved);
        var kept = after.Where(before.Contains).Select(text => RecordVideoData.FromRecordText(text)!.fansNum).ToList();
        Assert.Equal(kept.OrderByDescending(f => f), kept);
    }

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
        Main.SetRecordVideoFansScoreBy(120, 1, SkatingType.Sole);
        Assert.Equal(4321, Main.GetRecordVideoDataByIndex(3, SkatingType.Sole).fansNum);

        var list = rig.Record.RankVideoList;
        list[5] = "not json";
        rig.Record.RankVideoList = list;
        Assert.Equal(new RecordVideoData().showName, Main.GetRecordVideoDataByIndex(5, SkatingType.Sole).showName);
    }

    [Theory]
    [InlineData("avatarImage", "../x", "50head/head_1")]
    [InlineData("FlagPath", "Flags/../../x", "")]
    [InlineData("avatarImageBoy", "/etc/x", "boyHead/boy_001")]
    public void A_stored_rival_path_that_leaves_its_folder_reads_back_as_the_default_with_a_warning(string field, string path, string fallback)
    {
        var list = rig.Record.RankVideoList;
        list[7] = $$"""{"showName":"Mara","{{field}}":"{{path}}"}""";
        rig.Record.RankVideoList = list;

        var rival = Main.GetRecordVideoDataByIndex(7, SkatingType.Sole);

        Assert.Equal(fallback, field switch { "avatarImage" => rival.avatarImage, "FlagPath" => rival.FlagPath, _ => rival.avatarImageBoy });
        Assert.Single(rig.World.Containing("RecordVideoData Mara: dropped"));
    }
}
