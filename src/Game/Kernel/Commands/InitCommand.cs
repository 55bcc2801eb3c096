/*
 * Runs the context's part of start-up as a command that outlives its Execute call. Execute does
 * the immediate work in order: launch count, optional debug canvas, back-key service and
 * notifications. It then retains itself and starts the server connection, and EndInitSequence
 * later dispatches initDoneSignal and releases the command. A missing debug template or game root
 * is logged and skipped, so neither stops the sequence.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Runtime;
using Game.Data.Config;
using Game.Data.Db;
using Game.Data.Models;
using Game.Kernel.Application;
using Game.Kernel.Contexts;
using Game.Online.Server;
using Game.Online.Social;
using Game.Online.SocialNetworks;
using Game.Online.Sync;
using Game.Publishing.Notifications;
using Game.Scenes.Management;
using Game.UI.BackKey;

namespace Game.Kernel.Commands;

// Counts the launch, starts the framework services and holds the start-up sequence until the first connection attempt ends.
public class InitCommand : GameCommand
{
    public const string TimesLaunchedKey = "TimesLaunched";
    public const string DebugCanvasPath = "Debug/DebugCanvas";
    public const string DoneMessage = "InitCommand: Vellim Initialisation is done";
    public const string ServerDevKey = "serverDev";

    [Inject] public InitDoneSignal initDoneSignal = null!;
    [Inject] public IGameDB gameDB = null!;
    [Inject] public ModelSyncService modelSync = null!;
    [Inject] public SocialSync socialSync = null!;
    [Inject] public ISocialService socialService = null!;
    [Inject] public SocialServiceEvents socialServiceEvents = null!;
    [Inject] public SceneManagerEvents sceneManagerEvents = null!;
    [Inject] public ISocialNetworkService socialNetworkService = null!;
    [Inject] public INotificationService notificationService = null!;
    [Inject] public GeneralParameterConfigModel generalParamsConfigModel = null!;
    [Inject] public ConfigurationService configurationService = null!;

    public override void Execute()
    {
        LogTagged("Execute");
        // A missing key counts as zero, so the first launch stores 1. It is saved at once, ahead
        // of the steps that could fail.
        VXPlayerPrefs.SetValue(TimesLaunchedKey, VXPlayerPrefs.GetValue(TimesLaunchedKey, 0) + 1);
        VXPlayerPrefs.Save();
        if (IsDebugEnabled(HostInfo.IsDebugBuild, configurationService)) InstantiateDebug();
        AddBackButtonService();
        notificationService.Initialize();
        // Retained before the connection starts, since its callbacks come after Execute may have
        // returned; the matching Release is in EndInitSequence.
        Retain();
        var connected = modelSync.TryConnectToServer();
        // Registered ahead of EndInitSequence, so the social network's Init is lined up before the
        // done signal.
        connected.Then(socialNetworkService.Init);
        connected.Then(EndInitSequence);
    }

    // Release builds never show the developer tools (player switch, time skip, achievement reset). A debug build
    // shows them when the settings ask, or when the configured server is the development server; two missing keys
    // are not a match.
    public static bool IsDebugEnabled(bool debugBuild, ConfigurationService configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        if (!debugBuild) return false;
        // The settings switch decides first; the configuration is read only when it is off.
        if (VellimSettingsData.Instance.IsDebugEnabled) return true;
        var server = configuration.GetServerUrl();
        var serverDev = configuration.GetConfigParam(ServerDevKey);
        return server != ConfigurationService.NotAvailable && server.Length > 0 && server == serverDev;
    }

    private void InstantiateDebug()
    {
        var template = ResourceLibrary.Load<Template>(DebugCanvasPath);
        if (template == null)
        {
            Log.Warning($"{Tag}: no template {DebugCanvasPath}; the debug canvas is not shown");
            return;
        }
        var canvas = EngineObject.Instantiate(template);
        // Kept across loads, because the boot scene gives way to the opening scene soon after.
        Engine.Scenes.Scenes.KeepAcrossLoads(canvas);
    }

    private void AddBackButtonService()
    {
        var application = GameApplication.Instance as GameApplication;
        // The game root is reached through the application's module container, and any missing
        // link in the chain gives null, which the check below handles.
        var gameRoot = application.Alive()?.ModuleContainer?.Get<ContextRoot>().Alive()?.GameRoot;
        if (application == null || gameRoot == null)
        {
            Log.Error($"{Tag}: no game root; the back-key service is not added");
            return;
        }
        var service = BackButtonService.Install(gameRoot.Object, application);
        // Bound across contexts, so that other contexts can inject this same installed instance.
        Injector.Bind<IBackButtonService>().ToValue(service).CrossContext();
    }

    private void EndInitSequence()
    {
        Log.Info(DoneMessage);
        // The signal is dispatched while the command is still retained; releasing comes last.
        initDoneSignal.Dispatch();
        Release();
    }
}
