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

    // The host's real clock is virtual and moves with frames: a pause per frame keeps the client's own time limit out of reach.
    private const int SocketPauseMs = 10;
    private static readonly TimeSpan NetworkLimit = TimeSpan.FromSeconds(10);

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

    /// <summary>Steps frames until the condition holds; between frames it gives the loopback sockets a moment, never game time.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = MaxFrames)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < maxFrames && clock.Elapsed < NetworkLimit; i++)
        {
            if (condition()) return true;
            Thread.Sleep(SocketPauseMs);
            Host.Step();
        }
        return condition();
    }

    /// <summary>Steps the given seconds of game time, giving the sockets a moment between frames.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Delta);
        for (var i = 0; i < frames; i++)
        {
            Thread.Sleep(SocketPauseMs);
            Host.Step();
        }
    }

    public void Dispose()
    {
        Log.MessageReceived -= record;
        Server.Dispose();
        Host.Dispose();
    }
}
