using Game.Kernel.Tasks;

namespace Game.Kernel.Modules;

// A component of the application object that needs start-up work before the game can use it.
public interface IModule
{
    // Null when the module has nothing to give; the container then records it as failed.
    ITask? GetInitializer(IModuleContainer container);

    void StartModule();

    void StopModule();

    void Terminate();

    void UpdateModule(float deltaTime);

    // Modules of lower stages are initialised first.
    int Stage { get; }
}
