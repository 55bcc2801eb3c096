using Game.Kernel.Tasks;

namespace Game.Kernel.Services;

// The base of the do-nothing services: its initializer reports Done as soon as it runs.
public class NullService : IService
{
    public virtual ITask GetInitializer(IServiceResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        return resolver.TaskFactory.FromEnumerableAction(EnumerableAction.NullAction);
    }
}
