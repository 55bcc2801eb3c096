namespace Game.kernel;

// A service; it may be used once the task it gives has reported Done.
public interface IService
{
    ITask GetInitializer(IServiceResolver resolver);
}
