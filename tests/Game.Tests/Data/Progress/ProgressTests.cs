/*
 * Checks the player's progress: xp and rank, highest level, top score, named counters,
 * restrictions on these values, and reloading after a sync. The tests build a ModelWorld over a
 * test database, change values through ProgressStateModel and compare its answers with recorded
 * signals. Some also read the stored "progressState" row, to see what was saved and whether a save
 * took place.
 */
using Engine.Json;
using Game.Data.Progress;
using Game.Data.Records;
using Game.Online.Leaderboards;
using Game.Online.Sync;
using Game.Online.Teams;
using Game.Tests.Data.Db;
using Xunit;

namespace Game.Tests.Data.Progress;

public class ProgressTests
{
    /// <summary>
    /// Seeds three ranks whose thresholds are 0, 100 and 250 xp, with indexes 1 to 3; tests that
    /// need ranks pass this to ModelWorld.
    /// </summary>
    private static readonly Action<DbFile> Ranks = db =>
    {
        foreach (var (id, xp, index) in new[] { ("r1", 0, 1), ("r2", 100, 2), ("r3", 250, 3) })
            db.Run("INSERT INTO rank_config VALUES (@id, @d)", ("@id", id), ("@d", JsonRecords.ToJson(new RankConfigData { id = id, xp = xp, index = index })));
    };

    /// <summary>
    /// The xp must be strictly above a threshold: 0 xp reaches no rank at all, 100 still gives rank
    /// 1, and 101 gives rank 2.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(300, 3)]
    public void A_rank_is_reached_when_the_xp_passes_its_threshold(int xp, int? index)
    {
        using var world = new ModelWorld(Ranks);

        Assert.Equal(index, world.Get<RankConfigModel>().GetRankForXp(xp)?.index);
    }

    [Fact]
    public void Equal_thresholds_give_the_rank_loaded_last()
    {
        using var world = new ModelWorld(db => db
            .Run("INSERT INTO rank_config VALUES ('a', '{\"id\":\"a\",\"xp\":10,\"index\":4}')")
            .Run("INSERT INTO rank_config VALUES ('b', '{\"id\":\"b\",\"xp\":10,\"index\":2}')"));

        Assert.Equal("b", world.Get<RankConfigModel>().GetRankForXp(11)!.id);
        // The list puts "b" before "a" although both thresholds are 10 and "a" was inserted first.
        // Neither the insertion order nor the index of 4 against 2 should be relied on to read as
        // ascending here.
        Assert.Equal(["b", "a"], world.Get<RankConfigModel>().GetRanks().Select(r => r.id));
    }

    [Fact]
    public void Xp_raises_the_rank_once_and_the_rank_never_drops()
    {
        using var world = new ModelWorld(Ranks);
        var progress = world.Get<ProgressStateModel>();
        var rankUps = world.Record<RankUpSignal, int>();

        Assert.True(progress.IncreaseXp(150));
        // 150 xp lies between 100 and 250, which gives rank 2. Taking the 150 away brings the xp
        // to 0, yet the rank stays at 2 and no second signal is sent.
        Assert.True(progress.IncreaseXp(-150));

        Assert.Equal([2], rankUps);
        Assert.Equal((0, 2), (progress.GetXp(), progress.GetRank()));
        Assert.Equal(2, JsonRecords.FromJson<ProgressStateData>(world.Row("progressState").Data).rankIndex);
    }

    [Fact]
    public void Resetting_the_rank_without_a_rank_for_no_xp_keeps_it_and_saves()
    {
        using var world = new ModelWorld(Ranks);
        var progress = world.Get<ProgressStateModel>();
        progress.IncreaseXp(300);
        // The row's sync status is moved beforehand, so the 1 read at the end shows that ResetRank
        // saved the record even though the rank stayed at 3.
        world.Db.SetSyncStatus(Game.Data.Db.SyncStatus.Outdated, Game.Data.Db.SyncStatus.Updated);

        // ResetRank finds no rank here because the lowest threshold is 0 and xp must exceed it.
        Assert.True(progress.ResetRank());

        Assert.Equal(3, progress.GetRank());
        Assert.Equal(1, world.Row("progressState").Sync);
    }

    [Fact]
    public void A_won_level_counts_once_and_is_announced()
    {
        using var world = new ModelWorld();
        var progress = world.Get<ProgressStateModel>();
        var firstWins = world.Record<FirstWinInLevelSignal, int>();
        progress.ReportLevel(5);

        // Level 3 is below the highest level of 5, so the report returns false, sends no signal
        // and leaves the maximum alone.
        Assert.False(progress.ReportLevel(3));
        Assert.True(progress.ReportLevel(6));

        Assert.Equal([5, 6], firstWins);
        Assert.Equal(6, progress.GetMaxLevel());
    }

