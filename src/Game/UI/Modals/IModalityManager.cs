using Game.Kernel.Services;

namespace Game.UI.Modals;

// The modality service: one current modal, a queue and a stack.
public interface IModalityManager : IService
{
    // Overriding or stacking pushes the current modal back instead of queuing behind it; both keep it visible beneath.
    IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking);

    bool IsModalPresent { get; }

    string ModalName { get; }

    void CloseAllModals();
}
