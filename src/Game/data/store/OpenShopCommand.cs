/*
 * Opens the shop modal through the same helper as the example shop, differing only in template and
 * log name.
 */
using Engine.Injection;
using Engine.Signals;
using Game.ui;

namespace Game.data.store;

public class OpenShopCommand : Command
{
    public const string ShopModal = "GamePopups/ShopModal";

    [Inject] public IModalityManager modalityManager = null!;

    public override void Execute() => OpenShopModal.Open(modalityManager, nameof(OpenShopCommand), ShopModal);
}
