using Game.Kernel.Services;

namespace Game.Kernel.Application;

// A service on the boot object that must report before start-up begins.
public interface IApplicationPreInit : IService
{
    event Action<bool> Done;

    void Init();
}
