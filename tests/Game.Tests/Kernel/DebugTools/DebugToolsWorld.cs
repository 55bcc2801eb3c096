/*
 * Builds a small stand-alone setting for debug tool tests, without booting the game: a headless
 * host, the registered debug templates and a started root context. The caller's extra bindings are
 * applied during that start, after which Get, Create and Instantiate supply the objects under test
 * and Logged reads what the host recorded. Disposing the world disposes the host.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Game.Kernel.DebugTools;
using Game.Kernel.DebugTools.TestSuites;
using Game.Tests.UI.Views;
using Game.UI.BackKey;
using Game.UI.Modals;

namespace Game.Tests.Kernel.DebugTools;

// A headless host with the debug templates and one root context that hands out suites, cases and what the caller binds.
public sealed class DebugToolsWorld : IDisposable
{
    /// <summary>
    /// Hands its binder to the given delegate when the context maps its bindings. Automatic start
    /// is off, so nothing is mapped until Start is called explicitly.
    /// </summary>
    private sealed class ToolsContext(Action<InjectionBinder> map) : Context(new SceneObject("ContextView"), autoStart: false)
    {
        protected override void MapBindings() => map(Injection);
    }

    public DebugToolsWorld(Action<InjectionBinder>? bind = null, bool debugBuild = true)
    {
        Host = new HeadlessHost(new HeadlessOptions { DebugBuild = debugBuild });
        DebugToolsContent.Register();
        Context = new ToolsContext(injection =>
        {
            injection.Bind<IInjector>().ToValue(injection).NoInject();
            injection.Bind<TestCase>();
            injection.Bind<ModalOpenedSignal>().ToSingleton();
            injection.Bind<ModalClosedSignal>().ToSingleton();
            ViewBaseKeys.Bind(injection);
            // The caller's bindings come after the shared ones, so a test only has to add what its
            // own suites need.
            bind?.Invoke(injection);
        });
        Context.Start();
    }

    public HeadlessHost Host { get; }

    public Context Context { get; }

    public T Get<T>() => Context.Injection.GetInstance<T>();

    /// <summary>
    /// Builds a type through the injector without a binding for it, which is how tests obtain their
    /// own suites. Get is for types that are bound.
    /// </summary>
    public T Create<T>() where T : class => (T)Context.Injection.Create(typeof(T));

    public static SceneObject Instantiate(string path) => Engine.Core.EngineObject.Instantiate(ResourceLibrary.Load<Template>(path)!);

    /// <summary>
    /// The query is lazy, so each enumeration reads the host's log as it is at that moment.
    /// </summary>
    public IEnumerable<string> Logged(string text) =>
        Host.Log.Select(e => e.Message).Where(m => m.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
