using Game.Kernel.Services;

namespace Game.UI.Modals;

// The modality service: one current modal, a queue and a stack.
public interface IModalityManager : IService
{
    // Overriding replaces the current modal instead of queuing behind it; stacking keeps the current one beneath.
    IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking);
}
