/*
 * Runs the gym through play and out of it: the count-down, falls after misses, pausing, the back
 * key, grade fallback, the result panel and the exits to other scenes. Each test builds its own
 * GymWorld, usually starts with BeginPlay, and drives the host by steps, seconds or StepUntil
 * while reading the manager, the current exercise and the shared game data. Clocks.TimeScale is
 * global state, so several tests check that it is back at 1 on each way out of a pause. Tests that
 * depend on which prompts come, or when, fix the seed.
 */
using Engine.Core;
using Engine.Input;
using Engine.Runtime;
using Engine.Scene;
using Game.Care;
using Game.Care.Gym;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Care.Gym;

// The exercises' falls, the count-down, pause and time, the back key and the gym's exits.
public class GymPlayTests
{
    [Fact]
    public void The_count_down_shows_three_two_one_go_in_3_2_s_and_the_jump_starts_with_it()
    {
        using var world = new GymWorld();
        world.BeginPlay();
        var count = SceneObject.FindFirst<GYMCountDownView>()!;
        var image = count.Object.Get<Engine.UI.UiImage>()!;
        var seen = new List<int>();
        // Samples at 0.05, 0.85, 1.65 and 2.45 s, each just after a change when a picture lasts
        // 0.8 s; four of them make the 3.2 s.
        foreach (var at in new[] { 0.05f, 0.8f, 0.8f, 0.8f })
        {
            world.Host.StepSeconds(at);
            // The sprites are stored as one, two, three, go, so the index runs 2, 1, 0, 3. A
            // picture outside the array would give -1 and fail.
            seen.Add(Array.IndexOf(count.countDownSprites, image.Sprite));
        }
        Assert.Equal([2, 1, 0, 3], seen);
        // With "go" still showing she has not moved; the jump must wait for the count-down's end.
        Assert.Equal(GymAnimations.Idle, world.State);
        Assert.True(world.Host.StepUntil(() => world.State == GYMJumpGame.Starting, 60));
        Assert.False(count.Object.Active);
        // Prompts are allowed only from here on, once the exercise has started.
        Assert.True(world.Data.isCanCreateGymBtn);
    }

    [Fact]
    public void Two_misses_never_make_her_fall_the_third_does_misses_in_the_fall_do_not_count_and_she_starts_again()
    {
        using var world = new GymWorld(seed: 4);
        world.BeginPlay();
        var jump = world.Manager.jumpGame!;
        // Frame by frame: the fall waits for her running state, so it would come a while after a second miss.
        var runningOnTwo = false;
        // Nothing is tapped, so each ring that runs out adds misses. The cap of 1800 frames ends
        // the loop if she never falls, and the state check after it then fails.
        for (var frame = 0; frame < 1800 && world.State != GYMJumpGame.Dropping; frame++)
        {
            world.Host.Step();
            // Latched with |=, since running with exactly two misses may last only some frames and
            // has passed by the time the loop ends.
            runningOnTwo |= world.Misses == 2 && world.State == GYMJumpGame.Running;
        }
        Assert.Equal(GYMJumpGame.Dropping, world.State);
        Assert.True(runningOnTwo, "she never ran with two misses, so a fall on the second was not tried");
        // At least three, not exactly three: further misses can come in while the fall waits for
        // her running state.
        Assert.True(world.Misses >= 3, "she fell after " + world.Misses + " misses");
        Assert.False(world.Data.isCanCreateGymBtn);
        Assert.False(jump.isGaming);
        // Kept to compare with the total after the fall: the world goes on counting misses, while
        // the exercise's own count must be back at zero.
        var during = world.Misses;

        Assert.True(world.Host.StepUntil(() => jump.isGaming, 400));
        Assert.True(world.Misses >= during);
        // The count and the pending fall are both cleared on the restart; a leftover of either
        // would bring the next fall too early.
        Assert.Equal(0, jump.missCount);
        Assert.False(jump.willShowFail);
        Assert.True(world.Data.isCanCreateGymBtn);
        Assert.True(world.Host.StepUntil(() => world.State == GYMJumpGame.Running, 60));
    }

