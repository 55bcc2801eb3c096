/*
 * Covers what happens when an activity is finished: the skill gain, the star popup that shows it,
 * the star filler for testers and the feed star. The popup writes the star and the skill to the
 * record as soon as it opens, then plays from the old numbers to the new ones and raises
 * FinishedStarCompleteSignal at the end. The tests therefore read the record right after Open and
 * the texts only after stepping the clock.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Care;
using Game.GameCore;
using Game.GameCore.Rewards;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.GameCore.Rewards;

public class FinishedStarTests
{
    /// <summary>
    /// The gain depends on level, scene and grade, and whatever passes 1 carries into the next
    /// level. Hair salon at level 1 gains 0.5, so 0.9 becomes 1.4, which is level 2 with 0.4. A
    /// hard gym at level 1 gains 0.875, while a normal one at level 9 gains 0.225. The logged value
    /// is a rounded percentage: 97.5 appears as 98 and 72.5 as 72.
    /// </summary>
    [Theory]
    [InlineData(GameSceneID.Dress, GYMGrade.None, 1, 0.4f, 1, 0.9f, "Style", "Level_1_Skill_90")]
    [InlineData(GameSceneID.HairSalon, GYMGrade.None, 1, 0.9f, 2, 0.4f, "Style", "Level_2_Skill_40")]
    [InlineData(GameSceneID.Gym, GYMGrade.Hard, 1, 0.1f, 1, 0.975f, "Skills", "Level_1_Skill_98")]
    [InlineData(GameSceneID.Gym, GYMGrade.Normal, 9, 0.5f, 9, 0.725f, "Skills", "Level_9_Skill_72")]
    [InlineData(GameSceneID.Clinic, GYMGrade.Hard, 2, 0.0f, 2, 0.45f, "Skills", "Level_2_Skill_45")]
    [InlineData(GameSceneID.Show, GYMGrade.None, 8, 0.9f, 9, 0.05f, "Dance", "Level_9_Skill_5")]
    public void A_finished_activity_raises_its_skill_by_the_level_rule_and_logs_it(GameSceneID scene, GYMGrade grade, int level, float progress,
        int newLevel, float newProgress, string name, string value)
    {
        var skill = ProfileSkills.SkillOf(scene);
        using var world = new RewardsWorld(scene);
        world.Main.Data.GymCrtGrade = grade;
        Seed(world.Main.Record, skill, level, progress);

        ProfileSkills.Raise(world.Main.Record, skill, ProfileSkills.Gain(level, scene, grade));
        var (after, afterProgress) = ProfileSkills.Read(world.Main.Record, skill);

        Assert.Equal((newLevel, newProgress), (after, MathF.Round(afterProgress, 3)));
        Assert.Equal(value, ProfileSkills.EventValue(after, afterProgress));
        Assert.Equal(name, ProfileSkills.EventNames[skill]);
    }

    [Theory]
    [InlineData(GameSceneID.Photo)]
    [InlineData(GameSceneID.CoverShoot)]
    public void A_scene_outside_the_table_raises_no_skill(GameSceneID scene) => Assert.Equal(ProfileSkills.None, ProfileSkills.SkillOf(scene));

    /// <summary>
    /// Any skill other than Style and Fitness falls to the default arm and writes the dance fields,
    /// so pass only a skill from the table.
    /// </summary>
    private static void Seed(GameRecordStateModel record, int skill, int level, float progress)
    {
        switch (skill)
        {
            case ProfileSkills.Style: (record.styleLevel, record.styleProgress) = (level, progress); break;
            case ProfileSkills.Fitness: (record.fitnessLevel, record.fitnessProgress) = (level, progress); break;
            default: (record.danceLevel, record.danceProgress) = (level, progress); break;
        }
    }

    /// <summary>
    /// No step is taken here, so a caller sees the record as the popup left it while being created,
    /// before any frame has run.
    /// </summary>
    private static GameFinishedStarView Open(RewardsWorld world)
    {
        var popup = EngineObject.Instantiate(ResourceLibrary.Load<Template>(GoldScoreBarView.FinishedStarPath)!, world.Canvas.Transform);
        return popup.Get<GameFinishedStarView>()!;
    }

    [Fact]
    public void The_star_and_the_skill_are_saved_before_the_popup_waits_and_its_whole_show_ends_with_the_bubble()
    {
        using var world = new RewardsWorld();
        world.Bar();
        (world.Main.Record.currentStar, world.Main.Record.maxStar) = (2, 5);
        (world.Main.Record.styleLevel, world.Main.Record.styleProgress) = (1, 0.9f);
        var completes = 0;
        var bubbles = 0;
        PavoSignals.FinishedStarCompleteSignal.AddListener(() => completes++);
        world.Main.Data.OpenBubbleAni.AddListener(() => bubbles++);

        var popup = Open(world);
        // Read before the first step: the star and the skill must already be saved, so that a show
        // cut short can't lose them. The style goes from 0.9 at level 1 to 1.4, kept as level 2
        // with 0.4.
        var saved = (world.Main.Record.currentStar, world.Main.Record.styleLevel, MathF.Round(world.Main.Record.styleProgress, 3));
        world.Host.Step();
        var bar = popup.progressBarUI!.Get<ProgressBarControl>()!;
        // The popup still displays the old 2/5 and LV.1 here, although the record already holds 3
        // and level 2, because the show has to count up from them.
        var shownBefore = (bar.progressNum!.Text, popup.levelTexts[0].Text);
        world.Host.StepSeconds(9);

        Assert.Equal((3, 2, 0.4f), saved);
        Assert.Equal(("2/5", "LV.1"), shownBefore);
        Assert.Equal(("3/5", "LV.2"), (bar.progressNum.Text, popup.levelTexts[0].Text));
        // 3 of 5 stars is 60 percent.
        Assert.Equal(60, bar.progressPrecent);
        Assert.Equal((1, 1), (completes, bubbles));
        Assert.Contains(GameSceneID.Dress, world.Main.Data.mStarSceneIDs);
        Assert.Contains(world.Main.Analytics.Logged, l => l.Name == ProfileSkills.SkillsEvent && Equals(l.Parameters["Style"], "Level_2_Skill_40"));
    }

    [Fact]
    public void At_the_star_target_the_popup_still_runs_and_the_count_stays()
    {
        using var world = new RewardsWorld();
        (world.Main.Record.currentStar, world.Main.Record.maxStar) = (5, 5);
        var popup = Open(world);
        world.Host.StepSeconds(9);

        Assert.Equal(5, world.Main.Record.currentStar);
        Assert.Equal("5/5", popup.progressBarUI!.Get<ProgressBarControl>()!.progressNum!.Text);
    }

    [Fact]
    public void Leaving_the_scene_cuts_the_popup_short_without_the_bubble()
    {
        using var world = new RewardsWorld();
        (world.Main.Record.currentStar, world.Main.Record.maxStar) = (0, 5);
        var completes = 0;
        var bubbles = 0;
        PavoSignals.FinishedStarCompleteSignal.AddListener(() => completes++);
        world.Main.Data.OpenBubbleAni.AddListener(() => bubbles++);
        Open(world);
        world.Host.StepSeconds(1);

        // Sent one second in, well before the show would end. Completion must still be raised,
        // since others may wait for it, but the bubble belongs only to a show that ran to its end.
        world.Main.Data.endSceneSignal.Dispatch(GameSceneID.Map);
        // Runs past the normal end, so a show that went on in spite of the signal would be caught
        // by a second completion or a bubble.
        world.Host.StepSeconds(9);

        Assert.Equal((1, 0), (completes, bubbles));
        Assert.Equal(1, world.Main.Record.currentStar);
    }

    [Fact]
    public void The_show_gives_its_star_without_the_star_flight()
    {
        using var world = new RewardsWorld(GameSceneID.Show);
        (world.Main.Record.currentStar, world.Main.Record.maxStar) = (1, 5);
        var popup = Open(world);
        world.Host.Step();

        Assert.Equal(2, world.Main.Record.currentStar);
        // Only the flight is left out; the star is counted and the dance skill rises as in other
        // scenes with a skill.
        Assert.False(popup.flyStarUI!.Active);
        Assert.Equal((1, 0.65f), (world.Main.Record.danceLevel, MathF.Round(world.Main.Record.danceProgress, 3)));
    }

    [Fact]
    public void A_scene_without_a_skill_tints_all_three_and_raises_none()
    {
        using var world = new RewardsWorld(GameSceneID.CoverShoot);
        (world.Main.Record.currentStar, world.Main.Record.maxStar) = (0, 5);
        // Taken before the popup opens, because opening is what would write a gain.
        var before = (world.Main.Record.styleProgress, world.Main.Record.fitnessProgress, world.Main.Record.danceProgress);
        var popup = Open(world);
        world.Host.Step();

        Assert.All(popup.levelTexts, t => Assert.Equal(popup.changeColor, t.Color));
        Assert.Equal(before, (world.Main.Record.styleProgress, world.Main.Record.fitnessProgress, world.Main.Record.danceProgress));
        // The star does not depend on a skill, so it is counted here as well.
        Assert.Equal(1, world.Main.Record.currentStar);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_star_filler_works_only_for_testers(bool debugBuild, bool testMode, bool works)
    {
        using var world = new RewardsWorld(debugBuild: debugBuild);
        ResourceLibrary.Register(PavoSettings.ResourceName, () => new PavoSettings { isTestMode = testMode });
        (world.Main.Record.currentStar, world.Main.Record.maxStar) = (1, 6);
        var button = SceneObject.CreateUi("UnlockShow");
        button.Transform.SetParent(world.Canvas.Transform, keepWorldPose: false);
        var view = button.Add<GameUnlockShowView>();
        world.Host.Step();

        // Called directly, not through a click on the screen, so even a hidden button is put to
        // the test: without tester rights the count has to stay at 1. With them it jumps to the
        // maximum, 6.
        view.OnPointerClick(null!);

        Assert.Equal(works, button.Active);
        Assert.Equal(works ? 6 : 1, world.Main.Record.currentStar);
    }

    [Fact]
    public void The_feed_star_counts_one_star_shows_the_old_count_first_and_hands_over_when_done()
    {
        using var world = new RewardsWorld(GameSceneID.Photo);
        (world.Main.Record.currentStar, world.Main.Record.maxStar, world.Main.Record.styleProgress) = (2, 4, 0.4f);
        var holder = SceneObject.CreateUi("FeedStar");
        holder.Transform.SetParent(world.Canvas.Transform, keepWorldPose: false);
        var star = SceneObject.CreateUi("FlyStar");
        star.Transform.SetParent(holder.Transform, keepWorldPose: false);
        var label = SceneObject.CreateUi("Num");
        label.Transform.SetParent(holder.Transform, keepWorldPose: false);
        var over = 0;
        var shown = new List<string>();
        // The holder is switched off while the view is added and its fields are filled, so the
        // view doesn't start with them still unset; switching it on again begins the show.
        holder.Active = false;
        var view = holder.Add<GameFinishStarView>();
        (view.flyStarUI, view.startNum, view.OnAnimPlayOver) = (star, label.Add<Engine.UI.UiLabel>(), () => over++);
        holder.Active = true;

        // Read with no step in between, so the old count must be set during activation itself.
        shown.Add(view.startNum.Text);
        world.Host.StepSeconds(4);
        shown.Add(view.startNum.Text);

        Assert.Equal(["2/4", "3/4"], shown);
        // One star and one callback, and the style progress keeps its 0.4, since this view raises
        // no skill for the photo scene.
        Assert.Equal((3, 1, 0.4f), (world.Main.Record.currentStar, over, world.Main.Record.styleProgress));
    }

    // The popup is a show, not a question: a child's taps reach the salon under it the whole time, and it goes by itself.
    [Theory]
    [InlineData(GameSceneID.Nail)]
    [InlineData(GameSceneID.MakeUp)]
    [InlineData(GameSceneID.HairSalon)]
    public void The_popup_lets_every_tap_through_to_the_scene_under_it_and_ends_by_itself_in_its_show_time(GameSceneID scene)
    {
        using var world = new RewardsWorld(scene);
        (world.Main.Record.currentStar, world.Main.Record.maxStar) = (2, 5);
        var under = SceneObject.CreateUi("UnderPopup");
        // Put on the canvas before the popup, which makes it the earlier sibling and so places it
        // underneath.
        under.Transform.SetParent(world.Canvas.Transform, keepWorldPose: false);
        ((UiRect)under.Transform).SizeDelta = new Vector2(1280, 720);
        under.Add<UiImage>();
        var clicks = 0;
        under.Add<UiButton>().OnClick.AddListener(() => clicks++);
        // NaN lies outside every range, so the last check fails if the completion signal never
        // comes.
        var ended = float.NaN;
        PavoSignals.FinishedStarCompleteSignal.AddListener(() => ended = Clocks.FrameTime);
        world.Host.Step();
        var opened = Clocks.FrameTime;
        Open(world);

        foreach (var at in new[] { new Vector2(640, 360), new Vector2(300, 500), new Vector2(200, 250) })
        {
            // The taps fall at about 1.2, 2.4 and 3.6 seconds, all before the earliest allowed end
            // at 4.5, so the popup is open for each of them.
            world.Host.StepSeconds(1.2f);
            world.Host.Click(at);
        }
        // Brings the total to about 7.6 seconds, past the latest allowed end at 6, with no tap
        // that asks the popup to close.
        world.Host.StepSeconds(4);

        Assert.Equal(3, clicks);
        Assert.InRange(ended - opened, 4.5f, 6f);
    }

}
