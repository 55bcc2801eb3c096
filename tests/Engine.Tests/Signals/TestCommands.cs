/*
 * Provides the signals, the token and the small commands that command tests bind and run. Each
 * command derives from Step and writes a line to the injected Journal, so a test can read back
 * what ran and in which order. They differ in how they end: a plain return, Fail, Cancel, an
 * exception, or Retain with a release that comes later. Two of them queue themselves in
 * Journal.Held, so whoever has the journal can reach them after Execute returns.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Runtime;
using Engine.Signals;

namespace Engine.Tests.Signals;

public sealed class StartupSignal : Signal;
public sealed class ScoreSignal : Signal<int, string>;
public sealed class PairSignal : Signal<string, string>;
public sealed record Token(string Text);

public abstract class Step : Command
{
    /// <summary>
    /// Set by injection after construction, so Note cannot be used from a step's constructor.
    /// </summary>
    [Inject] public Journal Journal { get; set; } = null!;

    protected void Note(string line) => Journal.Lines.Add(line);
}

public sealed class First : Step
{
    public override void Execute() => Note("first");
}

public sealed class Holding : Step
{
    public override void Execute()
    {
        Note("holding");
        Retain();
        Journal.Held.Enqueue(this);
    }
}

public sealed class Last : Step
{
    public override void Execute() => Note("last");
}

/// <summary>Notes the frame each step runs in; the middle one holds its sequence for two frames.</summary>
public sealed class FrameNoted : Step
{
    public override void Execute() => Note($"{GetType().Name} {SequenceId} in frame {Clocks.FrameCount}");
}

public sealed class HeldTwoFrames : Step
{
    public override void Execute()
    {
        Note($"held in frame {Clocks.FrameCount}");
        Retain();
        EngineHost.Current.AddSystem(new ReleaseLater(this, frames: 2));
    }

    private sealed class ReleaseLater(Command command, int frames) : IFrameSystem
    {
        private int left = frames;

        public void RunPhase(FramePhase phase)
        {
            // With frames at 2, the first Update takes left to 1 and the second to 0, which
            // releases the command. Later frames stop here, so Release is called once.
            if (phase != FramePhase.Update || left == 0) return;
            if (--left == 0) command.Release();
        }
    }
}

public sealed class Failing : Step
{
    public override void Execute()
    {
        Note("failing");
        Fail();
    }
}

public sealed class Throwing : Step
{
    public override void Execute()
    {
        Note("throwing");
        throw new InvalidOperationException("command broke");
    }
}

public sealed class Cancelling : Step
{
    public override void Execute()
    {
        Note("cancelling");
        Cancel();
    }
}

public sealed class HeldThenFailed : Step
{
    public override void Execute()
    {
        Note("held then failed");
        Retain();
        // Execute itself only retains and queues; the outcome is left to whoever dequeues the
        // command.
        Journal.Held.Enqueue(this);
    }
}

public sealed class RetainsThenReleases : Step
{
    public override void Execute()
    {
        // Both calls come before Execute returns, so the hold is already over by then.
        Retain();
        Release();
        Note("retains then releases");
    }
}

/// <summary>Chains its release on a promise resolved already, then retains, as a command waiting on a service does.</summary>
public sealed class ReleasesThenRetains : Step
{
    public override void Execute()
    {
        var ready = new Engine.Promises.Promise();
        ready.Resolve();
        ready.Then(Release);
        Retain();
        Note("releases then retains");
    }
}

/// <summary>Binds a token the next command of its sequence needs in its constructor.</summary>
public sealed class BindsToken : Step
{
    public override void Execute()
    {
        Injector.Bind<Token>().ToValue(new Token("bound by the command before"));
        Note("binds token");
    }
}

/// <summary>
/// The token is a constructor argument, so this command can be built only after BindsToken has run,
/// not when the sequence starts.
/// </summary>
public sealed class NeedsToken(Token token) : Step
{
    public override void Execute() => Note($"got {token.Text}");
}

public sealed class Scored(int points) : Step
{
    [Inject] private string label = "";

    public override void Execute() => Note($"{points} points for {label}");
}

public sealed class SaysWho : Step
{
    /// <summary>
    /// Asks for the string bound under the name "who", unlike the unnamed string that Scored takes.
    /// </summary>
    [Inject("who")] public string Who { get; set; } = "";

    public override void Execute() => Note($"command of {Who}");
}
