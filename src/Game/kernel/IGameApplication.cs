using Game.publishing;
using Game.scenes;
using Game.ui;

namespace Game.kernel;

// The kernel's hub as all code reaches it.
public interface IGameApplication
{
    IAssetManager? AssetManager { get; }
    ILocalNotificationServices? NotificationServices { get; }
    ISceneManager? SceneManager { get; }
    IGeneralDialogService? GeneralDialog { get; }
    IBackButtonService? BackButtonService { get; }
    ITaskFactory TaskFactory { get; }
    IModalityManager? ModalityManager { get; }
    IApplicationEvents ApplicationEvents { get; }
    IConfigurationService? Configuration { get; }
    IDispatcher Dispatcher { get; }
    IServiceResolver ServiceResolver { get; }
    IModuleContainer? ModuleContainer { get; }
    ICoroutineFactory CoroutineFactory { get; }

    // Set by the dependency-injection start sequence once it has finished.
    bool ContextServicesInitDone { get; set; }

    PopupResultHandler PopupResultHandler { get; }
}
