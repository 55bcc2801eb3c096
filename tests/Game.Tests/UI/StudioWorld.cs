/*
 * Gives view tests a headless engine with a started root context whose services write down what
 * they are asked to do. The constructor creates the host, then a context on a root object, binds
 * the recorders and the view base's keys in it, and starts it. Views made afterwards are served by
 * that context, and tests read the recorders or resolve signals with Get. Disposing the world
 * disposes the host.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Signals;
using Engine.Testing;
using Game.Kernel.Services;
using Game.Scenes.Sound;
using Game.Tests.UI.Views;
using Game.UI.BackKey;
using Game.UI.Modals;
using Game.UI.Popups;

namespace Game.Tests.UI;

// A headless host whose root context gives views recording sound, back-key and modality services.
public sealed class StudioWorld : IDisposable
{
    public sealed class RecordingSound : SoundManager
    {
        public List<(IReadOnlyList<string> SoundList, SoundLayer Layer, bool IsLooping)> Played { get; } = [];

        /// <summary>
        /// Flattens the played lists into single names, so one call with two names gives two
        /// entries here but one in Played.
        /// </summary>
        public IEnumerable<string> Names => Played.SelectMany(p => p.SoundList);

        /// <summary>
        /// The base is not called, so a request is only noted, in the order it came.
        /// </summary>
        public override void PlaySound(IReadOnlyList<string> soundList, SoundLayer layer, bool isLooping) => Played.Add((soundList, layer, isLooping));
    }

    // Asks its listeners from the newest to the oldest, as the real service does.
    public sealed class RecordingBackKey : NullService, IBackButtonService
    {
        public List<IBackButtonListener> Listeners { get; } = [];

        public void AddListener(IBackButtonListener listener) => Listeners.Add(listener);

        public void RemoveListener(IBackButtonListener listener) => Listeners.Remove(listener);

        public void DefaultBackButtonAction()
        {
        }

        public bool Press()
        {
            // Stops at the first listener that handles the press; older ones are then not asked.
            // Counting down also keeps the index valid when a listener removes itself during its
            // own call.
            for (var i = Listeners.Count - 1; i >= 0; i--)
                if (Listeners[i].HandleBackButtonPress()) return true;
            return false;
        }
    }

    /// <summary>
    /// Naming the interface again beside the base class makes calls through IModalityManager land
    /// on the Add below instead of the base's. The handle is given back unchanged.
    /// </summary>
    public sealed class RecordingModality : NullModalityManager, IModalityManager
    {
        public List<(IModalHandle Handle, bool IsOverriding, bool IsStacking)> Added { get; } = [];

        IModalHandle IModalityManager.Add(IModalHandle handle, bool isOverriding, bool isStacking)
        {
            Added.Add((handle, isOverriding, isStacking));
            return handle;
        }
    }

    /// <summary>
    /// Automatic start is off, so the bindings are made only when the world's constructor calls
    /// Start.
    /// </summary>
    private sealed class WorldContext(SceneObject view, Action<InjectionBinder> map) : Context(view, autoStart: false)
    {
        protected override void MapBindings() => map(Injection);
    }

    public StudioWorld(float delta = 0.1f, bool debugBuild = true)
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = delta, DebugBuild = debugBuild });
        Context = new WorldContext(new SceneObject("StudioRoot"), binder =>
        {
            // The recorders are property initialisers, which run before the constructor's body, so
            // they already exist when they are bound as ready values.
            binder.Bind<SoundManager>().ToValue(Sound).NoInject();
            binder.Bind<IBackButtonService>().ToValue(BackKey).NoInject();
            binder.Bind<IModalityManager>().ToValue(Modality).NoInject();
            ViewBaseKeys.Bind(binder);
            binder.Bind<RateUsCloseSignal>().ToSingleton();
        });
        Context.Start();
    }

    public HeadlessHost Host { get; }
    public Context Context { get; }
    public RecordingSound Sound { get; } = new();
    public RecordingBackKey BackKey { get; } = new();
    public RecordingModality Modality { get; } = new();

    public T Get<T>() => Context.Injection.GetInstance<T>();

    /// <summary>
    /// The returned list is live: it grows with each later dispatch, and values dispatched before
    /// this call are not in it. The listener is not removed.
    /// </summary>
    public static List<T> Record<T>(Signal<T> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var seen = new List<T>();
        signal.AddListener(seen.Add);
        return seen;
    }

    public void Dispose() => Host.Dispose();
}
