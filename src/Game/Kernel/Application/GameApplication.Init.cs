/*
 * Runs the kernel's start-up as a queue of tasks on the application's own object. Init fills the
 * queue while it is inactive, then either drains it in one call or yields frame by frame until the
 * last step sets a flag. The steps create the resolver and module container, collect services from
 * child components, fill the service slots and initialise the modules in three stages. Later steps
 * use fields set by earlier ones, so the order in EnqueueSteps is a dependency order.
 */
using System.Collections;
using Engine.Runtime;
using Game.Data.Db;
using Game.Foundation.SceneObjects;
using Game.Kernel.Logging;
using Game.Kernel.Modules;
using Game.Kernel.Services;
using Game.Kernel.Tasks;
using Game.Online.Social;
using Game.Publishing.Notifications;
using Game.Scenes.Assets;
using Game.Scenes.Management;
using Game.UI.BackKey;
using Game.UI.Dialogs;
using Game.UI.Modals;

namespace Game.Kernel.Application;

public partial class GameApplication
{
    /// <summary>
    /// Reached from the ServiceResolver property or the first start-up step, whichever comes first;
    /// both keep the result with ??=, so one resolver serves the application. Of the nine types
    /// declared, the notification, database and multiplayer services get no factory here.
    /// </summary>
    private ServiceResolver MakeResolver()
    {
        var resolver = new ServiceResolver(this, Log);
        resolver.AddServices([
            typeof(ISceneManager), typeof(IAssetManager), typeof(ILocalNotificationServices), typeof(IGeneralDialogService),
            typeof(IGameDB), typeof(IConfigurationService), typeof(IModalityManager), typeof(IRealtimeMultiplayerService),
            typeof(IBackButtonService),
        ]);
        resolver.AddProvider(() => new EngineSceneManager());
        resolver.AddProvider(() => new EngineAssetManager(this));
        resolver.AddProvider(() => new NullBackButtonService());
        resolver.AddProvider(() => new NullGeneralDialogService());
        resolver.AddProvider(() => new NullModalityManager());
        // The configuration slot starts with a working adaptor; without a factory its resolution would empty the slot.
        resolver.AddProvider(() => new ConfigurationServiceAdaptor());
        return resolver;
    }

    // The start-up routine: fills the start-up queue, waits for it, starts the modules and, unless blocking,
    // waits for the dependency-injection start sequence before raising InitDone.
    public IEnumerator Init(bool block)
    {
        var shared = Shared;
        // An iterator body runs at the first MoveNext, so this guard takes effect then and not
        // when Init is called. The last queued step clears the flag.
        if (shared.InitInProgress)
        {
            CoreLogger.LogError(Log, "attempt to initialize kernel while already doing so!");
            yield break;
        }
        HostInfo.TargetFrameRate = targetFrameRate;
        shared.Instance = this;
        shared.InitInProgress = true;
        var queue = Object.AddMissingComponent<TaskQueue>();
        _taskQueue = queue;
        // Held inactive while it is filled, so the full order is in place and the start time is
        // taken before the steps run.
        queue.Active = false;
        var done = false;
        EnqueueSteps(queue, block, () => done = true);
        var startTime = HostTime.FrameTime;
        queue.Active = true;
        if (block)
        {
            queue.HandleAll();
            // Relies on HandleAll having run the first step, which creates _gameModules.
            _gameModules!.Start();
            yield break;
        }
        // The done flag is read before the clock, so no warning follows the last step.
        while (!done)
        {
            // The timeout does not abort. With the default of 20, a frame 21 after the start logs
            // the warning, and so does each later frame until the last step is done.
            if (HostTime.FrameTime - startTime > initTimeout) CoreLogger.LogWarning(Log, "timeout in creating GameApplication object");
            yield return null;
        }
        _gameModules!.Start();
        yield return StartRoutine(WaitForContextServiceProviderInit());
        shared.InitDone();
        CoreLogger.LogDebug(Log, "GameApplication succesfully finished Init!");
    }

