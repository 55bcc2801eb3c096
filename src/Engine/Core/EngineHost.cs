using System.Collections.Concurrent;
using Engine.Logging;

namespace Engine.Core;

/// <summary>Owns all engine state of one run: objects, scenes, clocks, input, resources and services.</summary>
public sealed partial class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost? current;

    // Module states by a slot number per type, as drawing asks for some of them for every visual of every frame.
    private object?[] states = new object?[16];
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<IFrameSystem> systems = [];
    private readonly List<Task> background = [];

    // The systems as a phase starts; one added during a phase runs from the next one.
    private IFrameSystem[]? systemSnapshot;

    public EngineHost(HostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
        Log = new LogState(() => options.Clock.Now, options.DebugBuild);
        current = this;
        Initialize();
    }

    /// <summary>The host of this thread.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException("No engine host on this thread.");

    public static EngineHost? CurrentOrNull => current;

    public HostOptions Options { get; }
    public LogState Log { get; }

    /// <summary>True once a quit has been carried out; the runner then stops calling <c>RunFrame</c>.</summary>
    public bool HasQuit { get; private set; }
    public IReadOnlyList<IFrameSystem> Systems => systems;

    /// <summary>Raised when the application pauses (true) or resumes (false), after the components heard it.</summary>
    public event Action<bool>? ApplicationPaused;

    /// <summary>Raised once when the application quits, after the components heard it and before objects are destroyed.</summary>
    public event Action? ApplicationQuitting;

    public void AddSystem(IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (systems.Contains(system)) return;
        systems.Add(system);
        systemSnapshot = null;
    }

    /// <summary>Per-host state of a module, made on first use; keeps modules from needing static mutable state.</summary>
    public T State<T>() where T : class, new()
    {
        var slot = StateSlot<T>.Index;
        if (slot < states.Length && states[slot] is { } s) return (T)s;
        var made = new T();
        SetState(made);
        return made;
    }

    /// <summary>Registers a module state that needs constructor arguments.</summary>
    public void SetState<T>(T state) where T : class
    {
        var slot = StateSlot<T>.Index;
        if (slot >= states.Length) Array.Resize(ref states, Math.Max(slot + 1, states.Length * 2));
        states[slot] = state;
    }

    public bool TryGetState<T>(out T? state) where T : class
    {
        var slot = StateSlot<T>.Index;
        state = slot < states.Length ? (T?)states[slot] : null;
        return state is not null;
    }

    /// <summary>Queues work from any thread; it runs on the host thread in the next async-results phase.</summary>
    public void PostToMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        posted.Enqueue(action);
    }

    /// <summary>Notes work running off the main thread that will post its result here, so a test driver can wait for it.</summary>
    internal void TrackBackground(Task work)
    {
        lock (background)
        {
            background.RemoveAll(t => t.IsCompleted);
            background.Add(work);
        }
    }

    /// <summary>The tracked background work that has not ended yet.</summary>
    internal Task[] RunningBackground()
    {
        lock (background)
        {
            background.RemoveAll(t => t.IsCompleted);
            return [.. background];
        }
    }

    private void RunPosted()
    {
        var count = posted.Count;
        for (var i = 0; i < count && posted.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var system in systemSnapshot ??= [.. systems])
        {
            try { system.RunPhase(phase); }
            catch (Exception e) { Logging.Log.Exception(e); }
        }
    }

    private void RaiseApplicationPaused(bool paused) => ApplicationPaused?.Invoke(paused);

    private void RaiseApplicationQuitting() => ApplicationQuitting?.Invoke();

    partial void Initialize();

    public void Dispose()
    {
        DisposeCore();
        Device.DataFolders.RemoveRunScratch(this);
        if (current == this) current = null;
    }

    partial void DisposeCore();
}
