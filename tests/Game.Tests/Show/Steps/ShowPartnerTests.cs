/*
 * Takes a pair show from the mode popup through the phone to the stage design, checking the order
 * of the first-time hints and the one analytics event for the chosen partner.
 */
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Show;
using Xunit;

namespace Game.Tests.Show.Steps;

public sealed class ShowPartnerTests
{
    [Fact]
    public void Before_any_pair_show_her_bubble_comes_for_eight_seconds_then_the_call_tip_and_a_closed_phone_still_goes_on()
    {
        using var world = new ShowWorld(before: w => w.Record.couplelastrankValue = 97);
        world.Choose(SkatingType.Couple);
        Assert.True(world.Host.StepUntil(() => world.Phone != null, 100));

        // Six seconds fall inside the bubble's eight; the four further down make ten, past its
        // end, when the call tip must have taken over.
        world.Host.StepSeconds(6);
        Assert.False(world.Phone!.pShowFirstCallTip);
        var bubble = Game.UI.SpeechBubbles.PavoDialogManager.Instance!.playerDialogLeft!;
        Assert.Contains(GameLocalization.Get("txt_ftue_firstcalltip"), bubble.GetInChildren<Engine.UI.UiLabel>(includeInactive: true)!.Text);
        // Read over the phone and its mask, not under them.
        Assert.True(bubble.GetInParents<Engine.UI.UiCanvas>()!.SortOrder > world.Phone.Object.GetInParents<Engine.UI.UiCanvas>()!.SortOrder);
        world.Host.StepSeconds(4);
        Assert.True(world.Phone!.pShowFirstCallTip);

        // Nobody has been called, yet closing the phone must still start the pair show.
        world.Phone.CloseBtnClick();
        Assert.True(world.Host.StepUntil(() => world.Data.curDanceStep == DanceStep.DesignStage, 300));
        Assert.Equal(SkatingType.Couple, world.Data.curSkatingType);
        var selected = Assert.Single(world.Analytics.Logged, e => e.Name == "Main_scene_Partner_selected");
        // The keys are sorted before comparing, so the expected names must stay in alphabetical
        // order.
        Assert.Equal(["Latest_Unlocked", "Partner_Gift_Interaction", "Partner_Message_Interaction"], selected.Parameters.Keys.Order());
    }
}
