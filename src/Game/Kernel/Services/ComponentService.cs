using System.Collections;
using Engine.Scene;
using Game.Kernel.Tasks;

namespace Game.Kernel.Services;

// The base of the services that are components of the application object.
public class ComponentService : Component, IService
{
    protected ITaskFactory? _taskFactory;

    public virtual ITask GetInitializer(IServiceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        _taskFactory = resolver.TaskFactory;
        return _taskFactory.FromEnumerableAction(() => InitService(resolver));
    }

    // The service's own preparation; the default has nothing to prepare.
    protected virtual IEnumerator InitService(IServiceResolver resolver)
    {
        yield break;
    }
}
