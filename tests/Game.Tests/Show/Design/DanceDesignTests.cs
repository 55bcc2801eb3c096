/*
 * Taps move cards in the dance design step and checks which slots they fill and when the next
 * button is enabled. Each tap is followed by a wait for the card's flight, so one card has landed
 * before the next is tapped.
 */
using Engine.Scene;
using Game.GameCore;
using Game.Show;
using Game.Show.Dance;
using Game.Tests.Show.Steps;
using Game.UI.Buttons;
using Xunit;

namespace Game.Tests.Show.Design;

public sealed class DanceDesignTests
{
    private static DesignDanceSkillItemView Card(int move) => SceneObject.FindAll<DesignDanceSkillItemView>().Single(c => c.targetAnimIndex == move);

    private static void Tap(ShowWorld world, int move)
    {
        world.Host.ClickOn(Card(move).targetMoveObj!.Object);
        world.Host.StepSeconds(0.35f);
    }

    [Fact]
    public void A_tapped_card_flies_to_the_first_empty_slot_and_eight_filled_slots_make_next_catch_touches()
    {
        using var world = ShowTransitionTests.Ready();
        world.Record.ShowTeachStep = 1;
        world.Button(Game.Show.Steps.GameShowSceneManager.SwitchToDesignDance);
        world.Host.StepSeconds(0.5f);
        var manager = SceneObject.FindFirst<DesignDanceManagerView>()!;

        foreach (var move in new[] { 3, 4, 5 }) Tap(world, move);
        // Empties slot 1 in the middle of the row, so the next card must go there and not behind
        // the last one: 3, 4, 5 becomes 3, 7, 5.
        world.Data.setDanceItemListItemDataSignal.Dispatch(1, null);
        Tap(world, 7);
        Assert.Equal([3, 7, 5, -1, -1, -1, -1, -1], world.Data.designDanceDataArray);
        Assert.False(manager.nextButton!.Get<PavoUIButtonView>()!.enableButton);

        foreach (var move in new[] { 10, 11, 12, 13, 14 }) Tap(world, move);
        Assert.True(manager.nextButton!.Get<PavoUIButtonView>()!.enableButton);
        // The flags follow the moves slot by slot: false for 3, 7 and 5, true for 10 to 14.
        Assert.Equal([false, false, false, true, true, true, true, true], world.Data.designDanceAdvancedArray);
        // A ninth card finds no empty slot and must leave the row as it is.
        Tap(world, 0);
        Assert.Equal(-1, Array.IndexOf(world.Data.designDanceDataArray, 0));
    }
}
