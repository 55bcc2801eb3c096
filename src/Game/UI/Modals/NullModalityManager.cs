using Game.Kernel.Services;

namespace Game.UI.Modals;

// The do-nothing twin that stands in until a real one is found.
public class NullModalityManager : NullService, IModalityManager
{
    public IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking) => handle;
}
