/*
 * Checks the rules that turn a show's choices into scores, fans and cups. The rules object reads
 * and writes the same GameData and save record that the tests hold, so a test sets fields there,
 * calls a rule and reads the result back. Random scores are drawn many times and compared with the
 * exact set of values they may take. In the scripted and later shows, the scores and fans are
 * settled before the cups are chosen.
 */
using Engine.Testing;
using Game.GameCore;
using Game.Phone;
using Game.Show;
using Game.Tests.GameCore;
using Xunit;

namespace Game.Tests.Show;

public class ShowScoreRulesTests : IDisposable
{
    /// <summary>
    /// The fixed seed makes the draws repeatable from run to run.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 21 });
    private readonly SavedGameFolder folder = new();
    private readonly SavedGameWorld saved;
    private readonly GameData data = ContentTables.Build();
    private readonly ShowScoreRules rules;

    public ShowScoreRulesTests()
    {
        saved = new SavedGameWorld(folder.Root);
        rules = new ShowScoreRules(data, saved.Record);
    }

    /// <summary>
    /// The saved world goes before the host, and the folder it was opened on goes last.
    /// </summary>
    public void Dispose()
    {
        saved.Dispose();
        host.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A thousand draws collapse into the set of distinct values. Comparing that set with a full
    /// range catches a value outside the limits as well as one that is never reached.
    /// </summary>
    private HashSet<int> Draws(Func<int> score) => [.. Enumerable.Range(0, 1000).Select(_ => score())];

    /// <summary>
    /// A distinct move is worth 100, or 400 when advanced, and -1 is worth nothing. For 2, -1, 2, 5
    /// the distinct moves are 2 and 5, which gives 200 plain and 800 advanced; eight times move 3
    /// still gives 100.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, true, 3200)]
    [InlineData(new[] { 3, 3, 3, 3, 3, 3, 3, 3 }, false, 100)]
    [InlineData(new[] { -1, -1, -1, -1, -1, -1, -1, -1 }, true, 0)]
    [InlineData(new[] { 2, -1, 2, 5, -1, -1, -1, -1 }, false, 200)]
    [InlineData(new[] { 2, -1, 2, 5, -1, -1, -1, -1 }, true, 800)]
    public void The_programme_scores_each_distinct_move(int[] moves, bool advanced, int score)
    {
        data.designDanceDataArray = moves;
        data.designDanceAdvancedArray = [.. moves.Select(_ => advanced)];

        rules.SetDesignDanceScore();

        Assert.Equal(score, data.DanceScore);
    }

    [Fact]
    public void Style_and_dance_lie_between_75_and_100_and_a_rewarded_item_lifts_them()
    {
        data.designDanceDataArray = [4, -1, -1, -1, -1, -1, -1, -1];

        var style = Draws(() => { rules.SetStyleScore(["dress_1"]); return data.styleScore; });
        var dance = Draws(() => { rules.SetDanceScore(); return data.danceScore; });
        // The reward is matched by name to move 4 of the programme and raises the lower limit from
        // 75 to 90. It is added after the plain draws, because it stays in the data and would lift
        // those too.
        data.AddRvGetButtonDatas("DanceMove_4");
        var rewardedDance = Draws(() => { rules.SetDanceScore(); return data.danceScore; });
        data.AddRvGetButtonDatas("dress_1");
        var rewardedStyle = Draws(() => { rules.SetStyleScore(["dress_1"]); return data.styleScore; });

        Assert.Equal(Enumerable.Range(75, 26).ToHashSet(), style);
        Assert.Equal(Enumerable.Range(75, 26).ToHashSet(), dance);
        Assert.Equal(Enumerable.Range(90, 11).ToHashSet(), rewardedDance);
        Assert.Equal(Enumerable.Range(90, 11).ToHashSet(), rewardedStyle);
    }

    /// <summary>
    /// The spa and the makeup room leave fitness at exactly 0. The clinic or the gym alone is
    /// enough for a draw from 50 to 79.
    /// </summary>
    [Theory]
    [InlineData(new GameSceneID[0], false)]
    [InlineData(new[] { GameSceneID.Spa, GameSceneID.MakeUp }, false)]
    [InlineData(new[] { GameSceneID.Clinic }, true)]
    [InlineData(new[] { GameSceneID.Gym }, true)]
    public void Fitness_counts_only_after_the_clinic_or_the_gym(GameSceneID[] completed, bool scored)
    {
        foreach (var scene in completed) data.AddCompleteScene(scene);

        var fitness = Draws(() => { rules.SetFitnessScore(); return data.fitnessScore; });

        Assert.Equal(scored ? Enumerable.Range(50, 30).ToHashSet() : [0], fitness);
    }

    [Fact]
    public void The_partner_score_rounds_skill_and_hearts_to_even_and_adds_25_to_39()
    {
        var partner = new ContactRoleData { skill = 2.5f, relationship = 65 };

        var scores = Draws(() => { rules.SetParnterScore(partner); return data.partnerScore; });

        // Skill 2.5 contributes 8 and relationship 65 contributes 22, so with the drawn 25 to 39
        // the score runs from 55 to 69.
        Assert.Equal(Enumerable.Range(8 + 22 + 25, 15).ToHashSet(), scores);
    }

    [Fact]
    public void The_first_solo_show_is_scripted_with_274_fans_and_two_cups()
    {
        saved.Record.ShowCompleteTimes = 1;
        saved.Record.ShowCompleteSoleTimes = 1;
        data.partnerScore = 40;

        rules.ResultScoreAndFansData(SkatingType.Sole);
        var cups = rules.SetCupNumber(SkatingType.Sole);

        Assert.Equal((80, 30, 65, 274), (data.styleScore, data.fitnessScore, data.danceScore, data.fansNum));
        Assert.Equal((2, 2, true), (cups, data.getStarNum, data.getStarNumFinish));
    }

    /// <summary>
    /// The fans come from the drawn scores, 90 + 50 + 80 + 60 = 280, and not from the scripted ones
    /// that replace them, which sum to 244. Working out the fans after the replacement would break
    /// the expected 6 * 280 + 40 = 1720.
    /// </summary>
    [Fact]
    public void The_first_pair_show_is_scripted_keeps_its_drawn_fans_and_wins_one_cup()
    {
        saved.Record.ShowCompleteTimes = 2;
        saved.Record.ShowCompleteCoupleTimes = 1;
        (data.styleScore, data.fitnessScore, data.danceScore, data.partnerScore) = (90, 50, 80, 60);

        rules.ResultScoreAndFansData(SkatingType.Couple);

        Assert.Equal((77, 25, 82, 60), (data.styleScore, data.fitnessScore, data.danceScore, data.partnerScore));
        Assert.Equal(6 * 280 + 40, data.fansNum);
        Assert.Equal(1, rules.SetCupNumber(SkatingType.Couple));
    }

    /// <summary>
    /// The partner's 60 still counts towards the fans of a solo show: 90 + 0 + 80 + 60 = 230, and 6
    /// * 230 + 80 = 1460.
    /// </summary>
    [Fact]
    public void A_later_show_keeps_its_drawn_scores_and_adds_the_last_partner_score_to_a_solo_show()
    {
        saved.Record.ShowCompleteTimes = 4;
        saved.Record.ShowCompleteSoleTimes = 2;
        (data.styleScore, data.fitnessScore, data.danceScore, data.partnerScore) = (90, 0, 80, 60);

        rules.ResultScoreAndFansData(SkatingType.Sole);

        Assert.Equal((90, 0, 80, 6 * 230 + 80), (data.styleScore, data.fitnessScore, data.danceScore, data.fansNum));
        Assert.Equal(3, rules.SetCupNumber(SkatingType.Sole));
    }

    /// <summary>
    /// The two limits differ in kind. A draw must lie below 35 for three cups, but two cups include
    /// the sum 35 + 40 = 75 itself, so 34 gives three, 75 gives two and 76 gives one.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(34, 3)]
    [InlineData(35, 2)]
    [InlineData(75, 2)]
    [InlineData(76, 1)]
    [InlineData(99, 1)]
    public void A_solo_total_of_150_gives_three_cups_below_35_and_two_up_to_75(int draw, int cups)
    {
        var first = ShowScoreRules.ThreeCupChance(SkatingType.Sole, 150);

        Assert.Equal(35, first);
        Assert.Equal(cups, ShowScoreRules.CupsForDraw(draw, first, 40));
        Assert.Equal(30, ShowScoreRules.ThreeCupChance(SkatingType.Couple, 120));
    }
}
