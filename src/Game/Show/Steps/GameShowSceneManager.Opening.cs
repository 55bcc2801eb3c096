/*
 * Runs the scene's opening as a chain of nested routines: wait for the transition, choose the
 * mode, call a partner for a pair, build the dancers and rigs, then dispatch the first design
 * step. The popups answer through callbacks that set _modeChosen or _partnerReported, and the
 * waiting routines poll those flags frame by frame. _SkatingType carries the choice down the
 * chain: None ends it, and Couple brings in the partner and the pair's machines.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Game.Character;
using Game.Character.Motion;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Phone;
using Game.Show.Mode;
using Game.UI.Modals;

namespace Game.Show.Steps;

// From the scene's arrival to the first design step: the mode choice, the partner call for a pair, and the dancers.
public partial class GameShowSceneManager
{
    public const string ModePopupPath = "ChooseSkatingModePopup";
    public const string SelectEvent = "Competition_Select_Event";
    public const string PhoneEvent = "Competition_Phone";
    public const string FirstCallTipKey = "txt_ftue_firstcalltip";
    public const float FirstCallTipSeconds = 8;
    public const int FirstPairRank = 97;
    public const string PairGirlMachine = "ContestAnimGirlOverrideController";
    public const string PairBoyMachine = "ContestAnimBoyOverrideController";
    public const string PairCameraMachine = "ContestAnimCameraOverrideController";
    public const string PairRoadMachine = "ContestAnimRouteOverrideController";
    public const string SoloMachine = "Show/ShowAnimController";
    public const string EffectsPath = "Show/ShowPlayDanceEffects";
    public const string CameraRigPath = "Show/ShowCameraAnimParent";
    public const string RoadPath = "Show/RoadParent";
    public const string LeftToe = "Bip001 L Toe0";
    public const string RightToe = "Bip001 R Toe0";
    public const float ShadowScale = 0.3f;
    public const float ShadowLift = 0.01f;

    // The show's poses are measured for a figure 1.4 units tall; the doll is drawn 5.6 tall.
    public const float DollToStageScale = Character.Dressup.GameDressupSceneBase.MeasuredHeight / Art.DollProportions.Height;

    /// <summary>
    /// Separate from _SkatingType because None is itself an answer: closing the popup without a
    /// choice must also end the wait in ModeChoice.
    /// </summary>
    private bool _modeChosen;
    private bool _partnerReported;

    private IEnumerator OpeningRoutine()
    {
        yield return null;
        while (!mainController.SceneTranstionFinished) yield return null;
        pluginManager.LogEvent(mainController.isGuideOver ? "Competition_Enter_After_FirstTimeFlow" : "FirstTimeFlow_7_Competition_Enter");
        yield return ModeChoice();
        // Closed without a choice: the map is asked for and nothing more of the show is set up.
        if (_SkatingType == SkatingType.None) yield break;
        // A yield break inside InitCharacter ends that routine alone, so even without a girl the
        // opening goes on to dispatch its first step.
        yield return InitCharacter();
        yield return null;
        // A player still in the guide skips stage design and starts with the moves.
        PavoSignals.processDanceStepSignal.Dispatch(mainController.isGuideOver ? DanceStep.DesignStage : DanceStep.DesignDance);
    }

    private IEnumerator ModeChoice()
    {
        OpenEventAnalytics(SelectEvent);
        mShowStep = ShowStep.Competition_Select_Event;
        // Reset before the popup is shown, so an answer that comes early is not wiped out.
        _modeChosen = false;
        var popup = mainController.ShowPopup<ChooseSkatingModePopup>(ModePopupPath, IModalMaskType.NonMasked);
        if (popup == null)
        {
            Engine.Logging.Log.Error("GameShowSceneManager: no \"" + ModePopupPath + "\" to choose solo or pair; back to the map");
            // Calling the callback directly sets the flag, so the loop below ends at once, the
            // analytics event is closed, and the None branch leads to the map.
            OnModeChosen(SkatingType.None);
        }
        else popup.SkatingTypeFun = OnModeChosen;
        while (!_modeChosen) yield return null;
        mShowStep = ShowStep.None;
        // Shares the choice through gameData, where EnterPlayDance and the finish's counting read
        // it.
        gameData.curSkatingType = _SkatingType;
        if (_SkatingType == SkatingType.Couple)
        {
            yield return PartnerChoice();
            // Logged after the phone has reported, because it describes the partner the contacts
            // hold by then.
            LogPartnerSelected();
        }
        if (_SkatingType == SkatingType.None) mainController.EnterScene(GameSceneID.Map);
    }

    private void OnModeChosen(SkatingType type)
    {
        _SkatingType = type;
        _modeChosen = true;
        mShowStep = ShowStep.None;
        pluginManager.ShowSceneEndDurationFlurry(SelectEvent, false);
    }

    private IEnumerator PartnerChoice()
    {
        OpenEventAnalytics(PhoneEvent);
        mShowStep = ShowStep.Competition_Phone;
        _partnerReported = false;
        var phone = mainController.ShowPopup<GameContactPopup>(GameContactPopup.TemplatePath, IModalMaskType.Masked);
        if (phone == null)
        {
            Engine.Logging.Log.Error("GameShowSceneManager: no phone to call a partner; the show goes on with the partner the contacts hold");
            // Without this call nothing would set _partnerReported and the wait at the end would
            // not finish.
            OnPartnerReported(false);
        }
        else
        {
            phone.showCall = true;
            phone.useDownUpAnim = true;
            phone.OnChooseContactEvent += OnPartnerReported;
        }
        // With no contacts the rank is null, which does not equal FirstPairRank, so the tip is
        // skipped. The partner may answer while the dialog runs: the callback just sets the flag,
        // and the loop below then passes straight through.
        if (GameContactData.Instance?.curGirlPairRank == FirstPairRank && pavoDialogManager.Alive() is { } dialogs)
        {
            yield return dialogs.ShowAutoCloseDialogAfterMove(dialogs.playerDialogLeft, FirstCallTipSeconds, GameLocalization.Get(FirstCallTipKey), false);
            // Checked again because the phone may have closed during the dialog's seconds.
            phone.Alive()?.ShowFirstCallTip();
        }
        while (!_partnerReported) yield return null;
        mShowStep = ShowStep.None;
    }

    // The answer is not used: the contacts hold the partner either way.
    private void OnPartnerReported(bool accepted)
    {
        _partnerReported = true;
        mShowStep = ShowStep.None;
        pluginManager.ShowSceneEndDurationFlurry(PhoneEvent, false);
    }

    /// <summary>
    /// With no contacts the three tests compare null with true and fail, so the event reports
    /// Not_latest, Less_Gifts and Less_Messages.
    /// </summary>
    private void LogPartnerSelected()
    {
        var contacts = GameContactData.Instance;
        pluginManager.LogEvent("Main_scene_Partner_selected", new Dictionary<string, object?>
        {
            ["Latest_Unlocked"] = contacts?.isLatestUnlocked == true ? "Latest" : "Not_latest",
            ["Partner_Gift_Interaction"] = contacts?.isMostGift == true ? "Most_Gifts" : "Less_Gifts",
            ["Partner_Message_Interaction"] = contacts?.isMostMsg == true ? "Most_Messages" : "Less_Messages",
        });
    }

    /// <summary>
    /// Opens the analytics for one popup. The same name must be passed to
    /// ShowSceneEndDurationFlurry later; OnModeChosen and OnPartnerReported do that, also when the
    /// popup could not be shown.
    /// </summary>
    private void OpenEventAnalytics(string name)
    {
        pluginManager.SceneEntryRecord(name, false);
        pluginManager.StartSceneEntryFlurry(gameData.mClickEnteySceneType, false, name);
        pluginManager.ShowSceneStartDurationFlurry(name, false);
    }

    private IEnumerator InitCharacter()
    {
        // Placed before the girl is created, so the view is set even if the routine ends early
        // without her.
        PlaceCamera(StageCameraPosition, StageCameraEuler);
        if (dressController.CreateMainCharacter(true).Alive() is not { } girl)
        {
            Engine.Logging.Log.Error("GameShowSceneManager: no girl to dance; the show goes on without her");
            yield break;
        }
        characterController = girl;
        mCharacterTrans = girl.Transform;
        if (dressController.mCharacterRootTrans.Alive() is { } root)
        {
            root.LocalPosition = Vector3.Zero;
            root.LocalEulerAngles = Vector3.Zero;
        }
        girl.Transform.LocalPosition = Vector3.Zero;
        girl.Transform.LocalEulerAngles = Vector3.Zero;
        // Works out as 1.4 / 5.6 = 0.25, so a doll drawn 5.6 tall stands 1.4 units high, the size
        // the show's poses expect. The partner and both rigs take the same factor; changing one
        // alone would pull dancers and paths apart.
        girl.Transform.LocalScale = new Vector3(DollToStageScale);
        // Looks in inactive children too, and adds an animator if there is none, so the machine
        // below has somewhere to go.
        characterAnimator = girl.Object.GetInChildren<StateAnimator>(includeInactive: true).Alive() ?? girl.Object.Add<StateAnimator>();
        characterAnimator.Machine = ResourceLibrary.Load<StateMachine>(_SkatingType == SkatingType.Couple ? PairGirlMachine : SoloMachine);
        Show.Performance.DollTurns.Keep(characterAnimator, mainCamera);
        if (soundManager.IsLayerMuted(Scenes.Sound.SoundLayer.Music)) StopMusic();
        // The condition also turns true when the girl is gone, as this wait has no time limit and
        // would otherwise hang. The check on the next line tells the two endings apart.
        yield return WaitLogged("the girl's clothes", () => girl.Alive() == null || girl.IsAllClothReady);
        if (girl.Alive() == null) yield break;
        girl.SetCountryFlag(mCountryIconName[0]);
        leftFoot = girl.Transform.FindNode(LeftToe, true);
        righFoot = girl.Transform.FindNode(RightToe, true);
        // Adds to the value already held, so running this routine twice in one scene would count
        // the models' height twice.
        if (environmentModelsParent.Alive() is { } models) groundDis += models.Position.Y;
        // Waits for the partner's clothes as well, so the rigs and the first step come after both
        // dancers are dressed.
        if (_SkatingType == SkatingType.Couple) yield return InitPartner(girl);
        shadowController = girl.Object.GetInChildren<GamePlayerShadowController>(includeInactive: true).Alive();
        if (shadowController != null)
        {
            shadowController.offsetPos = new Vector3(0, ShadowLift, 0);
            shadowController.SetScale(new Vector3(ShadowScale));
        }
        girl.Object.Active = true;
        LoadRigs();
        yield return null;
        gameData.setTargetMorphValueSignal.Dispatch(girl.Transform);
        recordStateModel.SetFirstEnteredScene(GameSceneID.Show, false);
        GameMainController.useIceGround = true;
    }

    private IEnumerator InitPartner(GameCharacterController girl)
    {
        var partner = GameContactData.Instance?.curRoleData;
        // With no current role data the partner falls back to Kevin, and the clothes loop further
        // down runs over an empty list.
        mBoyEntity = dressController.CreateBoyEntity((partner?.name ?? ContactRoleName.Kevin).ToString());
        var made = mBoyEntity?.entity;
        if (made.Alive() is not { } boy) yield break;
        // Shares the girl's root, or her own parent if the root is gone, so both dancers move in
        // one local space. His local pose is kept, not his world pose.
        boy.Transform.SetParent(dressController.mCharacterRootTrans.Alive() ?? girl.Transform.Parent, keepWorldPose: false);
        boy.Transform.LocalScale = new Vector3(DollToStageScale);
        var boyAnimator = mBoyEntity!.anim.Alive()?.characterAnimator;
        if (boyAnimator.Alive() is { } animator)
        {
            // The machine is assigned before Play, since the idle state has to be found in it.
            animator.Machine = ResourceLibrary.Load<StateMachine>(PairBoyMachine);
            animator.Play(IdleState);
            Show.Performance.DollTurns.Keep(animator, mainCamera);
        }
        var dress = mBoyEntity.dress.Alive();
        // Without a dress controller the partner still stands on stage, but his clothes, flag and
        // toe nodes are not set up.
        if (dress == null) yield break;
        foreach (var item in partner?.GetDress ?? []) dress.RequestNewClothByClothAssetData(item, false);
        yield return WaitLogged("the partner's clothes", () => dress.Alive() == null || dress.IsAllClothReady);
        if (dress.Alive() == null) yield break;
        dress.SetCountryFlag(mCountryIconName[0]);
        boyleftFoot = boy.Transform.FindNode(LeftToe, true);
        boyrighFoot = boy.Transform.FindNode(RightToe, true);
    }

    private void LoadRigs()
    {
        var parent = environmentParent.Alive()?.Transform;
        PVLoadUnder(EffectsPath, parent);
        if (PVLoadUnder(CameraRigPath, parent).Alive() is { } rig)
        {
            cameraAnimParent = rig.Transform;
            // The rigs' paths are drawn for a doll at scale one.
            rig.Transform.LocalScale = new Vector3(DollToStageScale);
            camAnim = rig.GetInChildren<StateAnimator>(includeInactive: true);
            // A pair swaps in its own camera machine; a solo show keeps the one the loaded rig
            // came with. The road below follows the same rule.
            if (_SkatingType == SkatingType.Couple && camAnim != null) camAnim.Machine = ResourceLibrary.Load<StateMachine>(PairCameraMachine);
            // GetChild(0) needs at least one child. With none, camMove and camFocus keep their
            // earlier values.
            if (rig.Transform.ChildCount > 0)
            {
                camMove = rig.Transform.GetChild(0).FindNode("camera", true);
                camFocus = rig.Transform.GetChild(0).FindNode("cameratarget", true);
            }
        }
        if (PVLoadUnder(RoadPath, parent).Alive() is { } road)
        {
            road.Transform.LocalScale = new Vector3(DollToStageScale);
            roadAnim = road.GetInChildren<StateAnimator>(includeInactive: true);
            if (_SkatingType == SkatingType.Couple && roadAnim != null) roadAnim.Machine = ResourceLibrary.Load<StateMachine>(PairRoadMachine);
            // Searched under the road's animator, so with no animator the end point is null.
            endPointTrans = roadAnim.Alive()?.Transform.FindNode("Dummy001", true);
        }
    }

    /// <summary>
    /// Loads under the parent and puts the object at its local origin. A failed load is passed on
    /// as null, which LoadRigs handles by skipping that rig.
    /// </summary>
    private static SceneObject? PVLoadUnder(string path, Transform? parent)
    {
        var loaded = Foundation.Studio.PVLoad.LoadGameObject(path, parent);
        if (loaded != null) loaded.Transform.LocalPosition = Vector3.Zero;
        return loaded;
    }

    // Waits as long as it takes; a test build names the wait once it has run past ten seconds (or the time given).
    private static IEnumerator WaitLogged(string what, Func<bool> done, float warnAfter = LongWaitSeconds)
    {
        // A point in time, not a countdown: starting at FrameTime 30 with warnAfter 10, the
        // warning is due once FrameTime passes 40.
        var warnAt = Engine.Runtime.Clocks.FrameTime + warnAfter;
        var warned = false;
        // Tested before the first yield, so a condition already met costs no frame. Since nothing
        // but done() ends the loop, callers must make it true also when the awaited object
        // disappears.
        while (!done())
        {
            if (!warned && Engine.Runtime.HostInfo.IsDebugBuild && Engine.Runtime.Clocks.FrameTime > warnAt)
            {
                // Limits the log to one warning per wait instead of one a frame.
                warned = true;
                Engine.Logging.Log.Warning("GameShowSceneManager: still waiting for " + what);
            }
            yield return null;
        }
    }
}
