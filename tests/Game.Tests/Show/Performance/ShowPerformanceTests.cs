/*
 * Dances whole programmes and compares what PerformanceRun wrote down with the sequence Expected
 * works out from the game data's tables. The programme is copied into designDanceDataArray,
 * PlayDance is dispatched, and the run is created before the first step so that it sees the dance
 * from the beginning. The solo test adds timing, route, sounds, roses and the saved recording, and
 * the pair test covers what differs for two skaters. The last test needs no performance: it places
 * a route's end point by hand and calls SetAnimEndPos.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show;
using Game.Show.Design;
using Game.Show.Performance;
using Game.Show.Steps;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Performance;

public sealed class ShowPerformanceTests
{
    // Slot 0's move does not start facing front and the last move does not end facing front, so both turns play.
    private static readonly int[] SoloProgramme = [1, 2, 8, 9, 12, 4, 15, 3];

    /// <summary>
    /// Lists the states in order: the entry, a turn if the first move needs one, the moves with the
    /// turns between them, a turn to the front if the last move needs one, the exit, and the state
    /// she stands in afterwards.
    /// </summary>
    private static List<string> Expected(GameData data, int[] programme, SkatingType type, bool intro)
    {
        var states = new List<string> { ShowDanceMachines.DanceIn };
        var first = programme[0];
        if (!data.GetAnimStartIsFont(first, SkatingType.Sole)) states.Add(GameData.FrontToBackTurn);
        var last = 0;
        for (var slot = 0; slot < programme.Length; slot++)
        {
            if (programme[slot] < 0) continue;
            // Remembers the last filled slot, so empty slots at the end do not matter: [-1, 0, -1,
            // 5, -1, -1, -1, -1] closes on move 5.
            last = programme[slot];
            states.Add($"{DanceClips.BlendTree}:{programme[slot]}");
            // A turn is looked up only when the very next slot is filled too; a null or empty
            // answer means the two moves join without one.
            if (slot + 1 < programme.Length && programme[slot + 1] >= 0 && data.GetChangeFrontBackState(programme[slot], programme[slot + 1], type) is { Length: > 0 } turn)
                states.Add(turn);
        }
        // The opening and closing turns are read from the Sole table for a pair as well; only the
        // turns between moves follow the type passed in.
        if (!data.GetAnimEndIsFront(last, SkatingType.Sole)) states.Add(GameData.BackToFrontTurn);
        states.Add(ShowDanceMachines.DanceOut);
        states.Add(type == SkatingType.Couple ? ShowDanceMachines.OutStandby : ShowDanceMachines.Idle);
        return states;
    }

    [Fact]
    public void A_solo_programme_is_danced_in_order_with_its_sounds_effects_roses_and_a_saved_recording()
    {
        using var world = ShowTransitionTests.Ready();
        SoloProgramme.CopyTo(world.Data.designDanceDataArray, 0);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        var run = new PerformanceRun(world);
        var fired = new List<string>();
        // The number of effects fired so far serves as the step counter, so each tap happens once:
        // the first past 12 seconds, the second past 20.
        run.Dance(elapsed =>
        {
            // A player taps a tab and then one of its buttons, twice during the dance.
            if (fired.Count == 0 && elapsed > 12) fired.Add(Tap(world, "UIPrefabs/Show_Effect_Sparkles", "Character_Effect_1"));
            if (fired.Count == 1 && elapsed > 20) fired.Add(Tap(world, "UIPrefabs/Show_Effect_Lights", "Light_Effect_1"));
        });

        // Drops only the standing before the entry; the Idle after the exit stays and has to match
        // the last expected state.
        var danced = run.Danced.SkipWhile(s => s == ShowDanceMachines.Idle).ToList();
        Assert.Equal(Expected(world.Data, SoloProgramme, SkatingType.Sole, intro: true), danced);
        Assert.Equal(ShowDanceMachines.DanceIn0, run.Camera.First(c => c.State == ShowDanceMachines.DanceIn0).State);
        var introAt = run.Camera.First(c => c.State == ShowDanceMachines.DanceIn0).At;
        var danceIn = run.Girl.First(s => s.State == ShowDanceMachines.DanceIn);
        // The lower edges allow the rounding of float frame times.
        Assert.InRange(danceIn.At - introAt, GameShowSceneManager.CameraIntroSeconds - 1e-3f, GameShowSceneManager.CameraIntroSeconds + 0.11f);

        // Each move lasts its table length, within a frame.
        var moves = run.Girl.Where(s => s.Move >= 0).ToList();
        foreach (var move in moves)
        {
            // A move ends where the next segment begins, and there is one after each move because
            // the exit always follows.
            var next = run.Girl[run.Girl.IndexOf(move) + 1];
            Assert.InRange(next.At - move.At, world.Data.GetAnimLengthByIndex(move.Move, SkatingType.Sole) - 0.01f, world.Data.GetAnimLengthByIndex(move.Move, SkatingType.Sole) + 0.11f);
        }

        // Every segment after the entry sets off where the last one left the road's end marker, on the ice.
        foreach (var segment in run.Girl.SkipWhile(s => s.State != ShowDanceMachines.DanceIn).Skip(1).TakeWhile(s => s.State != ShowDanceMachines.Idle))
        {
            // MarkerBefore is where the marker stood at the end of the frame before the segment
            // began, while the root is read one frame after the start.
            Assert.Equal(segment.MarkerBefore.X, segment.RoadRootAt.X, 3);
            Assert.Equal(segment.MarkerBefore.Z, segment.RoadRootAt.Z, 3);
            Assert.Equal(0, segment.RoadRootAt.Y, 3);
        }

        var timings = SoloProgramme.Select(m => world.Data.GetDanceAnimDataByIndex(m, SkatingType.Sole)).ToList();
        // Each time in a move's table calls for one sound, so a move with two jump times adds two
        // to the total.
        Assert.Equal(timings.Sum(t => t.jumpTimeList.Count), run.Sounds.Count(CustomSoundMapping.Map.danceJumpAudio));
        Assert.Equal(timings.Sum(t => t.landTimeList.Count), run.Sounds.Count(CustomSoundMapping.Map.danceLandAudio));
        // One cheer more than the moves' tables call for is played in the course of the
        // performance.
        Assert.Equal(timings.Sum(t => t.cheerTimeList.Count) + 1, run.Sounds.Count(CustomSoundMapping.Map.ShowEndEffect));
        // Single also proves that the final cheer is played just once; the roses begin one second
        // after it and the step finishes four seconds after it.
        var finalCheer = run.Sounds.Played.Single(p => p.Clip == CustomSoundMapping.Map.ShowRandomCheer[0]).At;
        Assert.Equal(finalCheer + 1, run.Roses.Single(r => r.Value == 0).At, 1);
        Assert.Equal(finalCheer + 4, run.FinishedAt, 1);

        var saved = RecordVideoData.FromRecordText(world.Record.ShowRecordList[^1])!;
        Assert.Equal(SoloProgramme, saved.animOrderIndex);
        var ticks = saved.danceEffectData.Select(e => int.Parse(e.Split(',')[0], CultureInfo.InvariantCulture)).ToList();
        // Sorting must change nothing: the entries have to be saved in the order of their ticks.
        Assert.Equal(ticks.Order(), ticks);
        // The default trail is recorded before anything the player taps.
        Assert.EndsWith(",Character_Foot_1", saved.danceEffectData[0]);
        Assert.Equal(["Character_Effect_1", "Light_Effect_1"], fired);
        foreach (var name in fired) Assert.Contains(saved.danceEffectData, e => e.EndsWith("," + name, StringComparison.Ordinal));
        // Two first uses at 40 each; the default trail that was recorded along with them adds
        // nothing.
        Assert.Equal(40 + 40, world.Data.EffectsScore);
        var preview = Path.Combine(Engine.Device.DataFolders.Writable, saved.preViewTexturePath + ".png");
        Assert.True(Png.TryDecode(File.ReadAllBytes(preview), out var picture));
        // The preview is a picture of the performance, not a blank: the stage's camera drew the skater into it.
        Assert.True(picture!.Pixels.Distinct().Count() > 20);
    }

    // Opens the tab's button panel and taps the button, as a finger does, and names the effect tapped.
    private static string Tap(ShowWorld world, string panel, string effect)
    {
        var tab = SceneObject.FindAll<DanceUICategoryView>().Single(t => t.selfName == panel);
        world.Host.ClickOn(tab.Object);
        // The panel's buttons have to exist before they can be looked up. These frames pass inside
        // the callback without being noted by PerformanceRun, so a change of state during a tap
        // would be dated late.
        world.Host.StepSeconds(0.3f);
        var button = SceneObject.FindAll<DanceUIItemView>().Single(b => b.selfName == effect);
        world.Host.ClickOn(button.Object);
        return effect;
    }

    [Fact]
    public void A_pair_has_no_camera_intro_pauses_after_its_entry_fills_the_bars_in_dancing_order_and_turns_only_between_neighbours()
    {
        using var world = new ShowWorld();
        world.Choose(SkatingType.Couple);
        Assert.True(world.Host.StepUntil(() => world.Phone != null, 100));
        // The show does not go on to the stage design step until the phone has been closed.
        world.Phone!.CloseBtnClick();
        Assert.True(world.Host.StepUntil(() => world.Data.curDanceStep == DanceStep.DesignStage, 300));
        // Move 0 ends facing front and move 5 does not start so: neighbours they would turn, with a gap between they do not.
        int[] programme = [-1, 0, -1, 5, -1, -1, -1, -1];
        programme.CopyTo(world.Data.designDanceDataArray, 0);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        var run = new PerformanceRun(world);
        // Each bar holds exactly one filled image, and hidden ones are included in the search
        // because a bar may not be showing yet.
        var bars = world.Manager!.animPlayProcessUI.Select(b => b.GetAllInChildren<UiImage>(includeInactive: true).Single(i => i.Kind == ImageKind.Filled)).ToList();
        // Starts at -1, which fails the range check below if move 0 is never danced. It is
        // overwritten each frame of that move, so it ends as the last fill seen.
        var firstMoveBar = -1f;
        run.Dance(_ =>
        {
            if (world.Manager.characterAnimator!.GetCurrentState(0).Name == DanceClips.BlendTree && (int)world.Manager.characterAnimator.GetFloat(DanceClips.BlendParameter) == 0)
                firstMoveBar = bars[0].FillAmount;
        });

        Assert.DoesNotContain(run.Camera, c => c.State == ShowDanceMachines.DanceIn0);
        Assert.Equal(Expected(world.Data, programme, SkatingType.Couple, intro: false), run.Danced.SkipWhile(s => s == ShowDanceMachines.Idle).ToList());
        var entry = run.Girl.First(s => s.State == ShowDanceMachines.DanceIn);
        var after = run.Girl[run.Girl.IndexOf(entry) + 1];
        // A pair stands still for a second after the entry before the first move.
        Assert.InRange(after.At - entry.At, ShowDanceMachines.DanceInSeconds + 1 - 1e-3f, ShowDanceMachines.DanceInSeconds + 1 + 0.16f);
        Assert.InRange(firstMoveBar, 0.9f, 1);
        // Bars are numbered by dancing order and not by slot: the moves in slots 1 and 3 fill bars
        // 0 and 1, and the other bars stay empty.
        Assert.Equal(1, bars[1].FillAmount);
        Assert.All(bars.Skip(2), b => Assert.Equal(0, b.FillAmount));
        // The partner has his own animator, which has to end in the same standing state.
        Assert.Equal(ShowDanceMachines.OutStandby, world.Manager.mBoyEntity!.anim!.characterAnimator!.GetCurrentState(0).Name);
    }

    /// <summary>
    /// The cases lie on both sides of the limit: on this route an end point at x 11 is left alone
    /// and one at 13 is turned, with further cases along z and on the negative side.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(11, 0, false)]
    [InlineData(13, 0, true)]
    [InlineData(0, 27, true)]
    [InlineData(-18, 0, true)]
    public void A_route_that_would_leave_the_rink_is_turned_toward_its_centre(float x, float z, bool turned)
    {
        using var world = ShowTransitionTests.Ready();
        var manager = world.Manager!;
        var road = manager.roadAnim!;
        // Picks move 4 and starts it from its beginning; the step that follows lets the animator
        // apply it before the route is measured.
        road.SetFloat(DanceClips.BlendParameter, 4);
        road.Play(DanceClips.BlendTree, 0, 0);
        world.Host.Step();
        manager.endPoint = new Vector3(x, 0, z);
        var before = road.Transform.Parent!.LocalEulerAngles.Y;

        manager.SetAnimEndPos();

        var aim = road.Transform.FindNode(Game.GameCore.Title.TitleDanceContent.AimMarker, true)!.Position;
        // The turn is made on the road's parent, so it shows as a change of the parent's yaw.
        Assert.Equal(turned, MathF.Abs(road.Transform.Parent!.LocalEulerAngles.Y - before) > 0.01f);
        if (!turned) return;
        // Turned, the route heads from its start straight for the rink's centre.
        var heading = Vector2.Normalize(new Vector2(aim.X - x, aim.Z - z));
        // The centre is the origin, so from (13, 0) the direction is (-1, 0) and from (0, 27) it
        // is (0, -1).
        var toCentre = Vector2.Normalize(new Vector2(-x, -z));
        // A dot product above 0.999 allows an error of about two and a half degrees.
        Assert.True(Vector2.Dot(heading, toCentre) > 0.999f);
    }
}
