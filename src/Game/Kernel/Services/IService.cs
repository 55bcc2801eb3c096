using Game.Kernel.Tasks;

namespace Game.Kernel.Services;

// A service; it may be used once the task it gives has reported Done.
public interface IService
{
    ITask GetInitializer(IServiceResolver resolver);
}
