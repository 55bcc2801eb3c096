using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Phone;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.SpeechBubbles;

namespace Game.Map.WorldMap;

// What the map decides at entry, and the first-time flow: a new player is talked into the dress-up, then into the
// first show, and after it into her first phone call; the ring, the hand and the shield show her where to tap.
public partial class GameMapSceneManager
{
    public const float BubbleSeconds = 8;
    public const float GuidePanSeconds = 2.5f;
    public const float FirstFlowPanX = 380;
    public const float PhoneRingScale = 1.5f, DressupRingScale = 2, ShowRingScale = 2.5f;
    public const int FlowOverGuideIndex = 3;
    public const float StoryWaitWarningSeconds = 30;
    public const string NoDialogs = "GameMapSceneManager: no speech-bubble manager; {0} is skipped and the map stays free";
    public const string NoGuideButton = "GameMapSceneManager: the highlight ring has no button; the guided tap of {0} is skipped";

    public bool IsEarlierRecord => recordStateModel.AppVersion != gameData.version;

    private PavoDialogManager? Dialogs => pavoDialogManager.Alive();

    public virtual void ProcessCheckStory()
    {
        if (IsEarlierRecord && recordStateModel.curGuideIndex == 2)
        {
            recordStateModel.curGuideIndex = FlowOverGuideIndex;
            if (recordStateModel.ShowCompleteSoleTimes <= 0) recordStateModel.ShowCompleteSoleTimes = recordStateModel.ShowCompleteTimes;
            Coverinstallation(true);
            return;
        }
        switch (recordStateModel.curGuideIndex)
        {
            case 2:
                StartRoutine(StartFlowThirdStep());
                break;
            case 1:
                StartRoutine(StartFlowSecondStep());
                break;
            case 0:
                StartRoutine(StartFlowFirstStep());
                break;
        }
        if (!mainController.isGuideOver) return;
        SoleProcessCheckStory();
        StartRoutine(ProcessCheckStoryIE());
    }

