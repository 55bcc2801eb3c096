/*
 * Builds the panel's objects and returns the panel with its two grids, which the scene hands to
 * its manager. Build makes a clipped window, hangs both grids in it and gives each tab the grid it
 * controls. The grids start empty and out of view at HiddenX; from then on the tab views move them
 * sideways. The offsets here therefore depend on the tab view's ShownX and HiddenX and on the
 * scene manager's grid heights.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;

namespace Game.Salons.Hair;

// The hair panel: a card that slides in with the style and dye tabs over a window in which the two grids take turns.
public static class HairSalonPanel
{
    public const float ViewportWidth = 310;
    public const float ViewportHeight = 420;
    // The grids are shown with their left edge at -189.7 and put away at 120: the window spans exactly that.
    public const float HolderX = -HairSalonNextPrevButtonView.ShownX - ViewportWidth / 2;
    public static readonly Vector2 StyleCell = new(100, 100);
    /// <summary>
    /// Four columns with gaps of 2 take 4 * 76 + 3 * 2 = 310, the full window width, so a wider
    /// cell or gap would be cut off. Three style cells take 304.
    /// </summary>
    public static readonly Vector2 ColorCell = new(76, 76);

    public static (SceneObject Panel, SceneObject TypeGrid, SceneObject ColorGrid) Build(SceneObject canvas)
    {
        var holder = UiParts.Placed(UiParts.Child(canvas, "HairPanelHolder", HairSalonArt.PanelBody), HairSalonScene.PanelHolderAt);
        var panel = UiParts.Picture(holder, HairSalonScene.PanelName, HairSalonArt.Panel);
        panel.Transform.LocalPosition = new Vector3(HairSalonScene.PanelAwayX, 0, 0);
        var window = UiParts.Placed(UiParts.Child(panel, "Window", new Vector2(ViewportWidth, ViewportHeight)), new Vector2(0, -50));
        // Cuts off what lies outside the window; without it a grid waiting at HiddenX would show
        // beside the panel.
        window.Add<UiClip>();
        var typeGrid = Grid(window, "HairTypeGrid", -HairSalonSceneManager.TypeGridY, StyleCell, 3);
        var colorGrid = Grid(window, "ColorGrid", -HairSalonSceneManager.ColorGridY, ColorCell, 4);
        Tab(panel, "Tab_HairType", SalonItemType.HairType, typeGrid, new Vector2(-82, 230), HairSalonArt.StyleTab, HairSalonArt.StyleTabSelected);
        Tab(panel, "Tab_Color", SalonItemType.Color, colorGrid, new Vector2(82, 230), HairSalonArt.DyeTab, HairSalonArt.DyeTabSelected);
        panel.Active = false;
        return (panel, typeGrid, colorGrid);
    }

    // The grid hangs from its top-left corner inside a holder raised by the distance the panel's arrival moves it down.
    private static SceneObject Grid(SceneObject window, string name, float raise, Vector2 cell, int columns)
    {
        var holder = UiParts.Child(window, name + "Holder", Vector2.Zero);
        holder.Transform.LocalPosition = new Vector3(HolderX, raise + ViewportHeight / 2, 0);
        var grid = UiParts.Child(holder, name, new Vector2(ViewportWidth, ViewportHeight));
        var rect = (UiRect)grid.Transform;
        // With the pivot at the top left, the grid's local X is its left edge, which is what
        // ShownX and HiddenX measure.
        rect.Pivot = new Vector2(0, 1);
        grid.Transform.LocalPosition = new Vector3(HairSalonNextPrevButtonView.HiddenX, 0, 0);
        var layout = grid.Add<UiGrid>();
        (layout.CellSize, layout.Spacing, layout.Constraint, layout.ConstraintCount) = (cell, new Vector2(2, 4), GridConstraint.FixedColumns, columns);
        return grid;
    }

    private static void Tab(SceneObject panel, string name, SalonItemType kind, SceneObject grid, Vector2 at, string icon, string selected)
    {
        var tab = UiParts.Placed(UiParts.Child(panel, name, UiParts.SpriteSize(HairSalonArt.TabFrame)), at);
        // An invisible image over the whole tab takes the pointer; the pictures above it have
        // RaycastTarget off so that they don't catch it instead.
        tab.Add<UiImage>().Color = Engine.Maths.Color.Clear;
        var plain = UiParts.Picture(tab, "ImgDefalut", HairSalonArt.TabFrame);
        var chosen = UiParts.Picture(tab, "ImgSelect", HairSalonArt.TabFrameSelected);
        plain.Get<UiImage>()!.RaycastTarget = false;
        chosen.Get<UiImage>()!.RaycastTarget = false;
        chosen.Active = false;
        var picture = UiParts.Picture(tab, "Icon", icon).Get<UiImage>()!;
        picture.RaycastTarget = false;
        // The kind and grid must be set before the view starts, since its OnStart compares
        // salonItemType to decide whether to choose itself.
        var view = tab.Add<HairSalonNextPrevButtonView>();
        (view.salonItemType, view.selfGrid, view.ImgDefalut, view.ImgSelect, view.icon) = (kind, grid, plain, chosen, picture);
        (view.defaultSprite, view.selectSprite) = (ResourceLibrary.Load<Sprite>(icon), ResourceLibrary.Load<Sprite>(selected));
    }
}
