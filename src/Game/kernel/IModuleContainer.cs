namespace Game.kernel;

// The modules of the application object as other modules and services see them.
public interface IModuleContainer
{
    T? Get<T>() where T : class, IModule;

    void Get<T>(Action<TaskEnding, T?> handler) where T : class, IModule;

    IServiceResolver ServiceResolver { get; }

    ITaskFactory TaskFactory { get; }
}
