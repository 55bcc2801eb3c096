using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Kernel.Modules;

// The modules of the application object as other modules and services see them.
public interface IModuleContainer
{
    T? Get<T>() where T : class, IModule;

    void Get<T>(Action<TaskEnding, T?> handler) where T : class, IModule;

    IServiceResolver ServiceResolver { get; }

    ITaskFactory TaskFactory { get; }
}
