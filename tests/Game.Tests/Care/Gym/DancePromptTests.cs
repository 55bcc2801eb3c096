/*
 * Checks how single and double dance prompts are placed, scored, reported and removed. Each test
 * takes a GymWorld from Ready, asks the manager's GenerButton for a prompt, and steps the host
 * until the ring's scale or the miss count reaches the wanted point before it taps or waits. The
 * outcome is read from the world's Hits, Misses and Reports and from the objects the prompt shows.
 * A prompt is looked up only after the host has stepped past its creation.
 */
using Engine.Core;
using Engine.Scene;
using Game.Care;
using Game.Care.Gym;
using Xunit;

namespace Game.Tests.Care.Gym;

// Prompts made as the loop makes them, before play begins so no other prompt comes, tapped by the pointer.
public class DancePromptTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. FindFirst in the tests below relies
    /// on the state left here, with no prompt but the one a test asks for.
    /// </summary>
    private static GymWorld Ready()
    {
        var world = new GymWorld(seed: 2);
        world.PickGrade(GYMGrade.Easy);
        Assert.True(world.Host.StepUntil(() => world.DescGo() != null));
        // The how-to panel goes without its button, so play never begins.
        world.DescGo()!.GetInParents<Game.UI.Modals.AppModalView>()!.Close();
        world.Host.Step(2);
        return world;
    }

    /// <summary>
    /// The ring is a sibling of the tap target, so the lookup goes up to the shared parent and down
    /// again by name. This scale is the number DanceBands turns into a score.
    /// </summary>
    private static float Ring(SceneObject target) => target.Transform.Parent!.Find(DancePromptEffects.RingChild)!.LocalScale.X;

    // The five places a single prompt takes, around the girl, never over her middle.
    private static readonly (float X, float Y)[] SinglePlaces = [(177, 116), (-235, 104), (171, -211), (-246, -186), (-15, -55)];

    // A place is never drawn again within three picks, so it takes a few more prompts than places to meet them all.
    [Fact]
    public void Single_prompts_show_at_the_five_places_once_laid_out()
    {
        using var world = Ready();
        var seen = new List<(float X, float Y)>();

        // Stops as soon as five distinct places are seen, and gives up after 20 prompts so that a
        // place that never comes fails the comparison below instead of looping on.
        for (var i = 0; i < 20 && seen.Distinct().Count() < SinglePlaces.Length; i++)
        {
            // Earlier prompts may still be alive, so the new one is found as the only one not in
            // this snapshot; Single throws if there are none or several.
            var before = SceneObject.FindAll<DanceSceneButton>().ToHashSet();
            world.Manager.GenerButton(ButtonType.One, GymGrades.Row(GYMGrade.Easy).RingSpeed);
            world.Host.Step(3);
            var prompt = SceneObject.FindAll<DanceSceneButton>().Single(p => !before.Contains(p));
            // Rounding lets positions that are off by a fraction match the whole numbers in
            // SinglePlaces.
            seen.Add((MathF.Round(prompt.Transform.LocalPosition.X), MathF.Round(prompt.Transform.LocalPosition.Y)));
        }

        // Both sides are sorted by X, then Y, so the order of the draws does not matter, while a
        // missing place or a sixth one fails.
        Assert.Equal(SinglePlaces.Order(), seen.Distinct().Order());
    }

    [Fact]
    public void A_single_tap_scores_by_its_rings_scale_a_second_tap_or_the_rings_end_change_nothing_and_it_goes_a_second_later()
    {
        using var world = Ready();
        world.Manager.GenerButton(ButtonType.One, GymGrades.Row(GYMGrade.Easy).RingSpeed);
        world.Host.Step();
        var prompt = SceneObject.FindFirst<DanceSceneButton>()!;
        // Stops at the first step below 0.65, inside the top band: a scale of 0.5 gives 80, while
        // 0.7 and 0.3 give only 70.
        Assert.True(world.Host.StepUntil(() => Ring(prompt.mButtonObj!) < 0.65f));
        // Read before the tap, so the expected score comes from the scale the tap meets.
        var s = Ring(prompt.mButtonObj!);

        world.Tap(prompt.mButtonObj!);
        world.Tap(prompt.mButtonObj!);

        // One entry after two taps shows that the second was ignored.
        Assert.Equal([DanceBands.Single(s)], world.Hits);
        Assert.Equal(80, world.Hits[0]);
        Assert.Equal(1, world.Data.PerfectNum);
        Assert.Equal(1, world.Data.CombooNum);
        Assert.True(prompt.mScorePerfect!.Active);
        // The images are switched off at the tap, while the prompt object itself lives on for its
        // effect.
        Assert.False(prompt.mButtonObj!.Get<Engine.UI.UiImage>()!.Enabled);
        Assert.False(prompt.Ring!.Get<Engine.UI.UiImage>()!.Enabled);
        // The hit is counted at the tap; its report is checked only once the effect has had 0.6 s
        // to run.
        world.Host.StepSeconds(0.6f);
        Assert.Equal([80], world.Reports);
        Assert.True(world.Host.StepUntil(() => prompt.Alive() == null, 60));
        Assert.Equal("80", world.Manager.ScoreNumText!.Text);
        Assert.Equal(0, world.Misses);
    }

    [Fact]
    public void A_single_prompt_left_alone_is_one_miss_reported_as_0_and_resets_the_combo_but_not_the_best()
    {
        using var world = Ready();
        // Starting values above zero make the reset visible: the running combo must fall from 4 to
        // 0 while the best stays at 9.
        world.Data.CombooNum = 4;
        world.Data.MaxCombooNum = 9;
        world.Manager.GenerButton(ButtonType.One, GymGrades.Row(GYMGrade.Easy).RingSpeed);
        world.Host.Step();
        var prompt = SceneObject.FindFirst<DanceSceneButton>()!;

        Assert.True(world.Host.StepUntil(() => world.Misses > 0, 200));
        Assert.True(prompt.mScoreMiss!.Active);
        // A tap after the ring's end comes too late and must add no hit.
        world.Tap(prompt.mButtonObj!);

        Assert.Empty(world.Hits);
        Assert.Equal([0], world.Reports);
        Assert.Equal((0, 9), (world.Data.CombooNum, world.Data.MaxCombooNum));
        Assert.Equal("0", world.Manager.CombooNumText!.Text);
        Assert.True(world.Host.StepUntil(() => prompt.Alive() == null, 60));
    }

    [Fact]
    public void A_double_prompt_tapped_half_a_second_apart_gives_two_hits_two_reports_and_goes_after_both_effects()
    {
        using var world = Ready();
        world.Manager.GenerButton(ButtonType.Double, GymGrades.Row(GYMGrade.Easy).RingSpeed);
        world.Host.Step();
        var prompt = SceneObject.FindFirst<DanceSceneDoubleButton>()!;
        // Taps the first target early, at a scale just under 1.1, so that the shared ring time
        // leaves room for a second tap half a second later.
        Assert.True(world.Host.StepUntil(() => Ring(prompt.mButton1Obj!) < 1.1f));

        world.Tap(prompt.mButton1Obj!);
        world.Host.StepSeconds(0.5f);
        world.Tap(prompt.mButton2Obj!);

        Assert.Equal(2, world.Hits.Count);
        // 40 to 50 spans the scoring bands of a double target (40, 45 and 50), so each tap may
        // land in a different band but neither may be a miss.
        Assert.All(world.Hits, score => Assert.InRange(score, 40, 50));
        Assert.False(prompt.mFlash!.Active);
        world.Host.StepSeconds(0.6f);
        // Compares the lists in order: the reports carry the same scores in the same sequence as
        // the hits.
        Assert.Equal(world.Hits, world.Reports);
        // Both reports are in, yet the prompt must still be there; it goes only in the steps that
        // follow.
        Assert.True(prompt.Alive() != null);
        Assert.True(world.Host.StepUntil(() => prompt.Alive() == null, 40));
        Assert.Equal(0, world.Misses);
    }

    [Fact]
    public void A_double_prompt_left_alone_is_two_misses_with_two_reports_of_0()
    {
        using var world = Ready();
        world.Manager.GenerButton(ButtonType.Double, GymGrades.Row(GYMGrade.Easy).RingSpeed);
        world.Host.Step();
        var prompt = SceneObject.FindFirst<DanceSceneDoubleButton>()!;

        // The wait ends at the first miss, and the next line expects two, so both targets must be
        // counted in the same step, with their reports.
        Assert.True(world.Host.StepUntil(() => world.Misses > 0, 200));

        Assert.Equal(2, world.Misses);
        Assert.Equal([0, 0], world.Reports);
        Assert.True(prompt.mScoreMiss[0]!.Active && prompt.mScoreMiss[1]!.Active);
        Assert.True(world.Host.StepUntil(() => prompt.Alive() == null, 60));
    }

    // The miss removes the whole prompt a second after the ring's end, whether or not the tap's effect has ended.
    [Fact]
    public void A_double_prompt_with_one_target_tapped_gives_one_hit_and_one_miss_and_goes_a_second_after_its_ring()
    {
        using var world = Ready();
        world.Manager.GenerButton(ButtonType.Double, GymGrades.Row(GYMGrade.Easy).RingSpeed);
        world.Host.Step();
        var prompt = SceneObject.FindFirst<DanceSceneDoubleButton>()!;
        // Tapping just before the ring ends leaves the tap's effect still running when the other
        // target is missed, the overlap this test needs.
        Assert.True(world.Host.StepUntil(() => Ring(prompt.mButton2Obj!) < 0.1f));

        world.Tap(prompt.mButton2Obj!);
        Assert.True(world.Host.StepUntil(() => world.Misses > 0, 40));
        // Taken in the step in which the miss is first seen, as the start of the one-second wait
        // measured below.
        var endedAt = Engine.Runtime.Clocks.FrameTime;

        Assert.Single(world.Hits);
        Assert.Equal(1, world.Misses);
        Assert.True(prompt.mScoreMiss[0]!.Active);
        Assert.True(world.Host.StepUntil(() => prompt.Alive() == null, 80));
        // The window around one second leaves room for whole frames at both ends of the
        // measurement.
        Assert.InRange(Engine.Runtime.Clocks.FrameTime - endedAt, 0.95f, 1.1f);
    }
}
