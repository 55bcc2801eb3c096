/*
 * Fills one UI grid with the nail salon's category tabs and later with the chosen category's item
 * buttons. InitCategoriesUI empties the grid, makes a tab per record and selects the first record
 * by signal; OnUICategoryItemsCreateEvent answers that signal by running CreateItems. CreateItems
 * moves whatever the grid holds into a holder that slides off and is destroyed, has MakeItems add
 * the new buttons, then sizes and places the grid and hands it back to the scroll view. The grid
 * is looked up by name on each run, and a missing grid or template skips the steps that need it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Character;
using Game.Foundation.SceneObjects;
using Game.GameCore;

namespace Game.Salons.Nails;

// The tabs first shown in the item grid, and each category's page of item buttons: the old page slides away.
public partial class GameNailSceneManager
{
    public const string ItemGridName = "Gride_CategoryItems";
    public const string OldParentName = "oldParent";
    public const string HeightLog = "----------";
    public const string NoTemplate = "GameNailSceneManager: no template ";
    public const float SlideSeconds = 0.2f;
    public const float MinGridHeight = 700;

    /// <summary>
    /// Records whose targetSceneId equals mSceneId supply the tabs; with none, the method returns
    /// before the grid is touched.
    /// </summary>
    public void InitCategoriesUI()
    {
        var records = gameData.mSceneUIBigCategoryGroup.Where(c => c.targetSceneId == mSceneId).ToList();
        if (records.Count == 0) return;
        var grid = SceneObject.FindActive(ItemGridName).Alive()?.Get<UiGrid>();
        if (grid != null)
        {
            // Every button of the grid sits directly under it or in a holder that does.
            for (var i = grid.Transform.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(grid.Transform.GetChild(i).Object);
            foreach (var record in records)
            {
                // A missing template costs its own tab and a warning, and the loop goes on.
                var template = ResourceLibrary.Load<Template>(record.categoryPrefabName);
                if (template == null)
                {
                    Log.Warning(NoTemplate + record.categoryPrefabName);
                    continue;
                }
                var tab = EngineObject.Instantiate(template, grid.Transform);
                tab.Transform.LocalScale = Vector3.One;
                tab.Name = record.categoryName;
                PavoSignals.InitUICategoryButtonSignal.Dispatch(record);
            }
            var n = records.Count;
            // 8 records with cells 100 high and spacing 10 give 800 + 70 + 20 = 890, so the rect
            // gets 890 and y becomes -1335; 3 records give 340, so the rect gets 700 and keeps its
            // position.
            var height = grid.CellSize.Y * n + grid.Spacing.Y * (n - 1) + 20;
            Log.Warning(HeightLog + height);
            if (grid.Transform is UiRect rect)
            {
                rect.SetHeight(Math.Max(height, MinGridHeight));
                if (height > MinGridHeight) rect.LocalPosition = new Vector3(0, -1.5f * height, 0);
            }
        }
        // Opens the first category's page, and relies on the listener that OnRegister adds before
        // it starts InitCharacter.
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(records[0]);
    }

    /// <summary>The grid's height for that many items: its full and part rows with their spacing and a margin; never below the view.</summary>
    public static float GridHeight(int items, int columns, float cellHeight, float spacing)
    {
        // Adding columns - 1 rounds up: 10 items in 3 columns give 12 / 3 = 4 rows, and with cells
        // 200 high and spacing 10 a height of 800 + 30 + 20 = 850. Zero columns count as one.
        var rows = (items + Math.Max(1, columns) - 1) / Math.Max(1, columns);
        var size = cellHeight * rows + spacing * (rows - 1) + 20;
        return size > MinGridHeight ? size : MinGridHeight;
    }

    /// <summary>
    /// This iterator has no waits: all its work, the null check included, happens on its first
    /// step.
    /// </summary>
    public IEnumerator CreateItems(PavoUICategoryData category)
    {
        ArgumentNullException.ThrowIfNull(category);
        // Set before the early exit, so a category without an item prefab still becomes the
        // current one while the grid keeps its old page.
        mCurCateforyData = category;
        if (string.IsNullOrEmpty(category.itemPrefabName)) yield break;
        var grid = SceneObject.FindActive(ItemGridName).Alive()?.Get<UiGrid>();
        var scroll = grid == null ? null : grid.Object.GetInParents<UiScroll>(includeInactive: true).Alive();
        var rect = grid == null ? null : grid.Transform as UiRect;
        // The scroll view lets go of the rect while it is emptied and resized, and gets it back
        // once height and position are set.
        if (scroll != null) scroll.Content = null;
        // Read before SlideAway, which leaves the grid without children.
        var hadChildren = grid != null && grid.Transform.ChildCount > 0;
        var made = 0;
        if (grid != null)
        {
            // Must come before the rect is flattened and moved away, because SlideAway copies the
            // grid's position and reads its height.
            if (hadChildren) SlideAway(grid);
            if (rect != null)
            {
                rect.SetHeight(0);
                rect.LocalPosition = rect.LocalPosition with { Y = -10000 };
            }
            (grid.CellSize, grid.Spacing) = (category.itemGrideCellVec, category.itemGrideSpace);
            made = MakeItems(grid, category);
            grid.CellSize = Vector2.Zero;
        }
        gameData.processNewCategoryItem = false;
        if (scroll == null || grid == null || rect == null) yield break;
        (grid.CellSize, grid.Spacing) = (category.itemGrideCellVec, category.itemGrideSpace);
        rect.LocalPosition = rect.LocalPosition with { X = category.itemGrideX };
        // Counts the buttons really made, so a type without a template takes up no rows.
        var height = GridHeight(made, grid.ConstraintCount, grid.CellSize.Y, grid.Spacing.Y);
        rect.SetHeight(height);
        if (height > MinGridHeight || hadChildren) rect.LocalPosition = rect.LocalPosition with { Y = -1.5f * height };
        scroll.Content = rect;
    }

    private void SlideAway(UiGrid grid)
    {
        // Taken before the loop below empties the grid, since it goes into the holder's name.
        var k = grid.Transform.ChildCount;
        var old = SceneObject.CreateUi(OldParentName + k);
        old.Layer = grid.Object.Layer;
        old.Transform.SetParent(grid.Transform.Parent, false);
        old.Transform.LocalPosition = grid.Transform.LocalPosition;
        while (grid.Transform.ChildCount > 0) grid.Transform.GetChild(0).SetParent(old.Transform, true);
        var height = grid.Transform is UiRect rect ? rect.Rect.Height : 0;
        // A grid 700 high slides to y -1050, and the holder's destruction is delayed by the same
        // SlideSeconds.
        old.Transform.LocalMoveYTo(-1.5f * height, SlideSeconds);
        EngineObject.Destroy(old, SlideSeconds);
    }

    private int MakeItems(UiGrid grid, PavoUICategoryData category)
    {
        var made = 0;
        var scene = category.targetSceneId.ToString();
        foreach (var type in category.assetCategoryTypes)
        {
            // Until the global config is initialised the holder is null, which gives an empty list
            // and no buttons for the type.
            var holder = pavoAssetsManager.GlobalConfigInit ? pavoAssetsManager.GetTargetCategoryHolder(type) : null;
            var entries = (holder?.assetsHolderList ?? []).Where(e => e.scene == scene).OrderBy(e => e.index).ToList();
            var template = ResourceLibrary.Load<Template>(category.itemPrefabName);
            if (template == null)
            {
                Log.Warning(NoTemplate + category.itemPrefabName);
                continue;
            }
            foreach (var entry in entries)
            {
                var item = EngineObject.Instantiate(template, grid.Transform);
                item.Transform.LocalScale = Vector3.One;
                item.Name = entry.id;
                var data = new PavoAssetData();
                data.InitAssetData(entry);
                PavoSignals.InitUICategoryItemButtonSignal.Dispatch(data);
                made++;
            }
        }
        return made;
    }
}
