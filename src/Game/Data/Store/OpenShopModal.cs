using Game.Kernel.Logging;
using Game.UI.Modals;

namespace Game.Data.Store;

// Both shop commands replace whatever modal is showing rather than queueing behind it.
internal static class OpenShopModal
{
    public static void Open(IModalityManager modalityManager, string module, string template)
    {
        CoreLogger.LogDebug(module, "Execute");
        modalityManager.Add(new AppModalHandle(template), isOverriding: true, isStacking: false);
    }
}