    public IEnumerator StartFlowFirstStep()
    {
        if (!CanTalk(nameof(StartFlowFirstStep), out var dialogs)) yield break;
        playStatus = PlayStatus.None;
        SetShield(true);
        isCanDrag = false;
        var player = dialogs.playerDialogRight;
        yield return dialogs.ShowDialogByMove(player, true);
        dialogs.SetTxtContent(player, GameLocalization.Get("txt_tutorial_1_1_player"));
        yield return dialogs.ShowAutoCloseDialog(player, BubbleSeconds, true);
        StartRoutine(dialogs.HideDialogByMove(player, true));
        var mentor = dialogs.mentorDialogLeft;
        yield return dialogs.ShowDialogByMove(mentor, true);
        dialogs.SetTxtContent(mentor, GameLocalization.Get("txt_tutorial_2_1_mentor"));
        yield return dialogs.ShowAutoCloseDialog(mentor, BubbleSeconds, true);
        SetShield(false);
        yield return BringIntoView(duBuilding, DressupRingScale, duHandPoint);
        PointAt(duHandPoint);
        ShowRing(duBuilding, DressupRingScale);
        yield return dialogs.HideDialogByMove(mentor, true);
        pluginManager.LogEvent("FirstTimeFlow_2_DU_Invite");
        yield return ProcessGuideButtonEvent();
        playStatus = PlayStatus.Play;
        HideGuide();
        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Map_Dressup);
    }

    // Other buildings take taps during this guided tap too: the status is Play before it.
    public IEnumerator StartFlowSecondStep()
    {
        if (!CanTalk(nameof(StartFlowSecondStep), out var dialogs)) yield break;
        playStatus = PlayStatus.None;
        isCanDrag = false;
        var mentor = dialogs.mentorDialogLeft;
        yield return BringIntoView(showBuilding, ShowRingScale, showHandPoint);
        // The bubble talks through the guided tap, so it keeps off the ring and the hand.
        dialogs.KeepClearOf(mentor, GuideArea(showBuilding, ShowRingScale, showHandPoint));
        yield return dialogs.ShowDialogByMove(mentor, true);
        pluginManager.LogEvent("FirstTimeFlow_6_Competition_Invite");
        ShowRing(showBuilding, ShowRingScale);
        PointAt(showHandPoint);
        dialogs.SetTxtContent(mentor, GameLocalization.Get("txt_tutorial_4_1_mentor"));
        yield return dialogs.ShowDialogTxtByScale(mentor);
        playStatus = PlayStatus.Play;
        yield return ProcessGuideButtonEvent();
        HideGuide();
        yield return dialogs.HideDialogTxtByScale(mentor);
        StartRoutine(dialogs.HideDialogByMove(mentor, true));
        dialogs.KeepClearOf(mentor, null);
        PavoSignals.pavoUIButtonIdSignal.Dispatch(PavoUIButtonId.Map_Show);
    }

    // Right after the first show the ranking popup is over the map; the call waits until it has gone.
    public IEnumerator StartFlowThirdStep()
    {
        if (!CanTalk(nameof(StartFlowThirdStep), out var dialogs)) yield break;
        isCanDrag = false;
        yield return null;
        yield return QuietWait(nameof(StartFlowThirdStep));
        if (!mainController.SceneTranstionFinished) yield break;
        yield return NewStartFlowThirdStep();
        if (!mainController.SceneTranstionFinished) yield break;
        playStatus = PlayStatus.None;
        yield return SayAfterMove(dialogs, dialogs.mentorDialogLeft, "txt_tutorial_12_2_mentor");
        mapBuildingParent.Alive()?.Transform.LocalMoveXTo(FirstFlowPanX, GuidePanSeconds).SetEase(Ease.OutQuad);
        yield return Wait.Seconds(GuidePanSeconds);
        if (muTipHand != null) muTipHand.Active = true;
        pluginManager.LogEvent("FirstTimeFlow_30_Get_ready_MU_Invite");
        playStatus = PlayStatus.Play;
        isCanDrag = true;
        recordStateModel.curGuideIndex = FlowOverGuideIndex;
        recordMuByFirstFlow = true;
    }

    public IEnumerator NewStartFlowThirdStep()
    {
        pluginManager.LogEvent("FirstTimeFlow_Phone_Invitation");
        ShowRing(ContactBt, PhoneRingScale);
        PointAt(ContactBt);
        m_PhoneBtn.Alive()?.ShowAnimAndSound();
        yield return ProcessGuideButtonEvent();
        // Leaving the map also ends the guided tap; the call waits for her next visit rather than follow her out.
        if (!mainController.SceneTranstionFinished) yield break;
        pluginManager.LogEvent("FirstTimeFlow_Phone_Clicked");
        HideGuide();
        yield return null;
        OpenGuidePhone(slideUp: true, firstPairFinish: false);
        pluginManager.LogEvent("FirstTimeFlow_Phone_Conversation_Start");
        m_PhoneBtn.Alive()?.StopAnimAndSound();
        yield return WaitNamed("the phone of the first call to close", () => gameData.curMapPopupStatus <= 0, StoryWaitWarningSeconds);
        pluginManager.LogEvent("FirstTimeFlow_Phone_Conversation_Complete");
        pluginManager.LogEvent("FirstTimeFlow_Phone_Conversation_Closed");
    }

    // The button under the ring ends the wait, and so does the back key, which clears the same countdown.
    public IEnumerator ProcessGuideButtonEvent()
    {
        var dialogs = Dialogs;
        var button = focusUIParent.Alive()?.GetInChildren<UiButton>(includeInactive: true);
        if (dialogs == null || button == null)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoGuideButton, focusUIParent.Alive()?.Name ?? "the map"));
            yield break;
        }
        dialogs.timeCount = Clocks.FrameTime + float.MaxValue;
        void OnGuideTap()
        {
            soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
            dialogs.timeCount = 0;
        }
        button.OnClick.AddListener(OnGuideTap);
        yield return WaitNamed("the guided tap", () => dialogs.Alive() == null || dialogs.timeCount <= Clocks.FrameTime, StoryWaitWarningSeconds);
        button.Alive()?.OnClick.RemoveAllListeners();
    }

    // Nothing talks while the phone or the ranking popup is over the map; a scene change under way ends the sequence,
    // which its caller reads from the transition flag.
    private IEnumerator QuietWait(string sequence) =>
        WaitNamed("the map's popup to close before " + sequence, () => gameData.curMapPopupStatus != 1, StoryWaitWarningSeconds);

    // Slide in, a timed bubble with the tip hand, slide out, all owned by the map, so a scene change stops them with it.
    private IEnumerator SayAfterMove(PavoDialogManager dialogs, SceneObject? bubble, string key)
    {
        yield return dialogs.ShowDialogByMove(bubble, true);
        dialogs.SetTxtContent(bubble, GameLocalization.Get(key));
        yield return dialogs.ShowAutoCloseDialog(bubble, BubbleSeconds, true);
        yield return dialogs.HideDialogByMove(bubble, true);
    }

    // The bubbles outlive the map: one still talking when a building is tapped, or a guided tap's countdown, must not
    // follow the player into the next scene.
    private void ParkBubbles()
    {
        var dialogs = Dialogs;
        if (dialogs == null) return;
        dialogs.InitDialogUIs();
        dialogs.timeCount = 0;
    }

    private bool CanTalk(string sequence, out PavoDialogManager dialogs)
    {
        dialogs = Dialogs!;
        if (dialogs != null) return true;
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoDialogs, sequence));
        return false;
    }

    private void OpenGuidePhone(bool slideUp, bool firstPairFinish)
    {
        var popup = mainController.ShowPopup<GameContactPopup>(PhonePopupPath, UI.Modals.IModalMaskType.Masked);
        if (popup == null) return;
        popup.useDownUpAnim = slideUp;
        popup.showFirstPairFinish = firstPairFinish;
    }

    private void SetShield(bool on)
    {
        if (shieldUI != null) shieldUI.Active = on;
    }

    private void ShowRing(SceneObject? target, float scale)
    {
        if (focusUIParent == null || target == null) return;
        focusUIParent.Active = true;
        focusUIParent.Transform.Position = target.Transform.Position;
        focusUIParent.Transform.LocalScale = new Vector3(scale);
    }

    private void PointAt(SceneObject? target)
    {
        if (handTipParent == null || target == null) return;
        handTipParent.Transform.Position = target.Transform.Position;
        KeepHandOnScreen();
        handTipParent.Active = true;
    }

    private void HideGuide()
    {
        if (focusUIParent != null) focusUIParent.Transform.LocalScale = Vector3.Zero;
        if (handTipParent != null) handTipParent.Active = false;
    }
}
