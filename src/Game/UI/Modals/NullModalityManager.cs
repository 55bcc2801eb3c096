using Game.Kernel.Services;

namespace Game.UI.Modals;

// The do-nothing twin that stands in until a real one is found; it always claims a modal, so waiting for none waits while it is bound.
public class NullModalityManager : NullService, IModalityManager
{
    public const string NullModalName = "NullModal";

    public IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking) => handle;

    public bool IsModalPresent => true;

    public string ModalName => NullModalName;

    public void CloseAllModals()
    {
    }
}
