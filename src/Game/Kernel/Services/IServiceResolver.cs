using Game.Kernel.Tasks;

namespace Game.Kernel.Services;

// Maps a service interface to the one provider that serves it.
public interface IServiceResolver
{
    T? Get<T>() where T : class;

    // The handler hears Done and the provider, or Cancelled and nothing.
    void Get<T>(Action<TaskEnding, T?> handler) where T : class;

    IEnumerable<IService> ActiveProviders { get; }

    IEnumerable<IService> Providers { get; }

    ITaskFactory TaskFactory { get; }
}
