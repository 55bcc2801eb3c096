using Game.kernel;

namespace Game.ui;

// The back-key service.
public interface IBackButtonService : IService
{
}