    // The end during a fall stops the fall: no restart, no prompts until the next exercise starts.
    [Fact]
    public void An_exercise_ended_during_its_fall_plays_its_finish_and_does_not_start_again()
    {
        using var world = new GymWorld(seed: 4);
        world.BeginPlay();
        var jump = world.Manager.jumpGame!;
        // The exercise must be ended while she is falling, since a restart is then still due.
        Assert.True(world.Host.StepUntil(() => world.State == GYMJumpGame.Dropping, 1800));

        jump.TerminateGame();
        world.Host.Step();
        Assert.Equal(GYMJumpGame.Winning, world.State);
        // Gives the restart from the fall time to show itself before the state is checked again.
        world.Host.StepSeconds(3);

        Assert.False(jump.isGaming);
        Assert.False(world.Data.isCanCreateGymBtn);
        Assert.Equal(GYMJumpGame.Winning, world.State);
        // The ended exercise has let go of her animator, so it can no longer drive her.
        Assert.Null(jump.charaterAnimator);
    }

    [Fact]
    public void A_pause_in_play_freezes_rings_and_waits_at_time_scale_0_and_the_play_button_resumes_at_1()
    {
        using var world = new GymWorld(seed: 6);
        world.BeginPlay();
        world.WaitForPrompts();
        world.ClickOn(world.Manager.btnPause!);

        Assert.Equal(GYMGameState.Stop, world.Manager.gameState);
        Assert.Equal(0, Clocks.TimeScale);
        Assert.Equal(System.Numerics.Vector3.One, world.Manager.m_PausePanle!.Transform.LocalScale);
        var target = GymWorld.Targets()[0];
        var ring = target.Transform.Parent!.Find(DancePromptEffects.RingChild)!;
        // Taken after the pause has begun, so any difference found later happened during it.
        var (scale, prompts, misses) = (ring.LocalScale.X, world.Prompts().Count, world.Misses);
        // The host goes on stepping frames; only time scaled by Clocks stands still. New prompts
        // and ring ends must both wait for it.
        world.Host.StepSeconds(3);
        // Exact equality is meant: a frozen ring has moved by nothing, not by a little.
        Assert.Equal(scale, ring.LocalScale.X);
        Assert.Equal((prompts, misses), (world.Prompts().Count, world.Misses));

        world.ClickOn(SceneObject.FindActive(GYMSceneManager.PlayButton)!);
        Assert.Equal(GYMGameState.Start, world.Manager.gameState);
        Assert.Equal(1, Clocks.TimeScale);
        world.Host.Step(3);
        // The same ring moves on from where it stopped, which shows that the resume reaches
        // prompts made before the pause.
        Assert.NotEqual(scale, ring.LocalScale.X);
    }

    [Fact]
    public void Before_play_the_back_key_only_flips_the_pause_request_and_the_play_buttons_change_nothing()
    {
        using var world = new GymWorld();
        // Each press needs a step after it for the key to be read, so two presses flip the request
        // to true and back to false.
        world.Host.Press(Key.Escape);
        world.Host.Step();
        Assert.True(world.Manager.mCurrentPause);
        world.Host.Press(Key.Escape);
        world.Host.Step();
        Assert.False(world.Manager.mCurrentPause);
        world.Press(GYMSceneManager.PauseButton);
        // Neither the key nor the pause button may move the state from None or stop time, since
        // play has not begun.
        Assert.Equal((GYMGameState.None, 1f), (world.Manager.gameState, Clocks.TimeScale));
        Assert.Equal("Gym", Engine.Scenes.Scenes.Active.Name);
    }

    // Pressed again while paused, it would start a second prompt loop over the paused exercise.
    [Fact]
    public void The_how_to_button_starts_play_only_once()
    {
        using var world = new GymWorld();
        world.BeginPlay();
        world.Press(GYMSceneManager.PauseButton);
        // The panel is already gone by then, but its button's handler can still be called; it must
        // not turn Stop into Start.
        world.Press(GYMSceneManager.DescCloseButton);
        Assert.Equal(GYMGameState.Stop, world.Manager.gameState);
        Assert.Equal(0, world.Manager.jumpGame!.missCount);
        world.Press(GYMSceneManager.PlayButton);
        // Tried once more after the resume, so the guard is checked in both states, Stop and
        // Start.
        world.Press(GYMSceneManager.DescCloseButton);
        Assert.Equal(GYMGameState.Start, world.Manager.gameState);
    }

