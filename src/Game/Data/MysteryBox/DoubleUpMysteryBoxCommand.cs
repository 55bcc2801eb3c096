/*
 * Grants an opened box's prizes again by sending the rewards carried by DoubleUpMysteryBoxSignal
 * through CollectGameElementsSignal, so nothing is picked anew and no box is taken from the
 * inventory.
 */
using Engine.Injection;
using Engine.Logging;
using Game.Data.Economy.Currency;
using Game.Kernel.Commands;

namespace Game.Data.MysteryBox;

public class DoubleUpMysteryBoxCommand : GameCommand
{
    [Inject] public MysteryBoxData mbData = null!;
    [Inject] public CollectGameElementsSignal collectGameElementsSignal = null!;

    public override void Execute()
    {
        Log.Info("Doubling up mystery box prizes");
        collectGameElementsSignal.Dispatch(mbData.rewards);
    }
}
