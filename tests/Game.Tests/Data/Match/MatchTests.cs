/*
 * Runs MatchStateModel through whole matches and checks what their end leaves in the progress,
 * currency and level models, in the database rows and in the analytics reports. A test builds its
 * own EconomyWorld seeded with player p1, starts a match, changes score, XP, currency or progress,
 * and then calls EndMatch, which needs a match that was started. World, Sequence and Play hold the
 * shared steps. Worlds are disposed with their test, so no match state passes from one test to the
 * next.
 */
using Game.Data.Economy.Currency;
using Game.Data.Match;
using Game.Data.Models;
using Game.Data.Progress;
using Game.Online.Social;
using Xunit;

namespace Game.Tests.Data.Match;

public class MatchTests
{
    private static EconomyWorld World() =>
        new(seed => seed.State(new SocialStateData { playerId = "p1" }));

    /// <summary>
    /// Restarts the match with the seed before drawing, so two lists can be compared element by
    /// element. The order of draws matters: the range check in the test picks the two draws without
    /// bounds by their places, 0 and 3.
    /// </summary>
    private static List<float> Sequence(MatchStateModel match, int seed)
    {
        match.StartMatchWithSeed(seed);
        return [match.GetRandValue(), match.GetRandValue(0f, 10f), match.GetRandValue(0, 100), match.GetRandValue()];
    }

    [Fact]
    public void The_same_seed_replays_the_same_random_sequence()
    {
        using var world = World();
        var match = world.Get<MatchStateModel>();

        var first = Sequence(match, 42);
        // The same model instance is ended and started again, so an equal second list shows that
        // the seed resets the sequence instead of letting it run on.
        match.EndMatch(MatchStatus.Lost);
        var again = Sequence(match, 42);

        Assert.Equal(first, again);
        Assert.NotEqual(first, Sequence(match, 43));
        Assert.All([first[0], first[3]], v => Assert.InRange(v, 0f, 1f));
    }

    [Fact]
    public void Winning_a_level_reports_it_and_keeps_the_best_result()
    {
        using var world = World();
        var match = world.Get<MatchStateModel>();
        // Has to listen before EndMatch, or the one dispatch checked below would be missed.
        var ended = world.Record<MatchEndSignal>();
        match.StartMatchInLevel(3);
        match.IncreaseScore(40);
        match.IncreaseXp(7);
        // The two soft amounts add up: 5 + 2 = 7 is what the wallet must hold after the win. The
        // XP is also 7 but is checked separately through the progress model.
        match.IncreaseCurrencyEarned("soft", 5);
        match.IncreaseCurrencyEarned("soft", 2);

        match.EndMatch(MatchStatus.Won);

        // The level was given as the number 3 but is reported as the text "3", which is also the
        // id of its level_state row.
        Assert.Equal(("3", true, true, true, 40), Assert.Single(world.Analytics.Reports));
        var progress = world.Get<ProgressStateModel>();
        Assert.Equal((3, 40, 7), (progress.GetMaxLevel(), progress.GetTopScore(), progress.GetXp()));
        Assert.Equal(7, world.Get<CurrencyStateModel>().GetCurrencyAmount(CurrenciesType.soft));
        var row = Assert.Single(world.Rows("SELECT level_state_id, level_state_data FROM level_state"));
        Assert.Equal("3", row[0]);
        Assert.Contains("\"score\":40", row[1]);
        Assert.Single(ended);
        Assert.Equal(1, world.Sync.Calls);
        // The status is stored by number inside the JSON, so renumbering MatchStatus would change
        // what saved rows mean.
        Assert.Contains("\"matchStatus\":4", Assert.Single(world.Rows("SELECT state_data FROM state WHERE state_id = 'matchState'"))[0]);
    }

