/*
 * Builds the root context in its constructor: the application container is stored, then
 * StartContext runs the binding groups in a fixed order. BindShared makes one cross-context
 * instance per class, and SharedValue publishes objects that already exist. Signals are tied to
 * commands here too, so the start signal that ContextRoot sends after construction finds its
 * command sequence waiting. The container may be null or have empty slots, and the groups that
 * read it handle that one by one.
 */
using Engine.Core;
using Engine.Logging;
using Game.Data;
using Game.Data.Store;
using Game.Foundation.SceneObjects;
using Game.Kernel.Application;
using Game.Kernel.Commands;
using Game.Kernel.DebugTools;
using Game.Kernel.Network;
using Game.Kernel.Routines;
using Game.Kernel.Tasks;
using Game.Online.Server;
using Game.Publishing.Setup;
using Game.Publishing.Sharing;
using Game.Scenes.Assets;
using Game.Scenes.Lifecycle;
using Game.Scenes.Management;
using Game.Scenes.Sound;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Game.UI.Settings;

namespace Game.Kernel.Contexts;

// The root context: every shared binding of the system, made once while it is built.
public partial class MainContext : BaseContext
{
    private readonly IGameApplication? _container;

    public MainContext(object view) : base(view)
    {
        // Must be set before StartContext, because the scene, framework, model and closing groups
        // read it while they bind.
        _container = GameApplication.Instance;
        StartContext();
    }

    public IGameApplication? Container => _container;

    /// <summary>
    /// Runs once, from the constructor. Place a new group after those whose bindings it uses;
    /// BindAnalytics, for example, attaches commands to currency signals that BindModels has bound.
    /// </summary>
    public void StartContext()
    {
        BindLifeCycle();
        BindSceneManager();
        BindFramework();
        PlayEconomyBindings.BindRandomSource(Injection);
        PlayEconomyBindings.BindMatch(Injection);
        BindServices();
        BindPublishingInterface();
        BindSettings();
        PlayEconomyBindings.BindStore(Injection);
        BindModels();
        PlayEconomyBindings.BindRestrictions(Injection);
        BindSounds();
        BindAnalytics();
        BindExamples();
        PlayEconomyBindings.BindEnergySystem(Injection);
        BindTickerService();
        BindEventSystem();
        BindTeams();
        BindClosingRows();
    }

    public void BindTickerService()
    {
        PlayEconomyBindings.BindTickerService(Injection);
        BindShared(typeof(SoundManagerReadySignal));
    }

    public void BindLifeCycle()
    {
        BindShared(typeof(InitDoneSignal), typeof(OnApplicationPauseSignal), typeof(OnDestroySignal), typeof(StartSceneSignal));
        // The four commands run one after another, and Once drops the binding afterwards, so a
        // second start signal does not boot again. StartCommand comes last because it hands over
        // to the game, which relies on the earlier steps.
        Commands.Bind<StartSignal>().To<LoadBindingsCommand>().To<SetupNuvikCommand>().To<InitCommand>().To<StartCommand>().InSequence().Once();
        Commands.Bind<InitDoneSignal>().To<InitDoneCommand>();
        Commands.Bind<OnApplicationPauseSignal>().To<OnApplicationPauseCommand>();
        Commands.Bind<StartSceneSignal>().To<StartSceneCommand>();
    }

    public void BindSceneManager()
    {
        BindShared(typeof(SceneManagerEvents), typeof(SceneLoadedSignal), typeof(FirstSceneLoadedSignal), typeof(GamePausedSignal),
            typeof(GameResumedSignal), typeof(GameQuitSignal), typeof(FocusLostSignal), typeof(FocusGainedSignal));
        // Once limits this to the first dispatch, so the session start is not shown again through
        // this signal.
        Commands.Bind<FirstSceneLoadedSignal>().To<FirstSceneLoadedCommand>().To<ShowSessionStartCommand>().Once();
        SceneSignalBindings.Bind(Injection);
        // Forwarding comes after the signals are bound, since it passes the manager's events on to
        // them. Without a manager in the container this step is skipped.
        if (_container?.SceneManager is { } sceneManager) SceneSignalBindings.Forward(sceneManager, Injection);
    }

    // A slot left empty by start-up is answered by its do-nothing twin, so injection never meets a missing key.
    public void BindFramework()
    {
        var application = _container;
        // The two factories and the asset manager have no substitute: for a null one SharedValue
        // logs an error and leaves the key unbound.
        SharedValue<ICoroutineFactory>(application?.CoroutineFactory);
        SharedValue<ITaskFactory>(application?.TaskFactory);
        SharedValue<IModalityManager>(application?.ModalityManager ?? new NullModalityManager());
        SharedValue<ISceneManager>(application?.SceneManager ?? new EngineSceneManager());
        SharedValue<IAssetManager>(application?.AssetManager);
        SharedValue<IGeneralDialogService>(application?.GeneralDialog ?? new NullGeneralDialogService());
        // The injector publishes itself so that a class can create injected objects at run time,
        // as DebugPanel does for its test suites. NoInject keeps it from being treated as a target
        // of its own injection.
        Injection.Bind<Engine.Injection.IInjector>().ToValue(Injection).NoInject().CrossContext();
        Injection.Bind<ConnectionHandler>().CrossContext();
    }

    public void BindSettings()
    {
        BindShared(typeof(RequestOpenSettingsSignal));
        Commands.Bind<RequestOpenSettingsSignal>().To<OpenSettingCommand>();
    }

    // A sample shop button's click opens the example shop.
    public void BindExamples()
    {
        BindShared(typeof(ExampleRequestOpenShopSignal));
        Commands.Bind<ExampleRequestOpenShopSignal>().To<ExampleShopButtonCommand>();
    }

    public void BindSounds() => BindShared(typeof(SoundManager));

    public void BindClosingRows()
    {
        PlayEconomyBindings.BindClosing(Injection, Commands);
        BindShared(typeof(InnerPopUpHideHudElementsSignal), typeof(ModalOpenedSignal), typeof(ModalClosedSignal),
            typeof(NetworkConnectionChangedSignal), typeof(NetworkCheck), typeof(VibrationSignal));
        // The pool is a component on the application object, so the container is cast to its
        // concrete class. If the cast or the lookup gives null, SharedValue logs it and the boot
        // goes on.
        SharedValue<ObjectPool>((_container as GameApplication).Alive()?.GetComponent<ObjectPool>());
        Injection.Bind<IPopupHandle>().To<PopupHandle>();
        SharedValue<ILogHandler>(new Logging.CurrentLogHandler());
        Injection.Bind<TestSuite>().CrossContext();
        Injection.Bind<TestCase>().CrossContext();
    }

    /// <summary>
    /// Binds each type to itself, so callers must request the class and not an interface.
    /// </summary>
    private void BindShared(params Type[] keys)
    {
        foreach (var key in keys) Injection.Bind(key).ToSingleton().CrossContext();
    }

    private void SharedValue<T>(T? value) where T : class
    {
        // A missing value is logged and skipped, not thrown, so one empty slot does not stop the
        // remaining bindings.
        if (value == null)
        {
            Log.Error($"MainContext - nothing to bind for {typeof(T).Name}");
            return;
        }
        Injection.Bind<T>().ToValue(value).NoInject().CrossContext();
    }
}
