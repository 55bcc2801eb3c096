/*
 * Plays the dance design step with real pointer input and checks the slot data, the slot views and
 * where dragged objects end up. DanceWorld brings the game to that step, Card and Slot look views
 * up by index, and ScreenOf turns their positions into the pixels that the drag helpers use.
 * Distances are given in pixels and scaled by ScreenUIFactor where a test sets it. In the slot
 * data -1 means empty, and the data can be ahead of the view while a card is still flying.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Show.Dance;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Design;

// The dance design driven as a player does: presses, moves and releases of the pointer through the scene's input.
public sealed class DanceDragTests
{
    /// <summary>
    /// The number of moves a drag is split into, shared by the helpers and by the test that moves
    /// the pointer by hand.
    /// </summary>
    private const int DragFrames = 10;

    /// <summary>
    /// The record is set through the before callback, while the world is being prepared, and the
    /// factor before the button opens the dance step. A factor of 0 stands for not set: the step
    /// then works with 1, as the first drop test checks.
    /// </summary>
    internal static ShowWorld DanceWorld(float factor = 0)
    {
        var world = ShowTransitionTests.Ready(before: w => (w.Record.ShowTeachStep, w.Record.ShowCompleteTimes) = (1, 2));
        world.Data.ScreenUIFactor = factor;
        world.Button(Game.Show.Steps.GameShowSceneManager.SwitchToDesignDance);
        world.Host.StepSeconds(0.5f);
        return world;
    }

    internal static DesignDanceSkillItemView Card(int move) => SceneObject.FindAll<DesignDanceSkillItemView>().Single(c => c.targetAnimIndex == move);

    internal static DesignDanceListItemView Slot(int index) => SceneObject.FindAll<DesignDanceListItemView>().Single(s => s.targetIndex == index);

    /// <summary>
    /// Uses the camera of the canvas that holds the target, so the target must sit under a
    /// UiCanvas.
    /// </summary>
    internal static Vector2 ScreenOf(Transform target) => UiMath.WorldToScreen(target.Object.GetInParents<UiCanvas>()!.EffectiveCamera, target.Position);

    /// <summary>
    /// Waits slightly longer than the flight, so the slot's view as well as its data is up to date
    /// on return.
    /// </summary>
    internal static void Tap(ShowWorld world, int move)
    {
        world.Host.ClickOn(Card(move).targetMoveObj!.Object);
        world.Host.StepSeconds(DesignDanceManagerView.FlightSeconds + 0.05f);
    }

    internal static void DragCard(ShowWorld world, int move, Vector2 to) => world.Host.Drag(ScreenOf(Card(move).targetMoveObj!), to, DragFrames);

    private static void DragSlot(ShowWorld world, int index, Vector2 to) => world.Host.Drag(ScreenOf(Slot(index).Transform), to, DragFrames);

    // One unit from a slot toward the card row, in screen pixels: the side with no other slot.
    private static Vector2 AwayFromRow(int slot) => new(0, MathF.Sign(ScreenOf(Card(0).targetMoveObj!).Y - ScreenOf(Slot(slot).Transform).Y));

    private static Engine.Graphics.Texture32 CardTexture(int move) => Card(move).targetMoveObj!.Object.Get<UiImage>()!.Sprite!.Texture!;

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1.5f, 1.5f)]
    public void A_card_dropped_within_a_hundred_times_the_factor_of_the_nearest_slot_fills_it_and_the_later_of_two_equal_slots_wins(float preset, float factor)
    {
        using var world = DanceWorld(preset);
        var below = AwayFromRow(4);
        // Taken before the first drag, to compare with after a failed drop.
        var (restPlace, restOrder) = (Card(4).targetMoveObj!.LocalPosition, Card(4).targetMoveObj!.SiblingIndex);

        // One pixel beyond the limit: 101 pixels with factor 1, 151 with factor 1.5. The card must
        // return to its own cell, with its old position and place among its siblings.
        DragCard(world, 4, ScreenOf(Slot(4).Transform) + below * (100 * factor + 1));
        Assert.Equal(factor, world.Data.ScreenUIFactor);
        Assert.All(world.Data.designDanceDataArray, m => Assert.Equal(-1, m));
        Assert.Same(Card(4).Transform, Card(4).targetMoveObj!.Parent);
        Assert.Equal(restPlace, Card(4).targetMoveObj!.LocalPosition);
        Assert.Equal(restOrder, Card(4).targetMoveObj!.SiblingIndex);

        // Exactly at the limit, 100 or 150 pixels, and the drop counts, so the limit itself is
        // included.
        DragCard(world, 4, ScreenOf(Slot(4).Transform) + below * 100 * factor);
        // The midpoint of slots 5 and 6, shifted 30 pixels toward the cards, is equally far from
        // both, and slot 6 gets the card.
        var between = (ScreenOf(Slot(5).Transform) + ScreenOf(Slot(6).Transform)) / 2 + below * 30;
        DragCard(world, 7, between);
        // Slot 4 already holds move 4 from the drop before; a card dropped on a filled slot
        // replaces its move.
        DragCard(world, 10, ScreenOf(Slot(4).Transform));

        Assert.Equal([-1, -1, -1, -1, 10, -1, 7, -1], world.Data.designDanceDataArray);
        Assert.True(world.Data.designDanceAdvancedArray[4]);
        Assert.Same(CardTexture(10), Slot(4).targetImage!.Sprite!.Texture);
    }

    public enum SlotDrop { Swapped, Unchanged, Emptied }

    /// <summary>
    /// Each distance is multiplied by the factor 1.5: 30 pixels swaps, 67.5 leaves things as they
    /// were and 120 empties the slot.
    /// </summary>
    [Theory]
    [InlineData(20f, SlotDrop.Swapped)]
    [InlineData(45f, SlotDrop.Unchanged)]
    [InlineData(80f, SlotDrop.Emptied)]
    public void A_slot_dragged_onto_another_swaps_near_it_stays_a_little_farther_and_empties_far_from_every_slot(float awayByFactor, SlotDrop outcome)
    {
        const float factor = 1.5f;
        using var world = DanceWorld(factor);
        // Fills slots 0 to 3 in order and leaves the selection on the last one, slot 3. Move 10 is
        // the only advanced one, which lets its flag be followed through a swap.
        foreach (var move in new[] { 10, 1, 2, 3 }) Tap(world, move);
        Assert.Equal(3, world.Data.curDanceListIndex);

        DragSlot(world, 3, ScreenOf(Slot(0).Transform) + AwayFromRow(0) * awayByFactor * factor);

        var (data, advanced) = (world.Data.designDanceDataArray, world.Data.designDanceAdvancedArray);
        switch (outcome)
        {
            case SlotDrop.Swapped:
                Assert.Equal([3, 1, 2, 10], data[..4]);
                Assert.Equal([false, false, false, true], advanced[..4]);
                Assert.Same(CardTexture(3), Slot(0).targetImage!.Sprite!.Texture);
                Assert.Same(CardTexture(10), Slot(3).targetImage!.Sprite!.Texture);
                // The selection goes with the dragged move to slot 0, and the tip effect with it.
                Assert.Equal(0, world.Data.curDanceListIndex);
                Assert.True(Slot(0).tipEffectObj!.Active);
                Assert.False(Slot(3).tipEffectObj!.Active);
                break;
            case SlotDrop.Unchanged:
                Assert.Equal([10, 1, 2, 3], data[..4]);
                Assert.Equal(3, world.Data.curDanceListIndex);
                break;
            case SlotDrop.Emptied:
                Assert.Equal([10, 1, 2, -1], data[..4]);
                // Dragging the selected slot's move out clears the selection, unlike the delete
                // button, which leaves it on the emptied slot.
                Assert.Equal(-1, world.Data.curDanceListIndex);
                Assert.False(Slot(3).isInit);
                Assert.False(Slot(3).deleteButton!.Active);
                break;
        }
        // Holds for all three outcomes: only the contents change hands, while the dragged slot
        // object goes back to its recorded parent and position.
        Assert.Same(Slot(3).targetRecordParent, Slot(3).Transform.Parent);
        Assert.Equal(Slot(3).recordPos, Slot(3).Transform.LocalPosition);
    }

    [Fact]
    public void A_slot_dragged_forty_pixels_stays_and_the_delete_button_leaves_the_selection_on_the_emptied_slot()
    {
        using var world = DanceWorld();
        foreach (var move in new[] { 5, 6 }) Tap(world, move);

        // With the factor at 1, forty pixels is too far for a swap yet near enough not to empty
        // the slot.
        DragSlot(world, 1, ScreenOf(Slot(1).Transform) + AwayFromRow(1) * 40);
        Assert.Equal([5, 6], world.Data.designDanceDataArray[..2]);

        // Back in its place under its delete button, which still takes the tap.
        world.Host.ClickOn(SceneObject.FindAll<DesignDanceListItemRemoveView>().Single(d => d.targetIndex == 1).Object);
        Assert.Equal([5, -1], world.Data.designDanceDataArray[..2]);
        // The selection stays on slot 1 although it is now empty, but its tip effect is hidden.
        Assert.Equal(1, world.Data.curDanceListIndex);
        Assert.False(Slot(1).tipEffectObj!.Active);
        Assert.False(Slot(1).isInit);
    }

    /// <summary>
    /// The direction depends on which distance is larger. 30 across and 60 up is steep and lifts
    /// the card; 60 across and 30 up is flat and scrolls the row. The sign of dx does not matter.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f, true)]
    [InlineData(-30f, 70f, true)]
    [InlineData(-60f, 30f, false)]
    [InlineData(-70f, -20f, false)]
    public void A_card_drag_steeper_than_forty_five_degrees_carries_the_card_and_a_flatter_one_scrolls_the_row(float dx, float dy, bool carried)
    {
        using var world = DanceWorld();
        var card = Card(2);
        var scroll = card.scrollRect!;
        var from = ScreenOf(card.targetMoveObj!);
        var rest = (card.targetMoveObj!.LocalPosition, card.targetMoveObj.LocalScale, card.targetMoveObj.SiblingIndex);
        // Upward on the screen is toward the slots.
        var to = from + new Vector2(dx, -AwayFromRow(2).Y * dy);

        // The pointer is driven step by step instead of through Drag, because the direction, the
        // parent and the scroll state have to be read while it is still down.
        world.Host.PointerDown(from);
        world.Host.Step();
        for (var i = 1; i <= DragFrames; i++)
        {
            world.Host.PointerMove(Vector2.Lerp(from, to, i / (float)DragFrames));
            world.Host.Step();
        }

        Assert.Equal(carried ? DesignDanceSkillItemView.DragDirection.Vertical : DesignDanceSkillItemView.DragDirection.Horizontal, card.dragDir);
        // A carried card is taken out of its cell for the drag; a scrolling one stays in it.
        Assert.Equal(carried, !ReferenceEquals(card.targetMoveObj!.Parent, card.Transform));
        // A carried card leaves the row at its start, and only a flat drag moves it.
        Assert.Equal(carried, scroll.HorizontalPosition == 0);
        // The row's movement is unrestricted during either kind of drag and must be elastic again
        // after the release.
        Assert.Equal(ScrollMovement.Unrestricted, scroll.Movement);

        world.Host.PointerUp();
        world.Host.Step();
        Assert.Equal(ScrollMovement.Elastic, scroll.Movement);
        Assert.Same(card.Transform, card.targetMoveObj!.Parent);
        // Back in its cell as it lay there, neither lifted nor grown.
        Assert.Equal(rest, (card.targetMoveObj.LocalPosition, card.targetMoveObj.LocalScale, card.targetMoveObj.SiblingIndex));
        // Even the lifted card was let go too far from the slots, so none is filled.
        Assert.All(world.Data.designDanceDataArray, m => Assert.Equal(-1, m));
    }

    [Fact]
    public void The_row_arrows_jump_to_its_end_and_back_to_its_start()
    {
        using var world = DanceWorld();
        var scroll = Card(0).scrollRect!;

        world.Host.ClickOn(SceneObject.FindActive(DesignDanceManagerView.ArrowRightName)!);
        // Position 1 is the end of the row and 0 its start. Each is read right after the click, so
        // the arrows jump and do not glide.
        Assert.Equal(1, scroll.HorizontalPosition);
        world.Host.ClickOn(SceneObject.FindActive(DesignDanceManagerView.ArrowLeftName)!);
        Assert.Equal(0, scroll.HorizontalPosition);
    }

    [Fact]
    public void A_tapped_card_flies_for_three_tenths_of_a_second_into_the_first_empty_slot_and_eight_slots_wake_the_next_button()
    {
        using var world = DanceWorld();
        var manager = SceneObject.FindFirst<DesignDanceManagerView>()!;
        foreach (var move in new[] { 0, 1, 2 }) Tap(world, move);
        DragCard(world, 3, ScreenOf(Slot(3).Transform));
        // Leaves 0, 1, empty, 3, so that the first empty slot lies before a filled one.
        world.Host.ClickOn(SceneObject.FindAll<DesignDanceListItemRemoveView>().Single(d => d.targetIndex == 2).Object);

        world.Host.ClickOn(Card(4).targetMoveObj!.Object);
        // The data takes the move at the tap, so the slot is claimed at once. The slot's view
        // still shows -1 at 0.2 seconds, while the flying card is under effectParent, and changes
        // only after the flight of 0.3 seconds, checked at 0.35.
        Assert.Equal(4, world.Data.designDanceDataArray[2]);
        world.Host.StepSeconds(0.2f);
        Assert.Equal(1, manager.effectParent!.ChildCount);
        Assert.Equal(-1, Slot(2).targetAnimIndex);
        world.Host.StepSeconds(0.15f);
        Assert.Equal(0, manager.effectParent.ChildCount);
        Assert.Equal(4, Slot(2).targetAnimIndex);

        var next = manager.nextButton!;
        var button = next.Get<Game.UI.Buttons.PavoUIButtonView>()!;
        var hand = SceneObject.FindActive("TipHand" + DesignDanceManagerView.NextHand)!;
        // Moves 5, 6 and 7 fill slots 4 to 6, which makes seven. The button must stay disabled
        // until the eighth.
        foreach (var move in new[] { 5, 6, 7 }) Tap(world, move);
        Assert.False(button.enableButton);
        // The hand is hidden by a scale of zero and not by deactivation, which is why FindActive
        // could find it above.
        Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
        Tap(world, 8);
        Assert.True(button.enableButton);
        Assert.Equal(Vector3.Zero, manager.disableNextButton!.Transform.LocalScale);
        Assert.Equal(Vector3.One, hand.Transform.LocalScale);
        world.Host.StepSeconds(1.5f);
        // The ready button pulses, so its scale is checked as a range from 1 to 1.1 and not as one
        // value.
        Assert.InRange(next.Transform.LocalScale.X, 1, 1.1f);

        // With all eight slots full, a further tap changes nothing.
        Tap(world, 9);
        Assert.Equal([0, 1, 4, 3, 5, 6, 7, 8], world.Data.designDanceDataArray);

        world.Host.ClickOn(SceneObject.FindAll<DesignDanceListItemRemoveView>().Single(d => d.targetIndex == 6).Object);
        Assert.False(button.enableButton);
        // Emptying one slot must also stop the pulse and put the scale back to exactly one,
        // besides disabling the button and hiding the hand.
        Assert.Equal(Vector3.One, next.Transform.LocalScale);
        Assert.Equal(Vector3.One, manager.disableNextButton.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, hand.Transform.LocalScale);
    }

    [Fact]
    public void During_the_first_run_tap_hint_only_the_taught_card_reacts_and_its_hand_goes_at_the_first_tap()
    {
        using var world = ShowTransitionTests.Ready(guideIndex: 1);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(Game.GameCore.DanceStep.DesignDance, world.Data.curDanceStep);
        Assert.True(world.Data.IsTeachStep);
        // Alive turns a destroyed hand into null, so only cards whose hand still exists are
        // listed.
        var hands = SceneObject.FindAll<DesignDanceSkillItemView>().Where(c => c.mHandTip.Alive() != null).ToList();
        Assert.Equal([Card(0)], hands);

        // Neither a tap nor a drag onto a slot works for a card that is not being taught, and the
        // hand on card 0 stays.
        Tap(world, 3);
        DragCard(world, 3, ScreenOf(Slot(0).Transform));
        Assert.All(world.Data.designDanceDataArray, m => Assert.Equal(-1, m));
        Assert.NotNull(Card(0).mHandTip.Alive());

        // A flat drag of the taught card carries it all the same.
        var from = ScreenOf(Card(0).targetMoveObj!);
        world.Host.PointerDown(from);
        world.Host.Step();
        // 40 across and 8 up is far flatter than forty-five degrees and would scroll the row
        // outside the hint; here the direction must still be vertical.
        world.Host.PointerMove(from + new Vector2(40, 8));
        world.Host.Step();
        world.Host.PointerMove(from + new Vector2(60, 10));
        world.Host.Step();
        Assert.Equal(DesignDanceSkillItemView.DragDirection.Vertical, Card(0).dragDir);
        world.Host.PointerUp();
        world.Host.Step();

        Tap(world, 0);
        Assert.Equal(0, world.Data.designDanceDataArray[0]);
        Assert.Null(Card(0).mHandTip.Alive());
        Assert.Equal(1, world.Record.ShowTeachStep);
        // The teaching state ends a short moment after the first accepted tap. Only then is card
        // 3, ignored before, tried again, and it goes into slot 1.
        world.Host.StepSeconds(0.2f);
        Assert.False(world.Data.IsTeachStep);
        Tap(world, 3);
        Assert.Equal(3, world.Data.designDanceDataArray[1]);
    }
}
