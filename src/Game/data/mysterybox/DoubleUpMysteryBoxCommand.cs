/*
 * Grants an opened box's prizes once more by sending its rewards through the signal that pays
 * elements out.
 */
using Game.kernel;
using Engine.Injection;
using Engine.Logging;
using Engine.Signals;
using Game.data.economy;

namespace Game.data.mysterybox;

public class DoubleUpMysteryBoxCommand : GameCommand
{
    [Inject] public MysteryBoxData mbData = null!;
    [Inject] public CollectGameElementsSignal collectGameElementsSignal = null!;

    public override void Execute()
    {
        Log.Info("Doubling up mystery box prizes");
        // The box's own list is passed, not a copy, so a receiver that alters it alters the box
        // data.
        collectGameElementsSignal.Dispatch(mbData.rewards);
    }
}