    [Fact]
    public void Home_while_paused_sets_the_time_scale_back_and_leaving_resets_the_gym_the_girl_and_the_ground()
    {
        using var world = new GymWorld();
        // The girl and her dress controller are fetched now, so they can still be read after the
        // map has replaced the gym.
        var girl = world.Manager.charaterAnimator!.Transform;
        var dress = world.Flow.World.Game.Injection.GetInstance<Game.Character.GamePlayerDressController>();
        world.BeginPlay(GYMGrade.Hard);
        world.Press(GYMSceneManager.PauseButton);
        Assert.Equal(0, Clocks.TimeScale);
        Assert.True(GameMainController.useIceGround);

        world.ClickOn(SceneObject.FindActive(GYMSceneManager.HomeButton)!);
        // Checked before any further step: time must run again at the click itself, as the change
        // to the map needs it.
        Assert.Equal(1, Clocks.TimeScale);
        Assert.True(world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Map", 600));

        Assert.Equal(GYMGrade.None, world.Data.GymCrtGrade);
        Assert.False(world.Data.isCanCreateGymBtn);
        Assert.Equal(System.Numerics.Vector3.Zero, dress.mCharacterRootTrans!.LocalPosition);
        // Only asks that the gym's own scale is gone; which scale she gets next is not fixed here.
        Assert.NotEqual(new System.Numerics.Vector3(GYMSceneManager.CharacterScale), girl.LocalScale);
        Assert.False(GameMainController.useIceGround);
    }

    /// <summary>
    /// Pairs each transform below the girl, inactive ones too, with its local position and
    /// rotation. Her own transform is left out because the gym places and scales it on purpose. The
    /// Bone reference stays live, so a later read can be compared with the stored values.
    /// </summary>
    private static (Transform Bone, System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)[] Bones(Transform girl) =>
        [.. girl.Object.GetAllInChildren<Transform>(includeInactive: true).Where(t => t != girl).Select(t => (t, t.LocalPosition, t.LocalRotation))];

    // The girl comes in dressed from elsewhere and the gym ends with her arms up in a jump: every bone is back as she
    // came.
    [Fact]
    public void The_gym_ending_mid_exercise_gives_her_back_every_bone_as_she_came()
    {
        (Transform Bone, System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)[] before = [];
        // The callback runs while the world is being built, before the gym takes the girl, so the
        // recorded pose is the one she arrives with. It must fill the array by the time the
        // constructor returns, since before[0] is read next.
        using var world = new GymWorld(seed: 4, flow =>
        {
            var girl = flow.World.Game.Injection.GetInstance<Game.Character.GamePlayerDressController>().CreateMainCharacter(true)!;
            // Clothes bring transforms of their own, so the snapshot waits until they are all on
            // her.
            Assert.True(flow.Host.StepUntil(() => girl.IsAllClothReady));
            // Held still until the gym takes her, so no other scene's clip moves her in between.
            var animator = girl.Object.Get<Engine.Animation.StateAnimator>();
            if (animator != null) animator.Machine = null;
            flow.Host.Step();
            before = Bones(girl.Transform);
        });
        // Makes sure the recorded bones belong to the very girl the gym animates; with another
        // model the comparison at the end would prove nothing.
        Assert.Same(before[0].Bone.Root, world.Manager.charaterAnimator!.Transform.Root);
        world.BeginPlay();
        Assert.True(world.Host.StepUntil(() => world.State == GYMJumpGame.Running, 600));
        world.Host.StepSeconds(0.45f);
        // Guards against an empty pass: some bone must really be turned now. The dot product of
        // two unit quaternions is the cosine of half the angle between them, so 0.99 is about 16
        // degrees.
        Assert.Contains(before, b => System.Numerics.Quaternion.Dot(b.Bone.LocalRotation, b.Rotation) < 0.99f);

        // Read as the gym ends, before the next scene's own clips pose her.
        world.Manager.PlayEnd(GameSceneID.Map);

        Assert.All(before, b =>
        {
            Assert.True(System.Numerics.Vector3.Distance(b.Position, b.Bone.LocalPosition) < 1e-4f, $"{b.Bone.Name} stays moved to {b.Bone.LocalPosition}");
            // A quaternion and its negative are the same rotation, hence the absolute value.
            // 0.99999 allows about half a degree.
            Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(b.Rotation, b.Bone.LocalRotation)) > 0.99999f, $"{b.Bone.Name} stays turned at {b.Bone.LocalRotation}");
        });
    }

    // A child can always go home: from the grade popup before any play, and once the training is over.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_home_button_leads_back_to_the_map_from_the_grade_popup_and_after_the_end(bool afterTheEnd)
    {
        using var world = new GymWorld();
        // The popup's home button is looked up beside the Easy button. If it is missing, home
        // becomes null and the NotNull check below reports it.
        var home = GymWorld.Grade(GYMGrade.Easy)!.Transform.Parent!.Find(GYMSceneManager.HomeButton)?.Object;
        if (afterTheEnd)
        {
            world.BeginPlay();
            Assert.True(world.Host.StepUntil(() => world.State == GYMJumpGame.Running, 600));
            // From 99 any step of 1 to 3 crosses 100, so the one hit dispatched next ends the
            // training without a full play-through.
            world.Manager.goldScore = 99;
            PavoSignals.GymClickButtonSignal.Dispatch(80, world.Manager.Transform.Position);
            Assert.True(world.Host.StepUntil(() => world.Manager.gameState == GYMGameState.Over, 200));
            world.Host.StepSeconds(3);
            // The popup is gone after the end, so the way home is now the manager's own button.
            home = world.Manager.btnHome;
        }

        Assert.NotNull(home);
        Assert.True(home!.ActiveInTree, "the home button is hidden");
        world.ClickOn(home);
        Assert.True(world.Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Map", 600));
    }

    // A change begun while paused would leave the whole game frozen.
    [Fact]
    public void A_scene_change_while_paused_sets_the_time_scale_back_to_1()
    {
        using var world = new GymWorld();
        world.BeginPlay();
        world.Press(GYMSceneManager.PauseButton);
        Assert.Equal(0, Clocks.TimeScale);

        // The change is asked for through the signal, not a button, so the reset is shown to hold
        // for a scene change from anywhere. No step follows: both effects must be immediate.
        world.Data.endSceneSignal.Dispatch(GameSceneID.Map);
        Assert.Equal(1, Clocks.TimeScale);
        Assert.Equal(GYMGameState.Over, world.Manager.gameState);
    }

    [Fact]
    public void A_close_without_a_grade_plays_as_easy_with_a_warning_and_a_second_pick_changes_nothing()
    {
        using var world = new GymWorld();
        var picks = 0;
        PavoSignals.GymSelectGrade.AddListener(() => picks++);
        var close = SceneObject.FindActive(GymTemplates.GradeCloseButton)!;
        // Leaves the popup with no valid grade to pass on when it is closed, to reach the fallback
        // to Easy.
        GymWorld.Grade(GYMGrade.Easy)!.grade = GYMGrade.None;

        world.ClickOn(close);
        Assert.Equal(GYMGrade.Easy, world.Data.GymCrtGrade);
        Assert.Contains(world.Host.Log, l => l.Message.Contains("plays as Easy", StringComparison.Ordinal));
        Assert.Equal(1, picks);
        // The fallback must also load the Easy row, with its delay of 1.2, and not just store the
        // grade.
        Assert.Equal(GymGrades.Row(GYMGrade.Easy).DelayTime, world.Manager.delayTime);

        // A second popup after the pick stands for a late choice; its Hard button must change
        // neither the stored grade nor the number of signals sent.
        var second = EngineObject.Instantiate(Engine.Resources.ResourceLibrary.Load<Engine.Resources.Template>(GYMSceneManager.GradePopupPath)!, world.Manager.Transform);
        world.Host.Step(2);
        world.ClickOn(second.Transform.Find("Card/Hard")!.Object);
        Assert.Equal(GYMGrade.Easy, world.Data.GymCrtGrade);
        Assert.Equal(1, picks);
    }

    [Fact]
    public void The_result_panel_shows_the_best_combo_score_and_perfects_and_leads_to_the_clinic()
    {
        using var world = new GymWorld();
        (world.Data.MaxCombooNum, world.Data.ScoreNum, world.Data.PerfectNum) = (12, 640, 5);
        var asked = new List<GameSceneID>();
        world.Flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>().AddListener(asked.Add);
        // Created inactive so that the labels can be assigned first; the view fills them when the
        // panel becomes active, and the counters must be set by then too.
        var panel = new SceneObject("Result") { Active = false };
        var view = panel.Add<GYMResultView>();
        (view.txtTime, view.txtScore, view.txtCal) = (Label(panel, "Time"), Label(panel, "Score"), Label(panel, "Cal"));
        panel.Active = true;

        // The field names do not match what is shown: txtTime holds the best combo, txtScore the
        // score and txtCal the number of perfects.
        Assert.Equal(("12", "640", "5"), (view.txtTime!.Text, view.txtScore!.Text, view.txtCal!.Text));
        world.Press(GYMResultView.YesButton);
        Assert.Equal([GameSceneID.Clinic], asked);
    }

    private static Engine.UI.UiLabel Label(SceneObject panel, string name)
    {
        var child = SceneObject.CreateUi(name);
        child.Transform.SetParent(panel.Transform, false);
        return child.Add<Engine.UI.UiLabel>();
    }
}
