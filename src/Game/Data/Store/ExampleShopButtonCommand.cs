/*
 * Opens the sample shop modal when executed, handing OpenShopModal this command's name for the
 * debug log and the template to show.
 */
using Engine.Injection;
using Engine.Signals;
using Game.UI.Modals;

namespace Game.Data.Store;

public class ExampleShopButtonCommand : Command
{
    public const string ExampleShopModal = "GamePopups/ExampleShopModal";

    [Inject] public IModalityManager modalityManager = null!;

    public override void Execute() => OpenShopModal.Open(modalityManager, nameof(ExampleShopButtonCommand), ExampleShopModal);
}
