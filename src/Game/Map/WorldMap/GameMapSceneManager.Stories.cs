/*
 * Runs the talks and guided steps that depend on the number of completed shows and on which game
 * version saved the record. SoleProcessCheckStory starts at most one story and keeps it in
 * CurStoryIE; ProcessCheckStoryIE waits for it to end and then calls Coverinstallation, so the
 * earlier-record flow does not talk over a story. The routines turn dragging off, wait for the
 * map's popup to close and turn dragging on again when they run to their end. What has been told
 * is kept in recordStateModel, which decides what the next visit plays.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.UI.Buttons;
using Game.UI.SpeechBubbles;

namespace Game.Map.WorldMap;

// The stories told at map entry once the flow is over, and the flow for records saved by an earlier game version:
// led to the phone once and to the show at every entry until a show is done, then to the boys' dress-up once.
public partial class GameMapSceneManager
{
    /// <summary>
    /// These names are keys in the saved record; changing one would make its story play again for
    /// players who have already heard it.
    /// </summary>
    public const string SecondStoryKey = "RecordSecondStory";
    public const string FifthStoryKey = "RecordFifthStory";
    public const float EarlierRecordPanX = 500;

    // A story's answer listens on the bubble manager, which outlives the map; it is dropped with the map.
    private Action<bool>? storyAnswer;

    /// <summary>
    /// Must run before ProcessCheckStoryIE, which waits on the CurStoryIE set here. Counts 2 and 5
    /// play once each, 6 and above play on every call, and other counts start nothing.
    /// </summary>
    public void SoleProcessCheckStory()
    {
        if (IsEarlierRecord && recordStateModel.ShowCompleteSoleTimes <= 0) recordStateModel.ShowCompleteSoleTimes = recordStateModel.ShowCompleteTimes;
        var shows = recordStateModel.ShowCompleteTimes;
        if (shows >= 6) CurStoryIE = StartRoutine(StartSixAndMoreStory());
        else if (shows == 2 && MarkOnce(SecondStoryKey)) CurStoryIE = StartRoutine(StartSecondStory());
        else if (shows == 5 && MarkOnce(FifthStoryKey)) CurStoryIE = StartRoutine(StartFifthStory());
    }

    public IEnumerator ProcessCheckStoryIE()
    {
        yield return null;
        while (CurStoryIE != null && !CurStoryIE.IsDone) yield return null;
        Coverinstallation(false);
    }

    /// <summary>
    /// Does nothing for a record of the current version. Until showSceneCompleteNEW is set, each
    /// call starts the guide to the show; after that the closing step runs once, guarded by
    /// CoverIsOver. isTWO only asks the guide to pan the strip before it points.
    /// </summary>
    public void Coverinstallation(bool isTWO)
    {
        if (!IsEarlierRecord) return;
        if (!recordStateModel.showSceneCompleteNEW)
        {
            StartRoutine(NewStartFlowStep(isTWO));
            recordStateModel.lastRank = recordStateModel.rankValue;
            return;
        }
        if (recordStateModel.CoverIsOver) return;
        // Set before the routine starts, so a closing step cut short is not started again.
        recordStateModel.CoverIsOver = true;
        StartRoutine(NewStartFlowOverStep());
    }

    /// <summary>
    /// The mentor speaks first, then the player's bubble asks about the gym and waits for a tap.
    /// Whatever the answer, the routine carries on to slide the bubble out and lower the shield.
    /// </summary>
    public IEnumerator StartSecondStory()
    {
        if (!CanTalk(nameof(StartSecondStory), out var dialogs)) yield break;
        isCanDrag = false;
        yield return null;
        yield return QuietWait(nameof(StartSecondStory));
        if (!mainController.SceneTranstionFinished) yield break;
        pluginManager.LogEvent("Story_2_Impression");
        SetShield(true);
        yield return SayAfterMove(dialogs, dialogs.mentorDialogLeft, "txt_story_2_1_mentor");
        var player = dialogs.playerDialogRight;
        yield return dialogs.ShowDialogByMove(player, true);
        yield return AskUntilTapped(dialogs, player, "txt_story_2_2_player", ok =>
        {
            if (!ok) return;
            // Called directly rather than through OnButtonClickById, so playStatus is not checked
            // here.
            ZoomAndSwitch(GameSceneID.Gym, EnteySceneClickType.From_Phone_Click);
            pluginManager.LogEvent("Story_2_Go_to_Gym_Clicked");
        });
        yield return dialogs.HideDialogByMove(player, true);
        SetShield(false);
        isCanDrag = true;
        m_PhoneBtn.Alive()?.ShowAnimAndSound();
    }

    public IEnumerator StartFifthStory()
    {
        if (!CanTalk(nameof(StartFifthStory), out var dialogs)) yield break;
        isCanDrag = false;
        yield return null;
        yield return QuietWait(nameof(StartFifthStory));
        if (!mainController.SceneTranstionFinished) yield break;
        SetShield(true);
        var mentor = dialogs.mentorDialogLeft;
        yield return dialogs.ShowDialogByMove(mentor, true);
        pluginManager.LogEvent("Story_5_Impression");
        yield return AskUntilTapped(dialogs, mentor, "txt_story_5_1_player", ok =>
        {
            if (!ok)
            {
                // Here the phone rings only when the offer is turned down; accepting zooms to
                // make-up instead.
                m_PhoneBtn.Alive()?.ShowAnimAndSound();
                return;
            }
            ZoomAndSwitch(GameSceneID.MakeUp, EnteySceneClickType.From_Phone_Click);
            pluginManager.LogEvent("Story_5_Go_to_MakeUp_Clicked");
        });
        // Started without waiting, so the shield drops and dragging returns while the bubble is
        // still sliding out.
        StartRoutine(dialogs.HideDialogByMove(mentor, true));
        SetShield(false);
        isCanDrag = true;
    }

    /// <summary>
    /// Asks no question: one timed bubble, then the phone rings. No key is stored for it.
    /// </summary>
    public IEnumerator StartSixAndMoreStory()
    {
        if (!CanTalk(nameof(StartSixAndMoreStory), out var dialogs)) yield break;
        isCanDrag = false;
        yield return null;
        yield return QuietWait(nameof(StartSixAndMoreStory));
        if (!mainController.SceneTranstionFinished) yield break;
        pluginManager.LogEvent("Story_6_Impression");
        SetShield(true);
        yield return SayAfterMove(dialogs, dialogs.mentorDialogRight, "txt_story_6_1_player");
        SetShield(false);
        isCanDrag = true;
        m_PhoneBtn.Alive()?.ShowAnimAndSound();
    }

    // An earlier record that has not completed a show since: its first call once, then the way to the show.
    public IEnumerator NewStartFlowStep(bool isTWO)
    {
        SetShield(false);
        // With the status at None the id and name handlers ignore building taps, leaving the
        // guided tap as the way on until Play is set below.
        playStatus = PlayStatus.None;
        isCanDrag = false;
        yield return null;
        yield return QuietWait(nameof(NewStartFlowStep));
        if (recordStateModel.CoverFirstContact)
        {
            ShowRing(ContactBt, PhoneRingScale);
            PointAt(ContactBt);
            pluginManager.LogEvent("Old_Users_FirstTImeFlow_Phone_Invitation");
            m_PhoneBtn.Alive()?.ShowAnimAndSound();
            yield return ProcessGuideButtonEvent();
            pluginManager.LogEvent("Old_Users_FirstTimeFlow_Phone_Clicked");
            HideGuide();
            yield return null;
            OpenGuidePhone(slideUp: true, firstPairFinish: false);
            pluginManager.LogEvent("Old_Users_FirstTimeFlow_Phone_Conversation_Start");
            m_PhoneBtn.Alive()?.StopAnimAndSound();
            yield return QuietWait(nameof(NewStartFlowStep));
            pluginManager.LogEvent("Old_Users_FirstTimeFlow_Phone_Closed");
            // Cleared only once the phone has closed, so a visit that ends earlier offers the
            // first call again.
            recordStateModel.CoverFirstContact = false;
        }
        if (isTWO)
        {
            mapBuildingParent.Alive()?.Transform.LocalMoveXTo(EarlierRecordPanX, GuidePanSeconds).SetEase(Ease.OutQuad);
            yield return Wait.Seconds(GuidePanSeconds);
        }
        ShowRing(showBuilding, ShowRingScale);
        PointAt(showHandPoint);
        // Raised before GetStarMove reads it, so the counter ends full: a record at 4 of 12
        // finishes at "12 / 12".
        recordStateModel.currentStar = recordStateModel.maxStar;
        StartRoutine(GetStarMove());
        yield return ProcessGuideButtonEvent();
        HideGuide();
        yield return null;
        // Has to come before the OnButtonClickById call below, which returns at once in any other
        // status.
        playStatus = PlayStatus.Play;
        isCanDrag = true;
        OnButtonClickById(PavoUIButtonId.Map_Show);
    }

    // Once, after the earlier record's first show: the pair call, then the hint at the boys' dress-up.
    public IEnumerator NewStartFlowOverStep()
    {
        isCanDrag = false;
        yield return null;
        yield return QuietWait(nameof(NewStartFlowOverStep));
        if (!mainController.SceneTranstionFinished) yield break;
        yield return null;
        OpenGuidePhone(slideUp: false, firstPairFinish: true);
        m_PhoneBtn.Alive()?.StopAnimAndSound();
        // Stricter than QuietWait, which only waits while the status is exactly 1: here every
        // value above zero holds the hint back.
        yield return WaitNamed("the map's popups to close before the boys' dress-up hint", () => gameData.curMapPopupStatus <= 0, StoryWaitWarningSeconds);
        // The strip keeps its own height: the canvas's world origin is its corner.
        mapBuildingParent.Alive()?.Transform.MoveTo(recordPos with { X = recordPos.X - leftDis }, GuidePanSeconds).SetEase(Ease.OutQuad);
        // The make-up hint's hand is reused, so it is moved to the boys' dress-up before it is
        // shown at the end.
        if (muTipHand != null) muTipHand.Transform.LocalPosition = MapScene.BoyDressupHintAt;
        pluginManager.LogEvent("Old_Users_FirstTimeFlow_Boy_DU_Invitation");
        // Set before the pan is waited for, so it stands even if the player leaves during the pan.
        gameData.coverInstallToDressupBoy = true;
        yield return Wait.Seconds(GuidePanSeconds);
        isCanDrag = true;
        if (muTipHand != null) muTipHand.Active = true;
    }

    // The key is stored before the story starts, so a story cut short by a scene change is not told again.
    private bool MarkOnce(string key)
    {
        // Only the key's presence counts; the stored 1 is not read here.
        if (recordStateModel.HasKey(key)) return false;
        recordStateModel.SetData(key, 1);
        return true;
    }

    // A bubble with its OK button and no time limit: OK answers true, a finger lifted anywhere else false.
    private IEnumerator AskUntilTapped(PavoDialogManager dialogs, Engine.Scene.SceneObject? bubble, string key, Action<bool> answer)
    {
        dialogs.SetTxtContent(bubble, GameLocalization.Get(key));
        dialogs.EnableOkButton(bubble, true);
        // Kept in a field because removing the listener later needs the very same delegate.
        storyAnswer = answer;
        dialogs.buttonClickedSignal.AddOnce(answer);
        yield return dialogs.ShowAutoCloseDialog(bubble, float.MaxValue, false);
        // If the bubble closed without the signal firing, the listener is still attached and would
        // otherwise answer for the next bubble.
        DropStoryAnswer();
        dialogs.EnableOkButton(bubble, false);
    }

    /// <summary>
    /// Can be called with no question pending, and when the bubble manager is already gone it just
    /// clears the field.
    /// </summary>
    private void DropStoryAnswer()
    {
        var dialogs = Dialogs;
        if (dialogs != null && storyAnswer != null) dialogs.buttonClickedSignal.RemoveListener(storyAnswer);
        storyAnswer = null;
    }
}
