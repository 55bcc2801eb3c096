using System.Collections;
using Engine.Logging;
using Engine.Routines;
using Engine.Scene;
using Engine.Testing;
using Game.Kernel.Network;
using Game.Kernel.Routines;
using Game.Tests.Kernel;

namespace Game.Tests.Online;

/// <summary>A headless host in UTC with a fake game server, the connection configuration pointed at it and a routine runner.</summary>
internal sealed class OnlineWorld : IDisposable
{
    public const float Delta = 0.1f;
    private const int MaxFrames = 5000;

    // A frame's pause while the server holds an answer back, and how often a wait for calls looks at what the server holds.
    private const int SocketPauseMs = 10;

    private readonly Action<string, string, LogType> record;
    private readonly RoutineRunnerBehaviour runner;

    public OnlineWorld(string? connection = null, bool probeSucceeds = true, bool debugBuild = true)
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = Delta, Zone = TimeZoneInfo.Utc, WallClock = new DateTime(2024, 1, 1), DebugBuild = debugBuild });
        record = (message, _, type) => Lines.Add((Engine.Runtime.Clocks.FrameCount, type, message));
        Log.MessageReceived += record;
        ContextWorld.Text("Framework/Config/connection", connection ?? Server.Connection());
        NetworkCheck.NetworkCheckUrl = probeSucceeds ? Server.Root + "probe" : Closed + "probe";
        runner = new SceneObject("runner").Add<RoutineRunnerBehaviour>();
    }

    public HeadlessHost Host { get; }

    public FakeGameServer Server { get; } = new();

    /// <summary>A base address where nothing listens: every connection is refused.</summary>
    public static string Closed { get; } = $"http://127.0.0.1:{FakeGameServer.FreePort()}/";

    public List<(int Frame, LogType Type, string Message)> Lines { get; } = [];

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public IEnumerable<string> Containing(string text) => Messages.Where(m => m.Contains(text, StringComparison.Ordinal));

    public float Now => Engine.Runtime.Clocks.FrameCount * Delta;

    public void Run(IEnumerator routine) => runner.StartRoutine(routine);

    /// <summary>Runs routines on the world's runner object, as the game's routine runner does.</summary>
    public IRoutineRunner Runner => new BehaviourRunner(runner);

    private sealed class BehaviourRunner(RoutineRunnerBehaviour behaviour) : IRoutineRunner
    {
        public Routine? StartCoroutine(IEnumerator routine) => behaviour.StartRoutine(routine);

        public void StopCoroutine(Routine? routine) => behaviour.StopRoutine(routine);
    }

    /// <summary>
    /// Steps frames until the condition holds. Before each frame every call in flight gets its answer, so the client's
    /// own time limits never run out on a busy machine; only answers the server holds back on purpose let frames pass.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = MaxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            NextFrame();
        }
        return condition();
    }

    /// <summary>Steps the given seconds of game time, each frame after the answers on their way have come.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Delta);
        for (var i = 0; i < frames; i++) NextFrame();
    }

    private void NextFrame()
    {
        AwaitAnswers();
        // While the server holds an answer back, the frames go on as they would while a player waits.
        if (Server.Holding > 0) Thread.Sleep(SocketPauseMs);
        Host.Step();
    }

    // Every call in flight ends, or is one the server is holding back; the wait is for the calls, not for a time.
    private void AwaitAnswers()
    {
        for (var running = Host.RunningBackground(); running.Length > Server.Holding; running = Host.RunningBackground())
            Task.WaitAny(running, SocketPauseMs);
    }

    public void Dispose()
    {
        Log.MessageReceived -= record;
        Server.Dispose();
        Host.Dispose();
    }
}
