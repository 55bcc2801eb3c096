using System.Numerics;
using Engine.Logging;
using Engine.Scene;
using Game.Character;

namespace Game.GameCore;

public partial class GameData
{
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
        mRandPimplePos =
        [
            new(0.5186f, 0.5664f), new(0.5957f, 0.5476f), new(0.5781f, 0.4639f), new(0.3839f, 0.3135f),
            new(0.4277f, 0.2354f), new(0.6709f, 0.3281f), new(0.7471f, 0.2871f),
        ];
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
