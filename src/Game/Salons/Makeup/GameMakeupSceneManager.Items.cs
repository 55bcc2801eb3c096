/*
 * Fills the tool grid when a category is picked. CreateItems is a routine: it waits for the
 * catalogue, moves the old buttons out with SlideAway, has MakeItems build the new ones, then
 * sizes the grid with Columns and GridHeight and asks for the hint hand. MakeItem sends out the
 * data of the button it built by signal and leaves it in pAssetData, which the touch handlers use
 * for their hint; curAssetCategory is left for playPar.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Engine.Maths;
using Game.Foundation.SceneObjects;
using Game.Character;
using Game.GameCore;

namespace Game.Salons.Makeup;

// The grid of a category's tools: the old page slides away, each catalogue entry becomes a button with its tool
// picture, and the cloth comes last.
public partial class GameMakeupSceneManager
{
    public const string ItemGridName = "Gride_CategoryItems";
    public const string ToolPicturePath = "UIPrefabs/ItemDragToolButton";
    public const string ClearItemPath = "UIPrefabs/Makeup_Clear_Item_Prefab";
    public const string ChangeImageName = "changeImage";
    public const string OldParentName = "oldParent";
    public const float SlideSeconds = 0.2f;
    public const float MinGridHeight = 700;
    public const float HintWaitSeconds = 1;
    public const float CatalogueWaitSeconds = 5;
    public const string NoTemplate = "GameMakeupSceneManager: no item template ";

    /// <summary>
    /// Tried in this order against an entry's id, and the first one found decides; an id with none
    /// of them gets no tool picture.
    /// </summary>
    private static readonly string[] ToolPictureWords = ["eyeshadow", "cheek", "eyelash", "painting"];

    /// <summary>
    /// The category needs at least one asset type, as the first is read for the clear button and
    /// for the hint. Being an iterator, it makes its null check when the routine first steps, not
    /// at the call.
    /// </summary>
    public IEnumerator CreateItems(PavoUICategoryData category)
    {
        ArgumentNullException.ThrowIfNull(category);
        mCurCateforyData = category;
        // A tester's start option may open the salon before the catalogue is read; one that never is ends the wait.
        var deadline = Clocks.FrameTime + CatalogueWaitSeconds;
        // After a timeout the run still goes on: MakeItems then finds no entries and makes just
        // the clear button.
        if (!pavoAssetsManager.GlobalConfigInit) yield return Wait.Until(() => pavoAssetsManager.GlobalConfigInit || Clocks.FrameTime > deadline);
        // A different category picked during the wait has replaced mCurCateforyData, so this older
        // run stops before it touches the grid.
        if (mCurCateforyData != category) yield break;
        var grid = SceneObject.FindActive(ItemGridName).Alive()?.Get<UiGrid>();
        var scroll = grid.Alive()?.Object.GetInParents<UiScroll>(includeInactive: true);
        var rect = grid.Alive()?.Transform as UiRect;
        // Read before SlideAway empties the grid, because the placing further down still depends
        // on it.
        var hadChildren = grid != null && grid.Transform.ChildCount > 0;
        if (scroll != null) scroll.Content = null;
        if (grid != null && rect != null)
        {
            // Has to come before the height is set to zero, since SlideAway takes its distance
            // from the rect's height.
            if (hadChildren) SlideAway(grid, rect);
            rect.SetHeight(0);
            rect.LocalPosition = rect.LocalPosition with { Y = -10000 };
        }
        var made = grid == null ? 0 : MakeItems(grid, category);
        if (grid == null || scroll == null || rect == null) yield break;
        grid.CellSize = category.itemGrideCellVec;
        grid.Spacing = category.itemGrideSpace;
        // The last cell in a row has no spacing after it, so Columns adds one spacing to the view:
        // 700 wide with cells of 200 set 20 apart is 720 / 220, cut to 3 columns.
        grid.ConstraintCount = Columns(scroll.Viewport.Alive()?.Rect.Width ?? rect.Rect.Width, grid.CellSize.X, grid.Spacing.X);
        rect.LocalPosition = rect.LocalPosition with { X = category.itemGrideX };
        var height = GridHeight(made, grid.ConstraintCount, grid.CellSize.Y, grid.Spacing.Y);
        rect.SetHeight(height);
        if (height > MinGridHeight || hadChildren) rect.LocalPosition = rect.LocalPosition with { Y = -1.5f * height };
        scroll.Content = rect;
        yield return Wait.Seconds(HintWaitSeconds);
        // GestureManager waits a further second on this signal, so the hand comes about two
        // seconds after the grid is filled.
        gameData.ShowOrDestroy.Dispatch(category.assetCategoryTypes[0], true, false);
    }

    /// <summary>As many columns of the page's cells as the board's view holds whole, at most the board's own three.</summary>
    public static int Columns(float viewWidth, float cellWidth, float spacing) =>
        Math.Clamp((int)((viewWidth + spacing) / Math.Max(1, cellWidth + spacing)), 1, MakeupScene.ItemColumns);

    /// <summary>The grid's height for that many items: a row more than the full rows, with their spacing and a margin; never below the view.</summary>
    public static float GridHeight(int items, int columns, float cellHeight, float spacing)
    {
        // The division drops the remainder and the next line adds a row, which leaves room for the
        // clear button. Nine items in 3 columns give 3 rows, and the button is the tenth child in
        // a fourth; with cells of 200 and spacing of 20 that is 800 + 60 + 20 = 880.
        var rows = items / Math.Max(1, columns);
        var size = cellHeight * (rows + 1) + spacing * rows + 20;
        return size > MinGridHeight ? size : MinGridHeight;
    }

    /// <summary>
    /// Hands the old buttons to a temporary holder, so the grid is empty for the new ones while the
    /// old ones move. Each SetParent takes a child off the grid, so the loop takes child 0 until
    /// none is left. The holder is destroyed after the same time its slide lasts.
    /// </summary>
    private void SlideAway(UiGrid grid, UiRect rect)
    {
        var old = SceneObject.CreateUi(OldParentName + grid.Transform.ChildCount);
        old.Layer = grid.Object.Layer;
        old.Transform.SetParent(grid.Transform.Parent, false);
        old.Transform.LocalPosition = grid.Transform.LocalPosition;
        while (grid.Transform.ChildCount > 0) grid.Transform.GetChild(0).SetParent(old.Transform, true);
        old.Transform.LocalMoveYTo(-1.5f * rect.Rect.Height, SlideSeconds);
        EngineObject.Destroy(old, SlideSeconds);
    }

    /// <summary>
    /// Returns the number of tools made, without the clear button, which GridHeight allows for by
    /// itself.
    /// </summary>
    private int MakeItems(UiGrid grid, PavoUICategoryData category)
    {
        var made = 0;
        foreach (var type in category.assetCategoryTypes)
        {
            var holder = pavoAssetsManager.GlobalConfigInit ? pavoAssetsManager.GetTargetCategoryHolder(type) : null;
            foreach (var entry in (holder?.assetsHolderList ?? []).OrderBy(e => e.index))
            {
                if (MakeItem(grid, category.itemPrefabName, entry)) made++;
            }
            // Remade after each type's tools, so a page with several types ends with one clear
            // button behind them all.
            if (clearObj.Alive() != null) EngineObject.Destroy(clearObj);
            clearObj = MakeClearButton(grid, category.assetCategoryTypes[0]);
            curAssetCategory = category.assetCategoryTypes[0];
        }
        return made;
    }

    private bool MakeItem(UiGrid grid, string templatePath, PavoAssetsHolder entry)
    {
        var template = ResourceLibrary.Load<Template>(templatePath);
        if (template == null)
        {
            Log.Warning(NoTemplate + templatePath);
            return false;
        }
        var item = EngineObject.Instantiate(template, grid.Transform);
        item.Transform.LocalScale = Vector3.One;
        // The hint hand looks for painting ids in the name of the grid child it starts from, so
        // the name must keep the id.
        item.Name = entry.id;
        var word = ToolPictureWords.FirstOrDefault(w => entry.id.Contains(w, StringComparison.Ordinal));
        if (word != null && entry.imageHolderList.Count >= 2) AddToolPicture(item, entry, word == "cheek");
        // A new object for each entry, so a listener that keeps the last one does not see it
        // change with the next button.
        pAssetData = new PavoAssetData();
        pAssetData.InitAssetData(entry);
        PavoSignals.InitUICategoryItemButtonSignal.Dispatch(pAssetData);
        return true;
    }

    /// <summary>
    /// Uses the entry's second image, which is why the caller first checks that there are two.
    /// Cheek tools are drawn smaller and lean the other way: 320 degrees is 40 back, against 22
    /// forward.
    /// </summary>
    private static void AddToolPicture(SceneObject item, PavoAssetsHolder entry, bool cheek)
    {
        var holder = item.Transform.Find(ChangeImageName).Alive();
        var template = ResourceLibrary.Load<Template>(ToolPicturePath);
        if (holder == null || template == null) return;
        var picture = EngineObject.Instantiate(template, holder);
        picture.Transform.LocalScale = Vector3.One * (cheek ? 0.7f : 1);
        picture.Transform.LocalEulerAngles = new Vector3(0, 0, cheek ? 320 : 22);
        picture.Transform.LocalPosition = cheek ? new Vector3(54, -33, 0) : new Vector3(16, -27, 0);
        var image = picture.GetInChildren<UiImage>().Alive();
        var texture = MakeupAssets.Texture(entry.imageHolderList[1].imagePath);
        if (image == null || texture == null) return;
        image.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), Vector2.Zero);
        image.SetNativeSize();
    }

    private SceneObject? MakeClearButton(UiGrid grid, AssetCategoryType category)
    {
        var template = ResourceLibrary.Load<Template>(ClearItemPath);
        if (template == null)
        {
            Log.Warning(NoTemplate + ClearItemPath);
            return null;
        }
        var clear = EngineObject.Instantiate(template, grid.Transform);
        clear.Transform.LocalScale = Vector3.One;
        clear.Transform.LocalPosition = Vector3.Zero;
        clear.Transform.Find(ChangeImageName).Alive()?.Object.Get<GameMakeupClearItemView>().Alive()?.SetCurrentType(category);
        return clear;
    }
}
