using Engine.Injection;
using Engine.Scene;
using Game.Publishing.Setup;
using Game.Tests.UI.Views;
using Game.UI.BackKey;
using Game.UI.Modals;

namespace Game.Tests.UI.Modals;

// The root context modal views register with: the view base's keys, the modal signals and one back-key service.
public sealed class ViewContext : Context
{
    private readonly IBackButtonService _backButtons;

    private ViewContext(SceneObject view, IBackButtonService backButtons) : base(view, autoStart: false)
    {
        _backButtons = backButtons;
        Start();
    }

    // The back-key service is made before the context, which hands it out as it is.
    public static ViewContext Make(ModalWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var service = BackButtonService.Install(new SceneObject("GameRoot"), world.Application);
        return new ViewContext(new SceneObject("ContextView"), service);
    }

    public BackButtonService BackButtons => (BackButtonService)_backButtons;

    protected override void MapBindings()
    {
        Injection.Bind<IBackButtonService>().ToValue(_backButtons).NoInject();
        Injection.Bind<INuvikCoreServices>().To<NullNuvikCoreServices>().ToSingleton();
        ViewBaseKeys.Bind(Injection);
        Injection.Bind<ModalOpenedSignal>().ToSingleton();
        Injection.Bind<ModalClosedSignal>().ToSingleton();
        Injection.Bind<InnerPopUpHideHudElementsSignal>().ToSingleton();
    }
}
