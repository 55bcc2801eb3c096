/*
 * Gives the resource library a builder function for each step panel, the two catalogue tabs, the
 * catalogue cell and the next-button sparkle, keyed by the path that callers load. Register has to
 * run before those paths are loaded. A step panel is a board holding a scroll grid, which is then
 * filled with one cell per variant, and each cell's view carries the step and variant it stands
 * for. Tab and ScrollGrid are public, so other screens can build the same shapes without going
 * through the library.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.GameCore.Rewards;
using Game.Salons;
using Game.Salons.Makeup;
using Game.Salons.Paint;
using Game.UI.Lifetime;

namespace Game.Character.FaceDesign;

// The templates the face design loads by name: its step panels of variant cells, the two catalogue tabs, the
// catalogue cell and the sparkle that greets the next button.
public static class ShapingTemplates
{
    public const string UIPrefabs = "UIPrefabs/";
    public const string ItemTemplate = UIPrefabs + "Makeup_Click_Item_Prefab";
    public const string PanelGridName = "Grid";
    public const string IconName = "Icon";
    public const string SelectName = "Select";
    public const float EffectSeconds = 1.2f;
    public const float IconBody = 160;

    private static readonly Vector2 ViewportBody = new(196, 636);
    private static readonly Vector2 CellSpacing = new(0, 8);

    public static void Register()
    {
        // Each pass of a foreach has its own loop variable, so each builder keeps its own step
        // however late it runs. A shared counter captured here would give them all the last value.
        foreach (var step in ShapingScene.Steps) ResourceLibrary.RegisterTemplate(step.PanelPath, () => BuildPanel(step));
        foreach (var name in new[] { ShapingScene.EyebrowTab, ShapingScene.EyecolorTab })
            ResourceLibrary.RegisterTemplate(UIPrefabs + name, () => BuildCatalogueTab(name));
        ResourceLibrary.RegisterTemplate(ItemTemplate, BuildCatalogueCell);
        ResourceLibrary.RegisterTemplate(ShapingScene.NextEffectPath, BuildNextEffect);
    }

    // A tab: the frame is the button's own image and the icon its first child.
    public static SceneObject Tab(string name, string iconSprite)
    {
        var tab = SceneObject.CreateUi(name);
        ((UiRect)tab.Transform).SizeDelta = UiParts.SpriteSize(ShapingArt.Tab);
        UiParts.Image(tab, ShapingArt.Tab);
        // The icon takes no pointer hits, so a press on it reaches the frame behind.
        UiParts.Picture(tab, IconName, iconSprite).Get<UiImage>()!.RaycastTarget = false;
        return tab;
    }

    // A clipped, vertically scrolling view on a board whose content is a top-aligned grid.
    public static UiGrid ScrollGrid(SceneObject board, string gridName)
    {
        // Cell size and column rule are left unset on the returned grid, so the caller must supply
        // them, as BuildPanel does.
        var viewport = UiParts.Child(board, "Viewport", ViewportBody);
        viewport.Add<UiClip>();
        // The clear image puts a graphic on the viewport without hiding the board, and unlike the
        // icons it keeps its raycast setting.
        viewport.Add<UiImage>().Color = Engine.Maths.Color.Clear;
        var scroll = viewport.Add<UiScroll>();
        scroll.Horizontal = false;
        var content = UiParts.Child(viewport, gridName, new Vector2(ViewportBody.X, ViewportBody.Y));
        var rect = (UiRect)content.Transform;
        // Anchors and pivot all sit at the top centre, so the content hangs from the viewport's
        // top edge and extra height extends downwards.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        scroll.Viewport = (UiRect)viewport.Transform;
        scroll.Content = rect;
        var grid = content.Add<UiGrid>();
        grid.Spacing = CellSpacing;
        grid.ChildAlignment = Engine.Text.TextAnchor.UpperCenter;
        return grid;
    }

    private static SceneObject BuildPanel(ShapingScene.StepTab step)
    {
        var panel = SceneObject.CreateUi(step.PanelPath);
        ((UiRect)panel.Transform).SizeDelta = UiParts.SpriteSize(ShapingArt.Board);
        UiParts.Image(panel, ShapingArt.Board);
        var grid = ScrollGrid(panel, PanelGridName);
        grid.CellSize = ShapingArt.CellBody;
        grid.Constraint = GridConstraint.FixedColumns;
        // One fixed column stacks the variants vertically, matching the scroll, which has its
        // horizontal axis off.
        grid.ConstraintCount = 1;
        for (var i = 0; i < ShapingScene.VariantsPerStep; i++) VariantCell(grid.Object, step, i);
        return panel;
    }

    private static void VariantCell(SceneObject grid, ShapingScene.StepTab step, int index)
    {
        // Names count from 1 while the view's morph index counts from 0: the third cell has index
        // 2 and a name ending in 3. Keep the two apart when changing either.
        var name = step.Prefix + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var cell = UiParts.Picture(grid, name, ShapingArt.Cell(step.Step, index));
        var mark = UiParts.Picture(cell, SelectName, ShapingArt.SelectMark);
        mark.Get<UiImage>()!.RaycastTarget = false;
        var view = cell.Add<HomeUIItemView>();
        view.selfName = name;
        view.targetStep = step.Step;
        view.targetMorphIndex = index;
        view.selectEffectObj = mark;
        view.useScale = true;
    }

    private static SceneObject BuildCatalogueTab(string name)
    {
        // The one name selects both the normal icon and its selected counterpart, so a new tab
        // needs art for both.
        var tab = Tab(name, ShapingArt.Icon(name));
        var view = tab.Add<GameMakeupCategoryView>();
        view.selectSprite = ResourceLibrary.Load<Sprite>(ShapingArt.TabSelected);
        view.selectContentSprite = ResourceLibrary.Load<Sprite>(ShapingArt.SelectedIcon(name));
        return tab;
    }

    private static SceneObject BuildCatalogueCell()
    {
        var cell = SceneObject.CreateUi(ItemTemplate);
        ((UiRect)cell.Transform).SizeDelta = ShapingArt.CatalogueCellBody;
        UiParts.Image(cell, ShapingArt.CatalogueCell);
        // The child names come from the item view's own constants and must stay in step with it.
        // The icon gets a size and an image but no sprite at this point.
        var icon = UiParts.Child(cell, GameMakeupClickItemView.IconChildName, new Vector2(IconBody, IconBody));
        icon.Add<UiImage>().RaycastTarget = false;
        var mark = UiParts.Picture(cell, GameMakeupClickItemView.SelectMarkName, ShapingArt.CatalogueMark);
        mark.Get<UiImage>()!.RaycastTarget = false;
        cell.Add<GameMakeupClickItemView>();
        return cell;
    }

    private static SceneObject BuildNextEffect()
    {
        var holder = SceneObject.CreateUi(ShapingScene.NextEffectPath);
        // The sparkle starts when enabled, so no caller has to play it, and its holder is given a
        // lifetime of 1.2.
        RewardsContent.Sparkle(holder, "Sparkle").PlayOnEnable = true;
        holder.Add<AutoDestroySelfTool>().lifeTime = EffectSeconds;
        return holder;
    }
}
