using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.UI.Categories;

namespace Game.Character.Dressup;

// The two grids of a dressing room: the column of category buttons and the page of item cells of the open category.
// A new page is laid out while parked far below, and the scroll view's spring brings it into view.
public static class DressupGrids
{
    // Read by the UI kit's category command too, so every scene names its category column alike.
    public const string CategoryGridName = CreateUICategoryCommand.GridName;
    public const string ItemGridName = "Gride_CategoryItems";
    public const string OldItemsPrefix = "OldItems_";
    public const float MinHeight = 700;
    public const float ExtraHeight = 20;
    public const float ParkedY = -10000;
    public const float SlideOutSeconds = 0.2f;
    public const string NoGrid = "DressupGrids: the scene has no grid \"{0}\"";
    public const string NoTemplate = "DressupGrids: no template \"{0}\" for {1}";

    // The scene's categories in table order; their buttons replace the old ones and the first is selected.
    public static List<PavoUICategoryData> BuildCategoryButtons(GameData gameData, GameSceneID sceneId)
    {
        ArgumentNullException.ThrowIfNull(gameData);
        if (gameData.SceneUIBigCategoryGroup.Count == 0) return [];
        var categories = gameData.SceneUIBigCategoryGroup.Where(c => c.targetSceneId == sceneId).ToList();
        var grid = FindGrid(CategoryGridName);
        if (grid == null) return [];
        foreach (var view in grid.Object.GetAllInChildren<GameDressupCategoryView>(includeInactive: true))
        {
            var parent = view.Transform.Parent;
            EngineObject.Destroy(parent == grid.Transform || parent == null ? view.Object : parent.Object);
        }
        foreach (var category in categories)
        {
            var button = Instantiate(category.categoryPrefabName, grid, category.categoryName);
            if (button == null) continue;
            button.Name = category.categoryName;
            PavoSignals.InitUICategoryButtonSignal.Dispatch(category);
        }
        var height = Rows(grid.CellSize.Y, grid.Spacing.Y, categories.Count);
        Size(grid, height, height > MinHeight ? height : null);
        if (categories.Count > 0) PavoSignals.UICategoryButtonSelectSignal.Dispatch(categories[0]);
        return categories;
    }

    // One cell per catalogue entry of the category's types shown in the scene, each handed its own copy of the entry.
    public static int BuildItemPage(PavoUICategoryData category, PavoAssetsManager? catalogue, GameData gameData)
    {
        ArgumentNullException.ThrowIfNull(category);
        ArgumentNullException.ThrowIfNull(gameData);
        var grid = FindGrid(ItemGridName);
        if (grid == null) return 0;
        var rect = (UiRect)grid.Transform;
        var scroll = grid.Object.GetInParents<UiScroll>(includeInactive: true);
        if (scroll != null) scroll.Content = null;
        var movedOut = MoveOldItems(grid, rect);
        rect.SetHeight(0);
        rect.LocalPosition = rect.LocalPosition with { Y = ParkedY };
        var count = 0;
        var sceneName = category.targetSceneId.ToString();
        foreach (var type in category.assetCategoryTypes)
        {
            var entries = Entries(catalogue, type, sceneName);
            if (entries.Count == 0) continue;
            var template = ResourceLibrary.Load<Template>(category.itemPrefabName);
            if (template == null)
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoTemplate, category.itemPrefabName, category.categoryName));
                continue;
            }
            foreach (var entry in entries)
            {
                count++;
                var cell = EngineObject.Instantiate(template, grid.Transform, keepWorldPose: false);
                cell.Transform.LocalScale = Vector3.One;
                cell.Name = entry.id;
                var item = new PavoAssetData();
                item.InitAssetData(entry);
                PavoSignals.InitUICategoryItemButtonSignal.Dispatch(item);
            }
        }
        gameData.processNewCategoryItem = false;
        grid.CellSize = category.itemGrideCellVec;
        grid.Spacing = category.itemGrideSpace;
        rect.LocalPosition = rect.LocalPosition with { X = category.itemGrideX };
        var columns = Math.Max(1, grid.ConstraintCount);
        var height = Rows(grid.CellSize.Y, grid.Spacing.Y, RowCount(count, columns));
        Size(grid, height, height > MinHeight || movedOut ? Math.Max(height, MinHeight) : null);
        if (scroll != null) scroll.Content = rect;
        return count;
    }

    public static int RowCount(int cells, int columns) => (cells + columns - 1) / columns;

    // Rows of cells with the spacing between them, and a little room below the last.
    public static float Rows(float cell, float spacing, int rows) => cell * rows + spacing * (rows - 1) + ExtraHeight;

    // Entries of one catalogue type shown in the scene, in their index order; none while the catalogue is not ready.
    public static List<PavoAssetsHolder> Entries(PavoAssetsManager? catalogue, AssetCategoryType type, string sceneName)
    {
        if (catalogue == null || !catalogue.GlobalConfigInit) return [];
        var holder = catalogue.GetTargetCategoryHolder(type);
        if (holder == null) return [];
        return [.. holder.assetsHolderList.Where(e => e.scene == sceneName).OrderBy(e => e.index)];
    }

    private static UiGrid? FindGrid(string name)
    {
        var grid = SceneObject.FindActive(name).Alive()?.Get<UiGrid>();
        if (grid == null) Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoGrid, name));
        return grid;
    }

    private static SceneObject? Instantiate(string path, UiGrid grid, string forWhat)
    {
        var template = ResourceLibrary.Load<Template>(path);
        if (template == null)
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoTemplate, path, forWhat));
            return null;
        }
        var made = EngineObject.Instantiate(template, grid.Transform, keepWorldPose: false);
        made.Transform.LocalScale = Vector3.One;
        return made;
    }

    // The old page slides down out of view as one holder and goes a moment later.
    private static bool MoveOldItems(UiGrid grid, UiRect rect)
    {
        var children = rect.ChildCount;
        if (children == 0 || rect.Parent == null) return false;
        var holder = SceneObject.CreateUi(OldItemsPrefix + children);
        holder.Layer = grid.Object.Layer;
        var holderRect = (UiRect)holder.Transform;
        holderRect.SetParent(rect.Parent, keepWorldPose: false);
        (holderRect.AnchorMin, holderRect.AnchorMax, holderRect.Pivot, holderRect.SizeDelta) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta);
        holderRect.LocalPosition = rect.LocalPosition;
        while (rect.ChildCount > 0) rect.GetChild(0).SetParent(holderRect, keepWorldPose: true);
        holderRect.LocalMoveYTo(-1.5f * rect.SizeDelta.Y, SlideOutSeconds);
        EngineObject.Destroy(holder, SlideOutSeconds);
        return true;
    }

    // Height h, raised below when it is over the least height; otherwise the least height where the grid stands.
    private static void Size(UiGrid grid, float height, float? lowered)
    {
        var rect = (UiRect)grid.Transform;
        if (lowered is { } h)
        {
            rect.SetHeight(h);
            rect.LocalPosition = rect.LocalPosition with { Y = -1.5f * h };
            return;
        }
        rect.SetHeight(MinHeight);
    }
}
