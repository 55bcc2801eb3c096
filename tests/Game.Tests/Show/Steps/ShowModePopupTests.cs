using Game.Show;
using Game.Show.Mode;
using Xunit;

namespace Game.Tests.Show.Steps;

public sealed class ShowModePopupTests
{
    [Fact]
    public void In_the_guided_first_show_the_pair_side_is_greyed_and_ignores_taps_and_solo_logs_its_event_once()
    {
        using var world = new ShowWorld(guideIndex: 1);
        var popup = world.WaitForModePopup();

        Assert.Equal(ChooseSkatingModePopup.GreyPicture, popup.m_CoupleImg!.Color);
        Assert.Equal(ChooseSkatingModePopup.GreyCaption, popup.m_CoupleText!.Color);
        Assert.Equal(ChooseSkatingModePopup.GreyOutline, popup.m_CoupleTextOutline!.Color);
        world.Host.ClickOn(popup.m_CoupleButton!.Object);
        world.Host.StepSeconds(1);
        Assert.NotNull(world.ModePopup);

        world.Choose(SkatingType.Sole);

        Assert.Single(world.Analytics.Logged, e => e.Name == "Main_scene_selected_event" && Equals(e.Parameters["Event"], "Single_FTF"));
        Assert.Equal("Solo", popup.m_SoleText!.Text);
    }
}
