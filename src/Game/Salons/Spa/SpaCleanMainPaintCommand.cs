/*
 * Repaints or erases one spa category's dirt in a single tap. InitMainPaintKitData checks the
 * category and adopts the controller's main kit, the one GameSpaSetupCommand stored there; only
 * then does Execute pass the layer and its picture to SpaDirt.WholeCanvas.
 */
using Engine.Injection;
using Engine.Logging;
using Engine.Signals;
using Game.Character;
using Game.Salons.Paint;

namespace Game.Salons.Spa;

// Lifts (erase) or lays again one whole dirt layer of the main kit; the kit keeps the erase mode it was given.
public class SpaCleanMainPaintCommand : Command
{
    [Inject] public AssetCategoryType targetCategoryType;
    [Inject] public bool isErase;
    [Inject] public GameMakeupController makeupController = null!;
    [Inject] public PavoMakeupPaintKit makeupPaintKit = null!;

    public override void Execute()
    {
        if (!InitMainPaintKitData()) return;
        // The row cannot be null here, because the check above returned true only after finding
        // one.
        var (layer, texture) = SpaDirt.CleanRow(targetCategoryType)!.Value;
        SpaDirt.WholeCanvas(makeupPaintKit, layer, texture);
    }

    public bool InitMainPaintKitData()
    {
        if (makeupController.mMainMakeupKit is not { } kit || SpaDirt.CleanRow(targetCategoryType) is not { } row)
        {
            Log.Warning("SpaCleanMainPaintCommand: nothing to clean for " + (int)targetCategoryType);
            return false;
        }
        makeupPaintKit = kit;
        kit.SetCurrentCanvasLayer(row.Layer);
        kit.CurrentStepType = (MakeupStepType)row.Layer;
        // WholeCanvas sets the step, layer and brush but not this flag, so it has to be set before
        // the tap.
        kit.IsEraseMode = isErase;
        return true;
    }
}
