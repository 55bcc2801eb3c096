/*
 * Selects the records of the injected scene, finds the active grid by name, empties it, adds a
 * button per record in table order and fits the bar's height to their number. Each button is
 * followed at once by a signal carrying its record. For the MakeUp scene the first record is then
 * announced as chosen, after all the buttons have been added.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Kernel.Commands;

namespace Game.UI.Categories;

// Rebuilds a scene's bar of big category buttons from the game's category table.
public class CreateUICategoryCommand : GameCommand
{
    public const string GridName = "Gride_BigCategory";
    public const float MinBarHeight = 700;

    [Inject] public GameSceneID targetSceneId;
    [Inject] public GameData gameData = null!;

    public override void Execute()
    {
        // An empty table leaves the existing bar untouched, whereas a filled table without records
        // for this scene still clears it.
        if (gameData.mSceneUIBigCategoryGroup.Count == 0) return;
        var records = gameData.mSceneUIBigCategoryGroup.Where(r => r.targetSceneId == targetSceneId).ToList();
        var grid = SceneObject.FindActive(GridName).Alive()?.Get<UiGrid>();
        if (grid == null)
        {
            Log.Error("CreateUICategoryCommand: no \"" + GridName + "\" with a grid layout for " + targetSceneId);
            return;
        }
        ClearBar(grid);
        foreach (var record in records) AddButton(grid, record);
        SizeBar(grid, records.Count);
        if (targetSceneId == GameSceneID.MakeUp && records.Count > 0 && !string.IsNullOrEmpty(records[0].itemPrefabName))
            PavoSignals.UICategoryButtonSelectSignal.Dispatch(records[0]);
    }

    // A button nested in an item goes with its item.
    private static void ClearBar(UiGrid grid)
    {
        foreach (var button in grid.Object.GetAllInChildren<UiButton>(includeInactive: true))
        {
            var parent = button.Transform.Parent;
            // A button directly under the grid is destroyed itself; for one nested deeper its
            // parent object goes, so no empty item stays behind.
            EngineObject.Destroy(parent == grid.Transform || parent == null ? button.Object : parent.Object);
        }
    }

    private static void AddButton(UiGrid grid, PavoUICategoryData record)
    {
        var template = ResourceLibrary.Load<Template>(record.categoryPrefabName);
        if (template == null)
        {
            Log.Error("CreateUICategoryCommand: no category button template \"" + record.categoryPrefabName + "\" for " + record.categoryName);
            return;
        }
        var button = EngineObject.Instantiate(template, grid.Transform, keepWorldPose: true);
        // Keeping the world pose can leave a local scale that makes up for the grid's own, so it
        // is set back to one.
        button.Transform.LocalScale = Vector3.One;
        button.Name = record.categoryName;
        // Sent once per button, right after its creation: a tab that listens through
        // FirstCategoryRecord keeps the first record it hears, so sending them all after the loop
        // would give every such tab the same one.
        PavoSignals.InitUICategoryButtonSignal.Dispatch(record);
    }

    private static void SizeBar(UiGrid grid, int count)
    {
        if (grid.Transform is not UiRect rect) return;
        // One cell per record and a gap between neighbours: four cells of 200 with a spacing of 10
        // give 830, which exceeds 700 and puts the bar at y -1245. With no records the sum is
        // minus one spacing, and the minimum height applies.
        var height = grid.CellSize.Y * count + grid.Spacing.Y * (count - 1);
        if (height > MinBarHeight)
        {
            rect.SetHeight(height);
            rect.LocalPosition = new Vector3(0, -1.5f * height, 0);
            return;
        }
        var scroll = grid.Object.GetInParents<UiScroll>(includeInactive: true);
        // A bar within the minimum height is detached from its scroll control before it gets the
        // fixed height.
        if (scroll != null) scroll.Content = null;
        rect.SetHeight(MinBarHeight);
    }
}
