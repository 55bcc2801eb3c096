/*
 * Builds the table of item categories offered in the face shaping, makeup, spa, dressing and nail
 * scenes. InitUICategoryTable fills the list through four row helpers, Face, Spa, Dress and Nail,
 * and SceneUIBigCategoryGroup hands it out. Each helper fixes what its kind of row has in common,
 * and the row supplies the rest: names, asset types and, except for spa rows, layout or camera
 * values. A field that a helper does not set keeps the default of PavoUICategoryData, so a new
 * setting for one kind of row belongs in its helper.
 */
using System.Numerics;
using Game.Character;

namespace Game.GameCore;

public partial class GameData
{
    /// <summary>
    /// The helpers put this before the button and item names, so rows carry bare names:
    /// "Nail_Category_Ring" becomes "UIPrefabs/Nail_Category_Ring". A row that included the folder
    /// itself would get it twice.
    /// </summary>
    private const string UIPrefabs = "UIPrefabs/";
    /// <summary>
    /// Used by the Face rows alone; dressing and nail rows set a camera position but leave the view
    /// at its default.
    /// </summary>
    private const float FaceCameraView = 30;
    /// <summary>
    /// One position for both the Shaping and the MakeUp rows, so a change here moves the camera for
    /// the two scenes together.
    /// </summary>
    private static readonly Vector3 FaceCamera = new(-0.08f, 1.13f, 0.6f);

    /// <summary>
    /// Returns the stored list itself, not a copy: a caller that sorts or edits it changes what
    /// later callers see.
    /// </summary>
    public List<PavoUICategoryData> SceneUIBigCategoryGroup => mSceneUIBigCategoryGroup;

    /// <summary>
    /// Assigns a whole new list, so running it again does not double the rows, but a list fetched
    /// earlier no longer follows the table.
    /// </summary>
    private void InitUICategoryTable()
    {
        // Several arguments of a row are bare vectors, so their order matters. A Face row ends
        // with cell size, spacing and grid x: the eyebrow row has cells of 164 by 140, spacing (0,
        // 1) and x 6. A Dress row ends with spacing, camera position and character position. The
        // earrings row lists two asset types, so necklaces share its category. The scene id in
        // each row tells which scene it belongs to, and one scene has several rows.
        mSceneUIBigCategoryGroup =
        [
            Face(GameSceneID.Shaping, "Makeup_Eyebrow", "Makeup_Eyebrow", "Makeup_Click_Item_Prefab", AssetCategoryType.Makeup_Eyebrow, new(164, 140), new(0, 1), 6),
            Face(GameSceneID.Shaping, "Makeup_Eyecolor", "Makeup_Eyecolor", "Makeup_Click_Item_Prefab", AssetCategoryType.Makeup_Eyecolor, new(164, 140), new(0, 0), 6),
            Face(GameSceneID.MakeUp, "Makeup_Eyeshadow", "Makeup_Eyeshadow", "Makeup_Drag_Item_Prefab", AssetCategoryType.Makeup_EyeShadow, new(164, 150), new(0, 20), -7),
            Face(GameSceneID.MakeUp, "Makeup_Eyeline", "Makeup_Eyeline", "Makeup_Eyeline_Item_Prefab", AssetCategoryType.Makeup_Eyeline, new(240, 110), new(0, 20), 0),
            Face(GameSceneID.MakeUp, "Makeup_Eyelash", "Makeup_Eyelash", "Makeup_Drag_Item_Prefab", AssetCategoryType.Makeup_Eyelash, new(164, 150), new(0, 20), -7),
            Face(GameSceneID.MakeUp, "Makeup_Lipstick", "Makeup_Lipstick", "Makeup_Drag_Item_Prefab", AssetCategoryType.Makeup_Lipstick, new(164, 120), new(0, 20), -7),
            Face(GameSceneID.MakeUp, "Makeup_Lipgloss", "Makeup_Lipgloss", "Makeup_LipGloss_Item_Prefab", AssetCategoryType.Makeup_Lipgloss, new(164, 120), new(0, 20), -7),
            Face(GameSceneID.MakeUp, "Makeup_Cheek", "Makeup_Cheek", "Makeup_Drag_Item_Prefab", AssetCategoryType.Makeup_Cheek, new(164, 150), new(0, 20), -7),
            Face(GameSceneID.MakeUp, "Makeup_Painting", "Makeup_Painting", "Makeup_Drag_Item_Prefab", AssetCategoryType.Makeup_Painting, new(164, 150), new(0, 20), -7),
            Spa("Spa_Cleanser", "Spa_Category_Cleanser", AssetCategoryType.Spa_Cleanser),
            Spa("Spa_Mask", "Spa_Category_Mask", AssetCategoryType.Spa_Mask),
            Spa("Spa_Pimple", "Spa_Category_Pimple", AssetCategoryType.Spa_Pimple),
            Spa("Spa_Nosestrip", "Spa_Category_Nosestrip", AssetCategoryType.Spa_Nosestrip),
            Spa("Spa_Steam", "Spa_Category_Steam", AssetCategoryType.Spa_Steam),
            Spa("Spa_Pouch", "Spa_Category_Pouch", AssetCategoryType.Spa_Pouch),
            Spa("Spa_Concealer", "Spa_Category_Concealer", AssetCategoryType.Spa_Concealer),
            Spa("Spa_Perfume", "Spa_Category_Perfume", AssetCategoryType.Spa_Perfume),
            Dress(GameSceneID.Dress, "Dressup_Top", "Dressup_Category_top", "Dressup_Item_button", [AssetCategoryType.Dressup_Top], new(0, 5), new(-0.09f, 10.03f, 16.53f), Vector3.Zero),
            Dress(GameSceneID.Dress, "Dressup_Bottom", "Dressup_Category_Bottom", "Dressup_Item_button1", [AssetCategoryType.Dressup_Skirts], new(0, 33), new(-0.09f, 10.03f, 16.53f), Vector3.Zero),
            Dress(GameSceneID.Dress, "Dressup_Dress", "Dressup_Category_dress", "Dressup_Item_button", [AssetCategoryType.Dressup_Dress], new(0, 5), new(-2, 9.2f, 28.01f), Vector3.Zero),
            Dress(GameSceneID.Dress, "Dressup_Socks", "Dressup_Category_Socks", "Dressup_Item_button", [AssetCategoryType.Dressup_Socks], new(0, 5), new(-0.86f, 8.47f, 18.73f), new(0, 1.1f, 0)),
            Dress(GameSceneID.Dress, "Dressup_Shoes", "Dressup_Category_shoes", "Dressup_Item_button", [AssetCategoryType.Dressup_Shoes], new(0, 5), new(-0.86f, 8.47f, 18.73f), new(0, 1.88f, 0)),
            Dress(GameSceneID.Dress, "Dressup_Earrings", "Dressup_Category_ornaments", "Dressup_Item_button", [AssetCategoryType.Dressup_Earrings, AssetCategoryType.Dressup_Necklace], new(0, 5), new(0.42f, 10.73f, 10.99f), Vector3.Zero),
            Dress(GameSceneID.DressBoy, "DressupBoy_Top", "Dressup_Category_top_boy", "Dressup_Item_button", [AssetCategoryType.Boy_Top], new(0, 5), new(-2, 9.2f, 28.01f), Vector3.Zero),
            Dress(GameSceneID.DressBoy, "DressupBoy_Bottom", "Dressup_Category_Bottom_boy", "Dressup_Item_button", [AssetCategoryType.Boy_Bottom], new(0, 5), new(-2, 8.3f, 24.33f), Vector3.Zero),
            Dress(GameSceneID.DressBoy, "DressupBoy_Shoes", "Dressup_Category_Shoes", "Dressup_Item_button", [AssetCategoryType.Boy_Shoes], new(0, 5), new(-0.86f, 6.07f, 18.73f), Vector3.Zero),
            Nail("Nail_Shape", "Nail_Category_Shape", "Nail_Drag_Item_Prefab", AssetCategoryType.Nail_Shape, new(164, 150), new(0.054f, 1.498f, 0.27f)),
            Nail("Nail_Color", "Nail_Category_Color", "Nail_Drag_Item_Prefab", AssetCategoryType.Nail_Polish, new(164, 120), new(0.054f, 1.498f, 0.27f)),
            Nail("Nail_Pattern", "Nail_Category_Pattern", "Nail_Drag_Item_Prefab", AssetCategoryType.Nail_Pattern, new(164, 150), new(0.054f, 1.498f, 0.27f)),
            Nail("Nail_Ring", "Nail_Category_Ring", "Nail_Drag_SmallItem_Prefab", AssetCategoryType.Nail_Ring, new(164, 115), new(0.0628f, 1.482f, 0.23f)),
            Nail("Nail_Accessories", "Nail_Category_Bracelet", "Nail_Drag_SmallItem_Prefab", AssetCategoryType.Nail_Accessories, new(164, 130), new(0.0613f, 1.4713f, 0.3176f)),
        ];
    }

