/*
 * Shows either a page of catalogue items in the shared grid or a step panel made from a template.
 * A step name leads to OpenStepPanel and a category to OpenCataloguePage; both run as routines,
 * take a number from _pageRequest and then wait for CloseStepPanel. As several can be waiting at
 * once, each compares its number after the wait and stops if a later request has come in. The
 * catalogue path also moves the old cells into a container of their own, so the grid is free for
 * AddCells.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;

namespace Game.Character.FaceDesign;

// The item grid and the step panels beside the tabs: at most one is open, and each new one slides in as the last leaves.
public partial class GameShapingSceneManager
{
    public const string ItemGridName = "Gride_CategoryItems";
    public const string OldItemsPrefix = "OldItems_";
    public const string NoGrid = "GameShapingSceneManager: no \"" + ItemGridName + "\" with a grid layout";
    public const string NoPanel = "GameShapingSceneManager: no step panel template ";
    public const string NoItemTemplate = "GameShapingSceneManager: no item template ";
    public const float SlideSeconds = 0.2f;
    public const float PanelLeaveY = -2000;
    public const float PanelEnterY = -1200;
    public const float PageHiddenY = -10000;
    public const float MinPageHeight = 700;
    public const float ItemIconScale = 0.8f;

    public static readonly Vector3 PanelPosition = new(-212, 0, 0);

    private int _oldItemsCount;

    // Each panel or page asked for supersedes the last: one still waiting for the old panel to slide out stops there.
    private int _pageRequest;

    // One more than the rows need, so the last row is never clipped at the edge.
    public static float PageHeight(int cells, int columns, float cellHeight, float spacingHeight)
    {
        // A column count below 1 is taken as 1. With 10 cells in 3 columns, 200 high and 20 apart,
        // there are 4 rows and 800 + 60 + 1 = 861; 4 cells give 2 rows and 421, which is raised to
        // 700, as is an empty page.
        var rows = (int)Math.Ceiling(cells / (double)Math.Max(1, columns));
        var height = cellHeight * rows + spacingHeight * (rows - 1) + 1;
        return height > MinPageHeight ? height : MinPageHeight;
    }

    private void OnStepSelected(string panelName)
    {
        if (!string.IsNullOrEmpty(panelName)) StartRoutine(OpenStepPanel(panelName));
    }

    private void OnCatalogueCategorySelected(PavoUICategoryData category)
    {
        if (string.IsNullOrEmpty(category.itemPrefabName)) return;
        mCurCateforyData = category;
        FaceCamera();
        StartRoutine(OpenCataloguePage(category));
    }

    private IEnumerator OpenStepPanel(string panelName)
    {
        var request = ++_pageRequest;
        FaceCamera();
        yield return CloseStepPanel();
        if (request != _pageRequest) yield break;
        var grid = ItemGrid();
        if (grid != null) DestroyChildren(grid.Transform);
        var template = ResourceLibrary.Load<Template>(panelName);
        if (template == null || targetUICreateParentTrans == null)
        {
            Log.Warning(NoPanel + panelName);
            yield break;
        }
        var panel = EngineObject.Instantiate(template, targetUICreateParentTrans);
        // Counting the new panel, this leaves one sibling after it: with 5 children it goes to
        // index 3. With one child the result would be -1, so it is held at 0.
        panel.Transform.SiblingIndex = Math.Max(0, targetUICreateParentTrans.ChildCount - 2);
        panel.Transform.LocalPosition = PanelPosition;
        panel.Transform.LocalScale = Vector3.One;
        targetItemsParent = panel;
        var panelGrid = panel.GetInChildren<UiGrid>(includeInactive: true);
        if (panelGrid == null) yield break;
        var at = panelGrid.Transform.LocalPosition;
        panelGrid.Transform.LocalPosition = at with { Y = PanelEnterY };
        var count = panelGrid.Transform.ChildCount;
        // The cells are reckoned as one column: 4 cells of 150 with 10 between them make 630.
        if (count > 0 && panelGrid.Transform is UiRect rect) rect.SetHeight(panelGrid.CellSize.Y * count + panelGrid.Spacing.Y * (count - 1));
    }

    // A panel with a grid slides its cells away first.
    private IEnumerator CloseStepPanel()
    {
        var panel = targetItemsParent;
        // Cleared before the wait, so a second request made during the slide doesn't try to close
        // the same panel.
        targetItemsParent = null;
        if (panel == null) yield break;
        var grid = panel.GetInChildren<UiGrid>(includeInactive: true);
        if (grid != null)
        {
            grid.Transform.LocalMoveYTo(PanelLeaveY, SlideSeconds);
            yield return Wait.Seconds(SlideSeconds);
        }
        EngineObject.Destroy(panel);
    }

    private IEnumerator OpenCataloguePage(PavoUICategoryData category)
    {
        var grid = ItemGrid();
        if (grid == null || grid.Transform is not UiRect rect)
        {
            Log.Error(NoGrid);
            yield break;
        }
        var scroll = grid.Object.GetInParents<UiScroll>(includeInactive: true);
        // The scroll lets go of the grid while its height and place change, and gets it back as
        // the last step.
        if (scroll != null) scroll.Content = null;
        pRectTrans = rect;
        // Taken after the grid check, so a call that fails there doesn't cancel a request still
        // waiting.
        var request = ++_pageRequest;
        // Has to come before the height is set to 0, because the slide distance is measured from
        // the old height.
        var hadCells = MoveOldCellsAway(rect);
        yield return CloseStepPanel();
        if (request != _pageRequest) yield break;
        rect.SetHeight(0);
        rect.LocalPosition = rect.LocalPosition with { Y = PageHiddenY };
        var cells = AddCells(grid, category);
        gameData.processNewCategoryItem = false;
        grid.CellSize = category.itemGrideCellVec;
        grid.Spacing = category.itemGrideSpace;
        // Cell size and spacing must be set by now, as Columns reads them from the grid.
        var height = PageHeight(cells, Columns(grid, rect), grid.CellSize.Y, grid.Spacing.Y);
        rect.SetHeight(height);
        var y = height > MinPageHeight || hadCells ? -1.5f * height : rect.LocalPosition.Y;
        rect.LocalPosition = new Vector3(category.itemGrideX, y, rect.LocalPosition.Z);
        if (scroll != null) scroll.Content = rect;
    }

    // The leaving page drops below the view while the new one fills the grid.
    private bool MoveOldCellsAway(UiRect grid)
    {
        oldItems.Clear();
        if (grid.ChildCount == 0) return false;
        var old = SceneObject.CreateUi(OldItemsPrefix + _oldItemsCount++);
        old.Layer = grid.Object.Layer;
        old.Transform.SetParent(grid.Parent, keepWorldPose: false);
        old.Transform.LocalPosition = grid.LocalPosition;
        while (grid.ChildCount > 0)
        {
            var cell = grid.GetChild(0);
            oldItems.Add(cell);
            // Moving a cell out shortens the child list, so index 0 is the next one each time; the
            // world pose is kept so that nothing jumps.
            cell.SetParent(old.Transform, keepWorldPose: true);
        }
        old.Transform.LocalMoveYTo(-1.5f * grid.Rect.Height, SlideSeconds);
        EngineObject.Destroy(old, SlideSeconds);
        return true;
    }

    private int AddCells(UiGrid grid, PavoUICategoryData category)
    {
        var template = ResourceLibrary.Load<Template>(category.itemPrefabName);
        if (template == null)
        {
            Log.Error(NoItemTemplate + category.itemPrefabName);
            return 0;
        }
        var count = 0;
        foreach (var entry in CatalogueEntries(category))
        {
            var cell = EngineObject.Instantiate(template, grid.Transform);
            cell.Transform.LocalScale = Vector3.One;
            cell.Name = entry.id;
            var icon = cell.Transform.Find(GameMakeupClickItemView.IconChildName);
            if (icon != null) icon.LocalScale = new Vector3(ItemIconScale);
            var item = new PavoAssetData();
            item.InitAssetData(entry);
            // The signal carries the data and no reference to the cell, which is in the grid and
            // named by the entry's id before this point.
            PavoSignals.InitUICategoryItemButtonSignal.Dispatch(item);
            count++;
        }
        return count;
    }

    private IEnumerable<PavoAssetsHolder> CatalogueEntries(PavoUICategoryData category)
    {
        // Before the catalogue is ready the page is empty; later, a category without a holder adds
        // no cells.
        if (!pavoAssetsManager.GlobalConfigInit) return [];
        return category.assetCategoryTypes.SelectMany(type => pavoAssetsManager.GetTargetCategoryHolder(type)?.assetsHolderList ?? []);
    }

    private static int Columns(UiGrid grid, UiRect rect)
    {
        if (grid.Constraint == GridConstraint.FixedColumns) return grid.ConstraintCount;
        var step = grid.CellSize.X + grid.Spacing.X;
        // The last column needs no spacing after it, so one spacing is added to the width: 640
        // wide with cells of 200 and gaps of 20 gives 660 / 220 = 3.
        return step <= 0 ? 1 : Math.Max(1, (int)((rect.Rect.Width + grid.Spacing.X) / step));
    }

    private static UiGrid? ItemGrid() => SceneObject.FindActive(ItemGridName).Alive()?.Get<UiGrid>();

    private static void DestroyChildren(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++) EngineObject.Destroy(parent.GetChild(i).Object);
    }
}
