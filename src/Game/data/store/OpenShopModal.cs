using Game.kernel;
using Game.ui;

namespace Game.data.store;

// Both shop commands replace whatever modal is showing rather than queueing behind it.
internal static class OpenShopModal
{
    public static void Open(IModalityManager modalityManager, string module, string template)
    {
        CoreLogger.LogDebug(module, "Execute");
        modalityManager.Add(new AppModalHandle(template), isOverriding: true, isStacking: false);
    }
}
