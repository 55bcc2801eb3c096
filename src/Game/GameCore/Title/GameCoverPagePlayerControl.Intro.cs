/*
 * Plays the intro from the button press to the map load. IntroAnimPlayEnd sets the order: stop the
 * random dance, make the coach, return to the rink's centre, wait for open modals, play the intro
 * move, bring the coach in and run the talk. The order matters, since the coach is made hidden and
 * shown later, and her road copies the place that SetAnimEndPos gave the girl's road. The follow
 * flags and mIntroAnimEnd tell OnUpdate which stage has been reached.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Game.Character;
using Game.GameCore.Localization;
using Game.Scenes.Sound;
using Game.Show;
using Game.UI.Modals;

namespace Game.GameCore.Title;

public partial class GameCoverPagePlayerControl
{
    public const string IntroStarted = "First_Time_Flow_0_Intro_Started";
    public const string IntroCompleted = "First_Time_Flow_1_Intro_Completed";
    public const string CountryPopup = "SelectCountryPopup";
    public const string CoachName = "Stooge_0";
    public const int IntroMove = 8;
    public const float BubbleSeconds = 8;
    public const string NoCoach = "GameCoverPagePlayerControl: the factory made no coach; the girl talks alone";

    /// <summary>
    /// The position decides the speaker: indexes 0 and 2 are the coach's, 1 and 3 the girl's, so an
    /// inserted line shifts all those after it to the other speaker.
    /// </summary>
    public static readonly string[] IntroTexts = ["txt_intro_1_mentor", "txt_intro_2_player", "txt_intro_3_mentor", "txt_intro_4_player"];

    public static readonly string[] CoachOutfit =
        ["head_001", "eyecolor_001_1", "eyelash_002", "eyeshadow_001", "hand_001", "top_004_1", "shoes_004_2", "eyebrow_001_1", "coach_001_1"];

    private static readonly Vector3 TalkFacing = new(0, 180, 0);

    public IEnumerator IntroAnimPlayEnd()
    {
        // mIntroFlag was read when the view registered, so this event and the completed one are
        // logged only if the intro had not been seen by then; a replay logs neither.
        if (!mIntroFlag) pluginManager.LogEvent(IntroStarted);
        // The random dance drives the same animators and would play its next move over the intro's
        // states.
        StopRoutine(mPlayAnim);
        if (Camera.Main.Alive() is { } camera) camera.FieldOfView = IntroFieldOfView;
        MakeCoach();
        ResetToRinkCentre();
        yield return Wait.Seconds(1);
        // The popup needs both FirstChooseCountry and a game version equal to the recorded one.
        // The wait after it holds for any modal, so the move does not start behind one.
        if (recordStateModel.FirstChooseCountry && gameData.version == recordStateModel.AppVersion)
            mainController.ShowPopup(CountryPopup, IModalMaskType.Masked);
        while (modalityManager.IsModalPresent) yield return Wait.EndOfFrame;
        yield return PlayIntroMove();
        yield return Wait.EndOfFrame;
        // This moves the girl's road to where the move ended, and MeetTheCoach then copies that
        // place for the coach's road.
        SetAnimEndPos();
        MeetTheCoach();
        yield return Wait.EndOfFrame;
        // The coach starts following one frame after her road was moved and its entry state
        // requested, so she does not jump to the marker's earlier place. The wait below ends at
        // once if her road or she herself is missing.
        mCoachFollow = true;
        while (coachRoadAnim.Alive() is { } road && CoachRoot != null && road.GetCurrentState(0).NormalizedTime < 1) yield return Wait.EndOfFrame;
        // From here OnUpdate no longer moves the characters or draws trails, and the back key may
        // cut a speech bubble short.
        mIntroAnimEnd = true;
        var dialog = StartRoutine(ShowIntroDialog());
        if (mCharacter.Alive() is { } girl) dressController.mCurCharacterController = girl;
        yield return dialog;
    }

    private void MakeCoach()
    {
        mDancerCharacterCtrl = dressController.CreateNewCharaterTrans(CoachName, DressPersonType.pavo, 0);
        if (mDancerCharacterCtrl == null)
        {
            Log.Info(NoCoach);
            return;
        }
        // The outfit is requested first, followed by at most one hair style from MissingHair.
        foreach (var item in CoachOutfit.Concat(MissingHair(CoachOutfit))) mDancerCharacterCtrl.RequestNewClothByClothAssetData(item, false);
        coachAnimator = Animate(mDancerCharacterCtrl, out _);
        // She is hidden by scale and stays active; MeetTheCoach sets the scale back to one.
        if (CoachRoot.Alive() is { } root) root.LocalScale = Vector3.Zero;
    }

    // A list that names no hair would leave her bald: she takes a catalogue style other than the girl's, so the two
    // are told apart at a glance.
    private IEnumerable<string> MissingHair(IReadOnlyList<string> outfit)
    {
        var catalogue = PavoAssetsManager.instance;
        if (outfit.Any(id => catalogue.GetPavoAssetsHolderById(id)?.categoryType is AssetCategoryType.HairSalon_Hair or AssetCategoryType.Crew_Hair)) yield break;
        var girls = mCharacter.Alive()?.GetDressupStatusRef(AssetCategoryType.HairSalon_Hair)?.AssetsHolder.modelHolderList.FirstOrDefault()?.fbxPath;
        // Styles are compared by model path, not by id, so one that shares the girl's model under
        // another id is passed over as well. If her hair is unknown, the first style with a model
        // is taken; if none fits, nothing is added.
        var style = catalogue.GetTargetCategoryHolder(AssetCategoryType.HairSalon_Hair)?.assetsHolderList
            .FirstOrDefault(hair => hair.modelHolderList.FirstOrDefault()?.fbxPath is { } model && model != girls);
        if (style != null) yield return style.id;
    }

    // The intro dances from the rink's centre, square to the camera.
    private void ResetToRinkCentre()
    {
        foreach (var rig in new[] { roadAnim, camAnim })
            if (RigParent(rig).Alive() is { } parent) (parent.LocalPosition, parent.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        if (CharacterRoot.Alive() is { } root) root.LocalRotation = Quaternion.Identity;
        if (mCharacter.Alive() is { } girl) girl.Transform.LocalRotation = Quaternion.Identity;
    }

    // The move's sounds keep their times; without a girl to dance it the move is timed by its length.
    private IEnumerator PlayIntroMove()
    {
        PlayOnDancers(TitleDanceContent.BlendTree, IntroMove);
        // The rigs were just reset to the centre, so the move starts from zero and not from the
        // marker of the interrupted dance.
        endPoint = Vector3.Zero;
        yield return Wait.EndOfFrame;
        SetAnimEndPos();
        var timing = gameData.GetDanceAnimDataByIndex(IntroMove, SkatingType.Sole);
        var length = gameData.GetAnimLengthByIndex(IntroMove, SkatingType.Sole);
        // Sorted queues let Sound look only at the front entry, whatever order the timing data
        // came in.
        var (jumps, lands) = (new Queue<float>(timing.jumpTimeList.Order()), new Queue<float>(timing.landTimeList.Order()));
        var start = Clocks.FrameTime;
        while (characterAnimator.Alive() is { } girl ? girl.GetCurrentState(0).NormalizedTime < 1 : Clocks.FrameTime - start < length)
        {
            var now = Clocks.FrameTime - start;
            Sound(jumps, now, CustomSoundMapping.Map.danceJumpAudio);
            Sound(lands, now, CustomSoundMapping.Map.danceLandAudio);
            yield return Wait.EndOfFrame;
        }
        // Saved for the SetAnimEndPos call that IntroAnimPlayEnd makes one frame later.
        endPoint = MarkerPosition;
    }

    private void Sound(Queue<float> times, float now, List<string> sound)
    {
        // A loop, because one slow frame can pass several times: with 1.20 and 1.25 queued and now
        // at 1.30, both are played, and each is removed so it sounds once.
        while (times.Count > 0 && times.Peek() <= now)
        {
            times.Dequeue();
            soundManager.PlaySound(sound, SoundLayer.Main, isLooping: false);
        }
    }

    // She stops where the move ended and turns round; the coach skates in on a road laid from the same spot.
    private void MeetTheCoach()
    {
        // With following off, she keeps the spot where the move ended, whatever her road does
        // next.
        mCharacterFollow = false;
        characterAnimator.Alive()?.Play(TitleDanceContent.TalkStandby);
        camAnim.Alive()?.Play(TitleDanceContent.TalkIn);
        if (CoachRoot.Alive() is { } coach) coach.LocalScale = Vector3.One;
        foreach (var root in new[] { CharacterRoot, CoachRoot })
            if (root != null) root.LocalEulerAngles = TalkFacing;
        // The rotation is copied too, since SetAnimEndPos may have turned the girl's road toward
        // the centre.
        if (RigParent(roadAnim).Alive() is { } road && RigParent(coachRoadAnim).Alive() is { } coachRoad)
            (coachRoad.Position, coachRoad.LocalRotation) = (road.Position, road.LocalRotation);
        coachAnimator.Alive()?.Play(TitleDanceContent.TalkCoachIn);
        coachRoadAnim.Alive()?.Play(TitleDanceContent.TalkCoachIn);
    }

    private IEnumerator ShowIntroDialog()
    {
        for (var i = 0; i < IntroTexts.Length; i++)
        {
            var coachSpeaks = i % 2 == 0;
            (coachSpeaks ? coachAnimator : characterAnimator).Alive()?.Play(coachSpeaks ? TitleDanceContent.TalkCoach : TitleDanceContent.Talk);
            var bubble = coachSpeaks ? pavoDialogManager.introDialogLeft : pavoDialogManager.introDialogRight;
            // Waiting for each bubble's routine keeps the lines one at a time.
            yield return StartRoutine(pavoDialogManager.ShowAutoCloseDialogAfterMove(bubble, BubbleSeconds, false, GameLocalization.Get(IntroTexts[i]), true));
        }
        yield return Wait.Seconds(0.5f);
        if (!mIntroFlag) pluginManager.LogEvent(IntroCompleted);
        loadLevelSignal.Dispatch(GameSceneID.Map);
    }
}
