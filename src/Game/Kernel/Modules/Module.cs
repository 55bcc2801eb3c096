using System.Collections;
using Game.Kernel.Services;
using Game.Kernel.Tasks;

namespace Game.Kernel.Modules;

// The base of the modules: each is a task factory of its own and runs its start-up routine as a routine task.
public abstract class Module : Game.Kernel.Tasks.TaskFactory, IModule
{
    protected IModuleContainer? _moduleContainer;
    protected IServiceResolver? _serviceResolver;

    // A setting of the component in the application template.
    public int loadingStage;

    // Each call gives a new task over a new run of the start-up routine.
    public virtual ITask? GetInitializer(IModuleContainer container)
    {
        ArgumentNullException.ThrowIfNull(container);
        _moduleContainer = container;
        _serviceResolver = container.ServiceResolver;
        return FromEnumerableAction(ModuleInitializer);
    }

    protected abstract IEnumerator ModuleInitializer();

    public virtual void StartModule()
    {
    }

    public virtual void StopModule()
    {
    }

    public virtual void Terminate()
    {
    }

    public virtual void UpdateModule(float deltaTime)
    {
    }

    public virtual int Stage => loadingStage;
}
