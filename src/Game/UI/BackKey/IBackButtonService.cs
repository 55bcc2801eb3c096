using Game.Kernel.Services;

namespace Game.UI.BackKey;

// The back-key service: the newest listener that wants the key answers it.
public interface IBackButtonService : IService
{
    void AddListener(IBackButtonListener listener);

    void RemoveListener(IBackButtonListener listener);

    void DefaultBackButtonAction();
}
