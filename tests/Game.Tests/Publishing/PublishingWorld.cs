using Engine.Injection;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Game.Kernel.Routines;
using Game.Publishing.Native;
using Game.Publishing.Plugins;
using Game.Scenes.Sound;
using Game.Tests.UI;
using Game.Tests.UI.Views;

namespace Game.Tests.Publishing;

// A headless host with the desktop plug-in on the native bridge (or none) and a root context for providers and views.
public sealed class PublishingWorld : IDisposable
{
    private sealed class WorldContext(SceneObject view, Action<InjectionBinder> map) : Context(view, autoStart: false)
    {
        protected override void MapBindings() => map(Injection);
    }

    public PublishingWorld(bool standIn = true, Action<InjectionBinder>? map = null, float delta = 0.1f)
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = delta });
        if (standIn) Plugins = VXPluginsDesktop.Install();
        Context = new WorldContext(new SceneObject("PublishingRoot"), binder =>
        {
            binder.Bind<SoundManager>().ToValue(Sound).NoInject();
            binder.Bind<IRoutineRunner>().To<RoutineRunner>().ToSingleton();
            ViewBaseKeys.Bind(binder);
            map?.Invoke(binder);
        });
        Context.Start();
    }

    public HeadlessHost Host { get; }

    public VXPluginsDesktop? Plugins { get; }

    public VXPluginsDesktop Native => Plugins ?? throw new InvalidOperationException("This world has no plug-in on the bridge.");

    public Context Context { get; }

    public StudioWorld.RecordingSound Sound { get; } = new();

    public IEnumerable<string> Messages => Host.Log.Select(e => e.Message);

    public IEnumerable<string> Errors => Host.Log.Where(e => e.Type == LogType.Error).Select(e => e.Message);

    public T Get<T>() => Context.Injection.GetInstance<T>();

    // Sets the plug-in up and lets the frame pass that delivers its first messages.
    public void SetUp()
    {
        VXPCore.Setup();
        Host.Step();
    }

    // Posts one message to the callback object and delivers it.
    public void Deliver(string method, string text = "")
    {
        NativeObject.Post(method, text);
        Host.Step();
    }

    public void SetOnline(bool online) =>
        Host.Host.State<HostInfoState>().InternetReachability = online ? Reachability.LocalArea : Reachability.NotReachable;

    public int Count(string message) => Messages.Count(m => m == message);

    public void Dispose() => Host.Dispose();
}
