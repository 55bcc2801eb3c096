using System.Collections;
using Engine.Injection;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Game.GameCore.Localization;
using Game.Scenes.Sound;
using Game.Show;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.SpeechBubbles;
using Game.UI.Views;

namespace Game.GameCore.Title;

// The title's intro: the country choice on a first run, the intro move's jump and landing sounds, four speech
// bubbles between coach and girl, then the map. The girl and the coach have no rig yet, so their dances, the
// camera ride and the skate trails are skipped with a log line and the move is timed by its length instead.
public class GameCoverPagePlayerControl : GameView
{
    public const string IntroStarted = "First_Time_Flow_0_Intro_Started";
    public const string IntroCompleted = "First_Time_Flow_1_Intro_Completed";
    public const string CountryPopup = "SelectCountryPopup";
    public const int IntroMove = 8;
    public const float BubbleSeconds = 8;
    public const string NoGirl = "GameCoverPagePlayerControl: the girl has no rig yet; her idle dance, camera ride and trails are skipped";
    public const string NoCoach = "GameCoverPagePlayerControl: the coach has no rig yet; she is not made or dressed";

    public static readonly string[] IntroTexts = ["txt_intro_1_mentor", "txt_intro_2_player", "txt_intro_3_mentor", "txt_intro_4_player"];

    [Inject] public GameData gameData = null!;
    [Inject] public PavoDialogManager pavoDialogManager = null!;
    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public GamePluginManager pluginManager = null!;

    public bool mIntroFlag;
    public bool mIntroAnimEnd;

    public bool introAnimEnd => mIntroAnimEnd;

    protected override void OnRegister()
    {
        base.OnRegister();
        mIntroFlag = recordStateModel.GetBool(GameCoverPageManager.IntroFlagKey);
        PavoSignals.pavoUIButtonIdSignal.AddListener(OnButtonClickById);
        Log.Info(NoGirl);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.pavoUIButtonIdSignal.RemoveListener(OnButtonClickById);
        base.OnUnRegister();
    }

    private void OnButtonClickById(PavoUIButtonId id)
    {
        if (id == PavoUIButtonId.Intro) StartRoutine(IntroAnimPlayEnd());
    }

    public IEnumerator IntroAnimPlayEnd()
    {
        if (!mIntroFlag) pluginManager.LogEvent(IntroStarted);
        Log.Info(NoCoach);
        yield return Wait.Seconds(1);
        if (recordStateModel.FirstChooseCountry && gameData.version == recordStateModel.AppVersion)
            mainController.ShowPopup(CountryPopup, IModalMaskType.Masked);
        while (modalityManager.IsModalPresent) yield return Wait.Frame;
        yield return PlayIntroMove();
        mIntroAnimEnd = true;
        yield return ShowIntroDialog();
    }

    // The move's sounds keep their times though nobody dances them yet.
    private IEnumerator PlayIntroMove()
    {
        var timing = gameData.GetDanceAnimDataByIndex(IntroMove, SkatingType.Sole);
        var length = gameData.GetAnimLengthByIndex(IntroMove, SkatingType.Sole);
        var (jumps, lands) = (new Queue<float>(timing.jumpTimeList.Order()), new Queue<float>(timing.landTimeList.Order()));
        var start = Clocks.FrameTime;
        while (Clocks.FrameTime - start < length)
        {
            var now = Clocks.FrameTime - start;
            Sound(jumps, now, CustomSoundMapping.Map.danceJumpAudio);
            Sound(lands, now, CustomSoundMapping.Map.danceLandAudio);
            yield return Wait.Frame;
        }
    }

    private void Sound(Queue<float> times, float now, List<string> sound)
    {
        while (times.Count > 0 && times.Peek() <= now)
        {
            times.Dequeue();
            soundManager.PlaySound(sound, SoundLayer.Main, isLooping: false);
        }
    }

    private IEnumerator ShowIntroDialog()
    {
        for (var i = 0; i < IntroTexts.Length; i++)
        {
            var bubble = i % 2 == 0 ? pavoDialogManager.introDialogLeft : pavoDialogManager.introDialogRight;
            yield return StartRoutine(pavoDialogManager.ShowAutoCloseDialogAfterMove(bubble, BubbleSeconds, false, GameLocalization.Get(IntroTexts[i]), true));
        }
        yield return Wait.Seconds(0.5f);
        if (!mIntroFlag) pluginManager.LogEvent(IntroCompleted);
        loadLevelSignal.Dispatch(GameSceneID.Map);
    }
}
