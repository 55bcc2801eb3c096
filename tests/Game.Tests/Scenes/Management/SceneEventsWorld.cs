/*
 * Builds the surroundings for the scene event tests: a SceneWorld, an injection context with the
 * scene signals bound, and recorders for signals and breadcrumbs. The constructor maps the
 * bindings, starts the context, links the scene manager's events to the signals and then adds the
 * recording listeners. The relay is left out until a test calls StartRelay, so its effect can be
 * told apart from the forwarding.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Kernel.Services;
using Game.Publishing.Setup;
using Game.Scenes.Lifecycle;
using Game.Scenes.Management;
using Game.Tests.UI.Views;

namespace Game.Tests.Scenes.Management;

// A scene world with a context bound the way the main context binds the scene signals, and a crash reporter that keeps its breadcrumbs.
public sealed class SceneEventsWorld : IDisposable
{
    public sealed class RecordingCrashTools : ICrashTools
    {
        public List<string> BreadCrumbs { get; } = [];

        public void AddBreadCrumb(string crumb) => BreadCrumbs.Add(crumb);

        public void ClearAllBreadCrumbs() => BreadCrumbs.Clear();
    }

    /// <summary>
    /// With autoStart off, the bindings are mapped when Start is called, not during construction.
    /// </summary>
    private sealed class EventsContext(Action<InjectionBinder> map) : Context(new object(), autoStart: false)
    {
        protected override void MapBindings() => map(Injection);
    }

    public SceneEventsWorld()
    {
        World = new SceneWorld();
        // As start-up leaves it: the scene service component is the resolver's provider.
        ((ServiceResolver)World.Application.ServiceResolver).AddProvider(World.Manager, 0);
        Engine.Scenes.Scenes.Register("Empty", () => { });
        Context = new EventsContext(injection =>
        {
            // CrashTools has a property initialiser, which runs before the constructor body, so
            // the recorder already exists here.
            injection.Bind<ICrashTools>().ToValue(CrashTools).CrossContext();
            injection.Bind<ILogHandler>().ToValue(Log.DefaultHandler).NoInject().CrossContext();
            // As singletons, these are the same instances for the tests, the relay and anything
            // else that has them injected.
            foreach (var key in new[] { typeof(SceneManagerEvents), typeof(FirstSceneLoadedSignal), typeof(GamePausedSignal), typeof(GameQuitSignal) })
                injection.Bind(key).ToSingleton().CrossContext();
            ViewBaseKeys.Bind(injection);
            SceneSignalBindings.Bind(injection);
        });
        // The context must be started before the lines below, which fetch instances through its
        // bindings.
        Context.Start();
        Context.Commands.Bind<StartSceneSignal>().To<StartSceneCommand>();
        SceneSignalBindings.Forward(World.Manager, Context.Injection);
        Get<SceneLoadedSignal>().AddListener(SceneLoadedSignals.Add);
        Get<FirstSceneLoadedSignal>().AddListener(FirstSceneLoadedSignals.Add);
    }

    public SceneWorld World { get; }

    public Context Context { get; }

    public RecordingCrashTools CrashTools { get; } = new();

    public List<string> SceneLoadedSignals { get; } = [];

    public List<string> FirstSceneLoadedSignals { get; } = [];

    /// <summary>
    /// Fetching a signal gives the shared instance, so a listener added by a test hears what the
    /// relay and the forwarding fire.
    /// </summary>
    public T Get<T>() => Context.Injection.GetInstance<T>();

    // The relay exists from its first injection on, as when the start-up command is injected.
    public SceneManagerEvents StartRelay() => Get<SceneManagerEvents>();

    /// <summary>
    /// Requests all the switches before running a frame, so later scenes queue behind the first. It
    /// then steps until no load is pending and at least as many scenes have loaded as names were
    /// given, and runs one more frame.
    /// </summary>
    public void Switch(params string[] scenes)
    {
        foreach (var scene in scenes) World.Manager.SwitchScene(scene);
        World.Host.StepUntil(() => World.Manager.PendingLoad == null && World.Loaded.Count >= scenes.Length);
        World.Host.Step();
    }

    public void Dispose() => World.Dispose();
}
