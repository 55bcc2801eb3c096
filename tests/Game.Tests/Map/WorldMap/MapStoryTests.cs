/*
 * Tests what the map tells after the first-time flow is over: the stories tied to the number of
 * completed shows, and the guide for records of an earlier app version. Each test prepares the
 * record in GuidedMap's callback, because the entry picks its story or guide from it. It then
 * plays the bubbles, the call or the ring's tap, and often calls Reenter to see what is told
 * again. Events are counted over both entries, so a repeated story or call shows up in the number.
 */
using System.Numerics;
using Engine.Scene;
using Game.GameCore;
using Game.Map.WorldMap;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.Map.WorldMap;

public class MapStoryTests
{
    /// <summary>
    /// Put into the record's AppVersion, this makes the map treat the record as one from an earlier
    /// version.
    /// </summary>
    private const string EarlierVersion = "0.0.1";

    /// <summary>
    /// Two and five shows tell their story at the first of the two entries and not again, so the
    /// count is 1. From six on the same story comes at each entry, which makes 2, and three or four
    /// shows tell none.
    /// </summary>
    [Theory]
    [InlineData(2, "Story_2_Impression", 1)]
    [InlineData(3, null, 0)]
    [InlineData(4, null, 0)]
    [InlineData(5, "Story_5_Impression", 1)]
    [InlineData(6, "Story_6_Impression", 2)]
    [InlineData(9, "Story_6_Impression", 2)]
    public void After_the_flow_each_show_count_tells_its_story_once_or_at_every_entry(int shows, string? story, int toldInTwoEntries)
    {
        // The flow's index is already past its end, so no guided step is in the way and the show
        // count decides alone.
        using var map = new GuidedMap(GameMapSceneManager.FlowOverGuideIndex, (record, _) => record.ShowCompleteTimes = shows);
        map.Host.StepSeconds(0.5f);
        map.Reenter();
        map.Host.StepSeconds(0.5f);

        // A story can log several events. Counting those that end in _Impression gives one for
        // each telling.
        var told = map.Events.Where(e => e.StartsWith("Story_", StringComparison.Ordinal) && e.EndsWith("_Impression", StringComparison.Ordinal)).ToList();
        Assert.Equal(toldInTwoEntries, told.Count);
        if (story != null) Assert.All(told, e => Assert.Equal(story, e));
    }

    /// <summary>
    /// The last column says whether badge and ringing are back after the answer. They stay off in
    /// one row, the OK that leads to the make-up.
    /// </summary>
    [Theory]
    [InlineData(2, true, GameSceneID.Gym, true)]
    [InlineData(2, false, GameSceneID.None, true)]
    [InlineData(5, true, GameSceneID.MakeUp, false)]
    [InlineData(5, false, GameSceneID.None, true)]
    public void A_story_s_OK_goes_to_its_scene_and_a_tap_elsewhere_dismisses_it(int shows, bool ok, GameSceneID scene, bool rings)
    {
        using var map = new GuidedMap(GameMapSceneManager.FlowOverGuideIndex, (record, _) => record.ShowCompleteTimes = shows);
        var phone = map.Manager.m_PhoneBtn!;
        map.Host.StepSeconds(GameMapSceneManager.UnlockInputSeconds + 0.1f);
        // The phone gets a reason to ring and is then silenced, so ringing at the end can only
        // have been started by the story's close.
        phone.hasUnlockableBoy = () => true;
        phone.StopAnimAndSound();
        // The story after two shows begins with a line of the mentor's that has to be tapped away
        // first. The one after five asks its question at once, in the mentor's bubble although the
        // key ends in _player.
        if (shows == 2)
        {
            Assert.True(map.StepUntil(() => map.Says(map.Dialogs.mentorDialogLeft, "txt_story_2_1_mentor"), 1));
            map.TapSnow();
        }
        var (bubble, key) = shows == 2 ? (map.Dialogs.playerDialogRight, "txt_story_2_2_player") : (map.Dialogs.mentorDialogLeft, "txt_story_5_1_player");
        Assert.True(map.StepUntil(() => map.Says(bubble, key), 2));
        // Far longer than the eight seconds after which the flow's bubbles go by themselves.
        map.Host.StepSeconds(30);
        Assert.True(map.Says(bubble, key), "a story's question has no time limit");

        var okButton = bubble!.Transform.Find(PavoDialogManager.TxtParentName)!.Find(PavoDialogManager.OkButtonName)!.Object;
        Assert.True(okButton.Active);
        if (ok) map.Host.ClickOn(okButton);
        else map.TapSnow();
        // Covers the longest way out: the text's pop, the bubble's slide and the zoom into the
        // scene. A late request after a dismissal would show up here too.
        map.Host.StepSeconds(PavoDialogManager.PopSeconds + PavoDialogManager.SlideSeconds + GameMapSceneManager.ZoomWaitSeconds + 0.1f);

        Assert.Equal(scene == GameSceneID.None ? [] : [scene], map.Map.Requests);
        Assert.Equal(rings, phone.badge!.Active);
        Assert.Equal(rings, map.Map.Playing("phone"));
        // The button is put away again, as the bubble also serves lines that ask nothing. Shield
        // and drag lock must be undone on both ways out, or the map would stay blocked.
        Assert.False(okButton.Active);
        Assert.False(map.Manager.shieldUI!.Active);
        Assert.True(map.Manager.isCanDrag);
    }