    // The face-design and makeup rows all look at the face.
    private static PavoUICategoryData Face(GameSceneID scene, string name, string button, string item, AssetCategoryType type, Vector2 cell, Vector2 space, float gridX) =>
        new()
        {
            targetSceneId = scene, categoryName = name, categoryPrefabName = UIPrefabs + button, itemPrefabName = UIPrefabs + item,
            assetCategoryTypes = [type], itemGrideCellVec = cell, itemGrideSpace = space, itemGrideX = gridX,
            cameraPos = FaceCamera, cameraView = FaceCameraView,
        };

    // Spa categories are tools, not item grids: they keep every default but their button.
    private static PavoUICategoryData Spa(string name, string button, AssetCategoryType type) =>
        new() { targetSceneId = GameSceneID.Spa, categoryName = name, categoryPrefabName = UIPrefabs + button, assetCategoryTypes = [type] };

    /// <summary>
    /// Cells are 136 by 136 in each dressing row, for the girl's and the boy's scene alike, so only
    /// the spacing varies. The asset types come as an array because one category can cover several.
    /// The character position is set as well as the camera: the shoes row, for example, uses (0,
    /// 1.88, 0) where the top row uses zero. Grid x and camera view keep their defaults.
    /// </summary>
    private static PavoUICategoryData Dress(GameSceneID scene, string name, string button, string item, AssetCategoryType[] types, Vector2 space, Vector3 camera, Vector3 character) =>
        new()
        {
            targetSceneId = scene, categoryName = name, categoryPrefabName = UIPrefabs + button, itemPrefabName = UIPrefabs + item,
            assetCategoryTypes = types, itemGrideCellVec = new(136, 136), itemGrideSpace = space, cameraPos = camera, characterPos = character,
        };

    /// <summary>
    /// The scene and the grid x of -70 are the same for all nail rows. Spacing, camera view and
    /// character position are not set here and keep their defaults. Ring and bracelet rows pass
    /// their own camera positions, while shape, colour and pattern share one.
    /// </summary>
    private static PavoUICategoryData Nail(string name, string button, string item, AssetCategoryType type, Vector2 cell, Vector3 camera) =>
        new()
        {
            targetSceneId = GameSceneID.Nail, categoryName = name, categoryPrefabName = UIPrefabs + button, itemPrefabName = UIPrefabs + item,
            assetCategoryTypes = [type], itemGrideCellVec = cell, itemGrideX = -70, cameraPos = camera,
        };
}
