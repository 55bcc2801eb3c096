/*
 * Checks the popup that asks for solo or pair: which side a guided show greys out, where its hand
 * points, what its texts say and what closing it without a choice does. The show opens the popup
 * itself while ShowWorld comes up, and WaitForModePopup hands it over after its first frame. The
 * text test instead lets the show get past its own popup and opens another one under a chosen
 * scene ID.
 */
using Game.GameCore;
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

        AssertGreyed(popup.m_CoupleImg!, popup.m_CoupleText!, popup.m_CoupleTextOutline!);
        world.Host.ClickOn(popup.m_CoupleButton!.Object);
        // A second passes before the check, so a popup that had begun to close on the tap would be
        // gone by now.
        world.Host.StepSeconds(1);
        Assert.NotNull(world.ModePopup);

        world.Choose(SkatingType.Sole);

        // Assert.Single with a filter fails on no match as well as on two, which is what proves
        // the event is logged once.
        Assert.Single(world.Analytics.Logged, e => e.Name == "Main_scene_selected_event" && Equals(e.Parameters["Event"], "Single_FTF"));
        Assert.Equal("Solo", popup.m_SoleText!.Text);
    }

    [Fact]
    public void In_the_guided_pair_show_the_solo_side_is_greyed_and_ignores_taps()
    {
        // Index 3 alone leaves solo open, as Ready relies on; one completed show on top of it
        // makes this the guided pair show. It is set in before, so that it stands when the popup
        // opens.
        using var world = new ShowWorld(guideIndex: 3, before: w => w.Record.ShowCompleteTimes = 1);
        var popup = world.WaitForModePopup();

        AssertGreyed(popup.m_SoleImg!, popup.m_SoleText!, popup.m_SoleTextOutline!);
        Assert.NotEqual(ChooseSkatingModePopup.GreyPicture, popup.m_CoupleImg!.Color);
        world.Host.ClickOn(popup.m_soleButton!.Object);
        world.Host.StepSeconds(1);
        Assert.NotNull(world.ModePopup);
        // The ignored tap must not leave a choice behind either.
        Assert.Equal(SkatingType.None, popup.mSkatingType);
    }

    [Fact]
    public void The_back_key_closes_the_popup_without_a_choice_and_the_show_asks_for_the_map()
    {
        using var world = new ShowWorld();
        world.WaitForModePopup();

        world.Host.Press(Engine.Input.Key.Escape);
        Assert.True(world.Host.StepUntil(() => world.ModePopup == null, 200));
        world.Host.Step();

        Assert.Equal(SkatingType.None, world.Manager!._SkatingType);
        Assert.Equal(GameSceneID.Map, world.Requests.FirstOrDefault());
    }

    [Theory]
    [InlineData(GameSceneID.Show, "Which event will you skate?", "Solo", "Pair")]
    [InlineData(GameSceneID.CoverShoot, "Who is on the cover?", "Just me", "With a partner")]
    [InlineData(GameSceneID.Gym, "Skate alone or as a pair?", "Solo", "Pair")]
    public void The_texts_follow_the_scene_that_asks(GameSceneID scene, string title, string solo, string pair)
    {
        using var world = ShowTransitionTests.Ready();
        // Must come before ShowPopup, since the popup takes its wording from the current scene ID.
        world.Data.CurSceneID = scene;

        var popup = world.Flow.Main.ShowPopup<ChooseSkatingModePopup>(Game.Show.Steps.GameShowSceneManager.ModePopupPath, Game.UI.Modals.IModalMaskType.NonMasked)!;
        world.Host.Step();

        Assert.Equal((title, solo, pair), (popup.m_Title!.Text, popup.m_SoleText!.Text, popup.m_CoupleText!.Text));
        // On one line inside its box, which lies inside the board.
        var box = ((Engine.UI.UiRect)popup.m_Title.Transform).Rect.Size;
        var layout = popup.m_Title.Layout;
        // The line count is checked besides the size, because a title wrapped onto two lines could
        // still fit a tall box.
        Assert.True(layout.Lines.Count == 1 && layout.Size.X <= box.X && layout.Size.Y <= box.Y, $"{layout.Lines.Count} lines of {layout.Size} in {box}");
    }

    // The guided shows point the hand at the one side that can be chosen, on that side's card.
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(3, 1, true)]
    public void The_guide_s_hand_points_at_the_side_to_choose(int guideIndex, int shows, bool pair)
    {
        // The rows repeat the two guided set-ups above: index 1 leaves only solo, and index 3
        // after one show leaves only the pair.
        using var world = new ShowWorld(guideIndex, before: w => w.Record.ShowCompleteTimes = shows);
        var popup = world.WaitForModePopup();
        world.Host.Step();

        var card = (Engine.UI.UiRect)(pair ? popup.m_CoupleImg! : popup.m_SoleImg!).Transform;
        // The search covers only the expected card's children and Single wants one match, so a
        // hand on the other card, or a second one on this card, fails here.
        var hand = card.Object.GetAllInChildren<Engine.Scene.Transform>().Single(t => t.Object.Name.StartsWith(ChooseSkatingModePopup.HandTipPath, StringComparison.Ordinal));
        var camera = card.Object.GetInParents<Engine.UI.UiCanvas>()!.EffectiveCamera;
        // The hand's world position is projected through the canvas's own camera, because Contains
        // tests a screen point against the card.
        var at = Engine.UI.UiMath.WorldToScreen(camera, hand.Position);
        Assert.True(Engine.UI.UiMath.Contains(card, at, camera), $"the hand at {at} is off its card");
    }

    private static void AssertGreyed(Engine.UI.UiImage picture, Engine.UI.UiLabel caption, Engine.UI.UiOutline outline) =>
        Assert.Equal((ChooseSkatingModePopup.GreyPicture, ChooseSkatingModePopup.GreyCaption, ChooseSkatingModePopup.GreyOutline), (picture.Color, caption.Color, outline.Color));
}