    /// <summary>
    /// Polls once a frame with no time limit; if the flag is already set, it ends without yielding.
    /// </summary>
    public IEnumerator WaitForContextServiceProviderInit()
    {
        while (!_contextServicesInitDone) yield return null;
    }

    private void EnqueueSteps(TaskQueue queue, bool block, Action markDone)
    {
        queue.Enqueue(() =>
        {
            // Either object may exist already, since OnCreate builds the container and, through
            // the property, the resolver. Keeping them preserves references handed out earlier.
            _serviceResolver ??= MakeResolver();
            _gameModules ??= new ModuleContainer(this, _serviceResolver);
        }, "Create Resolvers").Done += ending => CoreLogger.LogDebug(Log, $"done creating module containers: {ending}");
        // Must come after the resolver exists and before the lookups below, so that they can find
        // services carried by child objects, inactive ones included.
        queue.Enqueue(() => _serviceResolver!.AddProviders(Object.GetAllInChildren<IService>(includeInactive: true)),
            "Add Service Providers to Service Resolver").Done += ending => CoreLogger.LogDebug(Log, $"done finding service providers: {ending}");
        Resolve<IConfigurationService>(queue, block, service => _configurationService = service);
        Resolve<IModalityManager>(queue, block, service => _modalityManager = service);
        Resolve<IBackButtonService>(queue, block, service => _backButtonService = service);
        Resolve<IGeneralDialogService>(queue, block, service => _generalDialogService = service);
        // Applied here, before the module stages, and again after the last one: LoadLoggerConfig
        // walks the logger modules registered at that moment, so the second pass also reaches
        // those added in between.
        queue.Enqueue(LoadLoggerConfig, "");
        // The ranges run up to -1, then 0, then from 1, so they meet without overlap. The asset
        // and scene slots are filled between the first and the second.
        Stage(queue, block, int.MinValue, -1);
        Resolve<IAssetManager>(queue, block, service => _assetManager = service);
        Resolve<ISceneManager>(queue, block, service => _sceneManager = service);
        Stage(queue, block, 0, 0);
        Stage(queue, block, 1, int.MaxValue);
        queue.Enqueue(LoadLoggerConfig, "");
        queue.Enqueue(() =>
        {
            // From this step on, Instance reads no longer warn and another Init is accepted,
            // although Init itself has yet to start the modules.
            Shared.EarlyAccess = false;
            Shared.InitInProgress = false;
            markDone();
        }, "");
    }

    // The slot always takes the answer, also an empty one.
    private void Resolve<T>(TaskQueue queue, bool block, Action<T?> slot) where T : class
    {
        if (block)
        {
            queue.Enqueue(() => slot(_serviceResolver!.Get<T>()), "");
            return;
        }
        // Without blocking, the answer arrives by callback, and a second task waits on this flag.
        // The slot is filled before the flag is set, so a finished wait means a filled slot.
        var found = false;
        T? provider = null;
        queue.Enqueue(() => _serviceResolver!.Get<T>((_, service) =>
        {
            provider = service;
            slot(service);
            found = true;
        }), "");
        var name = typeof(T).Name;
        queue.Parallelize(() => found, -1, $"find service {name}").Done += ending =>
            CoreLogger.LogDebug(Log, $"done preparing service {name}: {ending}; provider is: {(provider == null ? "null" : provider.GetType().Name)}");
    }

    private void Stage(TaskQueue queue, bool block, int from, int to)
    {
        if (block)
        {
            queue.Enqueue(() => _gameModules!.Init(from, to), "");
            return;
        }
        // Same pattern as in Resolve: the callback sets the flag, and the second task holds the
        // stage open until then.
        var done = false;
        queue.Enqueue(() => _gameModules!.Init(from, to, () => done = true), "");
        queue.Parallelize(() => done, -1, "");
    }
}
