/*
 * Pins the gym's rules that need no scene: the grade table, the share of double prompts, progress
 * steps, tap bands, judgements, the marks that trigger a hand-over and the layout of the flash
 * bar. The inputs go straight into static methods of GymGrades, DanceBands, GYMSceneManager and
 * DanceSceneDoubleButton, with a headless host only for the random steps. The other gym tests
 * build on these numbers.
 */
using Game.Care;
using Game.Care.Gym;
using Xunit;

namespace Game.Tests.Care.Gym;

public class GymRulesTests
{
    /// <summary>
    /// None and the undefined value 7 share one fallback row: Hard's ratio and delay, but a ring
    /// speed of 0.
    /// </summary>
    [Theory]
    [InlineData(GYMGrade.Easy, 10, 1.2f, 0.833f)]
    [InlineData(GYMGrade.Normal, 30, 1.0667f, 0.94f)]
    [InlineData(GYMGrade.Hard, 50, 1.0333f, 0.97f)]
    [InlineData(GYMGrade.None, 50, 1.0333f, 0f)]
    [InlineData((GYMGrade)7, 50, 1.0333f, 0f)]
    public void The_grade_table(GYMGrade grade, int ratio, float delay, float ringSpeed) =>
        Assert.Equal(new GymGradeRow(ratio, delay, ringSpeed), GymGrades.Row(grade));

    // A draw equal to the ratio gives a double prompt, so the shares are 11, 31 and 51 in a hundred.
    [Theory]
    [InlineData(10, 11)]
    [InlineData(30, 31)]
    [InlineData(50, 51)]
    public void The_double_share_counts_the_draw_equal_to_the_ratio(int ratio, int doubles) =>
        Assert.Equal(doubles, Enumerable.Range(0, 100).Count(draw => GymGrades.Kind(draw, ratio) == ButtonType.Double));

    [Theory]
    [InlineData(GYMGrade.Easy, 3, 3)]
    [InlineData(GYMGrade.Normal, 2, 3)]
    [InlineData(GYMGrade.Hard, 1, 2)]
    [InlineData(GYMGrade.None, 1, 2)]
    public void A_hit_moves_the_progress_by_the_grades_step(GYMGrade grade, int least, int most)
    {
        using var host = new Engine.Testing.HeadlessHost();
        // Gathers 200 random draws in a set, which must equal the whole range: for Normal exactly
        // 2 and 3, so a value never drawn fails as much as one outside.
        var steps = Enumerable.Range(0, 200).Select(_ => GymGrades.Step(grade)).ToHashSet();
        Assert.Equal(Enumerable.Range(least, most - least + 1).ToHashSet(), steps);
    }

    /// <summary>
    /// The score peaks near 0.5 and drops on both sides. At 0.3 a single is already down to 70
    /// while a double still gets its full 50, so the two band tables differ. Zero still scores;
    /// only a negative scale is a miss.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 60, 40)]
    [InlineData(1.2f, 60, 40)]
    [InlineData(0.85f, 70, 45)]
    [InlineData(0.7f, 70, 45)]
    [InlineData(0.5f, 80, 50)]
    [InlineData(0.3f, 70, 50)]
    [InlineData(0.25f, 70, 45)]
    [InlineData(0.2f, 70, 45)]
    [InlineData(0.1f, 60, 40)]
    [InlineData(0f, 60, 40)]
    [InlineData(-0.1f, 0, 0)]
    public void The_tap_bands_by_ring_scale(float s, int single, int pair)
    {
        Assert.Equal(single, DanceBands.Single(s));
        Assert.Equal(pair, DanceBands.Double(s));
    }

    /// <summary>
    /// The two scales differ, so a score must go to its own method: a full double is 50 and a full
    /// single 80, and both show Perfect.
    /// </summary>
    [Theory]
    [InlineData(80, DanceJudgement.Perfect, 50, DanceJudgement.Perfect)]
    [InlineData(70, DanceJudgement.Cool, 45, DanceJudgement.Cool)]
    [InlineData(60, DanceJudgement.Good, 40, DanceJudgement.Good)]
    [InlineData(0, DanceJudgement.Miss, 0, DanceJudgement.Miss)]
    public void Each_score_shows_its_judgement(int single, DanceJudgement singleShown, int pair, DanceJudgement pairShown)
    {
        Assert.Equal(singleShown, DanceBands.OfSingle(single));
        Assert.Equal(pairShown, DanceBands.OfDouble(pair));
    }

    // Each mark starts its hand-over once, on the hit that reaches it from below.
    [Theory]
    [InlineData(32, 1, 33, true)]
    [InlineData(31, 1, 33, false)]
    [InlineData(30, 3, 33, true)]
    [InlineData(33, 3, 33, false)]
    [InlineData(65, 1, 66, true)]
    [InlineData(64, 1, 66, false)]
    [InlineData(99, 1, 100, true)]
    [InlineData(98, 3, 100, true)]
    [InlineData(98, 1, 100, false)]
    [InlineData(100, 3, 100, false)]
    public void A_hit_crosses_a_mark_only_from_below(int before, int step, int mark, bool crosses) =>
        Assert.Equal(crosses, GYMSceneManager.Crosses(before, step, mark));

    [Fact]
    public void The_flash_bar_between_two_targets_is_stretched_and_turned_along_them()
    {
        // The middle is the mean of both points: (-246 + 180) / 2 = -33 and (-203 - 123) / 2 =
        // -163. They lie 426 apart across and 80 up, a distance of about 433.44 at 10.64 degrees,
        // so a bar 479 wide shrinks to about 0.905.
        var (middle, angle, scaleX) = DanceSceneDoubleButton.FlashLayout(new(-246, -203), new(180, -123), 479);
        Assert.Equal(new System.Numerics.Vector2(-33, -163), middle);
        Assert.Equal(10.64f, angle, 0.01f);
        Assert.Equal(433.44f / 479, scaleX, 0.001f);
        // Targets straight above each other have no horizontal distance, and the angle must still
        // come out as 90.
        Assert.Equal(90, DanceSceneDoubleButton.FlashLayout(new(10, 0), new(10, 50), 479).Angle);
    }
}
