/*
 * Runs tweens inside a headless host and checks the values, callbacks and counts they leave
 * behind. A test creates the host first, then its tweens, and moves time on only through Step, so
 * elapsed time is the frame count times a quarter second. Results are read from captured
 * variables, from transforms or from the order of names in an event list. Tweens given no ease are
 * expected to move linearly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Engine.Tweens;
using Make = Engine.Tweens.Tweens;
using Xunit;

namespace Engine.Tests.Tweens;

public class TweenPlaybackTests
{
    // Quarter-second frames land exactly on the quarters of one-second tweens.
    private static HeadlessHost QuarterHost() => new(new HeadlessOptions { Delta = 0.25f });

    /// <summary>
    /// Creates the tween before the first step and records the latest value after each one. Once
    /// the tween has ended nothing writes the variable, so later entries repeat the final value.
    /// Extra frames at the end of an expected array therefore prove that the value holds.
    /// </summary>
    private static List<float> Run(HeadlessHost host, Func<Action<float>, Tween> make, int frames)
    {
        var seen = new List<float>();
        var value = 0f;
        make(v => value = v);
        for (var i = 0; i < frames; i++)
        {
            host.Step();
            seen.Add(value);
        }
        return seen;
    }

    /// <summary>
    /// The first recorded value is already a quarter of the way, not the start value: InQuad gives
    /// 10 * 0.25 * 0.25 = 0.625. The fifth frame lies past the one-second duration and must still
    /// read 10.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, new[] { 2.5f, 5f, 7.5f, 10f, 10f })]
    [InlineData(Ease.InQuad, new[] { 0.625f, 2.5f, 5.625f, 10f, 10f })]
    [InlineData(Ease.OutQuad, new[] { 4.375f, 7.5f, 9.375f, 10f, 10f })]
    [InlineData(Ease.OutBounce, new[] { 4.7265625f, 7.65625f, 9.7265625f, 10f, 10f })]
    public void A_tween_made_before_a_frame_steps_in_that_frame_and_ends_exactly_at_the_end_value(Ease ease, float[] expected)
    {
        using var host = QuarterHost();
        var seen = Run(host, set => Make.Value(0, 10, 1, set).SetEase(ease), expected.Length);
        Assert.Equal(expected.Length, seen.Count);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 3);
    }

    /// <summary>
    /// A cycle of 0.5 seconds takes two frames. PingPong ends at 0 after two cycles and at 10 after
    /// three, since odd cycles run forwards. Incremental starts its second cycle from 10 and so
    /// reaches 20. The frame that closes a Restart cycle shows 10, not the next cycle's 0.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2, new[] { 5f, 10f, 5f, 10f, 10f })]
    [InlineData(LoopMode.PingPong, 2, new[] { 5f, 10f, 5f, 0f, 0f })]
    [InlineData(LoopMode.PingPong, 3, new[] { 5f, 10f, 5f, 0f, 5f, 10f, 10f })]
    [InlineData(LoopMode.Incremental, 2, new[] { 5f, 10f, 15f, 20f, 20f })]
    public void Loops_restart_run_backwards_or_add_per_cycle_and_end_on_the_last_cycles_value(LoopMode mode, int loops, float[] expected)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Delta = 0.25f });
        var cycles = 0;
        var completions = 0;
        var seen = Run(host, set => Make.Value(0, 10, 0.5f, set).SetLoops(loops, mode).OnStepComplete(() => cycles++).OnComplete(() => completions++), expected.Length);
        Assert.Equal(expected, seen);
        // The last cycle also reports its step, so the step count equals the loop count, while
        // completion comes once for the whole run.
        Assert.Equal(loops, cycles);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Twenty frames make 5 seconds, which is ten cycles of 0.5 seconds. A loop count of -1 means
    /// no last cycle.
    /// </summary>
    [Fact]
    public void Endless_loops_keep_cycling_and_never_complete()
    {
        using var host = QuarterHost();
        var cycles = 0;
        var completed = false;
        var tween = Make.Value(0, 1, 0.5f, _ => { }).SetLoops(-1).OnStepComplete(() => cycles++).OnComplete(() => completed = true);
        host.Step(20);
        Assert.Equal(10, cycles);
        Assert.False(completed);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Completion_runs_once_then_kill_callbacks_and_the_tween_is_gone()
    {
        using var host = QuarterHost();
        var events = new List<string>();
        var tween = Make.Value(0, 1, 0.5f, _ => { }).OnStart(() => events.Add("start")).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        // Six frames last 1.5 seconds, well past the end. The Kill and Complete that follow hit a
        // finished tween and must add no second event.
        host.Step(6);
        tween.Kill();
        tween.Complete();
        Assert.Equal(["start", "complete", "kill"], events);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Two frames bring the value to 5. A plain kill leaves it there and raises only the kill
    /// event, while Kill(true) first writes the end value 10 and completes. The four frames after
    /// it show that nothing moves the value any more.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "kill" }, 5f)]
    [InlineData(true, new[] { "complete", "kill" }, 10f)]
    public void Kill_never_completes_unless_asked_to(bool complete, string[] expected, float value)
    {
        using var host = QuarterHost();
        var events = new List<string>();
        var current = 0f;
        var tween = Make.Value(0, 10, 1, v => current = v).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        host.Step(2);
        tween.Kill(complete);
        host.Step(4);
        Assert.Equal(expected, events);
        Assert.Equal(value, current);
    }

    /// <summary>
    /// One frame covers a quarter of each run: the position reaches 2.5 and the scale goes from 1
    /// towards 3, to 1.5. Both must stay there after the kill, while the other transform goes on to
    /// 10.
    /// </summary>
    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_and_counts_them()
    {
        using var host = QuarterHost();
        var mover = new SceneObject("Mover").Transform;
        var other = new SceneObject("Other").Transform;
        mover.MoveTo(new Vector3(10, 0, 0), 1);
        mover.ScaleTo(3, 1);
        other.MoveTo(new Vector3(10, 0, 0), 1);
        host.Step();

        Assert.Equal(2, Make.Kill(mover));
        host.Step(4);

        Assert.Equal(new Vector3(2.5f, 0, 0), mover.Position);
        Assert.Equal(new Vector3(1.5f), mover.LocalScale);
        Assert.Equal(new Vector3(10, 0, 0), other.Position);
        Assert.False(Make.IsTweening(mover));
    }

    /// <summary>
    /// The move belongs to the transform and the value tween to the object itself, yet one call
    /// ends both. The third tween has only an id, so it is not counted and must be killed by that
    /// id.
    /// </summary>
    [Fact]
    public void Kill_all_of_an_object_reaches_tweens_on_its_transform_and_components_and_ids_work_too()
    {
        using var host = QuarterHost();
        var o = new SceneObject("Thing");
        o.Transform.MoveXTo(5, 1);
        Make.Value(0, 1, 1, _ => { }).SetTarget(o);
        Make.Value(0, 1, 1, _ => { }).SetId("keep");
        Assert.Equal(2, Make.KillAllOf(o));
        Assert.True(Make.IsTweening("keep"));
        Assert.Equal(1, Make.Kill("keep"));
    }

    /// <summary>
    /// Neither the complete nor the kill callback may run here, unlike after an explicit Kill. The
    /// six frames outlast the rest of the tween, so a late completion would show up in the list.
    /// </summary>
    [Fact]
    public void A_destroyed_target_ends_its_tweens_silently()
    {
        using var host = QuarterHost();
        var o = new SceneObject("Doomed");
        var transform = o.Transform;
        var events = new List<string>();
        transform.MoveXTo(5, 1).OnComplete(() => events.Add("complete")).OnKill(() => events.Add("kill"));
        host.Step();
        EngineObject.Destroy(o);
        host.Step(6);
        Assert.Empty(events);
        Assert.False(Make.IsTweening(transform));
    }

    [Fact]
    public void Time_scale_zero_freezes_all_but_tweens_that_ignore_it()
    {
        using var host = QuarterHost();
        float scaled = 0, unscaled = 0, delayedCalls = 0;
        Make.Value(0, 10, 1, v => scaled = v);
        Make.Value(0, 10, 1, v => unscaled = v).IgnoreTimeScale();
        Make.DelayedCall(0.5f, () => delayedCalls++);
        host.Step();
        // One frame has passed at normal speed, so the scaled tween stands at 2.5 and the delayed
        // call has used 0.25 of its 0.5 seconds. Three frozen frames bring only the unscaled tween
        // to its end.
        Clocks.TimeScale = 0;
        host.Step(3);
        Assert.Equal(2.5f, scaled);
        Assert.Equal(10, unscaled);
        Assert.Equal(0, delayedCalls);
        Clocks.TimeScale = 1;
        host.Step(4);
        Assert.Equal(10, scaled);
        Assert.Equal(1, delayedCalls);
    }

    /// <summary>
    /// After two frames the delayed move has only used up its wait. From swaps the ends, so that
    /// move runs from 8 back to 0. The relative one adds 4 to its start at 1 and aims for 5. The
    /// speed-based one reads 20 as units per second, so 20 units take one second.
    /// </summary>
    [Fact]
    public void Delay_from_relative_and_speed_based_shape_the_run()
    {
        using var host = QuarterHost();
        var delayed = new SceneObject("Delayed").Transform;
        var from = new SceneObject("From").Transform;
        var relative = new SceneObject("Relative").Transform;
        var speed = new SceneObject("Speed").Transform;
        relative.Position = new Vector3(1, 0, 0);
        delayed.MoveXTo(10, 1).SetDelay(0.5f);
        from.MoveXTo(8, 1).From();
        relative.MoveXTo(4, 1).SetRelative();
        speed.MoveXTo(20, 20).SpeedBased();
        host.Step(2);

        Assert.Equal(0, delayed.Position.X);
        Assert.Equal(4, from.Position.X);
        Assert.Equal(3, relative.Position.X);
        Assert.Equal(10, speed.Position.X);
        // The total is now 1.5 seconds, exactly the 0.5 delay plus the one-second move.
        host.Step(4);
        Assert.Equal(10, delayed.Position.X);
        Assert.Equal(0, from.Position.X);
        Assert.Equal(5, relative.Position.X);
        Assert.Equal(20, speed.Position.X);
    }

    [Fact]
    public void A_delayed_call_runs_once_after_its_time_and_killing_its_id_cancels_it()
    {
        using var host = QuarterHost();
        var calls = new List<string>();
        Make.DelayedCall(0.5f, () => calls.Add("kept"));
        Make.DelayedCall(0.5f, () => calls.Add("cancelled")).SetId("later");
        host.Step();
        // The kill comes at 0.25 seconds, before the call is due at 0.5.
        Make.Kill("later");
        host.Step(5);
        Assert.Equal(["kept"], calls);
    }

    [Fact]
    public void Sequences_append_join_and_call_back_on_one_timeline()
    {
        using var host = QuarterHost();
        var a = new SceneObject("A").Transform;
        var events = new List<string>();
        // The joined scale shares the first move's slot and adds no length. The moves fill 0 to
        // 0.5 and 0.5 to 1 second, and the interval ends at 1.25, the duration checked below.
        var seq = Make.Sequence();
        seq.Append(a.MoveXTo(10, 0.5f))
            .Join(a.ScaleTo(2, 0.5f))
            .AppendCallback(() => events.Add($"middle x={a.Position.X}"))
            .Append(a.MoveYTo(4, 0.5f))
            .AppendInterval(0.25f)
            .AppendCallback(() => events.Add($"end y={a.Position.Y}"));
        seq.OnComplete(() => events.Add("done"));

        host.Step();
        Assert.Equal(5, a.Position.X);
        Assert.Equal(1.5f, a.LocalScale.X);
        host.Step(2);
        Assert.Equal(2, a.Position.Y);
        host.Step(3);
        // The text is built when each callback runs, so x=10 and y=4 prove that the step before it
        // had already written its end value.
        Assert.Equal(["middle x=10", "end y=4", "done"], events);
        Assert.Equal(1.25f, seq.Duration);
    }

    /// <summary>
    /// The path begins at the transform's own position, here the origin, so two points give two
    /// legs of equal length and half the time lands on the corner (10, 0, 0). That point is
    /// compared to one decimal only, the last point exactly.
    /// </summary>
    [Theory]
    [InlineData(PathKind.Linear)]
    [InlineData(PathKind.Smooth)]
    public void Paths_start_at_the_current_position_pass_the_points_and_end_on_the_last(PathKind kind)
    {
        using var host = QuarterHost();
        var t = new SceneObject("Walker").Transform;
        t.PathTo([new Vector3(10, 0, 0), new Vector3(10, 10, 0)], 1, kind);
        host.Step(2);
        var half = t.Position;
        host.Step(2);
        Assert.Equal(10, half.X, 1);
        Assert.Equal(0, half.Y, 1);
        Assert.Equal(new Vector3(10, 10, 0), t.Position);
    }

    /// <summary>
    /// Bezier points are taken in groups of three, so these counts leave an incomplete group. The
    /// exception must come from the call itself and leave no tween on the transform, and the frames
    /// that follow must still move the other object.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_bezier_path_whose_points_are_not_in_threes_is_refused_at_the_call_and_other_tweens_go_on(int count)
    {
        using var host = QuarterHost();
        var t = new SceneObject("Walker").Transform;
        var other = new SceneObject("Other").Transform;

        Assert.Throws<ArgumentException>(() => t.PathTo(new Vector3[count], 1, PathKind.Bezier));
        other.MoveXTo(4, 1);
        host.Step(4);

        Assert.Equal(4, other.Position.X);
        Assert.False(Make.IsTweening(t));
    }

    /// <summary>
    /// Beyond360 turns through the whole 360 degrees and stands at 180 halfway. Shortest sees the
    /// same orientation at both ends and does not turn.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Beyond360, 180f)]
    [InlineData(RotateMode.Shortest, 0f)]
    public void Euler_rotation_can_spin_a_full_turn(RotateMode mode, float halfwayZ)
    {
        using var host = QuarterHost();
        var t = new SceneObject("Spinner").Transform;
        t.RotateTo(new Vector3(0, 0, 360), 1, mode);
        host.Step(2);
        Assert.Equal(halfwayZ, t.EulerAngles.Z, 2);
    }
}
