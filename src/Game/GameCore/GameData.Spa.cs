using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Game.Character;

namespace Game.GameCore;

public partial class GameData
{
    // Face texture points on skin the towel, the eyes, the mouth and the nose strip leave open, a finger's reach
    // apart: the bridge, both cheeks beside and below the eyes, and two on the chin.
    public static readonly Vector2[] PimpleSpots =
    [
        new(0.5f, 0.5645f), new(0.1855f, 0.3548f), new(0.8145f, 0.3548f), new(0.2823f, 0.2097f),
        new(0.7177f, 0.2097f), new(0.5806f, 0.1452f), new(0.4194f, 0.121f),
    ];

    // Texture coordinates of the face.
    public Vector2[] mRandPimplePos = [];
    public List<Vector2> listPimeplePos = [];
    public List<Vector2> listPimepleSwabPos = [];
    public Dictionary<AssetCategoryType, string> dicNextCategoryNames = [];
    public List<AssetCategoryType> listSpaOverCategory = [];
    public List<AssetCategoryType> listTipCategoryDatas = [];
    public List<Transform> listNoseStripTrans = [];
    public List<Vector2>? listSpaNozzlePos;
    public List<Vector2>? listSpaPaintPos;
    public List<Vector3>? listSpaPutPos;
    public bool spaDropItemInUse;

    private void InitSpaData()
    {
        mRandPimplePos = [.. PimpleSpots];
        InitSpaToolsData();
        listNoseStripTrans = [];
        // Spa_Perfume and Spa_Towel share 417, so the names are written out rather than taken from the enum.
        dicNextCategoryNames = new()
        {
            [AssetCategoryType.Spa_Cleanser] = "Spa_Mask",
            [AssetCategoryType.Spa_Mask] = "Spa_Pimple",
            [AssetCategoryType.Spa_Pimple] = "Spa_Nosestrip",
            [AssetCategoryType.Spa_PimpleSwab] = "Spa_Nosestrip",
            [AssetCategoryType.Spa_Nosestrip] = "Spa_Steam",
            [AssetCategoryType.Spa_Steam] = "Spa_Pouch",
            [AssetCategoryType.Spa_Pouch] = "Spa_Concealer",
            [AssetCategoryType.Spa_Concealer] = "Spa_Perfume",
            [AssetCategoryType.Spa_Perfume] = "Spa_Perfume",
        };
    }

    // Each spa visit starts with every pimple present and no category finished.
    public void InitSpaToolsData()
    {
        listPimeplePos = [.. mRandPimplePos];
        listPimepleSwabPos = [.. mRandPimplePos];
        listSpaOverCategory = [];
        listTipCategoryDatas = [];
    }

    public string GetNextSpaCategoryName(AssetCategoryType type)
    {
        if (dicNextCategoryNames.TryGetValue(type, out var next)) return next;
        Log.Warning("GetNextSpaCategoryName: " + (int)type + " has no next spa category");
        return "";
    }
}