    /// <summary>
    /// A win without a level is still reported, but the highest level stays 0 and no level_state
    /// row is written.
    /// </summary>
    [Fact]
    public void A_match_without_a_level_reports_no_level()
    {
        using var world = World();
        var match = world.Get<MatchStateModel>();
        match.StartMatch();

        match.EndMatch(MatchStatus.Won);

        Assert.Null(match.GetLevel());
        Assert.Equal(0, world.Get<ProgressStateModel>().GetMaxLevel());
        Assert.Empty(world.Rows("SELECT level_state_id FROM level_state"));
        Assert.Equal("", Assert.Single(world.Analytics.Reports).Level);
    }

    [Fact]
    public void Ending_without_a_started_match_changes_nothing()
    {
        using var world = World();

        world.Get<MatchStateModel>().EndMatch(MatchStatus.Won);

        Assert.Contains(world.Errors, e => e.Contains("Tried to end a match when status isnt Playing or Paused"));
        Assert.Empty(world.Analytics.Reports);
    }

    [Theory]
    [InlineData(30, 50, new[] { 50 })]
    [InlineData(50, 50, new int[0])]
    public void Setting_a_new_score_announces_the_new_score(int current, int next, int[] announced)
    {
        using var world = World();
        var match = world.Get<MatchStateModel>();
        match.StartMatch();
        match.SetScore(current);
        // Recording starts after the first SetScore, so the starting score is not counted. Going
        // from 30 to 50 gives [50]; setting 50 over 50 gives an empty list, because an unchanged
        // score is not announced.
        var scores = world.Record<MatchScoreUpdatedSignal, int>();

        match.SetScore(next);

        Assert.Equal(announced, scores);
        Assert.Equal(next, match.GetScore(""));
    }

    [Fact]
    public void A_player_read_changed_and_set_back_is_replaced()
    {
        using var world = World();
        var match = world.Get<MatchStateModel>();
        match.StartMatch();
        var player = match.GetPlayer("p1")!;
        player.score = 12;

        Assert.True(match.SetPlayer(player));

        Assert.Equal(12, match.GetScore("p1"));
        // SetPlayer finds its target by the profile's player id and answers false when nobody in
        // the match has it.
        Assert.False(match.SetPlayer(new PlayerMatchData { playerProfile = new SocialStateData { playerId = "nobody" } }));
    }

    /// <summary>
    /// The stored result to beat has progress 3 and score 50. Progress 4 replaces it even with
    /// score 0, and progress 2 loses even with score 100. At equal progress the score decides, so
    /// 49 loses.
    /// </summary>
    [Theory]
    [InlineData(3, 50, true)]
    [InlineData(3, 49, false)]
    [InlineData(4, 0, true)]
    [InlineData(2, 100, false)]
    public void With_a_leading_progress_the_best_level_result_follows_it_then_the_score(int progress, int score, bool replaced)
    {
        using var world = World();
        var match = world.Get<MatchStateModel>();
        match.SetLeadingProgressType(ProgressType.xp);
        Play(match, progress: 3, score: 50);

        Play(match, progress, score);

        var stored = world.Get<LevelStateModel>().GetLevel("7");
        Assert.Equal(replaced ? score : 50, stored.score);
    }

    [Fact]
    public void Progress_is_set_only_when_higher_when_asked()
    {
        using var world = World();
        var match = world.Get<MatchStateModel>();
        match.StartMatch();
        match.SetProgress(ProgressType.xp, 7, setOnlyIfHigher: false);

        // The refused 5 must leave the 7 in place, which the later sum proves: 7 + 2 = 9.
        Assert.False(match.SetProgress(ProgressType.xp, 5, setOnlyIfHigher: true));
        Assert.True(match.IncreaseProgress(ProgressType.xp, 2));

        Assert.Equal(9, match.GetProgress(ProgressType.xp).value);
    }

    /// <summary>
    /// Wins one match in level "7". The level is fixed so that a second call competes with the
    /// result the first one stored, and progress and score must be set before EndMatch for them to
    /// count.
    /// </summary>
    private static void Play(MatchStateModel match, int progress, int score)
    {
        match.StartMatchInLevel("7");
        match.SetProgress(ProgressType.xp, progress, setOnlyIfHigher: false);
        match.SetScore(score);
        match.EndMatch(MatchStatus.Won);
    }
}
