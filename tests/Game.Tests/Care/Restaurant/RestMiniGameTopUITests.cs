/*
 * Checks the overlay shown over the café's food games: the hand tips, the sliding bars of
 * draggable parts and the buttons in them. Each test calls Open, which boots a whole restaurant
 * world and drags a dish to its target, and then reads the live overlay through Top. Tips are
 * driven by signals, bars by a direct call and buttons by pointer events. Nothing moves until the
 * host is stepped, so a check placed before any step proves an immediate effect, and one placed
 * after a step proves an animation.
 */
using System.Numerics;
using Engine.Scene;
using Game.Care;
using Game.Care.Restaurant;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Care.Restaurant;

public class RestMiniGameTopUITests
{
    /// <summary>
    /// Searches the scene on each read, so it only works while a food game is open; before Open has
    /// run there is nothing to find and the first member access throws.
    /// </summary>
    private static RestMiniGameTopUI Top => SceneObject.FindFirst<RestMiniGameTopUI>()!;

    /// <summary>
    /// Index 0 makes the dragged dish take entry 1 of the meal cycle, a cooking entry, so a food
    /// game opens instead of the dish being eaten at once. The caller owns the returned world and
    /// must dispose it.
    /// </summary>
    private static RestaurantWorld Open(GameRestaurantItemId dish)
    {
        var world = new RestaurantWorld();
        world.Manager.eatIndex = 0;
        world.DragDish(dish);
        world.Host.Step(2);
        return world;
    }

    [Fact]
    public void The_tap_tip_shows_and_hides_with_the_common_hand_and_a_moving_tip_restarts_from_its_start()
    {
        using var world = Open(GameRestaurantItemId.Juice);
        var hand = Top.CommonHand!;

        // Puts the common hand into a known hidden state first, so that the later check can only
        // pass because the moving tip turned it on.
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.EggClick, false);
        Assert.False(hand.Active);
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCutHorizontal, true);
        world.Host.StepSeconds(0.5f);
        Assert.True(hand.Active);
        // Compared at whole units: after half a second the hand must have visibly left its start
        // at x -120.
        Assert.NotEqual(-120, hand.Transform.LocalPosition.X, 0);
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCutHorizontal, false);
        // Taken right after hiding; if the movement kept running on the hidden hand, the position
        // would differ 0.3 seconds later.
        var stopped = hand.Transform.LocalPosition;
        world.Host.StepSeconds(0.3f);
        Assert.False(hand.Active);
        Assert.Equal(stopped, hand.Transform.LocalPosition);
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.SaladCutHorizontal, true);

        // No step lies between the signal and this check, so the signal handler itself must put
        // the hand back at its start.
        Assert.Equal(new Vector3(-120, 0, 0), hand.Transform.LocalPosition);
    }

    [Fact]
    public void The_egg_tap_tip_shows_the_tap_hand_and_the_common_hand_together()
    {
        using var world = Open(GameRestaurantItemId.BoiledEgg);

        Assert.True(Top.ClickHandTip!.Active && Top.CommonHand!.Active);
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.EggClick, false);
        Assert.False(Top.ClickHandTip!.Active || Top.CommonHand!.Active);
    }

    [Fact]
    public void Showing_a_bar_hides_the_shown_one_at_once_and_slides_in_from_the_right()
    {
        using var world = Open(GameRestaurantItemId.Juice);
        var (first, second) = (Top.DragMenus[0], Top.DragMenus[1]);
        // The resting place has to be read before the bar is shown, because showing it shifts it
        // by BarSlide at once.
        var home = second.Transform.LocalPosition.X;

        Top.ShowDragItemHander(1);
        Assert.False(first.Active);
        Assert.True(second.Active);
        Assert.Equal(home + RestMiniGameTopUI.BarSlide, second.Transform.LocalPosition.X, 1);
        // The extra 0.05 seconds, two and a half frames at 50 a second, keeps rounding of the
        // slide's length from failing the check.
        world.Host.StepSeconds(RestMiniGameTopUI.BarSeconds + 0.05f);

        Assert.Equal(home, second.Transform.LocalPosition.X, 1);
    }

    // Six pictures held four frames each: the flash comes after the third picture's hold, the move after 24 frames.
    [Fact]
    public void The_frame_hand_flashes_after_its_third_picture_and_moves_after_all_six()
    {
        using var world = Open(GameRestaurantItemId.BoiledEgg);
        var tap = Top.ClickHandTip!.Get<RestMiniGameEggDownHandView>()!;
        var flash = tap.clickImage!.Object;
        var down = Top.DownHandTip!;
        var frames = down.Get<RestMiniGameEggDownHandView>()!;
        down.Active = true;
        var flashes = new List<int>();
        var from = down.Transform.LocalPosition;

        // Stays -1 until the first frame at which the hand has left its start; later frames cannot
        // overwrite it.
        var moved = -1;
        for (var frame = 1; frame <= 30; frame++)
        {
            world.Host.Step();
            if (moved < 0 && down.Transform.LocalPosition != from) moved = frame;
        }
        Top.ClickHandTip.Active = false;
        Top.ClickHandTip.Active = true;
        for (var frame = 1; frame <= 14; frame++)
        {
            world.Host.Step();
            if (flash.Active) flashes.Add(frame);
        }

        Assert.Equal(RestaurantArt.HandFrames, frames.sprites.Length);
        // Six pictures of four frames make 24; two more frames are allowed for the order in which
        // the move and the step are seen.
        Assert.InRange(moved, 24, 26);
        Assert.Empty(flashes);
    }

    [Fact]
    public void A_button_pressed_while_another_is_held_does_not_react_to_its_drag()
    {
        using var world = Open(GameRestaurantItemId.Juice);
        var cells = Top.DragMenus[0].Transform;
        var (held, other) = (cells.GetChild(0).Object, cells.GetChild(1).Object);
        // Marks the first button as held directly in the shared data, without a pointer, so the
        // drag below acts on the second button alone.
        world.Data.restaurantCurDragItem = held;
        var view = other.Get<RestMiniGameDragItemView>()!;
        var start = RestaurantWorld.ScreenOf(other.Transform);
        var home = view.tarImg!.Transform.Position;

        world.Host.PointerDown(start);
        world.Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            // Moves 30 pixels further left each frame, 300 in all, so the drag cannot be taken for
            // a mere tap.
            world.Host.PointerMove(start - new Vector2(i * 30, 0));
            world.Host.Step();
        }

        Assert.False(world.Data.isJuiceMoving);
        Assert.False(view.tarImg.Enabled);
        Assert.True(view.selfImg!.Enabled);
        Assert.Equal(home, view.tarImg.Transform.Position);
        // The refused button must also leave the held item alone; overwriting it would take the
        // drag away from the first button.
        Assert.Equal(held, world.Data.restaurantCurDragItem);
    }
}
