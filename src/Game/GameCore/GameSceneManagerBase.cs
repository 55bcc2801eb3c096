/*
 * Gives every scene's manager its common life. Registering connects it to the game's signals and
 * the back key, and OnStart then takes the current scene id, starts the music and waits for the
 * transition to finish before recording the entry. Buttons and the back key meet in
 * OnButtonClickById, which picks a target scene and dispatches the load signal. When a change
 * begins, PlayEnd closes the modals and the scene's time record. Derived managers set the target
 * ids and override the virtual methods.
 */
using System.Collections;
using Engine.Injection;
using Engine.Logging;
using Engine.Routines;
using Game.Character;
using Engine.Core;
using Game.Scenes.Sound;
using Game.UI.BackKey;
using Game.UI.Buttons;
using Game.UI.Modals;
using Game.UI.SpeechBubbles;
using Game.UI.Views;

namespace Game.GameCore;

// The base of every scene's manager: its exits, studio buttons and back key, its music, its end when a change begins,
// its analytics and the next button and thought bubble once its activity is done.
public partial class GameSceneManagerBase : GameView, IBackButtonListener
{
    public const string StartedPrefix = "GameSceneManagerBase ";
    public const string TestPanelPath = "Prefabs/PavoCommonTestPenel";
    public const string MapMusic = "map";
    public const string ActivitiesMusic = "activities";

    private static readonly HashSet<GameSceneID> MapMusicScenes = [GameSceneID.CoverPage, GameSceneID.Map];

    /// <summary>
    /// A scene in neither set, such as Show or Party, has no music of its own here. SceneMusic
    /// looks in the map set first, so a scene added to both would get the map music.
    /// </summary>
    private static readonly HashSet<GameSceneID> ActivityMusicScenes =
    [
        GameSceneID.Dress, GameSceneID.Nail, GameSceneID.Clinic, GameSceneID.Shaping, GameSceneID.Gym, GameSceneID.CoverShoot,
        GameSceneID.Spa, GameSceneID.MakeUp, GameSceneID.HairSalon, GameSceneID.DressBoy, GameSceneID.Restaurant,
    ];

    [Inject] public GameData gameData = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public PavoAssetsManager pavoAssetsManager = null!;
    [Inject] public GameLoadLevelSignal loadLevelSignal = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public IBackButtonService backButtonService = null!;
    [Inject] public PavoDialogManager pavoDialogManager = null!;

    public GameSceneID backSceneId = GameSceneID.Map;
    /// <summary>
    /// NextButton may set this back to Map while the guide is still running, so a target chosen
    /// earlier does not survive that case.
    /// </summary>
    public GameSceneID nextSceneId = GameSceneID.Map;
    public GameSceneID bubbleSceneId = GameSceneID.Map;
    /// <summary>
    /// Stays None until OnStart reads it from the game data, so code that runs during registration
    /// cannot rely on it.
    /// </summary>
    public GameSceneID curSceneId;

    public Engine.Scene.SceneObject? nextButton;
    public Engine.Scene.SceneObject? bubble;

    /// <summary>
    /// An override must be matched by one of UnSubscribeFromBackButtonEvent, since OnRegister and
    /// OnUnRegister call the two as a pair.
    /// </summary>
    public virtual void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    public virtual bool HandleBackButtonPress() => ProcessBackkeyEvent();

    // Heard once: a second end-scene dispatch of the same change does not end the scene again.
    public virtual void PlayEnd(GameSceneID sceneId)
    {
        // Ends the record of the scene being left, which is curSceneId; the argument is not used
        // here.
        pluginManager.EndCurSceneDurationFlurry(curSceneId, false);
        modalityManager.CloseAllModals();
        gameData.endSceneSignal.RemoveListener(PlayEnd);
    }

    public virtual void ProcessAppPauseEvent(bool pause)
    {
    }

    public virtual void ProcessAppFocusEvent(bool focus)
    {
        // Only losing the focus is reported; gaining it does nothing.
        if (!focus) pluginManager.StartAppCloseFlurry(false, curSceneId);
    }

    public virtual void ProcessAppQuitEvent() => pluginManager.StartAppCloseFlurry(false, curSceneId);

    public virtual void OnButtonClickByName(string buttonName)
    {
    }

    /// <summary>
    /// Ids without a case are ignored. The target ids are read at the click, so a manager may
    /// change them up to that moment.
    /// </summary>
    public virtual void OnButtonClickById(PavoUIButtonId buttonId)
    {
        switch (buttonId)
        {
            case PavoUIButtonId.BackHome:
                LoadLevel(EnteySceneClickType.From_Other, backSceneId);
                break;
            case PavoUIButtonId.NextScene:
                LoadLevel(EnteySceneClickType.From_Done_Click, nextSceneId);
                break;
            case PavoUIButtonId.BubbleButton:
                LoadLevel(EnteySceneClickType.From_Thought_Bubble_Click, bubbleSceneId);
                break;
            case PavoUIButtonId.TestButton:
                OpenTestPanel();
                break;
        }
    }

