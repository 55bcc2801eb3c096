/*
 * Pins down the salon's small calculations with rows of numbers, mostly by calling static methods
 * that need no scene. Where a rule lives in a component, as with scrolling, the hint hand and the
 * tool tip, the test starts a HeadlessHost and builds just the objects that component reads,
 * setting its fields by hand. The rows sit close to the borders of each rule, so a changed
 * comparison or rounding shows up as a failed row.
 */
using System.Numerics;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.Character;
using Game.Salons.Makeup;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Salons.Makeup;

// The salon's small rules: how a drag on a button is read, how the grid is sized, which effect a wipe plays.
public sealed class MakeupRulesTests
{
    /// <summary>
    /// The angle is measured from the horizontal, and 60 itself still counts as horizontal. Length
    /// is judged before direction: drags of 1.5 and 2 stay None whatever their angle, while 10 is
    /// enough to decide.
    /// </summary>
    [Theory]
    [InlineData(60, 10, GameMakeupPaintingItemView.DragDirection.Horizontal)]
    [InlineData(61, 10, GameMakeupPaintingItemView.DragDirection.Vertical)]
    [InlineData(10, 10, GameMakeupPaintingItemView.DragDirection.Horizontal)]
    [InlineData(89, 10, GameMakeupPaintingItemView.DragDirection.Vertical)]
    [InlineData(0, 2, GameMakeupPaintingItemView.DragDirection.None)]
    [InlineData(80, 1.5f, GameMakeupPaintingItemView.DragDirection.None)]
    public void A_drag_on_a_button_moves_the_tool_up_to_60_degrees_and_scrolls_above(float degrees, float distance, GameMakeupPaintingItemView.DragDirection expected)
    {
        var radians = degrees * MathF.PI / 180;
        var start = new Vector2(300, 200);

        // The minus sends the drag to the left and up. At 60 degrees and a distance of 10 the end
        // lies about (-5, 8.7) from the start.
        var got = GameMakeupPaintingItemView.Decide(start, start + new Vector2(-MathF.Cos(radians), MathF.Sin(radians)) * distance, 60);

        Assert.Equal(expected, got);
    }

    /// <summary>
    /// Full rows come from whole division, and one more row is added on top. Twelve items in three
    /// columns make 4 rows of 160, or 640, and the extra 170 gives 810; nineteen make 6 rows of
    /// 170, or 1020, and again 170 gives 1190. Two or ten items come out lower and are raised to
    /// 700.
    /// </summary>
    [Theory]
    [InlineData(12, 3, 150, 10, 810)]
    [InlineData(2, 3, 150, 10, 700)]
    [InlineData(10, 3, 120, 20, 700)]
    [InlineData(19, 3, 150, 20, 1190)]
    public void The_grid_is_a_row_taller_than_its_full_rows_and_never_below_the_view(int items, int columns, float cell, float spacing, float height) =>
        Assert.Equal(height, GameMakeupSceneManager.GridHeight(items, columns, cell, spacing));

    /// <summary>
    /// The numbers are compared in order. A category without a wipe effect must give an empty
    /// array, not null.
    /// </summary>
    [Theory]
    [InlineData(Makeup_Eyebrow, new[] { 0, 1 })]
    [InlineData(Makeup_EyeShadow, new[] { 0, 1 })]
    [InlineData(Makeup_Lipgloss, new[] { 4 })]
    [InlineData(Makeup_Cheek, new[] { 2, 3 })]
    [InlineData(Makeup_Painting, new[] { 5 })]
    [InlineData(Nail_Polish, new int[0])]
    public void A_wipe_plays_the_effects_of_its_category(AssetCategoryType category, int[] effects) =>
        Assert.Equal(effects, GameMakeupSceneManager.WipeEffects(category));

    // A scroll step once divided by a grid no taller than the canvas, and a fling by a drag that took no time. The view
    // has content to move, so a step that scrolls shows.
    // The last row: a button that measured its page before the page filled has no room to scroll by.
    [Theory]
    [InlineData(700, 700, 720, false)]
    [InlineData(720, 720, 720, false)]
    [InlineData(550, 550, 550, false)]
    [InlineData(680, 680, 550, true)]
    [InlineData(1400, 1400, 550, true)]
    [InlineData(540, 900, 550, false)]
    public void Only_a_grid_taller_than_its_view_scrolls_and_a_drag_of_no_time_flings_nothing(float gridHeight, float contentHeight, float viewHeight, bool scrolls)
    {
        using var host = new HeadlessHost();
        var view = SceneObject.CreateUi("View");
        ((UiRect)view.Transform).SizeDelta = new Vector2(100, viewHeight);
        var scroll = view.Add<UiScroll>();
        var content = SceneObject.CreateUi("Content");
        content.Transform.SetParent(view.Transform, false);
        ((UiRect)content.Transform).SizeDelta = new Vector2(100, contentHeight);
        (scroll.Horizontal, scroll.Viewport, scroll.Content) = (false, (UiRect)view.Transform, (UiRect)content.Transform);
        // Starts the content halfway, so that it has room to move in either direction and a step
        // is not swallowed at an end.
        scroll.NormalizedPosition = new Vector2(0, 0.5f);
        // The button is given its grid height separately from the content's real height. That lets
        // the last row pair a stale 540 with a content of 900: the button goes by its own number
        // and does not scroll.
        var button = new SceneObject("Button").Add<GameMakeupPaintingItemView>();
        (button.scrollRect, button.uiGridHeight, button.uiCanvasScalerHeight) = (scroll, gridHeight, 720);

        // Read after the scroll has been placed at its middle, so that only the button's step
        // counts as movement.
        var before = ((UiRect)content.Transform).AnchoredPosition;

        button.SetScrollData(40);

        Assert.Equal(scrolls, Vector2.Distance(before, ((UiRect)content.Transform).AnchoredPosition) > 1e-3f);
        // A drag of no time would divide by zero, so it must give no speed at all; 90 units in
        // half a second give 180 a second.
        Assert.Equal(Vector2.Zero, GameMakeupPaintingItemView.FlingVelocity(new Vector2(0, 0), new Vector2(0, 90), 0));
        Assert.Equal(new Vector2(0, 180), GameMakeupPaintingItemView.FlingVelocity(new Vector2(0, 0), new Vector2(0, 90), 0.5f));
    }

