/*
 * Checks how a nail item button tells a pull from a scroll by the slope of the drag, and what each
 * does to the tool, the icon and the camera. Every test presses a real grid item in its own world,
 * moves the pointer in small steps and reads the direction the button has settled on. The camera's
 * local position, saved before the gesture, serves as proof that the view of the hand did not
 * move.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Salons.Makeup;
using Game.Salons.Nails;
using Xunit;

namespace Game.Tests.Salons.Nails;

// How an item button reads the finger: sideways pulls the tool out, steeply scrolls the grid; the hand stays still.
public sealed class NailItemButtonTests : IDisposable
{
    private readonly NailWorld world = new();

    public void Dispose() => world.Dispose();

    private static Vector3 CameraAt => Camera.Main!.Transform.LocalPosition;

    /// <summary>
    /// One frame per move, so the button sees each position in turn instead of only the last.
    /// </summary>
    private void Move(Vector2 to)
    {
        world.Host.PointerMove(to);
        world.Host.Step();
    }

    [Fact]
    public void A_sideways_drag_pulls_the_tool_out_small_and_half_clear_hides_the_icon_and_keeps_the_hand_still()
    {
        world.OpenTab("Nail_Color");
        var rest = CameraAt;
        var button = world.Item("nail_polish_003_1").Get<GameNailPaintingItemView>()!;
        var start = world.ScreenOf(button.Object);
        world.Host.PointerDown(start);
        world.Host.Step();
        // Offsets of one or two pixels are too small to settle a direction, so it must still be
        // None.
        Move(start + new Vector2(-1, 1));
        Move(start + new Vector2(-2, 0));
        Assert.Equal(GameMakeupPaintingItemView.DragDirection.None, button.dragDir);

        // Ends at (-120, 60): half as much rise as sideways travel still counts as horizontal.
        for (var i = 1; i <= 12; i++) Move(start + new Vector2(-10 * i, 10 * i * 0.5f));

        Assert.Equal(GameMakeupPaintingItemView.DragDirection.Horizontal, button.dragDir);
        Assert.False(button.mTargetImage!.Enabled);
        Assert.NotSame(world.Tool.OrigParentPosition, world.Tool.Transform.Parent);
        // Scale and alpha are read only after 0.4 seconds in hand, and again 0.4 seconds after
        // release.
        world.Host.StepSeconds(0.4f);
        Assert.Equal(rest, CameraAt);
        Assert.Equal(new Vector3(GameNailDragToolView.HeldScale), world.Tool.Transform.LocalScale);
        Assert.Equal(GameNailDragToolView.HeldAlpha, world.Tool.targetToolImage!.Color.A, 3);

        world.Host.PointerUp();
        world.Host.StepSeconds(0.4f);

        Assert.True(button.mTargetImage.Enabled);
        Assert.Equal(rest, CameraAt);
        Assert.Equal(Vector3.One, world.Tool.Transform.LocalScale);
        Assert.Equal(1, world.Tool.targetToolImage.Color.A, 3);
        Assert.Same(world.Tool.OrigParentPosition, world.Tool.Transform.Parent);
    }

    [Fact]
    public void A_steep_drag_scrolls_the_grid_and_leaves_the_tool_and_a_ring_let_go_leaves_the_camera()
    {
        world.OpenTab("Nail_Ring");
        var button = world.Item("nail_ring_002_1").Get<GameNailPaintingItemView>()!;
        var start = world.ScreenOf(button.Object);
        var tool = world.Tool.Transform.LocalPosition;
        world.Host.PointerDown(start);
        world.Host.Step();
        // Ends at (12, 60), five times steeper than it is wide, so the grid takes the drag.
        for (var i = 1; i <= 6; i++) Move(start + new Vector2(2 * i, 10 * i));

        Assert.Equal(GameMakeupPaintingItemView.DragDirection.Vertical, button.dragDir);
        Assert.True(button.IsDrag);
        Assert.Equal(tool, world.Tool.Transform.LocalPosition);
        world.Host.PointerUp();
        world.Host.StepSeconds(0.4f);

        // A fresh baseline taken after the scroll, so the last check covers the ring drop alone.
        var ringView = CameraAt;
        world.DropOn("nail_ring_002_1", "ring_collider02");
        world.Host.StepSeconds(0.4f);
        Assert.Equal(ringView, CameraAt);
    }
}
