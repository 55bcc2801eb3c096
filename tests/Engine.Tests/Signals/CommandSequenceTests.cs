/*
 * Tests commands bound to signals: sequences, retaining and failing, argument passing, and the
 * contexts they run in. Each test binds command types to a signal in the main or child context,
 * dispatches the signal, and compares the lines the commands wrote to the shared journal. Commands
 * that retain themselves wait in journal.Held, from which a test releases or fails them, or go on
 * when the driver steps frames. Bindings must be in place before the signal is dispatched.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Tests.Injection;
using Xunit;

namespace Engine.Tests.Signals;

public sealed class CommandSequenceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so contexts and journal start
    /// empty.
    /// </summary>
    private readonly ContextHost world = new();
    private readonly Journal journal = new();

    /// <summary>
    /// Bound across contexts so that commands run by the child context write to the same journal as
    /// those of the main one.
    /// </summary>
    public CommandSequenceTests() => world.Main.Injection.Bind<Journal>().ToValue(journal).CrossContext();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Resolved again on each read, so after a ReBind it returns the new signal; a test that needs
    /// the old one has to store it first.
    /// </summary>
    private StartupSignal Startup => world.Main.Injection.GetInstance<StartupSignal>();

    [Fact]
    public void A_retained_command_holds_its_sequence_until_it_releases()
    {
        world.Main.Commands.Bind<StartupSignal>().To<First>().To<Holding>().To<Last>().InSequence();

        Startup.Dispatch();
        Assert.Equal(["first", "holding"], journal.Lines);

        // Release resumes the sequence within the call itself, with no frame step in between.
        journal.Held.Dequeue().Release();
        Assert.Equal(["first", "holding", "last"], journal.Lines);
    }

    [Fact]
    public void The_second_of_three_holds_the_sequence_until_it_releases_two_frames_later()
    {
        world.Main.Commands.Bind<StartupSignal>().To<FrameNoted>().To<HeldTwoFrames>().To<FrameNoted>().InSequence();
        // Moves the driver to frame 1, so a hold of two frames ends in frame 3. The 0 and 2 in the
        // expected lines match the commands' zero-based places in the sequence.
        world.Driver.Step();

        Startup.Dispatch();
        Assert.Equal(["FrameNoted 0 in frame 1", "held in frame 1"], journal.Lines);
        world.Driver.Step();
        Assert.Equal(2, journal.Lines.Count);
        world.Driver.Step();

        Assert.Equal(["FrameNoted 0 in frame 1", "held in frame 1", "FrameNoted 2 in frame 3"], journal.Lines);
        // Further frames must add nothing, or the finished sequence would have been resumed twice.
        world.Driver.Step(3);
        Assert.Equal(3, journal.Lines.Count);
    }

    /// <summary>
    /// Retaining and releasing may come in either order within Execute; in both cases the sequence
    /// moves on to Last exactly once.
    /// </summary>
    [Theory]
    [InlineData(typeof(RetainsThenReleases), "retains then releases")]
    [InlineData(typeof(ReleasesThenRetains), "releases then retains")]
    public void A_release_inside_execute_counts_when_execute_returns(Type command, string line)
    {
        world.Main.Commands.Bind<StartupSignal>().To(command).To<Last>().InSequence();

        Startup.Dispatch();

        Assert.Equal([line, "last"], journal.Lines);
    }

    /// <summary>
    /// The flag says whether an exception is logged. Only the throwing command logs one, and
    /// Dispatch itself returns normally.
    /// </summary>
    [Theory]
    [InlineData(typeof(Failing), "failing", false)]
    [InlineData(typeof(Throwing), "throwing", true)]
    [InlineData(typeof(Cancelling), "cancelling", false)]
    public void A_command_that_fails_throws_or_cancels_ends_its_sequence(Type stopper, string line, bool logged)
    {
        world.Main.Commands.Bind<StartupSignal>().To<First>().To(stopper).To<Last>().InSequence();

        Startup.Dispatch();

        Assert.Equal(["first", line], journal.Lines);
        Assert.Equal(logged, world.Log.Any(e => e.Type == LogType.Exception && e.Message.Contains("command broke")));
    }

    [Fact]
    public void Failing_a_retained_command_later_ends_the_sequence_there()
    {
        world.Main.Commands.Bind<StartupSignal>().To<HeldThenFailed>().To<Last>().InSequence();

        Startup.Dispatch();
        var held = journal.Held.Dequeue();
        held.Fail();
        // A release after a failure must not revive the sequence, so Last never runs and the
        // command stays failed.
        held.Release();

        Assert.Equal(["held then failed"], journal.Lines);
        Assert.True(held.IsFailed);
    }

    [Fact]
    public void Without_a_sequence_every_command_runs_within_the_dispatch()
    {
        // Leaving out InSequence means that neither the unreleased hold nor the failure stops the
        // commands after it.
        world.Main.Commands.Bind<StartupSignal>().To<First>().To<Holding>().To<Failing>().To<Last>();

        Startup.Dispatch();

        Assert.Equal(["first", "holding", "failing", "last"], journal.Lines);
    }

    [Fact]
    public void A_sequence_makes_each_command_at_its_turn()
    {
        // NeedsToken depends on a binding made by the command before it, so creating both commands
        // up front would leave it without the token.
        world.Main.Commands.Bind<StartupSignal>().To<BindsToken>().To<NeedsToken>().InSequence();

        Startup.Dispatch();

        Assert.Equal(["binds token", "got bound by the command before"], journal.Lines);
    }

    [Fact]
    public void A_once_binding_runs_on_the_first_dispatch_only()
    {
        world.Main.Commands.Bind<StartupSignal>().To<First>().To<Last>().InSequence().Once();

        Startup.Dispatch();
        Startup.Dispatch();

        Assert.Equal(["first", "last"], journal.Lines);
        // The first dispatch removes the binding itself, which is why the second finds nothing to
        // run.
        Assert.Null(world.Main.Commands.GetBinding<StartupSignal>());
    }

    [Fact]
    public void Dispatch_arguments_reach_constructor_parameters_and_members_by_type()
    {
        world.Main.Commands.Bind<ScoreSignal>().To<Scored>();
        var signal = world.Main.Injection.GetInstance<ScoreSignal>();

        signal.Dispatch(7, "Anna");
        // Different values in the second dispatch show that arguments are not carried over from
        // the first.
        signal.Dispatch(2, "Ben");

        Assert.Equal(["7 points for Anna", "2 points for Ben"], journal.Lines);
        // Arguments are available for injection only during the dispatch; no int binding may stay
        // behind.
        Assert.Null(world.Main.Injection.GetBinding<int>());
    }

    [Fact]
    public void Two_arguments_of_one_type_cannot_take_commands()
    {
        // Arguments are matched by type, so two of the same type could not be told apart. Bind
        // already throws, before a command is added.
        var error = Assert.Throws<BinderException>(() => world.Main.Commands.Bind<PairSignal>());

        Assert.Contains(typeof(PairSignal).FullName!, error.Message);
    }

    [Fact]
    public void An_unbound_signal_type_becomes_a_singleton_of_the_binding_context_only()
    {
        world.Main.Commands.Bind<StartupSignal>().To<First>();

        var binding = world.Main.Injection.GetBinding<StartupSignal>();
        Assert.NotNull(binding);
        Assert.True(binding.IsSingleton);
        Assert.False(binding.IsCrossContext);
        Assert.Null(world.Child.Injection.GetBinding<StartupSignal>());
    }

    [Fact]
    public void Commands_run_through_the_context_that_bound_them_in_subscription_order_with_listeners()
    {
        // Both contexts share one signal but bind "who" to different values, so each line reveals
        // which context built the command. The listener is added between the two command bindings
        // and must run between them.
        world.Main.Injection.Bind<StartupSignal>().ToSingleton().CrossContext();
        world.Main.Injection.Bind<string>().ToName("who").ToValue("main");
        world.Child.Injection.Bind<string>().ToName("who").ToValue("child");
        world.Main.Commands.Bind<StartupSignal>().To<SaysWho>();
        Startup.AddListener(() => journal.Lines.Add("listener"));
        world.Child.Commands.Bind<StartupSignal>().To<SaysWho>();

        Startup.Dispatch();

        Assert.Equal(["command of main", "listener", "command of child"], journal.Lines);
    }

    [Fact]
    public void After_a_ReBind_the_old_commands_stay_on_the_old_signal()
    {
        world.Main.Injection.Bind<StartupSignal>().ToSingleton().CrossContext();
        world.Main.Commands.Bind<StartupSignal>().To<First>();
        var old = Startup;

        // Rebinding from the child replaces the signal for both contexts, while the stored old
        // instance keeps its commands: dispatching the new one runs only Last, the old one only
        // First.
        world.Child.Injection.ReBind<StartupSignal>().ToSingleton().CrossContext();
        world.Child.Commands.Bind<StartupSignal>().To<Last>();
        var renewed = world.Child.Injection.GetInstance<StartupSignal>();

        Assert.Same(renewed, Startup);
        renewed.Dispatch();
        Assert.Equal(["last"], journal.Lines);
        old.Dispatch();
        Assert.Equal(["last", "first"], journal.Lines);
    }

    [Fact]
    public void Binding_again_on_the_same_instance_adds_to_the_existing_binding()
    {
        var first = world.Main.Commands.Bind<StartupSignal>().To<First>();

        var again = world.Main.Commands.Bind<StartupSignal>().To<Last>();
        Startup.Dispatch();

        // The second Bind returns the existing binding, so both commands run from one dispatch in
        // the order they were added.
        Assert.Same(first, again);
        Assert.Equal(["first", "last"], journal.Lines);
    }

    [Fact]
    public void Unbind_stops_the_commands()
    {
        world.Main.Commands.Bind<StartupSignal>().To<First>();

        // Removes the commands but not the signal, which can still be resolved and dispatched
        // afterwards.
        world.Main.Commands.Unbind<StartupSignal>();
        Startup.Dispatch();

        Assert.Empty(journal.Lines);
    }
}
