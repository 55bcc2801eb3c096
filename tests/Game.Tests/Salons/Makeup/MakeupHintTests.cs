/*
 * Checks when the salon's hint hand appears and moves after a touch, and which tips
 * ShowOrHideToolTipSignal puts up or clears. The properties look up the managers afresh at each
 * use, and time passes only when a test steps the world's host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Salons.Makeup;
using Game.UI.Hints;
using Xunit;
using static Game.Character.AssetCategoryType;

namespace Game.Tests.Salons.Makeup;

// The hint hand and the tool tips of the salon.
public sealed class MakeupHintTests : IDisposable
{
    private readonly MakeupWorld world = new();

    public void Dispose() => world.Dispose();

    private GestureManager Hints => SceneObject.FindFirst<GestureManager>()!;

    private GameToolTipsController Tips => SceneObject.FindFirst<GameToolTipsController>()!;

    /// <summary>
    /// Null while there is no live hint object, so a test has to establish that the hand exists
    /// before it reads Enabled.
    /// </summary>
    private UiImage? Hand => Hints.GesObj.Alive()?.Get<FeedTipHandView>()?.yours;

    [Fact]
    public void A_lifted_finger_brings_the_hand_a_second_later_and_it_moves_five_seconds_after()
    {
        // Lets the idle salon run first, so the touch has to leave no hand even after a long wait.
        world.Host.StepSeconds(8);
        world.Host.PointerDown(new Vector2(640, 360));
        world.Host.Step();
        Assert.Null(Hints.GesObj.Alive());

        // Counted from the lift, the hand is absent at 0.9 s and there at 1.1 s. Its image is
        // still off at about 5.7 s and on at about 6.3 s.
        world.Host.PointerUp();
        world.Host.Step();
        world.Host.StepSeconds(0.9f);
        Assert.Null(Hints.GesObj.Alive());
        world.Host.StepSeconds(0.2f);
        Assert.NotNull(Hints.GesObj.Alive());
        world.Host.StepSeconds(4.6f);
        Assert.False(Hand!.Enabled);
        world.Host.StepSeconds(0.6f);
        Assert.True(Hand!.Enabled);
    }

    // Which tip a category shows is a rule of its own (MakeupRulesTests); here a held tool's signal makes it.
    [Fact]
    public void A_held_tool_shows_the_tip_of_where_it_goes()
    {
        // Set before the signal, so that the painting is already chosen when the tip is picked.
        world.Data.curItemId = "painting_003_1";

        PavoSignals.ShowOrHideToolTipSignal.Dispatch(Makeup_Painting, true);

        Assert.Equal([MakeupTips.Forehead + "(Clone)"], Tips.listToolTips.Select(t => t.Name));
    }

    [Theory]
    [InlineData(Spa_Perfume)]
    [InlineData(Makeup_Eyebrow)]
    public void A_tip_request_without_a_tip_clears_the_tips_and_shows_none(AssetCategoryType category)
    {
        // Puts up one tip first, so that the second request has something to clear.
        PavoSignals.ShowOrHideToolTipSignal.Dispatch(Makeup_Cheek, true);
        var shown = Tips.listToolTips.Single();

        PavoSignals.ShowOrHideToolTipSignal.Dispatch(category, true);
        world.Host.Step();

        Assert.Empty(Tips.listToolTips);
        Assert.Null(shown.Alive());
    }
}