    [Fact]
    public void An_earlier_record_at_the_flow_s_third_step_is_called_once_panned_to_the_show_and_led_there_at_every_entry()
    {
        // The index 2 given here belongs to the flow's third step. On entry the map moves an
        // earlier record past the flow, which the first check confirms.
        using var map = new GuidedMap(guideIndex: 2, (record, _) =>
        {
            record.AppVersion = EarlierVersion;
            record.rankValue = 57;
        });
        Assert.Equal(GameMapSceneManager.FlowOverGuideIndex, map.Record.curGuideIndex);
        Assert.True(map.StepUntil(() => map.RingShown, 1));
        Assert.Equal(map.Manager.ContactBt!.Transform.Position, map.Ring.Transform.Position);
        Assert.Contains("Old_Users_FirstTImeFlow_Phone_Invitation", map.Events);
        // The record's rank value is carried over into lastRank on the same entry.
        Assert.Equal(57, map.Record.lastRank);

        // Input comes back a moment after the opening pan.
        map.Host.StepSeconds(GameMapSceneManager.UnlockInputSeconds + 0.05f);
        map.Host.ClickOn(map.RingButton);
        map.Host.Step(3);
        var phone = map.Phone;
        Assert.NotNull(phone);
        Assert.True(phone.useDownUpAnim);
        map.AnswerPhone(phone);
        map.Host.Step(2);
        // Answering the call clears the flag that asked for it, and that is what keeps the call
        // from coming again.
        Assert.False(map.Record.CoverFirstContact);
        Assert.True(map.StepUntil(() => map.RingShown, GameMapSceneManager.GuidePanSeconds + 0.2f));

        Assert.Equal(GameMapSceneManager.EarlierRecordPanX, map.LayerX, 0.01f);
        Assert.Equal(new Vector3(GameMapSceneManager.ShowRingScale), map.Ring.Transform.LocalScale);
        Assert.Equal(map.Manager.showBuilding!.Transform.Position, map.Ring.Transform.Position);
        // The stars are filled up to the goal as the guide points at the show.
        Assert.Equal(map.Record.maxStar, map.Record.currentStar);
        map.Host.ClickOn(map.RingButton);
        map.Host.StepSeconds(GameMapSceneManager.ZoomWaitSeconds + 0.2f);
        Assert.Equal([GameSceneID.Show], map.Map.Requests);

        // No show completed yet: the next entry goes straight to the show's ring, without the call or the pan.
        var panned = map.LayerX;
        map.Reenter();
        Assert.True(map.StepUntil(() => map.RingShown, 1));
        Assert.Equal(map.Manager.showBuilding!.Transform.Position, map.Ring.Transform.Position);
        // A different strip position shows that the pan was left out on this entry, and the event
        // count below shows the same for the call.
        Assert.NotEqual(panned, map.LayerX);
        Assert.Equal(1, map.Count("Old_Users_FirstTImeFlow_Phone_Invitation"));
    }

