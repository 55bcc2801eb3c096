/*
 * Pins down the frame loop: the order of phases, how the clocks move, how fixed steps are counted,
 * and how pause, focus, resize and quit pass through a frame. Most tests set the frame delta on a
 * HeadlessHost, hook in through a PhaseProbe or a recording component, and step. Recorders write
 * to the shared Journal, whose lines start with the frame count, so tests clear it after setup to
 * keep only the frames they care about.
 */
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Engine.Tests.Scene;
using Xunit;

namespace Engine.Tests.Core;

public sealed class FrameLoopTests
{
    [Fact]
    public void Systems_hear_every_phase_in_order_and_fixed_steps_once_per_step()
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.05f });
        // Game time is noted only in fixed steps, and in the invariant culture, so the text has a
        // point whatever the machine's locale.
        var probe = new PhaseProbe(phase => phase == FramePhase.FixedSteps ? Clocks.FrameTime.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) : null);
        h.Host.AddSystem(probe);

        h.Step();

        Assert.Equal(
        [
            FramePhase.Clocks, FramePhase.SceneLoad, FramePhase.AsyncResults, FramePhase.Input,
            FramePhase.FixedSteps, FramePhase.FixedSteps,
            FramePhase.Start, FramePhase.Update, FramePhase.Routines, FramePhase.Tweens, FramePhase.Animation,
            FramePhase.LateUpdate, FramePhase.Destroy, FramePhase.Layout, FramePhase.EndOfFrame, FramePhase.EndOfFrameDestroy,
            FramePhase.DrawList, FramePhase.Present,
        ], probe.Calls.Select(c => c.Phase));
        // A delta of 0.05 holds two steps of 0.02, with 0.01 left over. Inside a step, FrameTime
        // reads that step's own time, not the frame's.
        Assert.Equal(["0.02", "0.04"], probe.Calls.Where(c => c.Phase == FramePhase.FixedSteps).Select(c => c.Seen));
        Assert.Equal(FramePhase.Idle, h.Host.Phase);
    }

    [Fact]
    public void A_system_added_during_a_phase_runs_from_the_next_phase_on_and_after_frames_without_changes()
    {
        using var h = new HeadlessHost();
        var late = new PhaseProbe();
        h.Host.AddSystem(new PhaseProbe(phase =>
        {
            // Two frames run unchanged first, then the system is added in the middle of frame 3,
            // which shows that the list of systems can still change after quiet frames.
            if (phase == FramePhase.Update && Clocks.FrameCount == 3) h.Host.AddSystem(late);
            return null;
        }));
        h.Step(2);

        h.Step(2);

        // Routines directly follows Update, so the newcomer missed the phase that added it but
        // heard the rest of the frame.
        Assert.Equal(FramePhase.Routines, late.Calls[0].Phase);
        Assert.Equal(2, late.Calls.Count(c => c.Phase == FramePhase.Present));
    }

    [Fact]
    public void The_clocks_advance_once_per_frame_and_a_new_time_scale_counts_from_the_next_delta()
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        float deltaSeenInFrameOfChange = -1;
        h.Host.AddSystem(new PhaseProbe(phase =>
        {
            if (phase != FramePhase.Update || Clocks.FrameCount != 2) return null;
            Clocks.TimeScale = 0.5f;
            // Read after the scale was changed, yet it must still be this frame's old delta.
            deltaSeenInFrameOfChange = Clocks.Delta;
            return null;
        }));

        h.Step(3);

        Assert.Equal(0.1f, deltaSeenInFrameOfChange, 5);
        Assert.Equal(3, Clocks.FrameCount);
        Assert.Equal(0.05f, Clocks.Delta, 5);
        Assert.Equal(0.1f, Clocks.UnscaledDelta, 5);
        // Frames 1 and 2 add 0.1 each and frame 3 adds 0.1 × 0.5, so game time is 0.25 while
        // unscaled time reaches 0.3.
        Assert.Equal(0.25f, Clocks.FrameTime, 5);
        Assert.Equal(0.3f, Clocks.UnscaledTime, 5);
        Assert.Equal(0.3f, Clocks.RealTime, 5);
    }

    /// <summary>
    /// Each delta counts for a fifth: 0.1 then 0.2 gives 0.8 × 0.1 + 0.2 × 0.2 = 0.12, and a
    /// further 0.2 gives 0.096 + 0.04 = 0.136.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f }, 0.1f)]
    [InlineData(new[] { 0.1f, 0.2f }, 0.12f)]
    [InlineData(new[] { 0.1f, 0.2f, 0.2f }, 0.136f)]
    public void Smooth_delta_is_an_exponential_average_from_the_first_delta(float[] deltas, float expected)
    {
        using var h = new HeadlessHost();
        foreach (var d in deltas)
        {
            h.Delta = d;
            h.Step();
        }
        Assert.Equal(expected, Clocks.SmoothDelta, 5);
    }

    /// <summary>
    /// Time left over carries to the next frame: four frames of 0.05 make 0.2 s, hence 10 steps of
    /// 0.02, though no single frame divides evenly. Three frames of 0.01 make one step, and a time
    /// scale of 0 makes none.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 5, 5)]
    [InlineData(0.05f, 1f, 4, 10)]
    [InlineData(0.05f, 0f, 4, 0)]
    [InlineData(0.01f, 1f, 3, 1)]
    public void Fixed_steps_follow_scaled_game_time(float delta, float timeScale, int frames, int expectedSteps)
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = delta });
        var steps = 0;
        h.Host.AddSystem(new PhaseProbe(phase =>
        {
            if (phase == FramePhase.FixedSteps)
            {
                steps++;
                // During a fixed step the general clocks stand in for the fixed ones, so code
                // reading Delta works in either kind of update.
                Assert.Equal(Clocks.FixedDelta, Clocks.Delta);
                Assert.Equal(Clocks.FixedTime, Clocks.FrameTime);
            }
            return null;
        }));
        // Set before the first frame, so the scale already counts in that frame's delta.
        Clocks.TimeScale = timeScale;

        h.Step(frames);

        Assert.Equal(expectedSteps, steps);
    }

    [Fact]
    public void A_real_frame_longer_than_the_maximum_delta_is_capped()
    {
        var clock = new ManualClock();
        // Built directly on a manual clock, so the test decides how much real time passes between
        // frames.
        using var host = new EngineHost(new HostOptions(clock, null, new Engine.Input.NullInputSource(), null));
        clock.Advance(0.1);
        host.RunFrame();
        Assert.Equal(0.1f, Clocks.UnscaledDelta, 5);

        clock.Advance(5);
        host.RunFrame();

        Assert.Equal(1f / 3f, Clocks.UnscaledDelta, 5);
        // The cap limits only the delta; real time keeps the full 0.1 + 5 seconds.
        Assert.Equal(5.1f, Clocks.RealTime, 4);
    }

    [Fact]
    public void Bad_clock_settings_are_refused_naming_the_value()
    {
        using var h = new HeadlessHost();
        // A property setter's argument is called value, so that is the name the exception must
        // carry.
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => Clocks.TimeScale = -1).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => Clocks.FixedDelta = 0).ParamName);
        Assert.Equal("value", Assert.Throws<ArgumentOutOfRangeException>(() => Clocks.MaxDelta = float.NaN).ParamName);
    }

    [Fact]
    public void While_paused_no_phase_runs_and_the_first_frame_after_resume_has_a_capped_delta()
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.1f });
        new SceneObject("A").Add<Recorder>();
        h.Step();
        h.SetPaused(true);
        // The frame that takes in the pause still runs, which is why the count below stands at 2.
        h.Step();
        Journal.Current.Clear();

        h.Step(50);
        Assert.Equal(2, Clocks.FrameCount);
        Assert.Empty(Journal.Current.Lines);
        Assert.True(HostInfo.IsPaused);

        h.SetPaused(false);
        h.Step();
        // The step that takes in the resume only delivers the message: the frame count is still 2
        // and no update is recorded.
        Assert.Equal(["2:A.Pause(False)"], Journal.Current.Lines);
        h.Step();

        Assert.False(HostInfo.IsPaused);
        Assert.Equal(3, Clocks.FrameCount);
        // The 50 paused steps of 0.1 s went by in real time, so the first real frame would get
        // over 5 s without the cap of a third of a second.
        Assert.Equal(1f / 3f, Clocks.UnscaledDelta, 5);
    }

    [Fact]
    public void Focus_and_pause_reach_components_and_the_host_event_in_the_input_phase()
    {
        using var h = new HeadlessHost(new HeadlessOptions { Delta = 0.02f });
        new SceneObject("A").Add<Recorder>();
        var paused = new List<bool>();
        h.Host.ApplicationPaused += paused.Add;
        h.Step();
        Journal.Current.Clear();

        h.SetFocus(false);
        h.SetPaused(true);
        h.Step();

        // Both messages come before the fixed update, in the order they were set, and the pausing
        // frame still runs through to its GUI pass. A delta of 0.02 gives exactly one fixed step.
        Assert.Equal(["2:A.Focus(False)", "2:A.Pause(True)", "2:A.FixedUpdate", "2:A.Update", "2:A.LateUpdate", "2:A.Gui"],
            Journal.Current.Lines);
        Assert.Equal([true], paused);
        Assert.False(HostInfo.IsFocused);
    }

    [Fact]
    public void A_resize_changes_the_screen_size()
    {
        using var h = new HeadlessHost(new HeadlessOptions { Width = 800, Height = 600 });
        Assert.Equal((800, 600), (ScreenInfo.Width, ScreenInfo.Height));

        h.Resize(1024, 768);
        h.Step();

        Assert.Equal((1024, 768), (ScreenInfo.Width, ScreenInfo.Height));
        Assert.Equal(new Engine.Maths.Rect(0, 0, 1024, 768), ScreenInfo.SafeArea);
    }

    [Fact]
    public void Quit_finishes_the_frame_then_tells_components_raises_quitting_and_destroys_everything_once()
    {
        using var h = new HeadlessHost();
        var root = new SceneObject("A");
        root.Add<LifeRecorder>();
        var kept = new SceneObject("K");
        kept.Add<LifeRecorder>();
        // Being kept across loads must not save an object from quitting.
        Engine.Scenes.Scenes.KeepAcrossLoads(kept);
        var quitting = 0;
        h.Host.ApplicationQuitting += () =>
        {
            quitting++;
            Journal.Write("quitting");
        };
        h.Step();
        Journal.Current.Clear();

        HostInfo.Quit();
        h.Step();
        // Running frames and asking to quit again after the host has quit must neither raise the
        // event twice nor advance the count.
        h.Host.RunFrame();
        h.RequestQuit();
        h.Step();

        Assert.True(h.Host.HasQuit);
        Assert.Equal(1, quitting);
        Assert.Equal(2, Clocks.FrameCount);
        // The event comes first, while the objects are still there; then each object is disabled
        // before it is destroyed, the kept one last.
        Assert.Equal(["2:quitting", "2:A.Disabled", "2:A.Destroyed", "2:K.Disabled", "2:K.Destroyed"], Journal.Current.Lines);
        Assert.True(root == null);
    }

    private sealed class QuitListener : Component
    {
        /// <summary>
        /// Notes whether its object is alive at that moment, which proves that teardown has not
        /// begun.
        /// </summary>
        protected override void OnAppQuit() => Journal.Write($"quit seen, alive {Object.IsAlive}");
    }

    [Fact]
    public void Components_hear_quit_before_the_host_event_while_still_alive()
    {
        using var h = new HeadlessHost();
        new SceneObject("A").Add<QuitListener>();
        h.Host.ApplicationQuitting += () => Journal.Write("quitting");
        h.RequestQuit();
        h.Step();

        Assert.Equal(["1:quit seen, alive True", "1:quitting"], Journal.Current.Lines);
    }

    private sealed class PoseReader : Component
    {
        protected override void OnUpdate() => Journal.Write($"update sees x={Transform.LocalPosition.X}");
        protected override void OnLateUpdate() => Journal.Write($"late update sees x={Transform.LocalPosition.X}");
        protected override void OnGui() => Journal.Write("gui");
    }

    [Fact]
    public void Late_update_sees_what_the_animation_phase_set_and_the_gui_pass_runs_before_draw_systems()
    {
        using var h = new HeadlessHost();
        var reader = new SceneObject("R").Add<PoseReader>();
        h.Host.AddSystem(new PhaseProbe(phase =>
        {
            // Moves the object after OnUpdate and before OnLateUpdate. Using the frame count as x
            // shows which frame's value a reader saw.
            if (phase == FramePhase.Animation) reader.Transform.LocalPosition = new System.Numerics.Vector3(Clocks.FrameCount, 0, 0);
            if (phase == FramePhase.DrawList) Journal.Write("draw system");
            return null;
        }));

        h.Step(2);

        // Update lags one frame behind: in frame 2 it still sees x=1 from frame 1, while late
        // update sees the fresh 2.
        Assert.Equal(
        [
            "1:update sees x=0", "1:late update sees x=1", "1:gui", "1:draw system",
            "2:update sees x=1", "2:late update sees x=2", "2:gui", "2:draw system",
        ], Journal.Current.Lines);
    }
}
