/*
 * Exposes the kernel's services, factories and events through one interface, which other code gets
 * from GameApplication.Instance. Service members are nullable because start-up stores whatever the
 * resolver answers, so callers need to check them.
 */
using Game.Kernel.Modules;
using Game.Kernel.Popups;
using Game.Kernel.Routines;
using Game.Kernel.Services;
using Game.Kernel.Tasks;
using Game.Publishing.Notifications;
using Game.Scenes.Assets;
using Game.Scenes.Management;
using Game.UI.BackKey;
using Game.UI.Dialogs;
using Game.UI.Modals;

namespace Game.Kernel.Application;

// The kernel's hub as all code reaches it.
public interface IGameApplication
{
    IAssetManager? AssetManager { get; }
    ILocalNotificationServices? NotificationServices { get; }
    ISceneManager? SceneManager { get; }
    IGeneralDialogService? GeneralDialog { get; }
    IBackButtonService? BackButtonService { get; }
    /// <summary>
    /// GameApplication answers this member, Dispatcher and CoroutineFactory with itself.
    /// </summary>
    ITaskFactory TaskFactory { get; }
    IModalityManager? ModalityManager { get; }
    IApplicationEvents ApplicationEvents { get; }
    IConfigurationService? Configuration { get; }
    IDispatcher Dispatcher { get; }
    IServiceResolver ServiceResolver { get; }
    /// <summary>
    /// Null until the container is created. Modules are initialised and started later, so a
    /// non-null value does not mean that they are running.
    /// </summary>
    IModuleContainer? ModuleContainer { get; }
    ICoroutineFactory CoroutineFactory { get; }

    // Set by the dependency-injection start sequence once it has finished.
    bool ContextServicesInitDone { get; set; }

    PopupResultHandler PopupResultHandler { get; }
}
