/*
 * Ties a character's voice to its animator and to the signals that name and pause it. OnRegister
 * gathers the animator, sound source and tooth bone that the per-frame methods rely on. Each
 * OnUpdate first decides whether sound is allowed, then PlayVoiceOfNewState looks up a voice by
 * clip name and isGirl and starts it on the shared source. OnLateUpdate then shrinks the tooth
 * bone to nothing.
 */
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Game.Foundation.SceneObjects;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Character.Animation;

// Plays the voice mapped to a state's clip as the state begins, pauses it with the game and keeps the teeth hidden.
public partial class GameAnimtorController : GameView
{
    public const string ToothBoneName = "Bone_tooth01";
    public const string SoundsFolder = "Sounds/";
    /// <summary>
    /// A share of the state's length, not seconds: a state lasting 2 seconds counts as just begun
    /// for its first 0.02 seconds.
    /// </summary>
    public const float JustBegun = 0.01f;

    [Inject] public SoundManager? soundManager;
    [Inject] public GameData? gameData;
    [Inject] public GameMainController? mainController;
    [Inject] public GamePlayerDressController? playerDressController;

    public string? selfCharacterName;
    public StateAnimator? characterAnimator;
    public SoundSource? audioSource;
    public Transform? toothTrans;
    public bool isGirl = true;
    public bool isCrew;
    public string? mCurAnimName;
    public int recordAnim;
    public bool changeAnim;
    public bool playAudio;

    public void PauseAudio(bool pIsPause)
    {
        // While the main layer is muted, neither pause nor resume reaches the source.
        if (audioSource == null || soundManager == null || soundManager.IsLayerMuted(SoundLayer.Main)) return;
        if (pIsPause) audioSource.Pause();
        else audioSource.Resume();
    }

    public void ProcessPauseGameEvent(bool pIsPause) => PauseAudio(pIsPause);

    protected override void OnRegister()
    {
        characterAnimator = Object.Get<StateAnimator>();
        audioSource = Object.Get<SoundSource>().Alive() ?? Object.Add<SoundSource>();
        audioSource.PlayOnEnable = false;
        audioSource.Spread = 0;
        toothTrans = Transform.FindNode(ToothBoneName, recursive: true);
        base.OnRegister();
    }

    protected override void AddListeners()
    {
        PavoSignals.InitCharacterSignal.AddListener(OnInitCharacter);
        PavoSignals.pauseGameSignal.AddListener(ProcessPauseGameEvent);
    }

    protected override void RemoveListeners()
    {
        PavoSignals.InitCharacterSignal.RemoveListener(OnInitCharacter);
        PavoSignals.pauseGameSignal.RemoveListener(ProcessPauseGameEvent);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Without a dress controller the left side is null, which differs from this transform, so
        // the character counts as crew.
        isCrew = playerDressController.Alive()?.mCharacterTrans != Transform;
    }

    private void OnInitCharacter(PavoCharacterData data)
    {
        // The signal can concern another character, so the name is taken only when the data points
        // at this transform; OnRequestAnimEvent compares against it later.
        if (data.targetBoneTrans == Transform) selfCharacterName = data.targetPersonName;
    }

    protected override void OnUpdate()
    {
        if (audioSource == null) return;
        if (characterAnimator.Alive()?.Machine == null)
        {
            audioSource.Stop();
            return;
        }
        // Leaving here skips the checks below, so in this scene the method neither starts a voice
        // nor stops one for muting or a scene transition.
        if (gameData?.CurSceneID == GameSceneID.DressBoy) return;
        var mainMuted = soundManager != null && soundManager.IsLayerMuted(SoundLayer.Main);
        // A missing main controller does not match the pattern, so only an existing one with an
        // unfinished transition silences the character.
        if (mainController.Alive() is { SceneTranstionFinished: false } || (mainMuted && audioSource.IsPlaying))
        {
            audioSource.Stop();
            return;
        }
        if (!characterAnimator!.IsInTransition(0)) PlayVoiceOfNewState(characterAnimator);
    }

    private void PlayVoiceOfNewState(StateAnimator animator)
    {
        var clips = animator.GetCurrentClips(0);
        if (clips.Count == 0 || animator.GetCurrentState(0).NormalizedTime > JustBegun || gameData == null) return;
        var clipName = clips[0].Clip.Name;
        mCurAnimName = clipName;
        var voice = gameData.GetCharacterAnimAudio(clipName, isGirl);
        Log.Warning("mCurAnimName " + clipName + " num " + clips.Count + "------" + voice);
        // With no mapped voice or no loadable clip, the source keeps its earlier clip and
        // playback, though mCurAnimName has already changed.
        if (string.IsNullOrEmpty(voice) || ResourceLibrary.Load<SoundClip>(SoundsFolder + voice).Alive() is not { } clip) return;
        Log.Info("mCurAudioName " + voice);
        audioSource!.Clip = clip;
        audioSource.Play();
    }

    // The animation phase runs before late update, so the teeth stay hidden whatever the clips did.
    protected override void OnLateUpdate()
    {
        if (toothTrans != null) toothTrans.LocalScale = System.Numerics.Vector3.Zero;
    }
}
