/*
 * Gives the host its modules and sets it up. The properties build the world, routines, scenes,
 * input and resources on first use and keep them for the life of the host. Initialize runs from
 * the constructor once Options and Log are set, and DisposeCore clears the flowing reference it
 * made.
 */
using Engine.Input;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Scenes;

namespace Engine.Core;

public sealed partial class EngineHost
{
    // Lets work started from the host thread (threads, tasks) find its host, for thread-safe calls only.
    private static readonly AsyncLocal<EngineHost?> Flowing = new();
    private static int detachedInstanceIds;

    private int nextInstanceId;
    private ClockState? time;
    private World? world;
    private RoutineScheduler? routines;
    private SceneManagerState? sceneManager;
    private HostInputState? input;
    private ResourceState? resources;

    /// <summary>The host of the thread or task that started the calling code; only for thread-safe calls.</summary>
    internal static EngineHost? FlowingOrNull => Flowing.Value;

    internal ClockState Time => time ??= new ClockState(Options.Clock.Now);
    internal World World => world ??= new World(this);
    internal RoutineScheduler Routines => routines ??= new RoutineScheduler(this);
    internal SceneManagerState SceneManager => sceneManager ??= new SceneManagerState(this);
    internal HostInputState Input => input ??= new HostInputState();
    internal ResourceState Resources => resources ??= new ResourceState(this);
    internal HostInfoState Info => State<HostInfoState>();

    /// <summary>
    /// With a host on the thread, ids count up from 1 per host. Without one they count down from -1
    /// on a counter shared by all threads, hence the interlocked step; the sign tells the two kinds
    /// apart.
    /// </summary>
    internal static int NextInstanceId()
    {
        var host = CurrentOrNull;
        return host is null ? Interlocked.Decrement(ref detachedInstanceIds) : ++host.nextInstanceId;
    }

    partial void Initialize()
    {
        time = new ClockState(Options.Clock.Now);
        Flowing.Value = this;
        var info = Info;
        info.ScreenWidth = Options.Width;
        info.ScreenHeight = Options.Height;
        Graphics.GraphicsConversions.Register();
        // Added during construction, so in each phase the renderer runs before systems that
        // callers add later.
        if (Options.Backend is { } backend) AddSystem(new Graphics.FrameRenderer(backend));
    }

    partial void DisposeCore()
    {
        // A host made later in the same flow may have replaced this one, and its reference must
        // stay.
        if (Flowing.Value == this) Flowing.Value = null;
    }
}
