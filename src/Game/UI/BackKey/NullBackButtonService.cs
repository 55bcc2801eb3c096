using Game.Kernel.Services;

namespace Game.UI.BackKey;

// The do-nothing twin that stands in until a real one is found.
public class NullBackButtonService : NullService, IBackButtonService
{
    public void AddListener(IBackButtonListener listener)
    {
    }

    public void RemoveListener(IBackButtonListener listener)
    {
    }

    public void DefaultBackButtonAction()
    {
    }
}
