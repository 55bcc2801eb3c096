/*
 * Holds the kernel's per-object state: service slots, resolver, module container and the events
 * raised from engine callbacks. CreateOrGet finds or builds the object, OnCreate sets up
 * dispatching, logging and the module container, and the start-up routine Init then replaces slot
 * defaults with resolved services. CreateInstanceSync covers creation and start-up in one call by
 * stepping Init to its end. Class-wide data, such as the instance, the InitDone handlers and the
 * early-access flag, lives in the host's GameApplicationState, reached through Shared.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Runtime;
using Engine.Scene;
using Game.Foundation;
using Game.Kernel.Logging;
using Game.Kernel.Modules;
using Game.Kernel.Popups;
using Game.Kernel.Routines;
using Game.Kernel.Services;
using Game.Kernel.Tasks;
using Game.Publishing.Notifications;
using Game.Scenes.Assets;
using Game.Scenes.Control;
using Game.Scenes.Management;
using Game.UI.BackKey;
using Game.UI.Dialogs;
using Game.UI.Modals;

namespace Game.Kernel.Application;

// The kernel's hub, kept across scene changes: service slots, resolver, modules, application events and start-up.
public partial class GameApplication : Game.Kernel.Tasks.TaskFactory, IGameApplication, ISceneController
{
    public const string s_frameworkResourcePath = "Framework";
    public const string s_applicationResourceName = "Korvane_Application";
    public const string s_defaultConfigName = "gameConfig";

    /// <summary>
    /// Filled in the constructor, because its default needs a reference to this object, which a
    /// field initializer cannot use.
    /// </summary>
    private IAssetManager? _assetManager;
    private ILocalNotificationServices? _notificationServices = new NullNotifications();
    /// <summary>
    /// The default serves reads made before start-up. Start-up then overwrites this slot, like
    /// those for assets, dialogs, back key, modality and configuration, with the resolver's answer,
    /// which may be null; hence the nullable types.
    /// </summary>
    private ISceneManager? _sceneManager = new EngineSceneManager();
    private IGeneralDialogService? _generalDialogService = new NullGeneralDialogService();
    private IBackButtonService? _backButtonService = new NullBackButtonService();
    private IModalityManager? _modalityManager = new NullModalityManager();
    private readonly IApplicationEvents _applicationEvents;
    private IConfigurationService? _configurationService = new ConfigurationServiceAdaptor();
    private ServiceResolver? _serviceResolver;
    private ITaskQueue? _taskQueue;

    /// <summary>
    /// How long a non-blocking Init waits before it starts to warn; start-up carries on past it.
    /// </summary>
    public float initTimeout = 20;
    public bool AllowSynchronousCreation = true;
    /// <summary>
    /// Consulted when AllowSynchronousCreation is false: a non-empty name makes CreateInstanceSync
    /// discard the object.
    /// </summary>
    public string synchronousCreationFallbackScene = "";
    public int targetFrameRate = GamePace.FramesPerSecond;

    /// <summary>
    /// Real time of the last pause; 0 means that no pause is open.
    /// </summary>
    private float _pauseStart;
    private ModuleContainer? _gameModules;
    private bool _contextServicesInitDone;
    private PopupResultHandler? _popupResultHandler;
    private PopupHandleReceiver? _popupHandleReceiver;

    /// <summary>
    /// The empty handlers keep these delegates non-null, so they can be raised without a null
    /// check.
    /// </summary>
    public event Action GainedFocus = () => { };
    public event Action LostFocus = () => { };
    public event Action Paused = () => { };
    public event Action<float> Resumed = _ => { };
    public event Action Quit = () => { };
    public event Action<int> LevelLoaded = _ => { };

    public GameApplication()
    {
        _assetManager = new EngineAssetManager(this);
        // Subscribes to this object's events; field initializers run before the constructor body,
        // so their empty handlers are already in place.
        _applicationEvents = new ApplicaitonEvents(this);
    }

    /// <summary>
    /// Fetched from the current host on each read, so static members follow a change of host
    /// instead of keeping the old host's state.
    /// </summary>
    private static GameApplicationState Shared => EngineHost.Current.State<GameApplicationState>();

    private static int Log => LoggerModules.GameApplication;

    // Every read before the last start-up step warns: code that needs the kernel that early is suspect.
    public static new IGameApplication? Instance
    {
        get
        {
            var shared = Shared;
            if (shared.EarlyAccess) CoreLogger.LogWarning(Log, "early access to application singleton - consider revising!");
            return shared.Instance;
        }
    }

    public static event Action InitDone
    {
        add => Shared.InitDone += value;
        // Subtracting the last handler gives null, while Init invokes InitDone unchecked, so an
        // empty action takes its place.
        remove => Shared.InitDone = (Shared.InitDone - value) ?? (() => { });
    }

    public IAssetManager? AssetManager => _assetManager;
    public ILocalNotificationServices? NotificationServices => _notificationServices;
    public ISceneManager? SceneManager => _sceneManager;
    public IGeneralDialogService? GeneralDialog => _generalDialogService;
    public IBackButtonService? BackButtonService => _backButtonService;
    // The back-key service the game root carries takes the slot too, so one service answers the key.
    internal void SetBackButtonService(IBackButtonService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        // The start-up step for this slot overwrites it, so a service set before that step stays
        // only if the resolver answers with the same one.
        _backButtonService = service;
    }

    public ITaskFactory TaskFactory => this;
    public IModalityManager? ModalityManager => _modalityManager;
    public IApplicationEvents ApplicationEvents => _applicationEvents;
    public IConfigurationService? Configuration => _configurationService;
    public IDispatcher Dispatcher => this;
    /// <summary>
    /// Creates the resolver on first read, so code that runs ahead of start-up gets the same one
    /// that start-up later fills with providers.
    /// </summary>
    public IServiceResolver ServiceResolver => _serviceResolver ??= MakeResolver();
    public IModuleContainer? ModuleContainer => _gameModules;
    public ICoroutineFactory CoroutineFactory => this;

    /// <summary>
    /// A non-blocking start-up polls this flag after starting the modules and does not raise
    /// InitDone until it is true.
    /// </summary>
    public bool ContextServicesInitDone
    {
        get => _contextServicesInitDone;
        set => _contextServicesInitDone = value;
    }

    /// <summary>
    /// Built on first read and then kept, so later reads return the same delegate.
    /// </summary>
    public PopupResultHandler PopupResultHandler => _popupResultHandler ??=
        (_, result) => CoreLogger.LogDebug(Log, $"received popup result handler: {result}");

    public PopupHandleReceiver PopupHandleReceiver => _popupHandleReceiver ??=
        handle => CoreLogger.LogDebug(Log, $"received popup handle: {handle}");

    public string SceneName => "<Unknown>";

    public bool AddExit(ISceneExit exit) => false;

    public void PrepareToUnload()
    {
    }

    public void OnSceneClosing()
    {
    }

    /// <summary>
    /// The two hooks above do nothing, so the kernel has no work to finish before an unload.
    /// </summary>
    public bool ReadyToUnload => true;

    public T? GetComponent<T>() where T : class => Object.Get<T>();

    // Nothing in the start-up calls this; it is for code that needs the scene service before start-up resolves it.
    public void InitSceneManager()
    {
        // The slot takes the answer before the check, so a null answer empties it.
        _sceneManager = ServiceResolver.Get<ISceneManager>();
        if (_sceneManager == null) return;
        _sceneManager.SceneLoadStarted += _ => { };
        _sceneManager.SceneLoaded += _ => { };
    }

    protected override void OnCreate()
    {
        StartDispatching();
        LoggerModules.Register();
        var debug = HostInfo.IsDebugBuild;
        Engine.Logging.Log.Info($"Setting Vellim logging mode : Is logging enabled - {(debug ? "True" : "False")}");
        Engine.Logging.Log.Filter = debug ? LogType.Message : LogType.Warning;
        // Reading the property creates the resolver if need be; the first start-up step then finds
        // both objects and leaves them in place.
        _gameModules ??= new ModuleContainer(this, ServiceResolver);
    }

    protected override void OnAppFocus(bool focused)
    {
        var now = HostTime.RealTime;
        if (focused)
        {
            CoreLogger.LogInfo(Log, $"Game gained focus at time: {now}");
            GainedFocus();
        }
        else
        {
            CoreLogger.LogInfo(Log, $"Game lost focus at time: {now}");
            LostFocus();
        }
    }

    // A resume with no pause before it reports no paused time rather than the whole run.
    protected override void OnAppPause(bool paused)
    {
        var now = HostTime.RealTime;
        if (paused)
        {
            CoreLogger.LogInfo(Log, $"Game Paused at time {now}");
            _pauseStart = now;
            Paused();
            return;
        }
        // A pause at 12.0 and a resume at 15.5 report 3.5 seconds. The reset below makes a second
        // resume without a new pause report 0.
        var away = _pauseStart > 0 ? now - _pauseStart : 0;
        CoreLogger.LogInfo(Log, $"Game Resumed at time {now}, after {away} seconds");
        Resumed(away);
        _pauseStart = 0;
    }

    protected override void OnAppQuit()
    {
        CoreLogger.LogInfo(Log, "application quit!");
        Quit();
    }

    protected override void OnLevelLoaded(int sceneIndex) => LevelLoaded(sceneIndex);

    // A live object wins; otherwise one is made from the application template, or bare when the template is missing.
    public static GameApplication CreateOrGet()
    {
        // Inactive objects count too, so a disabled kernel is reused and not doubled.
        var found = SceneObject.FindFirst<GameApplication>(includeInactive: true);
        // Written even when nothing was found, which clears an old reference. For an object
        // created below, Init sets the instance later.
        Shared.Instance = found;
        if (found != null)
        {
            CoreLogger.LogDebug(Log, "an instance of GameApplication has miraculously appeared...");
            return found;
        }
        var template = LoadFrameworkResource<Engine.Resources.Template>(s_applicationResourceName);
        if (template == null)
        {
            Engine.Logging.Log.Error($"application template {s_applicationResourceName} is missing; creating a GameApplication with defaults");
            var holder = new SceneObject(nameof(GameApplication));
            var bare = holder.Add<GameApplication>();
            // Keeps the object alive when scenes change; the template path below does the same for
            // its instance.
            Engine.Scenes.Scenes.KeepAcrossLoads(holder);
            return bare;
        }
        var instance = EngineObject.Instantiate(template);
        // The template may lack the component, in which case one is added to the new object.
        var application = instance.Get<GameApplication>().Alive() ?? instance.Add<GameApplication>();
        Engine.Scenes.Scenes.KeepAcrossLoads(instance);
        return application;
    }

    // A blocking start-up outside the boot scene.
    public static GameApplication? CreateInstanceSync()
    {
        var shared = Shared;
        // An instance that is already registered is returned as it stands; its start-up is not run
        // from here.
        if (shared.Instance != null)
        {
            CoreLogger.LogError(Log, "calling GameApplication sync init while in async init - this is a serious error, unless in a special debug mode!!");
            return shared.Instance;
        }
        CoreLogger.LogDebug(Log, "creating GameApplication instance synchronously");
        var application = CreateOrGet();
        if (application == null)
        {
            CoreLogger.LogCritical(Log, "unable to obtain kernel instance!");
            return null;
        }
        if (application.AllowSynchronousCreation)
        {
            // Stepping the iterator by hand needs no scheduler. With block set, Init reaches a
            // yield break before any yield return, so the first MoveNext runs the whole start-up
            // inside this call and returns false.
            var routine = application.Init(true);
            while (routine.MoveNext())
            {
            }
            return application;
        }
        // With a fallback scene named, the object just obtained is destroyed and the caller gets
        // null. The name is logged here, and no scene is loaded.
        if (application.synchronousCreationFallbackScene.Length > 0)
        {
            CoreLogger.LogDebug(Log, $"synchronous creation not allowed in this game - reverting to scene {application.synchronousCreationFallbackScene}");
            Destroy(application.Object);
            return null;
        }
        CoreLogger.LogCritical(Log, "synchrnous creation not allowed in this Game!!!");
        return null;
    }
}
