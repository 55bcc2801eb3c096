/*
 * Checks StateAnimator: how states are entered, timed, blended and left, and how triggers and
 * other parameters steer them. Most tests put the machine from Moves on an animator made by the
 * fixture, set parameters or call Play, step the host and read GetCurrentState. Every step is
 * 0.125 seconds and normalized time is seconds divided by the state's clip length, so expected
 * values can be worked out by hand. Calls made between steps and calls made inside a frame's
 * update are timed differently, which the first two tests pin down.
 */
using Engine.Animation;
using Xunit;
using static Engine.Tests.Animation.AnimationFixture;

namespace Engine.Tests.Animation;

public class StateAnimatorTests
{
    /// <summary>
    /// Idle, the first state added, is where the animator starts. Idle lasts 8 frames a loop, Jump
    /// 4 and Spin 16. Spin has no transitions, so it is entered only by Play or CrossFade and stays
    /// until something else is asked for. Nothing reads Speed as a condition; it serves the
    /// parameter reset test.
    /// </summary>
    private static StateMachine Moves() => StateMachine.Build("Moves")
        .Trigger("Jump").Bool("Wave").Float("Speed")
        .State("Idle", Clip("idle", 1, loop: true))
        .State("Jump", Clip("jump", 0.5f))
        .State("Spin", Clip("spin", 2, loop: true))
        .State("Waving", Clip("wave", 1, loop: true))
        .Transition("Idle", "Jump", conditions: Condition.If("Jump"))
        .Transition("Jump", "Idle", exitTime: 1)
        .Transition("Idle", "Waving", exitTime: 0.5f, conditions: Condition.If("Wave"))
        .Done();

    [Fact]
    public void A_state_played_in_a_frame_reads_zero_through_the_next_update_then_counts_loops()
    {
        using var host = Host();
        var animator = Animator(Moves());
        var probe = animator.Object.Add<PlayProbe>();
        probe.PlayInFrame = 3;
        host.Step(4);

        // Spin is played in the update of frame 3 and doesn't advance in that frame. In frame 4
        // the update still reads 0, and the time moves on between update and late update, by 0.125
        // / 2 = 0.0625.
        Assert.Equal([(3, "update", 0f), (3, "late", 0f), (4, "update", 0f), (4, "late", 0.0625f)], probe.Reads);

        host.Step(40);
        var state = animator.GetCurrentState();
        // Of 44 frames, 4 to 44 advanced the state, which makes 41. That gives 2.5625: the whole
        // part counts finished loops, so the time isn't wrapped back to 0..1.
        Assert.Equal(41 * 0.125f / 2, state.NormalizedTime);
        Assert.Equal(2, (int)state.NormalizedTime);
        Assert.True(state.IsName("Base Layer.Spin") && state.Loop && state.Length == 2);
    }

