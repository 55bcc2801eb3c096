/*
 * Opens the example shop modal through OpenShopModal, passing its own class name as the module for
 * the log line.
 */
using Engine.Injection;
using Engine.Signals;
using Game.ui;

namespace Game.data.store;

public class ExampleShopButtonCommand : Command
{
    public const string ExampleShopModal = "GamePopups/ExampleShopModal";

    [Inject] public IModalityManager modalityManager = null!;

    public override void Execute() => OpenShopModal.Open(modalityManager, nameof(ExampleShopButtonCommand), ExampleShopModal);
}
