/*
 * Builds the interface the beauty salons share out of code, keeping no state of its own, so each
 * call makes new objects. UiCanvasRoot comes first: it sets up a camera and a canvas drawn through
 * it and returns the canvas object. The other methods take that object and hang their parts
 * beneath it. ItemBoard hands back the grid inside its scrolling view for the caller to fill,
 * Button hands back the finished button, and TabColumn returns nothing.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character.FaceDesign;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.UI.Buttons;
using Game.UI.Categories;

namespace Game.Salons;

// The screen furniture the beauty salons share: the UI camera and canvas, the tab column, the scrolling board of
// tools on the right and the picture buttons.
public static class SalonLayout
{
    /// <summary>
    /// Three columns of 172 make the grid and its viewport 516 wide; the board behind them adds 24
    /// and is 540 wide.
    /// </summary>
    public const int ItemColumns = 3;
    private const float CellWidth = 172;

    public static SceneObject UiCanvasRoot()
    {
        // The tag has to exist before the holder takes it, and a second salon finds it already
        // defined.
        if (!Tags.IsDefined(GameMainController.UICameraTag)) Tags.Define(GameMainController.UICameraTag);
        var holder = new SceneObject(GameMakeupClearItemView.UiCameraName) { Tag = GameMainController.UICameraTag };
        holder.Transform.LocalPosition = new Vector3(0, -3000, 0);
        // A depth-only clear keeps the colours already on screen, so the interface lies over what
        // a camera of lower depth drew.
        var camera = holder.Add<Camera>();
        (camera.Orthographic, camera.Clear, camera.Depth) = (true, ClearMode.DepthOnly, 1);
        var root = SceneObject.CreateUi(GameMakeupClearItemView.CanvasName);
        var canvas = root.Add<UiCanvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);
        root.Add<UiScale>().ReferenceResolution = ArtSizes.Screen;
        return root;
    }

    public static void TabColumn(SceneObject canvas)
    {
        var column = UiParts.Placed(UiParts.Child(canvas, CreateUICategoryCommand.GridName, new Vector2(ShapingArt.TabSelectedBody.X, CreateUICategoryCommand.MinBarHeight)), new Vector2(-560, -20));
        // One fixed column makes the tabs stack downwards, each cell a tab's body plus 16 across
        // and 4 down, with a gap of 2.
        var grid = column.Add<UiGrid>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (ShapingArt.TabBody + new Vector2(16, 4), new Vector2(0, 2), GridConstraint.FixedColumns, 1);
        grid.ChildAlignment = Engine.Text.TextAnchor.UpperCenter;
    }

    /// <summary>
    /// A board of tools on the right that scrolls up and down; its grid hangs from the view's top edge, inside a holder
    /// moved by <paramref name="gridShift"/> where the salon's categories place the grid off the holder's middle.
    /// </summary>
    public static SceneObject ItemBoard(SceneObject canvas, string gridName, float minGridHeight, float gridShift = 0)
    {
        var board = UiParts.Placed(UiParts.Child(canvas, MakeupScene.BoardName, new Vector2(ItemColumns * CellWidth + 24, 580)), new Vector2(330, -50));
        board.Add<UiImage>().Sprite = ResourceLibrary.Load<Sprite>(ShapingArt.Board);
        // The board picture takes no pointer hits, so it cannot catch a press meant for something
        // else.
        board.Get<UiImage>()!.RaycastTarget = false;
        var view = UiParts.Child(board, "Viewport", new Vector2(ItemColumns * CellWidth, 550));
        view.Add<UiClip>();
        view.Add<UiImage>().Color = Color.Clear;
        // The holder exists only for a shift other than zero; it carries the shift, so the grid
        // keeps its own position for scrolling.
        var parent = gridShift == 0 ? view : UiParts.Placed(UiParts.Child(view, "GridHolder", new Vector2(ItemColumns * CellWidth, 550)), new Vector2(gridShift, 0));
        var items = UiParts.Child(parent, gridName, new Vector2(ItemColumns * CellWidth, minGridHeight));
        // Anchors and pivot all sit at the top centre, so a grid that grows taller extends
        // downwards and its first row stays in place.
        var rect = (UiRect)items.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var grid = items.Add<UiGrid>();
        (grid.Constraint, grid.ConstraintCount, grid.ChildAlignment) = (GridConstraint.FixedColumns, ItemColumns, Engine.Text.TextAnchor.UpperCenter);
        // The scroll sits on the viewport and moves the grid's rectangle, up and down only.
        var scroll = view.Add<UiScroll>();
        (scroll.Horizontal, scroll.Viewport, scroll.Content) = (false, (UiRect)view.Transform, rect);
        return items;
    }

    public static SceneObject Button(SceneObject canvas, string name, string sprite, Vector2 at, PavoUIButtonId id)
    {
        // The one name serves both as the object's name and as the name the button view carries,
        // so renaming changes both.
        var button = UiParts.Placed(UiParts.Picture(canvas, name, sprite), at);
        var view = button.Add<PavoUIButtonView>();
        (view.selfButtonName, view.selfButtonId) = (name, id);
        return button;
    }
}