    [Fact]
    public void Play_from_a_normalized_time_reports_it_until_the_state_advances()
    {
        using var host = Host();
        var animator = Animator(Moves());
        // Played between steps, unlike in the test above, so the very next step already advances
        // it.
        animator.Play("Spin", 0, 0.25f);

        Assert.Equal(0.25f, animator.GetCurrentState().NormalizedTime);
        host.Step();
        Assert.Equal(0.25f + 0.0625f, animator.GetCurrentState().NormalizedTime);
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed()
    {
        using var host = Host();
        var animator = Animator(Moves());
        host.Step();
        animator.SetTrigger("Jump");
        // GetBool also reads a trigger, which shows it set here and cleared once the transition
        // has used it.
        Assert.True(animator.GetBool("Jump"));
        host.Step();

        Assert.True(animator.GetCurrentState().IsName("Jump"));
        Assert.False(animator.GetBool("Jump"));

        var jumps = 0;
        // Three seconds are enough for the 0.5-second jump to end and Idle to loop again. Only
        // entries into Jump are counted, so the frames left of the first jump don't matter; a
        // trigger still set would send Idle there again.
        for (var i = 0; i < 24; i++)
        {
            var before = animator.GetCurrentState().Name;
            host.Step();
            if (before != "Jump" && animator.GetCurrentState().IsName("Jump")) jumps++;
        }
        Assert.Equal(0, jumps);
        Assert.True(animator.GetCurrentState().IsName("Idle"));
    }

    [Fact]
    public void A_reset_trigger_never_fires()
    {
        using var host = Host();
        var animator = Animator(Moves());
        animator.SetTrigger("Jump");
        animator.ResetTrigger("Jump");
        host.Step(3);

        Assert.True(animator.GetCurrentState().IsName("Idle"));
    }

    /// <summary>
    /// Idle's exit point comes at half of each 8-frame loop, at frames 4, 12, 20 and so on. Set at
    /// frame 6, Wave has missed frame 4 and must wait for 12 instead of switching at once.
    /// </summary>
    [Theory]
    [InlineData("set at the start waits for half the loop", 0, 4)]
    [InlineData("set past the exit point waits for the next loop", 6, 12)]
    public void A_transition_with_an_exit_time_waits_for_it(string name, int setAfterFrames, int expectedSwitchFrame)
    {
        using var host = Host();
        var animator = Animator(Moves());
        host.Step(setAfterFrames);
        animator.SetBool("Wave", true);
        var frame = setAfterFrames;
        // The limit of 40 ends the loop when the switch never comes, so the test fails on the
        // frame number instead of hanging.
        while (!animator.GetCurrentState().IsName("Waving") && frame < 40)
        {
            host.Step();
            frame++;
        }

        Assert.Equal(expectedSwitchFrame, frame);
        // The new state starts at 0 in the frame of the switch, with no time carried over from
        // Idle.
        Assert.Equal(0, animator.GetCurrentState().NormalizedTime);
        Assert.NotNull(name);
    }

    [Fact]
    public void A_cross_fade_is_in_transition_for_its_duration_and_weighs_both_clips()
    {
        using var host = Host();
        var animator = Animator(Moves());
        host.Step();
        animator.CrossFade("Spin", 0.5f);

        // The target counts as the current state as soon as the fade is asked for, before any
        // step.
        Assert.True(animator.GetCurrentState().IsName("Spin"));
        host.Step(1);
        Assert.True(animator.IsInTransition());
        // One step is 0.125 of the 0.5 fade, so the incoming clip weighs 0.25 and the outgoing one
        // the rest. Three more steps complete the fade and drop the idle clip.
        Assert.Equal([("spin", 0.25f), ("idle", 0.75f)], animator.GetCurrentClips().Select(c => (c.Clip.Name, c.Weight)));
        host.Step(3);
        Assert.False(animator.IsInTransition());
        Assert.Single(animator.GetCurrentClips());
    }

    [Fact]
    public void Leaving_the_active_tree_restarts_the_default_state_with_default_parameters()
    {
        using var host = Host();
        var animator = Animator(Moves());
        animator.SetBool("Wave", true);
        animator.SetFloat("Speed", 3);
        // Wave takes effect at frame 4, so by frame 6 the animator has left its default state and
        // there is something to reset.
        host.Step(6);
        Assert.True(animator.GetCurrentState().IsName("Waving"));

        animator.Object.Active = false;
        host.Step();
        animator.Object.Active = true;

        Assert.True(animator.GetCurrentState().IsName("Idle"));
        Assert.Equal(0, animator.GetCurrentState().NormalizedTime);
        Assert.False(animator.GetBool("Wave"));
        Assert.Equal(0, animator.GetFloat("Speed"));
    }

    /// <summary>
    /// Disabling the component only pauses it, whereas deactivating its object, as above, resets
    /// it. Of the six steps just the first three count.
    /// </summary>
    [Fact]
    public void A_disabled_animator_holds_its_state_and_time()
    {
        using var host = Host();
        var animator = Animator(Moves());
        animator.Play("Spin");
        host.Step(3);
        animator.Enabled = false;
        host.Step(3);
        animator.Enabled = true;

        Assert.True(animator.GetCurrentState().IsName("Spin"));
        Assert.Equal(3 * 0.125f / 2, animator.GetCurrentState().NormalizedTime);
    }

    [Fact]
    public void A_clip_set_plays_the_same_states_with_its_own_clips()
    {
        using var host = Host();
        var moves = Moves();
        var slow = Clip("idle slow", 4, loop: true);
        // Overrides are keyed by the name of the base clip, "idle", not by the state name "Idle".
        // Clips without an override stay listed in Pairs with null, in the order of the machine's
        // states.
        var set = new ClipSet("Slow moves", moves, new Dictionary<string, AnimClip> { ["idle"] = slow });
        var animator = Animator(set);
        host.Step(2);

        Assert.Equal("Slow moves", animator.MachineName);
        Assert.Equal(4, animator.GetCurrentState().Length);
        Assert.Same(slow, animator.GetCurrentClips().Single().Clip);
        Assert.Equal(["idle", "jump", "spin", "wave"], set.Pairs.Select(p => p.Base!.Name));
        Assert.Equal([slow, null, null, null], set.Pairs.Select(p => p.Override));
    }

    [Fact]
    public void Unknown_states_and_parameters_log_a_warning_and_change_nothing()
    {
        using var host = Host();
        var animator = Animator(Moves());
        animator.Play("Fly");
        animator.SetBool("Fly", true);

        Assert.True(animator.GetCurrentState().IsName("Idle"));
        // One warning comes from Play and one from SetBool, each quoting the unknown name.
        Assert.Equal(2, host.Log.Count(e => e.Type == Engine.Logging.LogType.Warning && e.Message.Contains("\"Fly\"")));
        Assert.True(animator.HasState(0, "Base Layer.Jump"));
        Assert.False(animator.HasState(0, "Fly"));
    }
}