    /// <summary>
    /// A grid taller than the canvas is measured against the canvas, 810 - 720 = 90; a lower one
    /// against its view, 680 - 550 = 130. A result below zero means the grid already fits, and the
    /// scroll test above shows that such a page stays put.
    /// </summary>
    [Theory]
    [InlineData(810, 720, 550, 90)]
    [InlineData(680, 720, 550, 130)]
    [InlineData(700, 720, 720, -20)]
    [InlineData(500, 720, 550, -50)]
    public void A_grid_scrolls_beyond_the_canvas_or_else_beyond_its_view(float grid, float canvas, float view, float room) =>
        Assert.Equal(room, GameMakeupPaintingItemView.ScrollRoom(grid, canvas, view));

    /// <summary>
    /// Spacing counts between cells: two cells of 240 fit into 516, but with a gap of 40 they need
    /// 520 and one column is left. A board narrower than a cell still gets one column, and a board
    /// of 1200 stops at three.
    /// </summary>
    [Theory]
    [InlineData(516, 164, 0, 3)]
    [InlineData(516, 240, 0, 2)]
    [InlineData(516, 240, 40, 1)]
    [InlineData(200, 240, 0, 1)]
    [InlineData(1200, 164, 10, 3)]
    public void A_page_has_as_many_columns_as_whole_cells_fit_the_board_at_most_three(float view, float cell, float spacing, int columns) =>
        Assert.Equal(columns, GameMakeupSceneManager.Columns(view, cell, spacing));

    // Where the hint hand points: far and close camera places, the close ones from z 0.55 down.
    [Theory]
    [InlineData(Makeup_Lipstick, 0.56f, "", "pos2")]
    [InlineData(Makeup_Lipstick, 0.55f, "", "close1")]
    [InlineData(Makeup_Lipstick, 0.5f, "", "close1")]
    [InlineData(Makeup_Eyeline, 0.6f, "", "pos1")]
    [InlineData(Makeup_Eyelash, 0.5f, "", "close0")]
    [InlineData(Makeup_Cheek, 0.5f, "cheek_002_1", "close2")]
    [InlineData(Makeup_Painting, 0.5f, "painting_003_1", "close3")]
    [InlineData(Makeup_Painting, 0.6f, "painting_003_1", "pos4")]
    public void The_hand_points_at_the_close_camera_places_from_z_055_down(AssetCategoryType category, float z, string start, string end)
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Add<Engine.Graphics.Camera>();
        camera.Transform.Position = new Vector3(0, 1, z);
        // Each point carries its name, since the name of the chosen transform is what the check
        // reads.
        Transform Point(string name) => new SceneObject(name).Transform;
        var hints = new SceneObject("Hints").Add<GestureManager>();
        (hints.MainCamera, hints.pos1, hints.pos2, hints.pos3, hints.pos4) = (camera, Point("pos1"), Point("pos2"), Point("pos3"), Point("pos4"));
        (hints.transArray, hints.theStartTran) = ([Point("close0"), Point("close1"), Point("close2"), Point("close3")], Point(start));

        // Leaves its choice in pos. The far points count from 1 and the close ones from 0, so
        // lipstick goes from pos2 to close1 and painting from pos4 to close3.
        hints.getEndPos(category);

        Assert.Equal(end, hints.pos!.Name);
    }

    /// <summary>
    /// For painting the item decides between forehead and face; the lip gloss and eyeline rows get
    /// their tip with no item id at all. Null means that no tip is shown.
    /// </summary>
    [Theory]
    [InlineData(Makeup_Painting, "painting_003_1", MakeupTips.Forehead)]
    [InlineData(Makeup_Painting, "painting_005_1", MakeupTips.Face)]
    [InlineData(Makeup_Lipgloss, "", MakeupTips.Mouth)]
    [InlineData(Makeup_Eyeline, "", MakeupTips.Eyeline)]
    [InlineData(Spa_Perfume, "", null)]
    [InlineData(Makeup_Eyebrow, "", null)]
    public void A_held_tool_shows_the_tip_of_where_it_goes(AssetCategoryType category, string item, string? tip)
    {
        using var host = new HeadlessHost();
        var tips = new SceneObject("Tips").Add<GameToolTipsController>();
        // The tip is looked up by the item id in the game data, so the test hands the controller
        // its own data.
        tips.gameData = new Game.GameCore.GameData { curItemId = item };

        Assert.Equal(tip, tips.TipOf(category));
    }
}
