/*
 * Asks the rating service whether a prompt is due and, if so, adds the masked modal that
 * RateUsModalContent registers under ModalPath.
 */
using Engine.Injection;
using Game.Kernel.Commands;
using Game.Kernel.Logging;
using Game.UI.Modals;

namespace Game.Publishing.Sharing;

// Opens the rate-us modal when the rules allow it.
public class ShowRateUsCommand : GameCommand
{
    public const string ModalPath = "GamePopups/RateUsModal";

    [Inject] public IRateUsService rateUsService = null!;
    [Inject] public IModalityManager modalityManager = null!;

    public override void Execute()
    {
        CoreLogger.LogDebug(nameof(ShowRateUsCommand), "Execute");
        // Ask only when about to open: in RateUsService a yes also resets the satisfaction points.
        if (!rateUsService.ShouldShowRateUs()) return;
        modalityManager.Add(new AppModalHandle(ModalPath, IModalMaskType.Masked), isOverriding: true, isStacking: false);
    }
}
