/*
 * Keeps the nail salon's lookup tables and the nail items currently worn on each finger.
 * InitNailData builds the tables for ring models, finger categories and nail models, then calls
 * initNailIds for the starting choices. The tables are read through the getNail methods, and the
 * choices through the getCur and setCur pairs. Ring choices are keyed by ring collider names and
 * the others by nail collider names, so a key of one kind finds nothing in the other.
 */
using Engine.Logging;
using Game.Character;
using Game.Salons;
using Game.Salons.Nails;
using Game.Salons.Makeup;
using Game.Salons.Paint;

namespace Game.GameCore;

public partial class GameData
{
    private const int NailShapes = 6;
    private const int Fingers = 5;
    // Ring item 001 stands for no ring and has no model.
    private const string NoRingId = "nail_ring_001_1";

    public Dictionary<string, string> mNailRingModels = [];
    public Dictionary<string, AssetCategoryType> mNailNailCategoryTypes = [];
    public NailModel[] mNailnailModels = [];

    public string mCurAccessoriesId = "";
    public Dictionary<string, string> mCurRingIds = [];
    public Dictionary<string, string> mCurShapeIds = [];
    public Dictionary<string, string> mCurPolishIds = [];
    public Dictionary<string, string> mCurPatternIds = [];

    public string CurAccessoriesId { get => mCurAccessoriesId; set => mCurAccessoriesId = value; }

    private static string FingerId(int finger) => "nail_collider0" + (finger + 1);

    private static string RingColliderId(int finger) => "ring_collider0" + (finger + 1);

    // Shape i on finger j wears the (5i + j)-th nail item, counting six items per finger category.
    private static string NailItemId(int position) => "Nail_Nail_" + (position / NailShapes + 1) + "_00" + (position % NailShapes + 1) + "_1";

    private void InitNailData()
    {
        // Item numbers run from 2 to 13 and model numbers are one lower: "nail_ring_002_1" maps to
        // "ring/models/ring_001".
        mNailRingModels = Enumerable.Range(2, 12).ToDictionary(k => "nail_ring_" + k.ToString("000") + "_1", k => "ring/models/ring_" + (k - 1).ToString("000"));
        // Adds the finger's index to the first category, which relies on the five Nail_Nail values
        // being consecutive in the enum.
        mNailNailCategoryTypes = Enumerable.Range(0, Fingers).ToDictionary(FingerId, j => AssetCategoryType.Nail_Nail_1 + j);
        mNailnailModels = new NailModel[NailShapes * Fingers];
        for (var i = 0; i < NailShapes; i++)
        {
            for (var j = 0; j < Fingers; j++)
            {
                var model = new NailModel();
                // Shape index 1 on finger index 2 is position 7, giving "Nail_Nail_2_002_1"; the
                // last position, 29, gives "Nail_Nail_5_006_1".
                model.init("nail_shape_00" + (i + 1) + "_1", FingerId(j), NailItemId(Fingers * i + j));
                mNailnailModels[Fingers * i + j] = model;
            }
        }
        initNailIds();
    }

    /// <summary>
    /// Puts the choices back to their starting values without touching the lookup tables. The
    /// dictionaries are replaced, so a reference taken earlier goes stale.
    /// </summary>
    public void initNailIds()
    {
        mCurAccessoriesId = "nail_accessories_001_1";
        mCurRingIds = Enumerable.Range(0, Fingers).ToDictionary(RingColliderId, _ => NoRingId);
        // The five fingers are positions 0 to 4, the first shape's row, so they start with
        // "Nail_Nail_1_001_1" to "Nail_Nail_1_005_1".
        mCurShapeIds = Enumerable.Range(0, Fingers).ToDictionary(FingerId, NailItemId);
        mCurPolishIds = Enumerable.Range(0, Fingers).ToDictionary(FingerId, _ => "nail_polish_001_1");
        mCurPatternIds = Enumerable.Range(0, Fingers).ToDictionary(FingerId, _ => "nail_pattern_001_1");
    }

    public string getNailRingModel(string ringId)
    {
        if (mNailRingModels.TryGetValue(ringId, out var model)) return model;
        // Having no ring is a normal choice and gives an empty path quietly; only other unknown
        // ids are logged.
        if (ringId != NoRingId) Log.Warning("getNailRingModel: no ring model for " + ringId);
        return "";
    }

    public AssetCategoryType getNailNailCategoryType(string fingerId)
    {
        if (mNailNailCategoryTypes.TryGetValue(fingerId, out var type)) return type;
        Log.Warning("getNailNailCategoryType: " + fingerId + " is not a finger");
        return AssetCategoryType.None;
    }

    /// <summary>
    /// Both ids must match. Without a match the first nail's path is returned with a warning, or an
    /// empty string if the table has not been built.
    /// </summary>
    public string getNailNailModel(string shapeId, string fingerId)
    {
        var match = mNailnailModels.FirstOrDefault(m => m.NailAssetItemId == shapeId && m.NailFingerId == fingerId);
        if (match != null) return match.NailModelPath;
        Log.Warning("getNailNailModel: no nail for shape " + shapeId + " on " + fingerId + ", the first nail instead");
        return mNailnailModels.Length > 0 ? mNailnailModels[0].NailModelPath : "";
    }

    /// <summary>
    /// An unknown name gives an empty string in these four getters, without a warning.
    /// </summary>
    public string getCurRingId(string name) => mCurRingIds.GetValueOrDefault(name, "");
    public string getCurShapeId(string name) => mCurShapeIds.GetValueOrDefault(name, "");
    public string getCurPolishId(string name) => mCurPolishIds.GetValueOrDefault(name, "");
    public string getCurPatternId(string name) => mCurPatternIds.GetValueOrDefault(name, "");

    /// <summary>
    /// These setters take any name: an unknown one is added as a new entry and not rejected.
    /// </summary>
    public void setCurRingId(string name, string id) => mCurRingIds[name] = id;
    public void setCurShapeId(string name, string id) => mCurShapeIds[name] = id;
    public void setCurPolishId(string name, string id) => mCurPolishIds[name] = id;
    public void setCurPatternId(string name, string id) => mCurPatternIds[name] = id;
}