    public virtual void OnButtonClick(PavoUIButtonView button)
    {
    }

    // Consumed either way, so the back-key service never falls through to quitting.
    public virtual bool ProcessBackkeyEvent()
    {
        var dialogs = pavoDialogManager.Alive();
        // While timeCount lies ahead of the frame time, a press only resets it and the scene
        // stays. With timeCount 12 at frame time 10 the first press sets 0, and the next one finds
        // 0 below the time and goes back.
        if (dialogs != null && dialogs.timeCount > Engine.Runtime.Clocks.FrameTime)
        {
            dialogs.timeCount = 0;
            return true;
        }
        // Goes through the virtual method, so a manager that overrides the home button changes the
        // back key with it.
        OnButtonClickById(PavoUIButtonId.BackHome);
        return true;
    }

    protected override void OnRegister()
    {
        // The base registers first here and unregisters last in OnUnRegister, so the listeners
        // exist only inside the base's registered span. Each listener added here needs its removal
        // there, or the signal would go on calling a manager that has left.
        base.OnRegister();
        gameData.endSceneSignal.AddListener(PlayEnd);
        gameData.playGameMusicSignal.AddListener(PlaySceneMusic);
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonClickByName);
        PavoSignals.pavoUIButtonIdSignal.AddListener(OnButtonClickById);
        PavoSignals.PavoUIButtonSignal.AddListener(OnButtonClick);
        SubscribeToBackButtonEvent();
    }

    protected override void OnUnRegister()
    {
        gameData.endSceneSignal.RemoveListener(PlayEnd);
        gameData.playGameMusicSignal.RemoveListener(PlaySceneMusic);
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonClickByName);
        PavoSignals.pavoUIButtonIdSignal.RemoveListener(OnButtonClickById);
        PavoSignals.PavoUIButtonSignal.RemoveListener(OnButtonClick);
        UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Must come before the calls below: the music is chosen by this id, and the entry is
        // recorded under it.
        curSceneId = gameData.CurSceneID;
        Log.Warning(StartedPrefix + curSceneId);
        StartRoutine(RecordSceneEntry());
        PlaySceneMusic();
    }

    protected override void OnAppPause(bool paused) => ProcessAppPauseEvent(paused);

    protected override void OnAppFocus(bool focused) => ProcessAppFocusEvent(focused);

    protected override void OnAppQuit() => ProcessAppQuitEvent();

    private IEnumerator RecordSceneEntry()
    {
        while (!mainController.SceneTranstionFinished) yield return null;
        // Reached only once the transition is over, so the duration record does not begin while
        // the scene is still coming in.
        pluginManager.SceneEntryRecord(curSceneId, false);
        pluginManager.StartSceneEntryFlurry(false, curSceneId);
        pluginManager.StartCurSceneDurationFlurry(curSceneId, false);
    }

    private void PlaySceneMusic()
    {
        // Stopped before the choice is made, so a scene without a clip falls silent instead of
        // keeping the last scene's music. The music signal also ends up here and starts the clip
        // anew.
        soundManager.StopSoundLayer(SoundLayer.Music);
        var clip = SceneMusic(curSceneId);
        if (clip != null) soundManager.PlaySound([clip], SoundLayer.Music, isLooping: true);
    }

    /// <summary>
    /// Map gives "map", Dress gives "activities" and Show gives null, which the caller takes as no
    /// music.
    /// </summary>
    public static string? SceneMusic(GameSceneID sceneId) =>
        MapMusicScenes.Contains(sceneId) ? MapMusic : ActivityMusicScenes.Contains(sceneId) ? ActivitiesMusic : null;

    private void LoadLevel(EnteySceneClickType clickType, GameSceneID target)
    {
        // Set before the dispatch, so whoever handles the load signal already finds how the player
        // left.
        gameData.mClickEnteySceneType = clickType;
        loadLevelSignal.Dispatch(target);
    }

    // A developer panel: never in a release build, and only while the settings ask for it.
    private void OpenTestPanel()
    {
        // Comparing with true also refuses when the settings are missing, as the null-conditional
        // read then gives null.
        if (PavoSettings.Instance.Alive()?.ShowsTestControls != true)
        {
            Log.Info("GameSceneManagerBase: the test panel is for debug builds in test mode only");
            return;
        }
        mainController.ShowPopup(TestPanelPath, IModalMaskType.Masked);
    }
}
