/*
 * Plays the guided first-time flow of the world map on simulated time, from the opening speech
 * bubbles over dress-up, show and phone call to the make-up hint. A test builds a GuidedMap at a
 * guide index: 0 for a new player, 1 after the first dress-up, 2 after the first show. It then
 * steps the host, taps, and checks bubbles, ring, hand, requested scenes and logged events. The
 * order of steps matters: a tap counts only once its bubble or ring has come in, so a wait comes
 * before it. State that the entry depends on is set in the callback given to the constructor.
 */
using Engine.Input;
using Engine.Scene;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapFirstFlowTests
{
    /// <summary>
    /// Slack for the timed waits: Frame * 3 adds 0.06 s, so a step that lands a frame late does not
    /// fail a test.
    /// </summary>
    private const float Frame = 0.02f;

    [Fact]
    public void A_new_player_hears_herself_for_eight_seconds_then_the_mentor_until_a_tap_then_the_ring_sits_on_the_dress_up_house()
    {
        using var map = new GuidedMap(guideIndex: 0);
        var (player, mentor) = (map.Dialogs.playerDialogRight, map.Dialogs.mentorDialogLeft);

        Assert.True(map.Manager.shieldUI!.Active);
        Assert.True(map.StepUntil(() => map.IsIn(player), 1));
        map.Host.StepSeconds(0.4f);
        Assert.True(map.Says(player, "txt_tutorial_1_1_player"));
        // With the 0.4 s already stepped this makes 7.8 s, just short of the eight, so the
        // player's line must still be up.
        map.Host.StepSeconds(8 - 0.4f - 0.2f);
        Assert.True(map.Says(player, "txt_tutorial_1_1_player"));
        // The limit is the last 0.2 s of the eight, two spans of 0.3 s for the change of bubbles
        // and three frames of slack, 0.86 s in all. A bubble that stayed longer than eight seconds
        // would miss it.
        Assert.True(map.StepUntil(() => map.IsIn(mentor), 0.2f + 0.3f + 0.3f + Frame * 3));
        map.Host.StepSeconds(0.4f);
        Assert.True(map.Says(mentor, "txt_tutorial_2_1_mentor"));

        // The shield takes the tap: no house answers, but the finger-up ends the mentor's bubble.
        map.Host.ClickOn(map.Map.Building("Spa"));
        Assert.True(map.StepUntil(() => map.RingShown, 0.3f + Frame * 3));
        map.Host.StepSeconds(0.5f);

        // The tap went to a house, so an empty list proves that the shield swallowed it.
        Assert.Empty(map.Map.Requests);
        // The shield has to be down once the ring is up, or it would take the ring's tap as it
        // took the house's.
        Assert.False(map.Manager.shieldUI.Active);
        Assert.False(map.IsIn(mentor));
        Assert.Equal(new System.Numerics.Vector3(GameMapSceneManager.DressupRingScale), map.Ring.Transform.LocalScale);
        Assert.Equal(map.Manager.duBuilding!.Transform.Position, map.Ring.Transform.Position);
        Assert.True(map.Hand.Active);
        Assert.Equal(map.Manager.duHandPoint!.Transform.Position, map.Hand.Transform.Position);
        Assert.Equal("FirstTimeFlow_2_DU_Invite", map.Events.Last());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ring_s_tap_or_the_back_key_zooms_into_the_dress_up(bool backKey)
    {
        using var map = new GuidedMap(guideIndex: 0);
        // The player's bubble and then the mentor's: each gets a second to come in and is ended by
        // a tap on the snow, which spares the eight-second wait.
        for (var bubble = 0; bubble < 2; bubble++)
        {
            map.Host.StepSeconds(1);
            map.TapSnow();
        }
        Assert.True(map.StepUntil(() => map.RingShown, 2));
        map.Host.StepSeconds(0.5f);
        // The map is not in Play yet, so the ring's tap and the back key have to work in this
        // state as well.
        Assert.Equal(GameMapSceneManager.PlayStatus.None, map.Manager.playStatus);

        if (backKey) map.Host.Press(Key.Escape);
        else map.Host.ClickOn(map.RingButton);
        map.Host.StepSeconds(GameMapSceneManager.ZoomWaitSeconds + 0.1f);

        Assert.Equal([GameSceneID.Dress], map.Map.Requests);
        // The zoom ends with the layer at this fixed place, whichever input started it.
        Assert.Equal(new System.Numerics.Vector3(1000, 150, 0), map.Map.Layer.Transform.LocalPosition);
        Assert.False(map.RingShown);
        Assert.False(map.Hand.Active);
    }

    [Theory]
    [InlineData("ring", GameSceneID.Show)]
    [InlineData("HairSalon", GameSceneID.HairSalon)]
    public void Back_from_the_first_dress_up_the_stars_are_full_and_the_ring_points_at_the_show_while_other_houses_still_answer(string tapped, GameSceneID scene)
    {
        using var map = new GuidedMap(guideIndex: 1);
        Assert.True(map.StepUntil(() => map.RingShown, 4));
        map.Host.StepSeconds(0.5f);

        // With no show completed the goal is one star, so one star reads "1 / 1" and fills the bar
        // to 1.
        Assert.Equal("1 / 1", map.Manager.txtStar!.Text);
        Assert.Equal(1, map.Manager.proStar!.FillAmount);
        Assert.Equal(new System.Numerics.Vector3(GameMapSceneManager.ShowRingScale), map.Ring.Transform.LocalScale);
        Assert.Equal(map.Manager.showBuilding!.Transform.Position, map.Ring.Transform.Position);
        Assert.Equal(map.Manager.showHandPoint!.Transform.Position, map.Hand.Transform.Position);
        Assert.True(map.Says(map.Dialogs.mentorDialogLeft, "txt_tutorial_4_1_mentor"));
        Assert.Contains("FirstTimeFlow_6_Competition_Invite", map.Events);

        // The ring and a plain house go through the same wait and checks, which shows that this
        // step of the guide does not lock the other houses.
        map.Host.ClickOn(tapped == "ring" ? map.RingButton : map.Map.Building(tapped));
        // The ring's tap first closes the mentor's text.
        map.Host.StepSeconds(PavoDialogManager.PopSeconds + GameMapSceneManager.ZoomWaitSeconds + 0.1f);

        // Comparing the whole list also catches a second request, such as the show being opened
        // after the hair salon.
        Assert.Equal([scene], map.Map.Requests);
        // The mentor, still talking when another house was tapped, does not follow the player into its scene.
        Assert.True(map.StepUntil(() => map.Dialogs.mentorDialogLeft!.Transform.LocalPosition == map.Dialogs.GetHidePos(map.Dialogs.mentorDialogLeft), 1));
    }

    [Fact]
    public void After_the_first_show_the_call_waits_for_the_ranking_popup_then_the_phone_slides_up_and_the_flow_ends_at_the_make_up_hint()
    {
        using var map = new GuidedMap(guideIndex: 2, (record, data) =>
        {
            record.ShowCompleteTimes = 1;
            // The map is entered from the show: the change takes the current scene as the last one.
            data.CurSceneID = GameSceneID.Show;
            data.showSceneComplete = true;
        }, rankPopup: true);
        // The popup comes from rankPopup: true above. Without this check the test could pass with
        // no popup there to hold the call back.
        var ranking = SceneObject.FindFirst<GuidedMap.StandInRankPopup>();
        Assert.NotNull(ranking);
        // Five seconds is longer than the four that other tests allow the ring, so its absence
        // means the call is held back and not merely slow.
        map.Host.StepSeconds(5);
        Assert.False(map.RingShown);
        Assert.DoesNotContain("FirstTimeFlow_Phone_Invitation", map.Events);

        // Destroying the object stands for closing the popup. The call must notice within three
        // frames.
        Engine.Core.EngineObject.Destroy(ranking.Object);
        map.Host.Step(3);
        Assert.True(map.RingShown);
        Assert.Equal(new System.Numerics.Vector3(GameMapSceneManager.PhoneRingScale), map.Ring.Transform.LocalScale);
        Assert.Equal(map.Manager.ContactBt!.Transform.Position, map.Ring.Transform.Position);
        Assert.Equal(map.Manager.ContactBt.Transform.Position, map.Hand.Transform.Position);

        map.Host.ClickOn(map.RingButton);
        map.Host.Step(3);
        var phone = map.Phone;
        Assert.NotNull(phone);
        Assert.True(phone.useDownUpAnim);
        Assert.False(map.RingShown);
        map.AnswerPhone(phone);
        Assert.True(map.StepUntil(() => map.Says(map.Dialogs.mentorDialogLeft, "txt_tutorial_12_2_mentor"), 1));

        // Nobody taps here: the mentor's hint has to run out by itself after eight seconds, and
        // the flow goes on from there.
        map.Host.StepSeconds(8);
        Assert.True(map.StepUntil(() => !map.IsIn(map.Dialogs.mentorDialogLeft), 1));
        // The hand appears after the bubble has slid out and the strip has panned, so the limit is
        // the sum of both times plus 0.2 s.
        Assert.True(map.StepUntil(() => map.Manager.muTipHand!.Active, PavoDialogManager.SlideSeconds + GameMapSceneManager.GuidePanSeconds + 0.2f));

        Assert.Equal(GameMapSceneManager.FirstFlowPanX, map.LayerX, 0.01f);
        // The index is moved past the flow and the map is back in Play, so the next entry starts
        // none of the guided steps again.
        Assert.Equal(GameMapSceneManager.FlowOverGuideIndex, map.Record.curGuideIndex);
        Assert.Equal(GameMapSceneManager.PlayStatus.Play, map.Manager.playStatus);
        // The filter drops events of other kinds. The comparison is by order, so a step logged
        // early, twice or not at all fails here.
        Assert.Equal(
            ["FirstTimeFlow_29_Competition_Dance_Ranking_Open", "FirstTimeFlow_Phone_Invitation", "FirstTimeFlow_Phone_Clicked",
                "FirstTimeFlow_Phone_Conversation_Start", "FirstTimeFlow_Phone_Conversation_Complete", "FirstTimeFlow_Phone_Conversation_Closed",
                "FirstTimeFlow_30_Get_ready_MU_Invite"],
            map.Events.Where(e => e.StartsWith("FirstTimeFlow_", StringComparison.Ordinal)));

        // The enter event is logged when the hinted house is tapped, one frame later and before
        // any zoom has finished.
        map.Host.ClickOn(map.Map.Building("MakeUp"));
        map.Host.Step();
        Assert.Equal("FirstTimeFlow_31_Get_Ready_MU_Enter", map.Events.Last(e => e.StartsWith("FirstTimeFlow_", StringComparison.Ordinal)));
    }

    // Leaving the map parks its bubbles, which ends the guided tap's wait as a tap would.
    [Fact]
    public void A_house_tapped_while_the_ring_points_at_the_phone_leaves_the_call_on_the_map_for_her_next_visit()
    {
        using var map = new GuidedMap(guideIndex: 2, (record, data) =>
        {
            record.ShowCompleteTimes = 1;
            data.CurSceneID = GameSceneID.Show;
            data.showSceneComplete = true;
        }, rankPopup: true);
        // The popup is removed at once, since this test is about the tap that follows and not
        // about the wait for the popup.
        Engine.Core.EngineObject.Destroy(SceneObject.FindFirst<GuidedMap.StandInRankPopup>()!.Object);
        Assert.True(map.StepUntil(() => map.RingShown, 1));

        map.Host.ClickOn(map.Map.Building("HairSalon"));
        map.Host.StepSeconds(GameMapSceneManager.ZoomWaitSeconds + 0.1f);
        Assert.Equal([GameSceneID.HairSalon], map.Map.Requests);
        // The scene change must be over before the checks, because leaving is what parks the
        // bubbles and ends the wait for the tap.
        Assert.True(map.Host.StepUntil(() => map.Map.Flow.Main.SceneTranstionFinished, 300));
        map.Host.Step(3);

        // The wait ended without a tap on the ring, so it must not open the phone, leave a modal
        // behind or log the call. The index stays at 2, which is what brings the call back on the
        // next visit.
        Assert.Null(map.Phone);
        Assert.Equal(map.Dialogs.GetHidePos(map.Dialogs.mentorDialogLeft), map.Dialogs.mentorDialogLeft!.Transform.LocalPosition);
        Assert.False(map.Map.Flow.World.Game.Injection.GetInstance<Game.UI.Modals.IModalityManager>().IsModalPresent);
        Assert.DoesNotContain("FirstTimeFlow_Phone_Conversation_Start", map.Events);
        Assert.Equal(2, map.Record.curGuideIndex);

        map.Reenter();
        Assert.True(map.StepUntil(() => map.RingShown, 1));
        Assert.Equal(map.Manager.ContactBt!.Transform.Position, map.Ring.Transform.Position);
    }

    [Fact]
    public void A_guided_tap_nobody_makes_warns_once_after_thirty_seconds_in_a_test_build_and_keeps_waiting()
    {
        using var map = new GuidedMap(guideIndex: 1);
        Assert.True(map.StepUntil(() => map.RingShown, 4));
        // One second past the limit is enough for the warning to be written, with the ring left
        // untapped all the while.
        map.Host.StepSeconds(GameMapSceneManager.StoryWaitWarningSeconds + 1);

        // Single fails on no warning and on a repeated one. The text spells out 30 s while the
        // wait above follows StoryWaitWarningSeconds, so the two have to agree.
        Assert.Single(map.Map.Flow.World.Lines, l => l.Message.Contains("still waiting for the guided tap after 30 s", StringComparison.Ordinal));
        Assert.True(map.RingShown);
        Assert.Empty(map.Map.Requests);
    }
}
