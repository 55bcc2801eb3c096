/*
 * Opens the shop modal when executed, handing OpenShopModal this command's name for logging and
 * the shop template.
 */
using Engine.Injection;
using Engine.Signals;
using Game.UI.Modals;

namespace Game.Data.Store;

public class OpenShopCommand : Command
{
    public const string ShopModal = "GamePopups/ShopModal";

    [Inject] public IModalityManager modalityManager = null!;

    public override void Execute() => OpenShopModal.Open(modalityManager, nameof(OpenShopCommand), ShopModal);
}
