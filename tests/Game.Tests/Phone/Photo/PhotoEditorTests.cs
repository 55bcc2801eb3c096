/*
 * Exercises the photo editor as a player would: open it from the studio, drag stickers from a
 * paged grid onto the photo, then scale, delete or discard them. OpenEditor brings the popup up
 * and Place makes one complete drop, and the tests go on from there by dragging between screen
 * points and stepping time. A sticker belongs to the grid until it lands on the photo; it then
 * becomes the photo's child, and a copy of the same name fills its slot. The sum behind the
 * frame's handle is tested directly on plain vectors.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scene;
using Game.GameCore;
using Game.Phone.Photo;
using Xunit;

namespace Game.Tests.Phone.Photo;

public class PhotoEditorTests
{
    private static StagramPhotoManager OpenEditor(PhotoWorld world)
    {
        world.Click("PhotoButton");
        world.Host.StepSeconds(0.8f);
        return SceneObject.FindFirst<StagramPhotoManager>()!;
    }

    /// <summary>
    /// Finds whatever holds that name in the grid now. After a drop that is the new copy, so a test
    /// that wants the placed sticker must fetch it before the drag.
    /// </summary>
    private static SceneObject GridSticker(StagramPhotoManager editor, string name) => editor.stickerParent!.Find(name)!.Object;

    /// <summary>
    /// Looks the sticker up before dragging it, so the result is the one placed on the photo and
    /// not its copy. The offset moves the drop away from the photo's centre, in screen units.
    /// </summary>
    private static DragStickerItem Place(PhotoWorld world, StagramPhotoManager editor, string name, Vector2 offset = default)
    {
        var sticker = GridSticker(editor, name);
        world.Drag(world.ScreenOf(sticker), world.ScreenOf(editor.m_MainPhoto!.Object) + offset);
        world.Host.StepSeconds(0.4f);
        return sticker.Get<DragStickerItem>()!;
    }

    [Fact]
    public void Opening_shows_the_studio_captured_at_four_to_three_of_the_screen_height()
    {
        using var world = new PhotoWorld();
        var editor = OpenEditor(world);

        // The height is the full 720 of the screen and the width is 720 * 4 / 3 = 960.
        Assert.Equal((960, 720), (editor.m_ShotTexture!.Width, editor.m_ShotTexture.Height));
        // The photo must show the captured texture itself, not another one with the same content.
        Assert.Same(editor.m_ShotTexture, editor.m_MainPhoto!.Sprite!.Texture);
        Assert.Equal(960f / 648, editor.imageScale, 3);
        Assert.Equal(StagramPhotoManager.PageY(0), editor.stickerParent!.LocalPosition.Y);
    }

    [Fact]
    public void A_sticker_dropped_on_the_photo_stays_there_selected_and_a_new_copy_grows_in_its_slot()
    {
        using var world = new PhotoWorld();
        var editor = OpenEditor(world);
        // Saved first, because the sticker leaves the slot and the copy is later compared with
        // this position.
        var slot = GridSticker(editor, "Sticker0").Transform.Position;

        var sticker = GridSticker(editor, "Sticker0");
        world.Drag(world.ScreenOf(sticker), world.ScreenOf(editor.m_MainPhoto!.Object));
        world.Host.Step();
        var copy = editor.stickerParent!.Find("Sticker0")!;
        // One frame after the drop the copy is still growing. It has to be caught here, as 0.3 s
        // later it is full size.
        Assert.InRange(copy.LocalScale.Y, 0, 0.9f);
        world.Host.StepSeconds(0.3f);

        Assert.Same(editor.m_MainPhoto.Transform, sticker.Transform.Parent);
        Assert.Equal(1, copy.LocalScale.Y, 3);
        Assert.Equal(slot, copy.Position);
        // The copy starts in the same state as the sticker it replaces, so it can be dragged out
        // in its turn.
        Assert.Equal(mDragType.DragFromStart, copy.Object.Get<DragStickerItem>()!.dragType);
        Assert.Same(sticker.Get<DragStickerItem>(), editor.mCurSelectSticker);
        Assert.True(editor.mSelectBorder!.Active);
        // The selection frame hangs under the sticker, which matters when that sticker is
        // destroyed.
        Assert.Same(sticker.Transform, editor.mSelectBorder.Transform.Parent);
    }

    [Fact]
    public void A_sticker_dropped_outside_the_photo_flies_back_at_thirty_units_a_second_into_the_grid()
    {
        using var world = new PhotoWorld();
        var editor = OpenEditor(world);
        var sticker = GridSticker(editor, "Sticker3");
        var slot = sticker.Transform.Position;
        var from = world.ScreenOf(sticker);

        // A short pull to the left ends outside the photo, so the drop is refused and the flight
        // home begins.
        world.Drag(from, from + new Vector2(-30, 0));

        var item = sticker.Get<DragStickerItem>()!;
        Assert.True(item.InMoveBack);
        var away = Vector3.Distance(sticker.Transform.Position, slot);
        Assert.InRange(away, 25, 31);
        // The time follows from the measured distance: 30 units take 1 s. The sticker must still
        // be flying 0.1 s before that and be home 0.05 s after it.
        world.Host.StepSeconds(away / 30 - 0.1f);
        Assert.True(item.InMoveBack);
        world.Host.StepSeconds(0.15f);
        Assert.False(item.InMoveBack);
        Assert.Equal(slot, sticker.Transform.Position);
        // Landing has to restore the parent, the drag state and the collider together, so the
        // sticker is again as it was before the drag.
        Assert.Same(editor.stickerParent, sticker.Transform.Parent);
        Assert.Equal(mDragType.DragFromStart, item.dragType);
        Assert.True(item.ImageCollider!.Enabled);
    }

    [Fact]
    public void A_placed_sticker_dragged_off_the_photo_is_destroyed_with_its_frame_hidden()
    {
        using var world = new PhotoWorld();
        var editor = OpenEditor(world);
        var placed = Place(world, editor, "Sticker1");
        // First a move that stays on the photo, to show that dragging a placed sticker does not
        // destroy it by itself.
        var moved = world.ScreenOf(editor.m_MainPhoto!.Object) + new Vector2(60, 40);
        world.Drag(world.ScreenOf(placed.Object), moved);
        world.Host.Step();
        Assert.True(placed.IsAlive);
        Assert.Equal(moved.X, world.ScreenOf(placed.Object).X, 0);

        // Ends on a sticker of the grid, which lies off the photo.
        world.Drag(world.ScreenOf(placed.Object), world.ScreenOf(GridSticker(editor, "Sticker5")));
        world.Host.Step();

        Assert.False(placed.IsAlive);
        Assert.False(editor.mSelectBorder!.Active);
        // The frame was a child of the destroyed sticker, so it must be moved back under the
        // editor to outlive it.
        Assert.Same(editor.Transform, editor.mSelectBorder.Transform.Parent);
        Assert.Null(editor.mCurSelectSticker);
    }

    /// <summary>
    /// Both drags go well past what the limits allow, so the result is the limit itself: 3 outwards
    /// and 0.5 inwards.
    /// </summary>
    [Theory]
    [InlineData(400, 3)]
    [InlineData(-60, 0.5f)]
    public void Dragging_the_handle_scales_the_sticker_within_half_and_three(float outwards, float want)
    {
        using var world = new PhotoWorld();
        var editor = OpenEditor(world);
        var placed = Place(world, editor, "Sticker2");
        var handle = world.ScreenOf(editor.mBoaderDragControl!.Object);
        var centre = world.ScreenOf(placed.Object);
        // A unit vector from the centre to the handle. Moving along it changes the distance only,
        // so the drag scales without turning.
        var away = Vector2.Normalize(handle - centre);

        world.Drag(handle, handle + away * outwards, frames: 20);

        Assert.Equal(want, placed.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The previous pointer is the current one less the movement. In the first row it is (100,
    /// -10), with length 100.499, so the ratio is 100 / 100.499 = 0.995 and the turn is atan(10 /
    /// 100) = 5.7106 degrees. The last row halves the distance from 200 to 100 along one line, so
    /// nothing turns.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 10, 0.995, 5.7106)]
    [InlineData(0, 100, 10, 0, 0.995, -5.7106)]
    [InlineData(-100, 0, 0, 10, 0.995, -5.7106)]
    [InlineData(-100, -1, 0, 2, 1, -1.1454)]
    [InlineData(100, 0, -100, 0, 0.5, 0)]
    public void The_handle_turns_by_the_signed_angle_and_scales_by_the_ratio_of_the_pointer_vectors(float x, float y, float dx, float dy, float ratio, float degrees)
    {
        var cur = new Vector2(x, y);
        var step = StagramPhotoManager.HandleStep(cur, cur - new Vector2(dx, dy), 1)!.Value;

        Assert.Equal(ratio, step.Ratio, 3);
        Assert.Equal(degrees, step.Degrees, 2);
        // The scale passed in is 1, so the new scale is the ratio itself, held between 0.5 and 3.
        Assert.Equal(Math.Clamp(ratio, 0.5f, 3), step.Scale, 3);
    }

    [Fact]
    public void A_handle_event_without_movement_keeps_the_scale_and_the_turn()
    {
        var step = StagramPhotoManager.HandleStep(new Vector2(80, 0), new Vector2(80, 0), 1.7f)!.Value;

        Assert.Equal((1f, 1.7f, 0f), step);
    }

    /// <summary>
    /// So near the centre a vector gives no usable direction or ratio, so the step is null. The
    /// second row shows that this covers tiny lengths as well as exactly zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 5)]
    [InlineData(0.0005f, 0, 0.0001f, 0)]
    public void A_handle_event_from_the_centre_is_skipped(float x, float y, float dx, float dy) =>
        Assert.Null(StagramPhotoManager.HandleStep(new Vector2(x, y), new Vector2(x, y) - new Vector2(dx, dy), 1));

    [Fact]
    public void The_arrows_turn_pages_within_the_three_and_a_turn_blocks_touches_for_a_little_longer()
    {
        using var world = new PhotoWorld();
        var editor = OpenEditor(world);

        // Already on the first page, so the up arrow must leave the index at 0.
        world.Click("Arrow_Up");
        world.Host.StepSeconds(0.5f);
        Assert.Equal(0, editor.curTipPage);

        world.Click("Arrow_Down");
        Assert.False(world.Flow.Main.GetTouchEnable);
        // Touches are still blocked 0.28 s into the turn and free again at 0.38 s, which brackets
        // the blocking time.
        world.Host.StepSeconds(0.28f);
        Assert.False(world.Flow.Main.GetTouchEnable);
        world.Host.StepSeconds(0.1f);
        Assert.True(world.Flow.Main.GetTouchEnable);
        Assert.Equal(StagramPhotoManager.PageY(1), editor.stickerParent!.LocalPosition.Y, 1);
        Assert.Equal(450, StagramPhotoManager.PageY(1));

        world.Click("Arrow_Down");
        // The wait lets the block from this turn run out, otherwise the next click would be
        // swallowed and the upper limit never tried.
        world.Host.StepSeconds(0.5f);
        world.Click("Arrow_Down");
        world.Host.StepSeconds(0.5f);
        Assert.Equal(2, editor.curTipPage);
        Assert.Equal(StagramPhotoManager.PageY(2), editor.stickerParent!.LocalPosition.Y, 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_by_the_cross_or_the_back_key_writes_nothing_and_stays_in_the_studio(bool backKey)
    {
        using var world = new PhotoWorld();
        var editor = OpenEditor(world);
        // A sticker is placed first, so there is an edit to lose when the editor closes.
        Place(world, editor, "Sticker0");

        if (backKey) world.Host.Press(Key.Escape);
        else world.Click(CommonPopupBase.CloseButtonName);
        world.Host.StepSeconds(1.5f);

        Assert.False(editor.IsAlive);
        // Leaving this way must add no post, write no shot file and leave the flag for showing the
        // feed unset.
        Assert.Equal(0, world.Feed.ItemsCount);
        Assert.Empty(Directory.GetFiles(world.Host.DataRoot, "*shot_*.png"));
        Assert.Equal("Photo", Engine.Scenes.Scenes.Active.Name);
        Assert.False(world.Data.mNeedShowStagram);
    }

    [Fact]
    public void The_delete_button_shrinks_the_selected_sticker_away()
    {
        using var world = new PhotoWorld();
        var editor = OpenEditor(world);
        // Placing a sticker also selects it, and the delete button works on the selected one.
        var placed = Place(world, editor, "Sticker4");

        world.Click(editor.deleteButton!.Object);
        world.Host.StepSeconds(0.35f);

        Assert.False(placed.IsAlive);
        Assert.Null(editor.mCurSelectSticker);
        // The frame has to survive the sticker it was attached to, as the editor uses it again for
        // the next selection.
        Assert.True(editor.mSelectBorder!.IsAlive);
    }
}
