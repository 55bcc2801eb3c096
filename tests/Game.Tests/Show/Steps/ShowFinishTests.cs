/*
 * Drives the talent show with dispatched DanceStep signals and button names, then reads back what
 * a finish, a pause or the back key leaves in the record and the game data. Each test builds its
 * own ShowWorld. Those that need a solo show take it from ShowTransitionTests.Ready, which stops
 * at the first design step, while the pair test picks a partner through the phone. The finish
 * tests dispatch PlayDance before Finished, and run that pair twice where a result must be counted
 * once per visit.
 */
using Engine.Runtime;
using Game.GameCore;
using Game.Phone;
using Game.Show;
using Game.Show.Steps;
using Xunit;

namespace Game.Tests.Show.Steps;

public sealed class ShowFinishTests
{
    [Fact]
    public void The_first_finish_of_a_visit_counts_the_show_and_its_fans_once_a_replay_counts_nothing_again()
    {
        // Guide index 1 is the guided first show, and its finish must move the index on to 2.
        using var world = ShowTransitionTests.Ready(guideIndex: 1);
        world.Record.ShowCompleteTimes = 0;
        world.Record.fansValue = 10;
        // A decoy for the total: the expected 284 is the record's 10 plus the scripted 274, so
        // these 5 must not be added.
        world.Data.fansNum = 5;

        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.Finished);
        // The first solo show's fans are scripted: 274.
        Assert.Equal((1, 1, 0, 2, true, 284), (world.Record.ShowCompleteTimes, world.Record.ShowCompleteSoleTimes, world.Record.ShowCompleteCoupleTimes,
            world.Record.curGuideIndex, world.Data.showSceneComplete, world.Record.fansValue));
        Assert.Equal(PhoneMsgType.FirstMainFinish, world.Data.CurMsg);

        world.Button(GameShowSceneManager.ShowFinalScoreReplay);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.Finished);
        // Leaving for the map and waiting until the manager is gone also catches anything counted
        // again while the scene closes.
        world.Flow.Request(GameSceneID.Map);
        world.Host.StepUntil(() => world.Manager == null, 300);

        Assert.Equal((1, 1, 284), (world.Record.ShowCompleteTimes, world.Record.ShowCompleteSoleTimes, world.Record.fansValue));
    }

    [Fact]
    public void A_pair_finish_stores_the_partner_and_applies_his_after_show_hearts_once()
    {
        // Starting at 2 pair shows makes one counted finish read 3, and a second count would read
        // 4.
        using var world = new ShowWorld(before: w => w.Record.ShowCompleteCoupleTimes = 2);
        world.Choose(SkatingType.Couple);
        Assert.True(world.Host.StepUntil(() => world.Phone != null, 100));
        // Closing the phone without a call still keeps a partner, whom the contacts hold as
        // curRoleData.
        world.Phone!.CloseBtnClick();
        Assert.True(world.Host.StepUntil(() => world.Data.curDanceStep is DanceStep.DesignStage or DanceStep.DesignDance, 300));
        var partner = world.Contacts.curRoleData!;
        partner.minRelationship = 0;
        partner.relationship = 50;
        // The finish adds this to the relationship: 50 - 3 = 47. Applying it again on the replay
        // would give 44, and the minimum of 0 is too low to hide that.
        partner.showDownRelationship = -3;
        // Emptied so that the name compared below can only have come from the finish.
        world.Record.BoyName = "";
        var soleShows = world.Record.ShowCompleteSoleTimes;

        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.Finished);
        world.Button(GameShowSceneManager.ShowFinalScoreReplay);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.Finished);

        Assert.Equal((partner.name.ToString(), 3, 0, 47), (world.Record.BoyName, world.Record.ShowCompleteCoupleTimes,
            world.Record.ShowCompleteSoleTimes - soleShows, partner.relationship));
    }

    [Theory]
    [InlineData(1, ContactNewUnlockType.CanUnlock)]
    [InlineData(0, ContactNewUnlockType.Locked)]
    [InlineData(2, ContactNewUnlockType.Locked)]
    public void Evan_can_be_unlocked_after_exactly_one_earlier_pair_show(int pairShows, ContactNewUnlockType expected)
    {
        // The show finished here is a solo one, which leaves the pair count alone, so the finish
        // sees exactly the number set on the next line.
        using var world = ShowTransitionTests.Ready();
        world.Record.ShowCompleteCoupleTimes = pairShows;
        // Locked beforehand, so CanUnlock can only result from this finish.
        world.Contacts.GetRoleData(ContactRoleName.Evan)!.isNewUnLock = ContactNewUnlockType.Locked;

        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.Finished);

        Assert.Equal(expected, world.Contacts.GetRoleData(ContactRoleName.Evan)!.isNewUnLock);
    }

    [Fact]
    public void The_pause_acts_only_during_the_performance_and_stops_time()
    {
        using var world = ShowTransitionTests.Ready();
        // Still in a design step, where the pause button must leave time running.
        world.Button(GameShowSceneManager.DancePause);
        Assert.Equal(1, Clocks.TimeScale);

        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.PlayDance);
        world.Button(GameShowSceneManager.DancePause);
        Assert.Equal(0, Clocks.TimeScale);
        world.Button(GameShowSceneManager.ShowPauseClose);
        Assert.Equal(1, Clocks.TimeScale);
        // Closing a pause that is no longer open must leave the scale at 1.
        world.Button(GameShowSceneManager.ShowPauseClose);
        Assert.Equal(1, Clocks.TimeScale);

        // Losing and regaining the focus in mid-performance pauses the show too, and time stays
        // stopped after the focus is back.
        world.Host.SetFocus(false);
        world.Host.Step();
        world.Host.SetFocus(true);
        world.Host.Step();
        Assert.Equal(0, Clocks.TimeScale);
        world.Button(GameShowSceneManager.ShowPauseHome);
        Assert.Equal(1, Clocks.TimeScale);
        // ShowWorld clears the requests once the show is up, so Single means that Home asked for
        // the map exactly once.
        Assert.Equal(GameSceneID.Map, world.Requests.Single());
    }

    /// <summary>
    /// The columns are step, guide index, teach step, whether the key is handled and whether the
    /// map is requested. In the dance design the key is handled in the guided show (index 1) or
    /// with a teach step above 0, and is left unhandled with index 3 and teach step 0.
    /// </summary>
    [Theory]
    [InlineData(DanceStep.DesignStage, 3, 0, true, true)]
    [InlineData(DanceStep.DesignDance, 1, 0, true, false)]
    [InlineData(DanceStep.DesignDance, 3, 1, true, false)]
    [InlineData(DanceStep.DesignDance, 3, 0, false, false)]
    [InlineData(DanceStep.ShowFinalScore, 3, 0, true, false)]
    [InlineData(DanceStep.ShowMedal, 3, 0, true, false)]
    [InlineData(DanceStep.Finished, 3, 0, false, false)]
    public void The_back_key_by_step(DanceStep step, int guideIndex, int teachStep, bool handled, bool toMap)
    {
        using var world = ShowTransitionTests.Ready(guideIndex);
        world.Record.ShowTeachStep = teachStep;
        PavoSignals.processDanceStepSignal.Dispatch(step);

        Assert.Equal(handled, world.Manager!.ProcessBackkeyEvent());
        Assert.Equal(toMap, world.Requests.Contains(GameSceneID.Map));
        // Only the row with teach step 1 gets here: its back key returns to the stage design
        // instead of leaving the show.
        if (step == DanceStep.DesignDance && teachStep > 0) Assert.Equal(DanceStep.DesignStage, world.Data.curDanceStep);
    }
}
