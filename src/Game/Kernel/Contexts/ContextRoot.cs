/*
 * Builds the contexts once and starts the game through them. StartModule creates MainContext,
 * whose constructor makes the bindings, then the GameRoot, and leaves the start signal to a
 * routine that waits for the end of the frame. On destruction the main context gets its destroy
 * signal first and is removed after that.
 */
using System.Collections;
using Engine.Injection;
using Engine.Scene;
using Game.Kernel.Boot;
using Game.Kernel.Logging;
using Game.Kernel.Modules;
using Game.UI.Views;

namespace Game.Kernel.Contexts;

// The module that builds the main context and the game root with its context, then sends the start signal.
public class ContextRoot : Module, IContextView, IViewContexts
{
    private GameRoot? _gameRoot;
    private MainContext? _mainContext;

    public GameRoot? GameRoot => _gameRoot;
    public MainContext? MainContext => _mainContext;

    Context? IViewContexts.MainContext => _mainContext;
    Context? IViewContexts.GameContext => _gameRoot == null ? null : _gameRoot.Context;

    public Context? Context { get; set; }
    public bool RequiresContext => false;
    public bool RegisteredWithContext { get; set; }
    public bool AutoRegisterWithContext => false;

    public override int Stage => 1;

    protected override IEnumerator ModuleInitializer()
    {
        yield break;
    }

    public override void StartModule()
    {
        // A repeated call ends here, so a second context or start signal is not made.
        if (_mainContext != null) return;
        CoreLogger.LogDebug(nameof(ContextRoot), "StartModule");
        _mainContext = new MainContext(this);
        Context = _mainContext;
        _gameRoot = new SceneObject(GameRoot.ObjectName).Add<GameRoot>();
        _gameRoot.Init(Object);
        StartRoutine(SendStartAtEndOfFrame());
    }

    private IEnumerator SendStartAtEndOfFrame()
    {
        yield return Engine.Routines.Wait.EndOfFrame;
        _mainContext!.SendStartSignal();
    }

    protected override void OnDestroyed()
    {
        // Without a StartModule run there is no context to signal or remove.
        if (_mainContext == null) return;
        _mainContext.SendOnDestroySignal();
        _mainContext.RemoveContext(_mainContext);
    }
}
