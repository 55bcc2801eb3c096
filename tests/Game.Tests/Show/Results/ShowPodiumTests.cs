/*
 * Plays the end of a show: the final score with its podium, dancing again from there, and the
 * medal ceremony that leads back to the map. Solo and Pair bring a world to the design steps and
 * set the count of completed shows, from which the number of cups follows. FinalScore then
 * dispatches the step and waits until the podium stands. Points are given while the podium is
 * built, so a test reads the scores before that call and compares them after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Particles;
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Map;
using Game.Show;
using Game.Show.Performance;
using Game.Show.Results;
using Game.Show.Steps;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Results;

public sealed class ShowPodiumTests
{
    /// <summary>
    /// The count has to be set before the final score is asked for. In these tests a solo count of
    /// 2 leads to three cups and 1 leads to two.
    /// </summary>
    private static ShowWorld Solo(int soloShows)
    {
        var world = ShowTransitionTests.Ready();
        world.Record.ShowCompleteSoleTimes = soloShows;
        return world;
    }

    /// <summary>
    /// Walks through the choice of mode: take the couple, wait for the phone, close it and wait for
    /// the stage design. Each wait is asserted, so a stall fails here and not later as a wrong
    /// podium. A pair count of 1 leads to one cup.
    /// </summary>
    private static ShowWorld Pair(int pairShows)
    {
        var world = new ShowWorld();
        world.Choose(SkatingType.Couple);
        Assert.True(world.Host.StepUntil(() => world.Phone != null, 100));
        world.Phone!.CloseBtnClick();
        Assert.True(world.Host.StepUntil(() => world.Data.curDanceStep == DanceStep.DesignStage, 300));
        world.Record.ShowCompleteCoupleTimes = pairShows;
        return world;
    }

    /// <summary>
    /// Goes from flag icon to country name to table entry; a country without an entry counts as 0,
    /// so its first points can be compared like any others.
    /// </summary>
    private static int CountryPoints(ShowWorld world, string icon)
    {
        var name = CountryJsonData.Instance.GetCountryNameWithIcon(icon);
        return world.Manager!.CountryScoreStateModel!.CountryDataList.FirstOrDefault(c => c.countryName == name)?.score ?? 0;
    }

    private static void FinalScore(ShowWorld world)
    {
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowFinalScore);
        // Waits for touch as well as for the main figure, because some tests click right
        // afterwards.
        Assert.True(world.Host.StepUntil(() => world.Manager!.mMainAwardEntity != null && world.Flow.Main.GetTouchEnable, 400));
        world.Host.Step(3);
    }

    [Fact]
    public void Three_cups_put_her_in_the_middle_with_the_gold_medal_between_two_flagged_rivals()
    {
        using var world = Solo(soloShows: 2);
        CountryScoreData.Instance!.Init();
        var manager = world.Manager!;
        var flags = manager.mCountryIconName;
        // Read before FinalScore, which hands out the points. The flags at 1 and 2 belong to the
        // rivals on the second and third places.
        var (own, second, third) = (world.Record.CountryScore, CountryPoints(world, flags[1]), CountryPoints(world, flags[2]));
        var pairCups = world.Record.coupleCupValue;

        FinalScore(world);

        var main = manager.mMainAwardEntity!;
        // The index in mAwardEntity is the place on the podium, counted from 0, and the cups are 3
        // minus that index: three cups stand at 0, one cup at 2.
        Assert.Same(main, manager.mAwardEntity[0]);
        Assert.Equal(3, main.CupNum);
        Assert.Equal(GameShowSceneManager.PodiumPositions[0], main.girlCtrl!.Transform.Parent!.LocalPosition);
        Assert.StartsWith("medal_girl_001", main.girlMedalAnim!.Object.Name);
        Assert.Equal("Stooge_girl_002_Parent", manager.mAwardEntity[1]!.girlCtrl!.Transform.Parent!.Object.Name);
        Assert.Equal(new Vector3(0.78f, 0.395f, 0), manager.mAwardEntity[1]!.girlCtrl!.Transform.Parent!.LocalPosition);
        Assert.Equal("Stooge_girl_003_Parent", manager.mAwardEntity[2]!.girlCtrl!.Transform.Parent!.Object.Name);
        Assert.Equal(new Vector3(-0.78f, 0.277f, 0), manager.mAwardEntity[2]!.girlCtrl!.Transform.Parent!.LocalPosition);
        Assert.Equal((2, 1), (manager.mAwardEntity[1]!.CupNum, manager.mAwardEntity[2]!.CupNum));
        Assert.Equal(own + 3, world.Record.CountryScore);
        // A solo show's cups are not the pair's.
        Assert.Equal(pairCups, world.Record.coupleCupValue);
        Assert.Equal((second + 2, third + 1), (CountryPoints(world, flags[1]), CountryPoints(world, flags[2])));
        Assert.Equal(ShowDanceMachines.AwardsPose(0), main.girlAnim!.GetCurrentState(0).Name);
        // The name is also pinned as text, since a check through AwardsPose alone would go on
        // passing if the method returned another pose.
        Assert.Equal("awards_pose03", ShowDanceMachines.AwardsPose(0));
        Assert.Equal(GameShowSceneManager.PodiumCameraPosition, Camera.Main!.Transform.LocalPosition);
    }

    // Through a whole swing of their poses no figure's hand reaches past most of the way to her neighbour.
    [Fact]
    public void The_podium_figures_keep_their_hands_to_their_own_place_through_their_poses()
    {
        using var world = Solo(soloShows: 2);
        FinalScore(world);
        // Sorted from left to right, so the first two are neighbours whatever places they took.
        var figures = world.Manager!.mAwardEntity.Select(f => f!.girlCtrl!.Transform.Parent!).OrderBy(r => r.Position.X).ToList();
        var halfGap = (figures[1].Position.X - figures[0].Position.X) / 2;
        var hands = figures.Select(r => new[] { Game.Art.DollProportions.LHand, Game.Art.DollProportions.RHand }
            .Select(h => r.FindNode(h, true)!).ToList()).ToList();
        var reach = 0f;

        // Samples every 0.05 s for 1.2 times the length of the pose, so a whole swing is covered
        // with some margin.
        for (var t = 0f; t < ShowDanceMachines.AwardsPoseSeconds * 1.2f; t += 0.05f)
        {
            world.Host.StepSeconds(0.05f);
            for (var i = 0; i < figures.Count; i++)
                foreach (var hand in hands[i]) reach = MathF.Max(reach, MathF.Abs(hand.Position.X - figures[i].Position.X));
        }

        // For neighbours 0.78 apart, half the gap is 0.39 and a hand may reach just under 0.2925
        // from its own figure.
        Assert.True(reach < 0.75f * halfGap, $"a hand {reach:0.000} from its figure, neighbours {2 * halfGap:0.000} apart");
    }

    [Fact]
    public void One_cup_in_a_pair_puts_them_third_and_raises_the_pair_cups_by_the_same_one()
    {
        using var world = Pair(pairShows: 1);
        var (own, pairCups) = (world.Record.CountryScore, world.Record.coupleCupValue);

        FinalScore(world);

        var manager = world.Manager!;
        var main = manager.mMainAwardEntity!;
        Assert.Same(main, manager.mAwardEntity[2]);
        Assert.StartsWith("medal_girl_003", main.girlMedalAnim!.Object.Name);
        // The one cup counts twice, for the country and for the pair; the solo test checks that
        // the pair's cups stay as they were.
        Assert.Equal((own + 1, pairCups + 1), (world.Record.CountryScore, world.Record.coupleCupValue));
        // The rivals are pairs too: each of the figures needs a boy and a medal for him.
        Assert.All(manager.mAwardEntity, f =>
        {
            Assert.NotNull(f!.boyEntity?.entity.Alive());
            Assert.NotNull(f.boyMedalAnim.Alive());
        });
        Assert.Equal("awards_pose03", main.boyAnim!.GetCurrentState(0).Name);
    }

    [Fact]
    public void Dancing_again_builds_one_podium_for_the_new_cups_and_gives_no_points_twice()
    {
        using var world = Solo(soloShows: 2);
        FinalScore(world);
        var manager = world.Manager!;
        var scoreAfterFirst = world.Record.CountryScore;

        world.Button(GameShowSceneManager.ShowFinalScoreReplay);
        EngineObject.Destroy(manager.finalScoreObject!);
        // The reference has to be gone before the next podium, or the waits for a new main figure
        // below would be met by the old one.
        Assert.Null(manager.mMainAwardEntity);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        Assert.False(world.Data.getStarNumFinish);
        // Stopped so that the test, and not the end of the dance, decides when the final score
        // comes.
        manager.StopRoutine(manager.PlayDanceCoroutine);
        world.Host.Step();
        // A lower count makes the new podium differ from the first, two cups instead of three, so
        // a stale one would be noticed.
        world.Record.ShowCompleteSoleTimes = 1;
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowFinalScore);
        world.Host.Step(5);
        // The podium does not stand at once: five frames after the step there is still no main
        // figure.
        Assert.Null(manager.mMainAwardEntity);
        Assert.True(world.Host.StepUntil(() => manager.mMainAwardEntity != null, 400));
        world.Host.Step(3);

        Assert.Equal(2, manager.mMainAwardEntity!.CupNum);
        // One podium has two rivals; four parents here would mean that the first podium was still
        // standing.
        Assert.Equal(2, SceneObject.FindAll<Transform>().Count(t => t.Object.Name.StartsWith("Stooge_girl_", StringComparison.Ordinal) && t.Object.Name.EndsWith("_Parent", StringComparison.Ordinal)));
        Assert.Equal(scoreAfterFirst, world.Record.CountryScore);
    }

    [Fact]
    public void Dancing_again_takes_the_score_away_and_leaves_her_no_award_pose_and_empty_bars()
    {
        using var world = Solo(soloShows: 2);
        var manager = world.Manager!;
        var arm = manager.characterController!.Transform.FindNode(Game.Art.DollProportions.LUpperArm, true)!;
        // Taken before any award pose, as the rotation the arm has to come back to.
        var standing = arm.LocalRotation;
        // Filled up first, so that the zero at the end comes from the reset and not from bars that
        // were empty all along.
        foreach (var bar in manager.animPlayProcessUI) bar.GetAllInChildren<Engine.UI.UiImage>(includeInactive: true).Single(i => i.Kind == Engine.UI.ImageKind.Filled).FillAmount = 1;
        FinalScore(world);
        world.Host.StepSeconds(1);
        // Makes sure the pose really moved the arm; without this the equality at the end would
        // hold even if nothing was restored.
        Assert.NotEqual(standing, arm.LocalRotation);

        world.Host.ClickOn(SceneObject.FindFirst<Game.Show.Voting.ShowReplayButtonView>()!.Object);
        world.Host.Step(2);

        Assert.Equal(DanceStep.DesignDance, world.Data.curDanceStep);
        Assert.DoesNotContain(SceneObject.FindAll<ShowFinalUIPopupViw>(), v => v.targetDanceStep == DanceStep.ShowFinalScore);
        Assert.False(manager.podiumModel!.Active);
        Assert.Equal(standing, arm.LocalRotation);
        Assert.All(manager.animPlayProcessUI, b => Assert.Equal(0, b.GetAllInChildren<Engine.UI.UiImage>(includeInactive: true).Single(i => i.Kind == Engine.UI.ImageKind.Filled).FillAmount));
    }

    [Fact]
    public void The_medal_dropped_in_its_box_ends_the_drag_and_the_ceremony_flies_the_camera_and_goes_back_to_the_map()
    {
        using var world = Solo(soloShows: 2);
        CountryScoreData.Instance!.Init();
        FinalScore(world);
        var manager = world.Manager!;
        var points = manager.CountryScoreStateModel!.CountryDataList.Sum(c => c.score);
        var names = new List<string>();
        // The end of the drag is announced on the same signal as button names, so the list shows
        // whether and when it came.
        PavoSignals.pavoUIButtonNameSignal.AddListener(names.Add);

        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ShowMedal);
        // Six contests of 3, 2 and 1 points; a draw of the player's own place gives the table nothing.
        Assert.InRange(manager.CountryScoreStateModel.CountryDataList.Sum(c => c.score) - points, 6 * 3, 6 * (3 + 2 + 1));
        Assert.True(world.Host.StepUntil(() => SceneObject.FindFirst<ShowDragMedalUIView>() != null, 100));
        var medal = SceneObject.FindFirst<ShowDragMedalUIView>()!;
        var popup = SceneObject.FindAll<ShowFinalUIPopupViw>().Single(v => v.targetDanceStep == DanceStep.ShowMedal);
        // Drag measures from the medal's parent, so it may start only when the medal hangs under
        // moveParent; the second after that lets it come to rest.
        Assert.True(world.Host.StepUntil(() => medal.Transform.Parent == popup.moveParent, 100));
        world.Host.StepSeconds(1);

        // Just outside the box, on the right: let go, it goes back to its place.
        Drag(world, medal, 176, release: false);
        // The pointer is still down here. The medal has to be truly 176 units to the right, to the
        // nearest whole unit, or the miss would prove nothing about the edge.
        Assert.Equal(176, medal.targetPoint!.InverseTransformPoint(medal.Transform.Position).X, 0);
        world.Host.PointerUp();
        world.Host.Step();
        Assert.Equal(Vector3.Zero, medal.Transform.LocalPosition);
        Assert.DoesNotContain(ShowDragMedalUIView.DragFinished, names);

        // Just inside: the drag ends by itself and the medal scene goes on.
        Drag(world, medal, 174, release: false);
        // Checked before the pointer is lifted: reaching the box is enough to finish the drag.
        Assert.Contains(ShowDragMedalUIView.DragFinished, names);
        world.Host.PointerUp();
        Assert.True(world.Host.StepUntil(() => !manager.modalityManager.IsModalPresent, 100));

        world.Host.Step(3);
        Assert.True(manager.firworkParticle!.Active);
        Assert.True(manager.firworkParticle.Get<ParticleEmitter>()!.IsAlive());
        Assert.Equal(ShowDanceMachines.Awards, manager.mMainAwardEntity!.girlAnim!.GetCurrentState(0).Name);
        Assert.True(manager.mMainAwardEntity.girlMedalAnim!.Object.Active);
        world.Host.StepSeconds(1.2f);
        Assert.True(manager.needCameFollow);
        Assert.True(Vector3.Distance(Camera.Main!.Transform.Position, manager.camMove!.Position) < 0.01f);
        world.Host.StepSeconds(7.5f);
        // After 8.7 s of the ceremony no scene has been asked for; 0.6 s later, at 9.3 s, there
        // must be exactly one request, for the map.
        Assert.Empty(world.Requests);
        world.Host.StepSeconds(0.6f);
        Assert.Equal(GameSceneID.Map, world.Requests.Single());
    }

    // Presses the medal and moves it below the box to x units right of the target, then up to the target's height.
    private static void Drag(ShowWorld world, ShowDragMedalUIView medal, float x, bool release = true)
    {
        var camera = medal.uiCamera;
        var target = medal.targetPoint!;
        var parent = medal.Transform.Parent!;
        var targetAt = target.Position;
        // World length of one unit of the target along x, so that the distances given to Finger
        // are in the target's own units.
        var targetScale = target.TransformVector(Vector3.UnitX).X;
        // Without a camera the world position is already taken as the screen position.
        Vector3 Screen(Vector3 world3) => camera?.WorldToScreen(world3) ?? world3;
        // Gives the finger position that puts the medal at a point relative to the target. The
        // medal is held at an offset from the finger, so that offset, turned from the parent's
        // space into world space, is subtracted first.
        Vector2 Finger(Vector3 local)
        {
            var screen = Screen(targetAt + local * targetScale - parent.TransformVector(medal.offsetPos));
            return new Vector2(screen.X, screen.Y);
        }
        var start = Screen(medal.Transform.Position);
        var at = target.InverseTransformPoint(medal.Transform.Position);
        // The starting height is kept during the sideways move, so the medal does not enter the
        // box before it is under the wanted x.
        var below = at.Y;
        world.Host.PointerDown(new Vector2(start.X, start.Y));
        world.Host.Step();
        // The first move takes the finger to where it holds the medal in its place, off the box.
        for (var i = 0; i <= 10; i++)
        {
            world.Host.PointerMove(Vector2.Lerp(Finger(at), Finger(new Vector3(x, below, 0)), i / 10f));
            world.Host.Step();
        }
        // Climbs in ten equal steps: from -300 it goes to -270, -240 and so on to 0. It stops
        // early once the medal is gone or shrunk to nothing, as there is then nothing left to
        // drag.
        for (var i = 1; i <= 10 && medal.Alive() != null && medal.Transform.LocalScale.X > 0; i++)
        {
            world.Host.PointerMove(Finger(new Vector3(x, below * (1 - i / 10f), 0)));
            world.Host.Step();
        }
        // With release false the pointer stays down, so the caller can look at the held medal and
        // must lift the pointer itself.
        if (!release) return;
        world.Host.PointerUp();
        world.Host.Step();
    }
}
