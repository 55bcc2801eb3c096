using Engine.Injection;
using Game.Kernel.Commands;

namespace Game.Kernel.Contexts;

// The base of the main and the game context; commands of both are triggered by signals.
public abstract class BaseContext(object view) : Context(view)
{
    public void SendStartSignal() => Injection.GetInstance<StartSignal>().Dispatch();

    public void SendOnDestroySignal() => Injection.GetInstance<OnDestroySignal>().Dispatch();
}
