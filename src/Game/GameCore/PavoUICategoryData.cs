using System.Numerics;
using Game.Character;

namespace Game.GameCore;

// One category of a scene's category row: what its grid lists, which templates draw it, where camera and character go.
public class PavoUICategoryData
{
    public GameSceneID targetSceneId;
    public string categoryName = "";
    public string categoryPrefabName = "";
    // Empty for the spa categories, which have no item grid.
    public string itemPrefabName = "";
    // The first type is the category's main type.
    public AssetCategoryType[] assetCategoryTypes = [];
    public float itemGrideX;
    public Vector2 itemGrideCellVec;
    public Vector2 itemGrideSpace = new(0, 20);
    public Vector3 cameraPos;
    public float cameraView;
    public Vector3 characterPos;
    public bool canChangeColor;
}