    // A house that answered while the guide waits would leave the map with the guide's call or show still to come.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_an_earlier_record_s_guide_points_at_the_phone_or_the_show_a_tapped_house_stays_shut_and_the_guide_waits(bool firstContact)
    {
        // The flag chooses the step that is waiting: true leaves the ring at the phone, false
        // takes it to the show.
        using var map = new GuidedMap(guideIndex: 2, (record, _) =>
        {
            record.AppVersion = EarlierVersion;
            record.CoverFirstContact = firstContact;
        });
        Assert.True(map.StepUntil(() => map.RingShown, GameMapSceneManager.GuidePanSeconds + 1));
        // Input has to be unlocked first, or the house would stay shut for that reason and the
        // test would prove nothing.
        map.Host.StepSeconds(GameMapSceneManager.UnlockInputSeconds + 0.05f);

        map.Host.ClickOn(map.Map.Building("HairSalon"));
        map.Host.StepSeconds(GameMapSceneManager.ZoomWaitSeconds + 0.2f);

        // The tap must neither open the house nor count as the guided one: the ring stays on its
        // target and no phone opens.
        Assert.Empty(map.Map.Requests);
        Assert.True(map.RingShown);
        Assert.Null(map.Phone);
        var target = firstContact ? map.Manager.ContactBt! : map.Manager.showBuilding!;
        Assert.Equal(target.Transform.Position, map.Ring.Transform.Position);
    }

    [Fact]
    public void An_earlier_record_that_completed_a_show_gets_the_pair_call_and_the_boys_dress_up_hint_once()
    {
        // The call to the phone is already marked as done and a show as completed, so this record
        // skips both steps above and gets the pair call instead.
        using var map = new GuidedMap(GameMapSceneManager.FlowOverGuideIndex, (record, _) =>
        {
            record.AppVersion = EarlierVersion;
            record.CoverFirstContact = false;
            record.showSceneCompleteNEW = true;
        });
        map.Host.Step(3);
        var phone = map.Phone;
        Assert.NotNull(phone);
        // These two flags tell this call from the one the ring leads to: it shows the finished
        // pair and opens without the slide from below.
        Assert.True(phone.showFirstPairFinish);
        Assert.False(phone.useDownUpAnim);
        map.AnswerPhone(phone);
        Assert.True(map.StepUntil(() => map.Manager.muTipHand!.Active, GameMapSceneManager.GuidePanSeconds + 0.2f));

        // The make-up hint's hand is used again here, moved to the boys' dress-up, so its place
        // has to be checked as well as its being active.
        Assert.Equal(MapScene.BoyDressupHintAt, map.Manager.muTipHand!.Transform.LocalPosition);
        // The pan ends at the soft limit on the far side, opposite the end where the map opens.
        Assert.Equal(map.Manager.recordPos.X - map.Manager.leftDis, map.Map.Layer.Transform.Position.X, 0.01f);
        Assert.True(map.Map.Flow.Data.coverInstallToDressupBoy);
        Assert.True(map.Record.CoverIsOver);
        Assert.True(map.Manager.isCanDrag);

        map.Reenter();
        // The first call was open within three frames, so a second without a phone shows that
        // CoverIsOver keeps it from returning.
        map.Host.StepSeconds(1);
        Assert.Null(map.Phone);
        Assert.Equal(1, map.Count("Old_Users_FirstTimeFlow_Boy_DU_Invitation"));
    }
}
