using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.BackKey;
using Game.UI.Views;

namespace Game.Show.Replay;

// One of the player's recordings replayed full screen beside the My Dances list, on a stage rebuilt from its recipe,
// with pause and back; the player's own girl is hidden meanwhile and everything is put back at the close.
public partial class ShowRecordVideoManagerView : GameView, IBackButtonListener
{
    public const string BackButtonName = "VideoBack";
    public const string PauseButtonName = "VideoPause";
    public const string ExitButtonName = "VideoExit";
    public const string WatchEvent = "MyDances_Videos_Watch";
    public const string SkateLoopClip = "Sounds/skate_loop";
    public const string CheerClip = "Sounds/Cheer_1";
    public const float SnowDegreesPerSecond = 120;

    [Inject] public GameData gameData = null!;
    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public IBackButtonService backButtonService = null!;
    [Inject] public PavoAssetsManager pavoAssetsManager = null!;
    [Inject] public GameMainController mainController = null!;

    public SceneObject? hideTargetParent;
    public SceneObject? transitionParent;
    public SceneObject? showTargetParent;
    public SceneObject? grayBg;
    public SceneObject? shieldBg;
    // The scene's own canvas draws over every camera, so the replay is rendered into a picture the popup shows full screen.
    public UiTexture? videoImage;
    public RenderTarget? videoRenderTexture;
    public UiImage? loadingImage;
    public Transform? snowTrans;
    public SkatingType mSkatingType = SkatingType.Sole;
    public SoundSource? designDacneAudio;
    public UiImage? pauseImage;
    public Sprite?[] pauseSprites = [null, null];
    public bool isPlayingVideo;
    public bool showTransition;
    public RecordVideoData? recordVideoData;
    public RecordStage? stage;
    public bool isProcessDance;
    public bool paused;
    public bool closeVideo;
    public bool needCameFollow;
    public bool needRoleFollow;
    public bool animIsPlaying;
    public Routine? playDanceCoro;
    public Routine? playDanceEffectCoro;
    public RecordEffectTicker? effectTicker;
    public SoundSource? trailLoopAudio;

    // A replay asked for and not yet closed.
    private bool _requested;

    public int timeRecord => effectTicker?.timeRecord ?? 0;

    public SceneObject? environmentParent => stage?.environmentParent.Alive();

    protected override void OnRegister()
    {
        base.OnRegister();
        backButtonService.AddListener(this);
        SetScale(shieldBg, 0);
        ShowPicture(null);
        trailLoopAudio = AddSource(SkateLoopClip);
        designDacneAudio = AddSource(CheerClip);
        ShowPauseSprite(0);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.playRecordVideoSignal.AddListener(StartInitVideoData);
        PavoSignals.pavoUIButtonNameSignal.AddListener(ProcessNameButtonClickEvent);
    }

    protected override void RemoveListeners()
    {
        gameData.playRecordVideoSignal.RemoveListener(StartInitVideoData);
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(ProcessNameButtonClickEvent);
        base.RemoveListeners();
    }

    protected override void OnUnRegister()
    {
        // Gone with the popup in the middle of a replay: nothing is left paused, hidden or registered.
        if (_requested) RestoreAtOnce();
        (hideTargetParent, transitionParent, showTargetParent, grayBg, shieldBg) = (null, null, null, null, null);
        gameData.curRandomVideoData = null;
        if (designDacneAudio.Alive() is { } cheer && cheer.Clip != null) ResourceLibrary.Unload(cheer.Clip);
        backButtonService.RemoveListener(this);
        base.OnUnRegister();
        ResourceLibrary.UnloadUnused();
        GC.Collect();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    // Swallowed while the stage is built and in the last frames before the automatic close.
    public bool HandleBackButtonPress()
    {
        if (!gameData.isPlayingRecord) PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(ExitButtonName);
        else if (isPlayingVideo) PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(PauseButtonName);
        return true;
    }

    public void ProcessNameButtonClickEvent(string name)
    {
        if (name == BackButtonName) VideoBack();
        else if (name == PauseButtonName && (paused || isPlayingVideo)) VideoPause();
    }

    // Once per replay: a second "VideoBack" while the close runs, or one with no replay, changes nothing.
    public void VideoBack()
    {
        if (!_requested || closeVideo) return;
        closeVideo = true;
        StartRoutine(StopVideoAndBack());
    }

    // Only a replay on screen pauses, and only a paused one resumes (see the name handler): the scene behind keeps its time scale.
    public void VideoPause()
    {
        paused = !paused;
        Clocks.TimeScale = paused ? 0 : 1;
        if (paused) soundManager.PauseSoundLayer(SoundLayer.Main);
        else soundManager.UnPauseSoundLayer(SoundLayer.Main);
        if (isProcessDance) stage?.PauseMusic(paused);
        if (!soundManager.IsLayerMuted(SoundLayer.Music))
        {
            foreach (var source in new[] { trailLoopAudio, designDacneAudio })
            {
                if (source.Alive() is not { } alive) continue;
                if (paused) alive.Pause();
                else alive.Resume();
            }
        }
        gameData.pauseGameSignal.Dispatch(paused);
        ShowPauseSprite(paused ? 1 : 0);
    }

    protected override void OnLateUpdate()
    {
        if (showTransition)
        {
            if (loadingImage.Alive() is { } bar) bar.FillAmount = MathX.Clamp01(bar.FillAmount + Clocks.Delta * Rng.Global.Range(0.5f, 1f));
            if (snowTrans.Alive() is { } snow) snow.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SnowDegreesPerSecond * Clocks.Delta * MathF.PI / 180);
        }
        if (stage == null) return;
        if (needCameFollow) stage.FollowCamera();
        if (needRoleFollow) stage.FollowSkater();
        UpdateSkateLoop();
    }

    private void UpdateSkateLoop()
    {
        var muted = soundManager.IsLayerMuted(SoundLayer.Music);
        if (trailLoopAudio.Alive() is not { } loop) return;
        if (Clocks.TimeScale != 0 && needRoleFollow && (gameData.leftFootSkating || gameData.rightFootSkating))
        {
            if (!loop.IsPlaying && !muted) loop.Play();
        }
        else if (!muted) loop.Stop();
    }

    private SoundSource AddSource(string clip)
    {
        var source = Object.Add<SoundSource>();
        source.Clip = ResourceLibrary.Load<SoundClip>(clip);
        source.PlayOnEnable = false;
        source.Loop = clip == SkateLoopClip;
        return source;
    }

    // The replay's picture: shown over the screen behind with a target, hidden and released without.
    private void ShowPicture(RenderTarget? target)
    {
        if (videoRenderTexture.Alive() is { } old && old != target)
        {
            old.Release();
            EngineObject.Destroy(old);
        }
        videoRenderTexture = target;
        stage?.RenderInto(target);
        if (videoImage.Alive() is not { } picture) return;
        picture.Texture = target;
        picture.Transform.LocalScale = target == null ? Vector3.Zero : Vector3.One;
    }

    private void ShowPauseSprite(int index)
    {
        if (pauseImage.Alive() is { } image && index < pauseSprites.Length && pauseSprites[index] != null) image.Sprite = pauseSprites[index];
    }

    private static void SetScale(SceneObject? target, float scale)
    {
        if (target.Alive() is { } alive) alive.Transform.LocalScale = new Vector3(scale);
    }
}
