using Engine.Logging;
using Game.Care;

namespace Game.GameCore;

public partial class GameData
{
    private static readonly GameClinicItemId[] ClinicTools =
    [
        GameClinicItemId.Injector, GameClinicItemId.Corron, GameClinicItemId.IceBag, GameClinicItemId.Perspective,
        GameClinicItemId.Pill, GameClinicItemId.Spray, GameClinicItemId.Stethoscope, GameClinicItemId.Termomete,
    ];

    public Dictionary<GameClinicItemId, bool> mItemIsCompleted = [];

    public bool GetClinicItemState(GameClinicItemId id)
    {
        if (mItemIsCompleted.TryGetValue(id, out var done)) return done;
        Log.Warning("GetClinicItemState: " + id + " is not a clinic tool");
        return false;
    }

    // Only the eight tools have a place in the table: any other id would read as a ninth tool.
    public void SetClinicItemState(GameClinicItemId id, bool state)
    {
        if (!mItemIsCompleted.ContainsKey(id))
        {
            Log.Warning("SetClinicItemState: " + id + " is not a clinic tool");
            return;
        }
        mItemIsCompleted[id] = state;
    }

    // Each clinic visit starts with every tool undone.
    public void InitClinicData() => mItemIsCompleted = ClinicTools.ToDictionary(id => id, _ => false);
}