    /// <summary>
    /// The score to beat is 7. An equal score does not count as beaten, and the flag decides only
    /// whether a beaten score is announced.
    /// </summary>
    [Theory]
    [InlineData(10, false, true, 10, 0)]
    [InlineData(10, true, true, 10, 1)]
    [InlineData(7, true, false, 7, 0)]
    [InlineData(3, true, false, 7, 0)]
    public void A_better_score_is_kept_and_announced_when_asked(int score, bool notify, bool beaten, int top, int notices)
    {
        using var world = new ModelWorld();
        var progress = world.Get<ProgressStateModel>();
        progress.ReportScore(7, false);
        var tops = world.Record<TopScoreSignal, int>();

        Assert.Equal(beaten, progress.ReportScore(score, notify));

        Assert.Equal(top, progress.GetTopScore());
        Assert.Equal(notices, tops.Count);
    }

    [Fact]
    public void Counters_add_by_type_and_key_and_are_read_by_key()
    {
        using var world = new ModelWorld();
        var progress = world.Get<ProgressStateModel>();
        var counter = GameElementData.CreateState("stars", 2);

        progress.IncreaseProgress(counter);
        // The caller's object is changed after it was handed over. The stored counter must not
        // follow it: 2 + 3 gives 5, not 103.
        counter.value = 100;
        progress.IncreaseProgress("stars", 3);
        progress.IncreaseProgress(GameElementData.CreateItem("stars", 7));

        Assert.Equal(5, progress.GetProgressValue("stars"));
        // The Item entry with the same key "stars" is kept as a second record. Its 7 is not added
        // to the value read by key, which stays with the State entry.
        Assert.Equal(2, JsonRecords.FromJson<ProgressStateData>(world.Row("progressState").Data).progress.Count);
        Assert.Equal(0, progress.GetProgressValue("hearts"));
    }

    [Fact]
    public void Counters_can_be_set_and_reset()
    {
        using var world = new ModelWorld();
        var progress = world.Get<ProgressStateModel>();

        // Resetting an unknown counter returns false and neither creates nor saves anything, hence
        // the unchanged sync status.
        Assert.False(progress.ResetProgress("hearts", 1));
        Assert.Equal(0, world.Row("progressState").Sync);

        progress.SetProgress("hearts", 4, GameElementType.Item);
        // For an existing key this overload changes the value but keeps the first type, so the
        // entry remains an Item with 6. The overload taking a whole element, used next, replaces
        // the type too.
        progress.SetProgress("hearts", 6, GameElementType.State);
        Assert.Equal((GameElementType.Item, 6), (progress.GetProgress("hearts")!.type, progress.GetProgressValue("hearts")));

        progress.SetProgress(GameElementData.CreateState("hearts", 8));
        Assert.Equal(GameElementType.State, progress.GetProgress("hearts")!.type);

        Assert.True(progress.ResetProgress("hearts", 1));
        Assert.Equal(1, progress.GetProgressValue("hearts"));
    }

    /// <summary>
    /// A need is met when the value is equal or higher: 100 meets 100 but not 101. The unknown
    /// counter "bows" fails even for a need of 0, and a restriction of type Currency is refused
    /// although its key names a progress value.
    /// </summary>
    [Theory]
    [InlineData(GameElementType.State, "topScore", 100, true)]
    [InlineData(GameElementType.State, "topScore", 101, false)]
    [InlineData(GameElementType.State, "maxLevel", 3, true)]
    [InlineData(GameElementType.State, "rank", 1, true)]
    [InlineData(GameElementType.State, "xp", 51, false)]
    [InlineData(GameElementType.State, "hearts", 2, true)]
    [InlineData(GameElementType.State, "bows", 0, false)]
    [InlineData(GameElementType.Currency, "topScore", 1, false)]
    public void Progress_restrictions_read_the_named_value(GameElementType type, string key, int needed, bool met)
    {
        using var world = new ModelWorld(Ranks);
        var progress = world.Get<ProgressStateModel>();
        progress.ReportScore(100, false);
        progress.ReportLevel(3);
        progress.IncreaseXp(50);
        progress.IncreaseProgress("hearts", 2);

        Assert.Equal(met, progress.VerifyRestriction(new GameElementData(type, key, needed)));
    }

    [Fact]
    public void A_synced_record_is_announced_to_the_social_side()
    {
        using var world = new ModelWorld();
        var progress = world.Get<ProgressStateModel>();
        var notices = 0;
        world.Get<SocialProgressUpdatedSignal>().AddListener(() => notices++);
        // The stored row is changed behind the model's back; the dispatch below is what makes the
        // model read maxLevel 9 from it.
        world.Db.SyncState("progressState", "{\"maxLevel\":9}");

        world.Get<SyncStatesSignal>().Dispatch(["progressState"]);

        Assert.Equal((1, 9), (notices, progress.GetMaxLevel()));
    }
}
