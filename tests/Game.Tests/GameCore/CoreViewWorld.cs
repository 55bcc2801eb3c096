/*
 * Builds the host, then a root context whose bindings include the test doubles, then the main
 * controller, and hands them to tests as properties. Views reach the doubles through injection,
 * while the test sets or reads the same objects directly. Disposing the world disposes the host.
 */
using Engine.Injection;
using Engine.Scene;
using Engine.Testing;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Tests.UI;
using Game.Tests.UI.Views;
using Game.UI.Modals;

namespace Game.Tests.GameCore;

// A headless host whose root context gives the game core's small views a recording sound service, a modality service
// whose modal the test opens and closes, and the main controller and plug-in manager.
internal sealed class CoreViewWorld : IDisposable
{
    /// <summary>
    /// Naming the interface again re-implements it, so calls made through IModalityManager read
    /// Open instead of the base class's answer.
    /// </summary>
    public sealed class SwitchableModality : NullModalityManager, IModalityManager
    {
        public bool Open { get; set; }

        bool IModalityManager.IsModalPresent => Open;
    }

    private sealed class WorldContext(SceneObject view, Action<InjectionBinder> map) : Context(view, autoStart: false)
    {
        protected override void MapBindings() => map(Injection);
    }

    public CoreViewWorld(float delta = 0.1f)
    {
        Host = new HeadlessHost(new HeadlessOptions { Delta = delta });
        var holder = new SceneObject("GameMainController");
        var plugins = holder.Add<GamePluginManager>();
        var context = new WorldContext(new SceneObject("CoreRoot"), binder =>
        {
            binder.Bind<SoundManager>().ToValue(Sound).NoInject();
            binder.Bind<IModalityManager>().ToValue(Modality).NoInject();
            binder.Bind<GamePluginManager>().ToValue(plugins).NoInject();
            binder.Bind<GameData>().ToValue(GameData.Instance).NoInject();
            ViewBaseKeys.Bind(binder);
        });
        context.Start();
        // The controller is added once the context has started, so the bindings above are already
        // in place. It is bound separately because it does not exist yet when they are mapped.
        Main = holder.Add<GameMainController>();
        context.Injection.Bind<GameMainController>().ToValue(Main).NoInject();
    }

    public HeadlessHost Host { get; }

    public StudioWorld.RecordingSound Sound { get; } = new();

    public SwitchableModality Modality { get; } = new();

    public GameMainController Main { get; }

    public void Dispose() => Host.Dispose();
}
