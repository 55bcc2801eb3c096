/*
 * Checks the small looping UI effects over simulated time: flashing, moving, scaling, turning and
 * blinking. Each test steps a headless host, mostly with a fixed frame length, samples the target
 * after every frame and judges the collected values, so a number of frames stands for a number of
 * seconds. The UIAutoTransform tests build their object inactive, set the fields and only then
 * activate it, so that the effect starts with its settings in place.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Game.UI.Behaviours;
using Xunit;

namespace Game.Tests.UI.Behaviours;

public class AutoBehaviourTests
{
    [Fact]
    public void UIAutoFlashByScale_alternates_a_second_at_full_size_and_a_second_at_zero()
    {
        // Forty frames of 0.1 s make four seconds, room for two full flashes.
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        var flash = new SceneObject("Star").Add<UIAutoFlashByScale>();
        var scales = new List<float>();

        for (var i = 0; i < 40; i++)
        {
            host.Step();
            scales.Add(flash.Transform.LocalScale.X);
        }

        // Folds the samples into runs of equal scale with their lengths: 1, 1, 0 becomes (1, 2)
        // and (0, 1). Exact comparison works because the scale is only ever one of two whole
        // values.
        var runs = scales.Aggregate(new List<(float Scale, int Frames)>(), (acc, s) =>
        {
            if (acc.Count > 0 && acc[^1].Scale == s) acc[^1] = (s, acc[^1].Frames + 1);
            else acc.Add((s, 1));
            return acc;
        });
        Assert.Equal([1f, 0f, 1f, 0f], runs.Take(4).Select(r => r.Scale));
        // Only the second and third runs are measured, since the first depends on the start and
        // the fourth may be cut off by the end. Eleven frames are allowed because adding up 0.1
        // can fall just short of a second.
        Assert.All(runs.Skip(1).Take(2), r => Assert.InRange(r.Frames, 10, 11));
    }

    [Fact]
    public void UIAutoTransform_restarts_a_forced_scale_growth_without_end()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        var o = new SceneObject("Pulse") { Active = false };
        var auto = o.Add<UIAutoTransform>();
        (auto.changeScale, auto.forceStartScale, auto.startScale, auto.endScale) = (true, true, Vector3.One, new Vector3(2, 2, 2));
        o.Active = true;
        var scales = new List<float>();

        for (var i = 0; i < 25; i++)
        {
            host.Step();
            scales.Add(o.Transform.LocalScale.X);
        }

        Assert.InRange(scales.Max(), 1.85f, 2f);
        // The first twelve samples are left out, so a small scale here comes from a restart and
        // not from the first pass's beginning.
        Assert.True(scales.Skip(12).Min() < 1.2f, "it jumps back to the start after each pass");
    }

    [Fact]
    public void UIAutoTransform_with_forced_local_angles_starts_the_turn_from_them()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("Arrow") { Active = false };
        var auto = o.Add<UIAutoTransform>();
        (auto.changeEulr, auto.forceStartEulr, auto.startEulr, auto.endEulr) = (true, true, new Vector3(0, 0, 30), new Vector3(0, 0, 90));
        o.Active = true;
        host.Step();

        // One frame into a turn from 30 to 90 degrees the angle is still near 30; a start from the
        // object's own zero would lie below the range.
        Assert.InRange(o.Transform.LocalEulerAngles.Z, 30, 35);
    }

    [Fact]
    public void UIAutoTransform_moves_in_world_space_under_a_parent_and_ping_pongs_back()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        var parent = new SceneObject("Rail");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var o = new SceneObject("Hand") { Active = false };
        // Without keeping the world pose the hand lands on the rail, at world x = 5.
        o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var auto = o.Add<UIAutoTransform>();
        (auto.changePos, auto.isLocalPos, auto.endPos, auto.posLoopType) = (true, false, new Vector3(15, 0, 0), UIAutoTransform.LoopType.pingPong);
        o.Active = true;
        var xs = new List<float>();

        for (var i = 0; i < 22; i++)
        {
            host.Step();
            xs.Add(o.Transform.Position.X);
        }

        // The end, 15, is meant in world space. Read as a local position it would be 5 + 15 = 20
        // in the world, outside this range.
        Assert.InRange(xs.Max(), 14f, 15f);
        // From the sixteenth sample on the hand must be found near 5 again, so it has travelled
        // back.
        Assert.InRange(xs.Skip(15).Min(), 5f, 7f);
    }

    [Fact]
    public void UIAutoTransform_without_a_loop_stops_at_the_end()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        var o = new SceneObject("Slide") { Active = false };
        var auto = o.Add<UIAutoTransform>();
        (auto.changePos, auto.forceStartPos, auto.startPos, auto.endPos, auto.posLoopType) = (true, true, new Vector3(2, 0, 0), new Vector3(4, 0, 0), UIAutoTransform.LoopType.none);
        o.Active = true;
        host.Step();
        Assert.InRange(o.Transform.LocalPosition.X, 2f, 2.3f);

        // Two more seconds would show a restart or a way back; without a loop the position rests
        // on 4.
        host.Step(20);

        Assert.Equal(4f, o.Transform.LocalPosition.X, 3);
    }
}

public class BlinkAndTurnTests
{
    [Fact]
    public void UIAutoActive_blinks_its_target_until_shown_steadily_and_starts_again_when_hidden()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.25f });
        var target = new SceneObject("Glow");
        var blink = new SceneObject("Blink").Add<UIAutoActive>();
        blink.targetAnimObj = target;
        var seen = new List<bool>();
        for (var i = 0; i < 12; i++)
        {
            host.Step();
            seen.Add(target.Active);
        }
        // Pairs each sample with the next and counts the changes: three in three seconds.
        Assert.Equal(3, seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second));

        blink.ShowEffect(true);
        // Three seconds is as long as the blinking above took for three changes, so a blink still
        // running would have had time to show.
        host.StepSeconds(3);
        Assert.True(target.Active);

        blink.ShowEffect(false);
        // Hiding takes effect at once, before another frame; two frames later the target is
        // visible again, because the blinking has begun anew.
        Assert.False(target.Active);
        host.Step(2);
        Assert.True(target.Active);
    }

    [Fact]
    public void UIAutoRotate_turns_sixty_degrees_a_second_until_stopped()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.25f });
        var target = new SceneObject("Wheel");
        var turn = new SceneObject("Turn").Add<UIAutoRotate>();
        (turn.targetAnimObj, turn.rotateAxis) = (target, Vector3.UnitZ);

        // Four frames of 0.25 s make one second, hence 60 degrees.
        host.Step(4);
        Assert.Equal(60, target.Transform.LocalEulerAngles.Z, 2);

        // Here true means stop: another second would otherwise bring the angle to 120.
        turn.ShowEffect(true);
        host.Step(4);
        Assert.Equal(60, target.Transform.LocalEulerAngles.Z, 2);
    }
}
