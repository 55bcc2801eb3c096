/*
 * Fills the injection and command binders in a fixed order: signals with their commands, then the
 * state models, then the GameData instance, and only then live objects that are loaded or found in
 * the scene. Execute drives it all; SignalTo and Singleton bind by type, while BindFound and
 * BindUnder bind existing components. A component that turns out null is logged and left unbound
 * rather than stopping the start, so the later steps still run.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Scene;
using Engine.Signals;
using Game.Character;
using Game.Foundation.Studio;
using Game.Kernel.Application;
using Game.Map;
using Game.Phone;
using Game.Salons;
using Game.Salons.Hair;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.Salons.Spa;
using Game.UI.BackKey;
using Game.UI.Categories;
using Game.UI.Popups;
using Game.UI.SpeechBubbles;

namespace Game.GameCore;

// The game's start: binds its signals, commands and models, then makes the persistent objects and binds them for
// everything made later. The main controller reads the record and the state as it registers, so they are bound first.
public class PavoGameStartCommand : Command
{
    public const string Message = "PavoGameStartCommand: the game starts";
    public const string MainControllerPath = "LocalFramework/GameMainController";

    /// <summary>
    /// Both are filled at the top of Execute, and the binding helpers rely on them, so no helper
    /// may run earlier.
    /// </summary>
    private InjectionBinder _injection = null!;
    private CommandBinder _commands = null!;

    public override void Execute()
    {
        Log.Info(Message);
        _injection = Injector.GetInstance<InjectionBinder>();
        _commands = Injector.GetInstance<CommandBinder>();
        BindCustom();
        BindModels();
        _injection.Bind<GameData>().ToValue(GameData.Instance).NoInject().CrossContext();
        var mainController = CreateMainController();
        BindFound(SceneObject.FindFirst<BackButtonService>());
        BindUnder(mainController, PavoAssetsManager.instance);
        // Reuses a dialog manager that is still alive and loads one from the template only when
        // there is none.
        BindUnder(mainController, PavoDialogManager.Instance.Alive() ?? CreateDialogManager());
    }

    private void BindCustom()
    {
        SignalTo<GameLoadLevelSignal, GameLoadLevelCommand>();
        // This binding and the next leave out ToSingleton, unlike those made through Singleton<T>,
        // so they cannot be folded into that helper without changing how instances are shared.
        _injection.Bind<PavoAssetData>().CrossContext();
        _injection.Bind<PavoUICategoryData>().CrossContext();
        SignalTo<CreateUICategorySignal, CreateUICategoryCommand>();
        SignalTo<GameMakeupSetupSignal, GameMakeupSetupCommand>();
        Singleton<GameMakeupController>();
        Singleton<PavoMakeupPaintKit>();
        Singleton<MakeupStepData>();
        SignalTo<GameSpaSetupSignal, GameSpaSetupCommand>();
        SignalTo<SpaCleanMainPaintSignal, SpaCleanMainPaintCommand>();
        SignalTo<SaveImageSignal, SaveImageCommand>();
        SignalTo<RequestPickImageByAlbumSignal, RequestPickImageByAlbumCommand>();
        Singleton<StagramStateModel>();
        SignalTo<GameShowRateUsSignal, GameShowRateUsCommand>();
        Singleton<RateUsCloseSignal>();
        Singleton<HairSalonPutdownHairSignal>();
        Singleton<CountrySelect>();
        Singleton<RankCategoryItemSelect>();
        Singleton<Game.Character.Dressup.ChangeColorSignal>();
        Singleton<Game.Character.Dressup.ChangeColorButtonSignal>();
    }

    private void BindModels()
    {
        Singleton<GameRecordStateModel>();
        Singleton<GameCountryScoreStateModel>();
        Singleton<GameContactRecordStateModel>();
    }

    // Lives as long as the application object, across scene changes.
    private SceneObject? CreateMainController()
    {
        var application = (GameApplication.Instance as GameApplication).Alive();
        // A null application does not stop the load: the controller is then made without a parent,
        // and is still bound.
        var created = PVLoad.LoadGameObject(MainControllerPath, application.Alive()?.Transform);
        if (created == null) return null;
        if (application == null) Log.Error("PavoGameStartCommand: no application object to keep the main controller");
        BindFound(created.Get<GameMainController>());
        // Inactive children are searched too, so a manager that is switched off in the loaded
        // object is still found.
        BindFound(created.GetInChildren<GamePluginManager>(includeInactive: true));
        BindFound(created.GetInChildren<GamePlayerDressController>(includeInactive: true));
        return created;
    }

    private static PavoDialogManager? CreateDialogManager() =>
        PVLoad.LoadGameObject(SpeechBubbleContent.TemplatePath, null).Alive()?.Get<PavoDialogManager>();

    /// <summary>
    /// With keepWorldPose false the component keeps its local pose, now measured from the main
    /// controller. If the controller failed to load, the component stays where it is and is bound
    /// all the same.
    /// </summary>
    private void BindUnder<T>(SceneObject? mainController, T? component) where T : Component
    {
        if (component != null && mainController != null) component.Transform.SetParent(mainController.Transform, keepWorldPose: false);
        BindFound(component);
    }

    /// <summary>
    /// The key is the static type T, so callers must pass the type that others inject.
    /// </summary>
    private void BindFound<T>(T? component) where T : Component
    {
        if (component == null)
        {
            Log.Error("PavoGameStartCommand: no " + typeof(T).Name + " to bind");
            return;
        }
        _injection.Bind<T>().ToValue(component).NoInject().CrossContext();
    }

    /// <summary>
    /// The signal has to be a shared singleton, so that the instance a sender dispatches is the one
    /// the command is tied to: dispatching SaveImageSignal runs SaveImageCommand.
    /// </summary>
    private void SignalTo<TSignal, TCommand>() where TSignal : SignalBase where TCommand : Command
    {
        Singleton<TSignal>();
        _commands.Bind<TSignal>().To<TCommand>();
    }

    private void Singleton<T>() => _injection.Bind<T>().ToSingleton().CrossContext();
}
