/*
 * Checks the category rows that describe each scene's menu: their order, prefabs, asset types,
 * grid layout and camera places. InitTables fills one list, and the tests select from it by target
 * scene or by category name. Whole-table checks guard the row count and the camera rule, while a
 * sample of nine rows is compared value by value.
 */
using System.Numerics;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class GameDataCategoriesTests
{
    private readonly GameData _data = ContentTables.Build();

    /// <summary>
    /// Where keeps the table's own order, which the order test relies on.
    /// </summary>
    private List<PavoUICategoryData> Rows(GameSceneID scene) => _data.SceneUIBigCategoryGroup.Where(r => r.targetSceneId == scene).ToList();

    /// <summary>
    /// Single throws when a name is missing or appears twice, so a lookup also checks that the name
    /// is unique.
    /// </summary>
    private PavoUICategoryData Row(string name) => _data.SceneUIBigCategoryGroup.Single(r => r.categoryName == name);

    /// <summary>
    /// The scenes with rows hold 2, 7, 8, 6, 3 and 5 of them, which add up to the 31 counted below,
    /// so a row added to one of these scenes changes both tests.
    /// </summary>
    [Theory]
    [InlineData(GameSceneID.Shaping, "Makeup_Eyebrow,Makeup_Eyecolor")]
    [InlineData(GameSceneID.MakeUp, "Makeup_Eyeshadow,Makeup_Eyeline,Makeup_Eyelash,Makeup_Lipstick,Makeup_Lipgloss,Makeup_Cheek,Makeup_Painting")]
    [InlineData(GameSceneID.Spa, "Spa_Cleanser,Spa_Mask,Spa_Pimple,Spa_Nosestrip,Spa_Steam,Spa_Pouch,Spa_Concealer,Spa_Perfume")]
    [InlineData(GameSceneID.Dress, "Dressup_Top,Dressup_Bottom,Dressup_Dress,Dressup_Socks,Dressup_Shoes,Dressup_Earrings")]
    [InlineData(GameSceneID.DressBoy, "DressupBoy_Top,DressupBoy_Bottom,DressupBoy_Shoes")]
    [InlineData(GameSceneID.Nail, "Nail_Shape,Nail_Color,Nail_Pattern,Nail_Ring,Nail_Accessories")]
    [InlineData(GameSceneID.HairSalon, "")]
    public void Each_scene_gets_its_rows_in_table_order(GameSceneID scene, string names) =>
        Assert.Equal(names.Split(',', StringSplitOptions.RemoveEmptyEntries), Rows(scene).Select(r => r.categoryName));

    [Fact]
    public void The_table_holds_31_rows_and_a_fresh_state_none_until_the_tables_are_built()
    {
        Assert.Equal(31, _data.SceneUIBigCategoryGroup.Count);
        // Both members return one list object, so a change made through either is seen through the
        // other.
        Assert.Same(_data.mSceneUIBigCategoryGroup, _data.SceneUIBigCategoryGroup);
        // Before InitTables the list is empty but not null.
        Assert.Empty(new GameData().SceneUIBigCategoryGroup);
    }

    [Fact]
    public void Spa_rows_have_no_item_grid_and_name_417_Spa_Perfume()
    {
        var spa = Rows(GameSceneID.Spa);

        Assert.All(spa, r => Assert.Empty(r.itemPrefabName));
        // Only the vertical spacing of 20 is set; cell size and horizontal spacing stay 0.
        Assert.All(spa, r => Assert.Equal((0f, 0f, 0f, 20f), (r.itemGrideCellVec.X, r.itemGrideCellVec.Y, r.itemGrideSpace.X, r.itemGrideSpace.Y)));
        Assert.Equal([AssetCategoryType.Spa_Perfume], Row("Spa_Perfume").assetCategoryTypes);
        Assert.Equal("UIPrefabs/Spa_Category_Perfume", Row("Spa_Perfume").categoryPrefabName);
    }

    [Fact]
    public void Face_and_makeup_rows_look_at_the_face_and_no_other_row_does()
    {
        var face = new Vector3(-0.08f, 1.13f, 0.6f);
        foreach (var row in _data.SceneUIBigCategoryGroup)
        {
            var isFace = row.targetSceneId is GameSceneID.Shaping or GameSceneID.MakeUp;
            Assert.Equal(isFace ? 30 : 0, row.cameraView);
            // Comparing two booleans checks both directions: a face row must have this camera
            // place, and a row of another scene must not.
            Assert.Equal(isFace, row.cameraPos == face);
            Assert.False(row.canChangeColor);
            Assert.StartsWith("UIPrefabs/", row.categoryPrefabName);
        }
    }

    /// <summary>
    /// The columns follow the parameters of the test below: name, item prefab, asset types, cell
    /// size, spacing, grid x, camera and character places. A category name need not match its asset
    /// type: Dressup_Bottom carries Dressup_Skirts, and Dressup_Earrings also carries
    /// Dressup_Necklace.
    /// </summary>
    public static TheoryData<string, string, AssetCategoryType[], Vector2, Vector2, float, Vector3, Vector3> GivenRows => new()
    {
        { "Makeup_Eyebrow", "UIPrefabs/Makeup_Click_Item_Prefab", [AssetCategoryType.Makeup_Eyebrow], new(164, 140), new(0, 1), 6, new(-0.08f, 1.13f, 0.6f), Vector3.Zero },
        { "Makeup_Eyeline", "UIPrefabs/Makeup_Eyeline_Item_Prefab", [AssetCategoryType.Makeup_Eyeline], new(240, 110), new(0, 20), 0, new(-0.08f, 1.13f, 0.6f), Vector3.Zero },
        { "Makeup_Lipgloss", "UIPrefabs/Makeup_LipGloss_Item_Prefab", [AssetCategoryType.Makeup_Lipgloss], new(164, 120), new(0, 20), -7, new(-0.08f, 1.13f, 0.6f), Vector3.Zero },
        { "Dressup_Bottom", "UIPrefabs/Dressup_Item_button1", [AssetCategoryType.Dressup_Skirts], new(136, 136), new(0, 33), 0, new(-0.09f, 10.03f, 16.53f), Vector3.Zero },
        { "Dressup_Shoes", "UIPrefabs/Dressup_Item_button", [AssetCategoryType.Dressup_Shoes], new(136, 136), new(0, 5), 0, new(-0.86f, 8.47f, 18.73f), new(0, 1.88f, 0) },
        { "Dressup_Earrings", "UIPrefabs/Dressup_Item_button", [AssetCategoryType.Dressup_Earrings, AssetCategoryType.Dressup_Necklace], new(136, 136), new(0, 5), 0, new(0.42f, 10.73f, 10.99f), Vector3.Zero },
        { "DressupBoy_Shoes", "UIPrefabs/Dressup_Item_button", [AssetCategoryType.Boy_Shoes], new(136, 136), new(0, 5), 0, new(-0.86f, 6.07f, 18.73f), Vector3.Zero },
        { "Nail_Color", "UIPrefabs/Nail_Drag_Item_Prefab", [AssetCategoryType.Nail_Polish], new(164, 120), new(0, 20), -70, new(0.054f, 1.498f, 0.27f), Vector3.Zero },
        { "Nail_Accessories", "UIPrefabs/Nail_Drag_SmallItem_Prefab", [AssetCategoryType.Nail_Accessories], new(164, 130), new(0, 20), -70, new(0.0613f, 1.4713f, 0.3176f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(GivenRows))]
    public void Given_rows_carry_their_grid_camera_and_character_places(string name, string item, AssetCategoryType[] types, Vector2 cell, Vector2 space, float gridX, Vector3 camera, Vector3 character)
    {
        var row = Row(name);

        Assert.Equal(item, row.itemPrefabName);
        // Order counts here: Earrings must come before Necklace.
        Assert.Equal(types, row.assetCategoryTypes);
        Assert.Equal((cell, space, gridX), (row.itemGrideCellVec, row.itemGrideSpace, row.itemGrideX));
        Assert.Equal((camera, character), (row.cameraPos, row.characterPos));
    }
}
