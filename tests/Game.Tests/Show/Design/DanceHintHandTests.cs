/*
 * Opens the dance design step with the teach step at zero, waits for it to settle, and checks
 * where the second hint hand rests: its position projects inside the first card's screen
 * rectangle, and its pictures lie wholly within 1280 by 720.
 */
using Engine.Scene;
using Engine.UI;
using Game.Show.Dance;
using Game.Tests.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Design;

public sealed class DanceHintHandTests
{
    // The first show's hint: once the card rows have slid in, the hand points at the first card from inside the screen.
    [Fact]
    public void The_first_show_s_hint_hand_rests_on_the_first_card_fully_on_the_screen()
    {
        using var world = ShowTransitionTests.Ready();
        // Set before the button is pressed, so the step already finds the teach step at zero when
        // it opens.
        world.Record.ShowTeachStep = 0;
        world.Button(Game.Show.Steps.GameShowSceneManager.SwitchToDesignDance);
        world.Host.StepSeconds(2);
        var manager = SceneObject.FindFirst<DesignDanceManagerView>()!;
        var hand = manager.secondHandParent!;
        var first = manager.skillListParent!.GetInChildren<UiGrid>(includeInactive: true)!.Transform.GetChild(0);

        Assert.True(hand.Object.Active);
        var card = UiMath.ScreenRect((UiRect)first);
        // The hand is projected through its own canvas's camera, which puts it in the same screen
        // units as the card's rectangle.
        Assert.True(card.Contains(UiMath.WorldToScreen(hand.Object.GetInParents<UiCanvas>()!.EffectiveCamera, hand.Position)), $"the hand points off the card at {card}");
        foreach (var picture in hand.Object.GetAllInChildren<UiImage>())
        {
            var area = UiMath.ScreenRect((UiRect)picture.Transform);
            Assert.True(area.X >= 0 && area.Y >= 0 && area.XMax <= 1280 && area.YMax <= 720, $"{picture.Object.Name} at {area} leaves the screen");
        }
    }
}
