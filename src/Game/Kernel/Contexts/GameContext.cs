using Game.GameCore;
using Game.Kernel.Application;
using Game.Kernel.Commands;

namespace Game.Kernel.Contexts;

// The context of the game root, with which views register; its own start signal is never sent.
public class GameContext : BaseContext
{
    private readonly IGameApplication? _container;

    public GameContext(object view) : base(view)
    {
        _container = GameApplication.Instance;
        Injection.Bind<StartSignal>().ToSingleton();
        Injection.Bind<OnDestroySignal>().ToSingleton();
        PavoGlobalDefs.InitBindings(Injection, Commands);
    }

    public IGameApplication? Container => _container;
}
