using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using Game.Data.Models;
using Game.Kernel.Application;
using Game.Kernel.Commands;
using Game.Kernel.Modules;
using Game.Scenes.Management;

namespace Game.UI.Views;

// The base of every view: hands itself to its context as soon as it exists, then subscribes once (OnRegister).
public class GameView : Component, IView
{
    public enum ViewType
    {
        GameView = 0,
        MainView = 1,
    }

    private const string NoGameRoot = "Error loading game context, Game Root (the bootstrap) is null";

    [Inject] public StartSignal? startSignal;
    [Inject] public StartSceneSignal? sceneStartSignal;
    [Inject] public GameStateModel? gameStateModel;
    [Inject] public ILogHandler? logger;

    private bool _isRegisterFired;
    private string _tag = "";
    private Context? _context;

    public virtual bool RequiresContext => true;

    public virtual bool RegisteredWithContext { get; set; }

    public virtual bool AutoRegisterWithContext => true;

    public string Tag
    {
        get => _tag;
        set => _tag = value;
    }

    public virtual void OnStartGame()
    {
    }

    public virtual void OnStartScene(string sceneName)
    {
    }

    /// <summary>For a view made before the contexts existed: hands it to its context now; OnRegister still runs once.</summary>
    public void RegisterLate()
    {
        RegisterView();
        FireRegister();
    }

    protected virtual void RegisterView() => RegisterWithContextType(ViewType.GameView);

    protected virtual void OnRegister()
    {
        AddListeners();
        SetTag();
    }

    protected virtual void SetTag() => Tag = GetType().Name;

    protected virtual void OnUnRegister()
    {
        _context?.RemoveView(this);
        RemoveListeners();
    }

    protected virtual void AddListeners()
    {
    }

    protected virtual void RemoveListeners()
    {
    }

    protected virtual void RegisterWithContextType(ViewType viewType)
    {
        if (RegisteredWithContext) return;
        var application = SceneObject.FindFirst<GameApplication>(includeInactive: true);
        if (application == null) return;
        var contexts = (application.ModuleContainer as ModuleContainer)?.Modules.OfType<IViewContexts>().FirstOrDefault();
        if (contexts == null) return;
        if (viewType == ViewType.MainView)
        {
            AddTo(contexts.MainContext);
            return;
        }
        if (contexts.GameContext == null)
        {
            Log.Error(NoGameRoot);
            return;
        }
        AddTo(contexts.GameContext);
    }

    protected override void OnCreate()
    {
        RegisterView();
        HandToNearestContext();
        FireRegister();
    }

    protected override void OnStart()
    {
        HandToNearestContext();
        FireRegister();
    }

    protected override void OnDestroyed()
    {
        if (RegisteredWithContext) OnUnRegister();
        RegisteredWithContext = false;
    }

    private void FireRegister()
    {
        if (!RegisteredWithContext || _isRegisterFired) return;
        _isRegisterFired = true;
        OnRegister();
    }

    // The container's own attempt: the context of the nearest context view above, else the root context.
    private void HandToNearestContext()
    {
        if (RegisteredWithContext || !AutoRegisterWithContext) return;
        AddTo(NearestContext(this));
    }

    // The context of the nearest context view above a view, else the root context; none before any context exists.
    public static Context? NearestContext(Component view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var holder = view.Object.GetInParents<IContextView>();
        return holder?.Context ?? Context.Root;
    }

    private void AddTo(Context? context)
    {
        if (context == null) return;
        context.AddView(this);
        _context = context;
    }
}
