/*
 * Plays a whole show frame by frame and checks that crew and effects stay out of the way between
 * the camera and the skater. Live drives the stage and taps effect buttons as the dance goes on;
 * Replayed stores a recipe, opens its card and watches the playback. Both hand their frames to one
 * Sight, which gathers faults and counts, and both assert at once that the rink is sorted under
 * the dancer. The theory judges the Sight only after the run, so one failure can report several
 * faults together.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Particles;
using Engine.Rig;
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Show;
using Game.Show.Design;
using Game.Show.Effects;
using Game.Show.Performance;
using Game.Show.Replay;
using Game.Show.Results;
using Game.Tests.Show.Replay;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Performance;

// Whatever pose the camera rig takes through a whole programme, live or replayed, solo or pair, nothing of the crew
// or the effects stands between it and the skater, and the rink in depth is drawn under her. The two programmes
// between them dance all sixteen moves.
public sealed class ShowSightLineTests
{
    private static readonly int[] FirstHalf = [0, 1, 2, 3, 4, 5, 6, 7];
    private static readonly int[] SecondHalf = [8, 9, 10, 11, 12, 13, 14, 15];
    // An effect on her or round her reaches at most an arm's length and its drift toward the camera.
    private const float Reach = 1.25f;

    /// <summary>
    /// Tallies over a run instead of asserting per frame. Look must be called once for a frame,
    /// after the camera and dancers have moved, since it reads their poses as they stand.
    /// </summary>
    private sealed class Sight
    {
        public readonly List<string> Faults = [];
        public int Frames, CrewSeen;

        public float WidestTurn;

        public void Look(Camera camera, Transform skater, Transform stage, params Transform?[] dancers)
        {
            Frames++;
            var at = camera.Transform.Position;
            var forward = Rotations.Rotate(camera.Transform.Rotation, Vector3.UnitZ);
            // Depth is measured along the camera's forward axis, not as straight distance, so
            // something far to the side is not taken for farther away. It is negative behind the
            // camera.
            float Depth(Vector3 p) => Vector3.Dot(p - at, forward);
            foreach (var dancer in dancers) if (dancer != null) WidestTurn = MathF.Max(WidestTurn, TurnFromCamera(dancer, at));
            var her = Depth(skater.Position);
            // In the picture and nearer the camera than she is at that height (a camera looking down sees her head nearer than her feet).
            bool Before(Vector3 p, float reach)
            {
                // The viewport's Z is compared with a depth along the view. With her at depth 10
                // and a reach of 1.25, a point at 8.7 counts as before her and one at 8.9 does
                // not; a point outside the picture or nearer than the near plane is ignored.
                var seen = camera.WorldToViewport(p);
                var herThere = Depth(skater.Position with { Y = p.Y });
                return seen.Z > camera.Near && seen.Z < herThere - reach && seen.X is >= 0 and <= 1 && seen.Y is >= 0 and <= 1;
            }
            foreach (var crew in stage.Object.GetAllInChildren<CrewStandBack>())
            {
                // Crew with no enabled visual cannot hide her, so they are skipped and not
                // counted. CrewSeen therefore adds up sightings over frames, not people.
                if (!crew.Object.GetAllInChildren<Visual>().Any(v => v.Enabled)) continue;
                CrewSeen++;
                // The crew get no allowance for reach and no test for being in the picture: one
                // nearer than she is counts as a fault even off screen.
                if (Depth(crew.Transform.Position) < her) Fault($"{crew.Object.Name} at depth {Depth(crew.Transform.Position):0.0}, the skater at {her:0.0}");
            }
            // The dropped roses serve as the landmark for finding the effects' root, their parent.
            // They may be inactive at the time, hence the search through inactive objects.
            var roses = stage.Object.GetInChildren<ShowDropRoseView>(includeInactive: true)!.Transform;
            var effects = roses.Parent!;
            // One buffer is taken outside the loop and reused for the emitters, because stack
            // memory taken inside a loop is not given back until the method returns.
            Span<Particle> particles = stackalloc Particle[256];
            foreach (var emitter in effects.Object.GetAllInChildren<ParticleEmitter>())
            {
                // Particles under the roses are exempt from the check. The quad loop further down
                // has no such exemption.
                if (emitter.Transform.IsChildOf(roses)) continue;
                var count = emitter.GetParticles(particles);
                for (var i = 0; i < count; i++)
                {
                    // Local-space particles are stored relative to their emitter and must be
                    // brought into the world before being compared with the camera; the others are
                    // in world space already.
                    var world = emitter.Space == SimSpace.Local ? emitter.Transform.TransformPoint(particles[i].Position) : particles[i].Position;
                    if (Before(world, Reach)) Fault($"a particle of {emitter.Transform.Parent!.Object.Name} at depth {Depth(world):0.0}, the skater at {Depth(skater.Position with { Y = world.Y }):0.0}");
                }
            }
            foreach (var quad in effects.Object.GetAllInChildren<QuadVisual>())
                if (quad.Enabled && quad.Object.ActiveInTree && Before(quad.Transform.Position, Reach)) Fault($"{quad.Object.Name} at depth {Depth(quad.Transform.Position):0.0}, the skater at {her:0.0}");
        }

        // The angle between the paper doll's face, seen from either side, and her line to the camera.
        private static float TurnFromCamera(Transform dancer, Vector3 camera)
        {
            // Height is dropped from both directions so that only the turn about the upright axis
            // counts, not the camera's tilt. If either direction then has almost no length, no
            // angle can be measured and 0 is returned rather than normalizing it.
            var face = Rotations.Rotate(dancer.Rotation, Vector3.UnitZ) with { Y = 0 };
            var toCamera = (camera - dancer.Position) with { Y = 0 };
            if (face.LengthSquared() < 1e-6f || toCamera.LengthSquared() < 1e-6f) return 0;
            // The absolute value folds front and back together: a doll turned 170 degrees from the
            // camera measures 10, and an edge-on one measures 90, the largest result.
            var cos = MathF.Abs(Vector3.Dot(Vector3.Normalize(face), Vector3.Normalize(toCamera)));
            return MathF.Acos(Math.Clamp(cos, 0, 1)) * 180 / MathF.PI;
        }

        private void Fault(string what)
        {
            // Five faults are enough to read; later ones are dropped, so the count tells whether
            // there were faults, not how many.
            if (Faults.Count < 5) Faults.Add($"{Engine.Runtime.Clocks.FrameTime:0.00}s: {what}");
        }
    }

    public static TheoryData<SkatingType, bool> Stages => new()
    {
        { SkatingType.Sole, false },
        { SkatingType.Couple, false },
        { SkatingType.Sole, true },
        { SkatingType.Couple, true },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Nothing_of_the_crew_or_the_effects_stands_between_the_camera_and_the_skater_through_a_whole_programme(SkatingType type, bool replayed)
    {
        // Solo dances the first half live and the second replayed, and the pair the other way
        // round. So both halves are covered live and replayed, and by solo and pair, in four runs
        // instead of eight.
        var programme = (type == SkatingType.Couple) != replayed ? SecondHalf : FirstHalf;
        var sight = replayed ? Replayed(type, programme) : Live(type, programme);

        // These two checks keep the fault check from passing on nothing: a run that skipped its
        // frames or hid its crew would have no faults either.
        Assert.True(sight.Frames > 500, $"{sight.Frames} frames looked at");
        Assert.True(sight.CrewSeen > 0, "the crew were never seen");
        Assert.True(sight.Faults.Count == 0, string.Join("\n", sight.Faults));
        // A turning paper doll never shows her edge: the camera sees her face within a small angle, on one side or the other.
        Assert.InRange(sight.WidestTurn, 0, PaperDollFacing.MaxTurn + 5);
    }

    /// <summary>
    /// The rows draw a turn at a third of its size, measured from whichever of front or back is
    /// nearer. A turn of 100 is 80 short of 180, so it shows as 180 - 80 / 3 = 153.33, while 270 is
    /// first wrapped to -90 and shows as -30. Exactly 90 still belongs to the front.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(45, 15)]
    [InlineData(-60, -20)]
    [InlineData(90, 30)]
    [InlineData(100, 153.33f)]
    [InlineData(180, 180)]
    [InlineData(-135, -165)]
    [InlineData(270, -30)]
    public void A_turn_away_from_the_camera_is_drawn_near_facing_it_or_facing_away(float turn, float shown) =>
        Assert.Equal(shown, PaperDollFacing.Shown(turn), 0.01f);

    private static Sight Live(SkatingType type, int[] programme)
    {
        using var world = type == SkatingType.Couple ? Pair() : ShowTransitionTests.Ready();
        // The moves go into the stage's own array before the signal starts the dance. The array
        // needs at least eight slots, or the copy throws.
        programme.CopyTo(world.Data.designDanceDataArray, 0);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        var run = new PerformanceRun(world);
        var sight = new Sight();
        var manager = world.Manager!;
        var tapped = 0;
        run.Dance(elapsed =>
        {
            // The camera rig's poses: from her entry to the end of her exit glide.
            if (!manager.isProcessDance || !manager.needCameFollow) return;
            // Taps fall due after 10, 18, 26 and 34 seconds. The index moves on before Tap runs,
            // so a tap is not repeated, and Tap steps the host itself, so the frame looked at next
            // is a little later than elapsed says.
            if (tapped < Taps.Length && elapsed > 10 + 8 * tapped) Tap(world, Taps[tapped++]);
            sight.Look(manager.mainCamera!, manager.dressController.mCharacterRootTrans!, manager.environmentParent!.Transform,
                manager.characterAnimator!.Transform, manager.mBoyEntity?.anim?.characterAnimator?.Transform);
            AssertRinkUnderDancers(manager.environmentParent!.Transform, manager.characterController!.Object);
        });
        return sight;
    }

    /// <summary>
    /// Brings a pair to the design stage: the phone has to appear and be closed before that step is
    /// reached. Both waits are asserted, so a stalled start fails here and not later in the dance.
    /// </summary>
    private static ShowWorld Pair()
    {
        var world = new ShowWorld();
        world.Choose(SkatingType.Couple);
        Assert.True(world.Host.StepUntil(() => world.Phone != null, 100));
        world.Phone!.CloseBtnClick();
        Assert.True(world.Host.StepUntil(() => world.Data.curDanceStep == DanceStep.DesignStage, 300));
        return world;
    }

    private static Sight Replayed(SkatingType type, int[] programme)
    {
        // The recipe is stored before the map opens. Its name is what finds the card again in the
        // list, and its effects are the same four, in the same order, as the live run taps.
        using var world = new ReplayWorld(w =>
        {
            var recipe = w.Rival(type);
            (recipe.showName, recipe.showTimesIndex, recipe.isMy) = ("Sight", 1, true);
            recipe.animOrderIndex = [.. programme];
            recipe.danceEffectData = ["200,Character_Effect_1", "400,Light_Effect_1", "600,Viewer_Effect_1", "800,Character_Effect_4"];
            w.StoreText(recipe.ToRecordText());
        });
        world.OpenMyDances();
        world.Play(world.Cards.First(c => c.targetShowName == "Sight"));
        Assert.True(world.UntilPlaying());
        var sight = new Sight();
        // 4000 steps of a twentieth of a second cap the watch at 200 seconds of game time;
        // normally the end of playback stops the loop.
        for (var i = 0; i < 4000 && world.Data.isPlayingRecord; i++)
        {
            world.Host.Step();
            // Steps on which the stage, camera or girl is not there yet are passed over without
            // being counted.
            if (world.Replay?.stage is not { mainCamera: { } camera, GirlRoot: { } girl, environmentParent: { } root } stage) continue;
            // Frames of this opening state are left out of the check, much as the live run waits
            // for the camera to follow her.
            if (stage.characterAnimator?.GetCurrentState(0).Name == ShowDanceMachines.DanceIn0) continue;
            sight.Look(camera, girl, root.Transform, stage.characterAnimator!.Transform, stage.BoyAnimator?.Transform);
            AssertRinkUnderDancers(root.Transform, stage.characterController!.Object);
        }
        return sight;
    }

    private static readonly (string Panel, string Effect)[] Taps =
    [
        ("UIPrefabs/Show_Effect_Sparkles", "Character_Effect_1"),
        ("UIPrefabs/Show_Effect_Lights", "Light_Effect_1"),
        ("UIPrefabs/Show_Effect_Crowd", "Viewer_Effect_1"),
        ("UIPrefabs/Show_Effect_Sparkles", "Character_Effect_4"),
    ];

    // A player taps the tab and then its button.
    private static void Tap(ShowWorld world, (string Panel, string Effect) tap)
    {
        var tab = SceneObject.FindAll<DanceUICategoryView>().Single(t => t.selfName == tap.Panel);
        world.Host.ClickOn(tab.Object);
        // The item button is looked up only after this pause, once the tap on the tab has had time
        // to act. Single then fails unless exactly one button bears the name.
        world.Host.StepSeconds(0.3f);
        var button = SceneObject.FindAll<DanceUIItemView>().Single(b => b.selfName == tap.Effect);
        world.Host.ClickOn(button.Object);
    }

    // The ice and boards in depth are drawn before every part of the dancer, so even a board nearer the camera never covers her.
    private static void AssertRinkUnderDancers(Transform stage, SceneObject dancer)
    {
        var rink = stage.Find(RinkDepth.Name);
        Assert.True(rink != null && rink.Object.ActiveInTree, "the rink in depth is not shown while she dances");
        // Only the sorting order matters here, not depth: the rink's highest quad must be strictly
        // below the dancer's lowest part, as a tie would not settle which is drawn first.
        var lowest = dancer.GetAllInChildren<DollPart>().Min(p => p.SortingOrder);
        Assert.All(rink.Object.GetAllInChildren<QuadVisual>(), q => Assert.True(q.SortingOrder < lowest));
    }
}
