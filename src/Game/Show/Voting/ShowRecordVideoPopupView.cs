/*
 * Takes a recording from a signal to a standing stage and starts its excerpt. ShowVideoPopup and
 * StartInitVideoData both pass through InitVideoData, which prepares the texture, resolves the
 * recipe and builds the stage only while initVideoData is false. Both then lead to StartPlayDance,
 * and gameData.isPlayingRecord keeps a second one from starting beside the first. Star taps, the
 * finish button and the back key end in ProcessStars or CloseVideoPopup. Parts are shown and
 * hidden by a scale of one or zero.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.Show.Replay;
using Game.Show.Results;
using Game.UI.BackKey;
using Game.UI.Views;

namespace Game.Show.Voting;

// The vote's popup: a fifteen-second excerpt of a recording, drawn by its own camera into the picture, and one to
// three stars. It serves the show, after the player's performance, and the ranking rows. The vote is kept nowhere.
public partial class ShowRecordVideoPopupView : GameView, IBackButtonListener
{
    /// <summary>
    /// The start button and the replay button both send this name, so a listener cannot tell a
    /// first play from a repeat by it.
    /// </summary>
    public const string PlayButtonName = Steps.GameShowSceneManager.VotingStartPlayButton;
    /// <summary>
    /// The template appends the index 0 to 2, and OnButtonName gives index plus one stars:
    /// VotingStar2 means three.
    /// </summary>
    public const string StarPrefix = "VotingStar";
    public const string FinishedButtonName = "VotingStarFinished";
    public const string ClosedButtonName = Steps.GameShowSceneManager.VotingClosePopup;
    public const string RightPointName = "RightPoint";
    public const string PopupEvent = "Voting_PopUp";
    public const string SkateLoopClip = "Sounds/skate_loop";

    [Inject] public GameData gameData = null!;
    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public IBackButtonService backButtonService = null!;
    [Inject] public GameMainController mainController = null!;
    [Inject] public PavoAssetsManager pavoAssetsManager = null!;

    /// <summary>
    /// Any of these may be null; Shrink and Grow check their target first, so a template may leave
    /// one out.
    /// </summary>
    public SceneObject? hideTargetParent;
    public SceneObject? transitionParent;
    public SceneObject? showTargetParent;
    public SceneObject? grayBg;
    public SceneObject? shieldBg;

    public SceneObject? bgImageUI;
    public UiLabel? randomNameTxt;
    public SceneObject? startPlayButton;
    public SceneObject? replayButton;
    public SceneObject? grayBgImage;
    public SceneObject? topShieldBg;
    public SceneObject[] votingStars = [];
    public SceneObject? votingTip;
    public UiImage? progressFillBar;
    public UiImage? progressFillBarBg;
    public UiLabel? timeText;
    public Transform? bottomLeftAnchor;
    public Transform? rightPoint;
    public Transform? videoUIParent;
    public UiTexture? videoImage;
    public RenderTarget? videoRenderTexture;
    public int totalTime = VotingExcerpt.TotalSeconds;
    /// <summary>
    /// While this is true, InitVideoData keeps the standing stage and ignores the recipe and mode
    /// it is given.
    /// </summary>
    public bool initVideoData;
    public bool IsPlayer;
    public bool hasAddMakeupData;
    public bool votingFinished;
    public bool haveVote;
    public float voteFinishedTime;
    public bool isCameraAnimPlaying;
    public Vector3 viewImagePos = new(0, -12, 0);
    /// <summary>
    /// The template reads this for the picture, veil and cover, and PreparePicture for the texture,
    /// which comes out at 500 by 380 pixels.
    /// </summary>
    public Vector2 viewRectSize = new(500, 380);

    public bool isPlayingVideo;
    public bool animIsPlaying;
    public bool isProcessDance;
    public bool closeVideo;
    public SoundSource? trailLoopAudio;

    private SkatingType requestMode = SkatingType.Sole;
    private RecordVideoData? recordVideoData;
    private RecordStage? stage;
    private RecordEffectTicker? ticker;
    private Routine? excerptRoutine;
    private Routine? progressRoutine;
    private Routine? moveRoutine;
    private Routine? effectRoutine;
    private Routine? cameraRoutine;

    public RecordVideoData? Recipe => recordVideoData;

    public RecordStage? Stage => stage;

    public int timeRecord => ticker?.timeRecord ?? 0;

    private bool InShow => gameData.CurSceneID == GameSceneID.Show;

    protected override void OnRegister()
    {
        base.OnRegister();
        // Each listener added here is removed in OnUnRegister. A new one needs the same pair, or
        // its signal would go on calling a view that is gone.
        gameData.showVideoPopupSignal.AddListener(ShowVideoPopup);
        gameData.playPopupVideoSignal.AddListener(StartInitVideoData);
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
        SubscribeToBackButtonEvent();
        // The shields are built at scale zero but bgImageUI is not, so without this the panel
        // would show before any recording is asked for.
        foreach (var hidden in new[] { shieldBg, bgImageUI, topShieldBg }) Shrink(hidden);
        // Its first vote, from a ranking row as from the show, starts with no star given.
        ProcessStars(0, false);
        trailLoopAudio = Object.Add<SoundSource>();
        trailLoopAudio.Clip = ResourceLibrary.Load<SoundClip>(SkateLoopClip);
        // The clip is only made ready here; the loop has to be started explicitly.
        trailLoopAudio.PlayOnEnable = false;
    }

    protected override void OnUnRegister()
    {
        gameData.showVideoPopupSignal.RemoveListener(ShowVideoPopup);
        gameData.playPopupVideoSignal.RemoveListener(StartInitVideoData);
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        UnSubscribeFromBackButtonEvent();
        (hideTargetParent, transitionParent, showTargetParent, grayBg, shieldBg) = (null, null, null, null, null);
        gameData.curRandomVideoData = null;
        // The stage goes before the texture its camera draws into, and unused resources are
        // unloaded only once both are let go.
        DestroyStage();
        ReleaseTexture();
        ResourceLibrary.UnloadUnused();
        GC.Collect();
        base.OnUnRegister();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    // Left to the next listener unless an excerpt plays or the popup is up.
    public bool HandleBackButtonPress()
    {
        // The popup flag is set before play starts, so the key also works while FirstFrameRoutine
        // still waits for the garments.
        if (!isPlayingVideo && !gameData.videoPopupIsShow) return false;
        // Set before the close, as for the finish button, so CloseVideoPopup runs with the vote
        // already marked as finished.
        votingFinished = true;
        CloseVideoPopup();
        return true;
    }

    private void OnButtonName(string name)
    {
        // The same signal carries other buttons' names, such as the one ShowReplayButtonView
        // sends; a name without a case is ignored.
        switch (name)
        {
            case StarPrefix + "0":
                ProcessStars(1, true);
                break;
            case StarPrefix + "1":
                ProcessStars(2, true);
                break;
            case StarPrefix + "2":
                ProcessStars(3, true);
                break;
            case FinishedButtonName:
                votingFinished = true;
                CloseVideoPopup();
                break;
        }
    }

    // The show's vote: a new rival, the stars cleared; the excerpt plays as soon as the girl is dressed.
    public void ShowVideoPopup(string recipe, SkatingType mode)
    {
        haveVote = false;
        ProcessStars(0, false);
        InitVideoData(recipe, mode);
        // InitVideoData has to come first: the routine waits on the stage built there, and a null
        // stage counts as ready.
        StartRoutine(FirstFrameRoutine());
    }

    // A ranking row's recording, or the play button's "again" with an empty text on the standing stage.
    public void StartInitVideoData(string recipe, bool isPlayer, SkatingType mode)
    {
        IsPlayer = isPlayer;
        InitVideoData(recipe, mode);
        // A signal that arrives while an excerpt runs stops here. Otherwise the dance starts
        // without the wait for garments that FirstFrameRoutine makes.
        if (gameData.isPlayingRecord) return;
        gameData.isPlayingRecord = true;
        excerptRoutine = StartRoutine(StartPlayDance());
    }

    /// <summary>
    /// Only logs the press: as the ranking's event in the Map scene, as the show's event in any
    /// other scene.
    /// </summary>
    public void ClickRestartButtonEvent() =>
        pluginManager.LogEvent(gameData.CurSceneID == GameSceneID.Map ? "Restart_Rank_Voting_Video" : "Restart_EndShow_Voting_Video");

    public void InitVideoData(string recipe, SkatingType mode)
    {
        SetFill(progressFillBar, 0);
        SetFill(progressFillBarBg, 0);
        gameData.videoPopupIsShow = true;
        if (initVideoData) return;
        // Standing after the guard, this reports the popup as a scene entry once for a standing
        // stage and not again for a repeat.
        if (!InShow) pluginManager.StartSceneEntryFlurry(EnteySceneClickType.From_Other, false, PopupEvent);
        initVideoData = true;
        Grow(shieldBg);
        closeVideo = false;
        requestMode = mode;
        PreparePicture();
        Grow(bgImageUI);
        votingFinished = false;
        soundManager.PauseSoundLayer(SoundLayer.Music);
        var (data, name) = ResolveRecipe(recipe, mode);
        recordVideoData = data;
        if (randomNameTxt.Alive() is { } label) label.Text = name;
        Grow(showTargetParent);
        Shrink(hideTargetParent);
        Shrink(grayBg);
        BuildStage(data, mode).PlaceRoot();
        totalTime = VotingExcerpt.TotalSeconds;
        SetTimeText(totalTime);
        // Has to follow Grow(bgImageUI): the panel is its child, and a world position cannot be
        // turned into the local space of a parent scaled to zero.
        LayOutPanel();
    }

    // An empty or unreadable text takes the cached rival of the mode, made when there is none.
    private (RecordVideoData Data, string Name) ResolveRecipe(string recipe, SkatingType mode)
    {
        var read = string.IsNullOrEmpty(recipe) ? null : RecordVideoData.FromRecordText(recipe);
        // An empty text is a normal request for a rival, so only a text that was given and could
        // not be read is logged.
        if (!string.IsNullOrEmpty(recipe) && read == null) Log.Warning("ShowRecordVideoPopupView: the recording to show is no recipe; a rival of the mode plays instead");
        // A name set in gameData wins in both branches; a generated one only fills the gap.
        var named = !string.IsNullOrEmpty(gameData.curVideoName);
        if (read != null)
        {
            // Keeps the upper bound above the lower bound of 1: ten levels give 9, three or fewer
            // give 2.
            var levels = Math.Max(2, gameData.getLevelCount() - 1);
            return (read, named ? gameData.curVideoName! : gameData.getPlayerName(Rng.Global.Range(1, levels)));
        }
        // Creates a rival only when the slot in gameData is null. OnUnRegister empties the slot,
        // so a rival does not outlast the view.
        gameData.curRandomVideoData ??= mainController.CreateRandomVideoData(false, mode);
        return (gameData.curRandomVideoData, named ? gameData.curVideoName! : gameData.getRamdomPlayerName(mode));
    }

    // The texture covers the picture without distortion: the longer side is cropped evenly. It is drawn at the picture's own
    // size, as a larger one would only be scaled down, and software drawing costs by the pixel.
    private void PreparePicture()
    {
        // A living texture is reused whatever its size. Math.Max keeps a new one at least one
        // pixel wide and high, even for a zero viewRectSize.
        var texture = videoRenderTexture.Alive()
            ?? new RenderTarget(Math.Max(1, (int)MathF.Round(viewRectSize.X)), Math.Max(1, (int)MathF.Round(viewRectSize.Y)), 24) { Name = "voting excerpt" };
        videoRenderTexture = texture;
        if (videoImage.Alive() is not { } picture) return;
        var rect = (UiRect)picture.Transform;
        rect.SizeDelta = viewRectSize;
        picture.Texture = texture;
        rect.AnchoredPosition = new Vector2(viewImagePos.X, viewImagePos.Y);
        // With equal sizes there is nothing to crop; this matters when viewRectSize changes while
        // an earlier texture is reused.
        picture.UvRect = ShowFinalUIPopupViw.CropToFill(new Rect(0, 0, 1, 1), texture.Width, texture.Height, viewRectSize.X, viewRectSize.Y);
    }

    // The picture's panel stands halfway between the star column's edge and the screen's left.
    private void LayOutPanel()
    {
        // If any of the three is missing, the panel stays where the template put it.
        if (videoUIParent.Alive() is not { } panel || rightPoint.Alive() is not { } right || bottomLeftAnchor.Alive() is not { } left) return;
        // With the left edge at -640 and the right point at 250, x becomes -390 / 2 = -195.
        var x = (right.Position.X + left.Position.X) / 2;
        // Set in world space, because both markers hang from the root and not from the panel's
        // parent. The height is then centred in that parent.
        panel.Position = panel.Position with { X = x };
        panel.LocalPosition = panel.LocalPosition with { Y = 0 };
    }

    // Hidden until the girl is dressed, then shown with the play button; a new vote plays at once.
    private IEnumerator FirstFrameRoutine()
    {
        // InitVideoData has just scaled these up, and LayOutPanel has already used that scale, so
        // they can be taken down again for the wait.
        Shrink(bgImageUI);
        Shrink(showTargetParent);
        // A disabled camera draws no half-dressed performer into the texture.
        if ((stage?.mainCamera).Alive() is { } camera) camera.Enabled = false;
        Shrink(replayButton);
        Shrink(grayBgImage);
        // A stage that has become null also ends the wait, which is why the camera is looked up
        // anew below.
        yield return RecordStage.WaitLogged("the voting girl's garments", () => stage == null || stage.GirlDressed);
        Grow(grayBgImage);
        Grow(bgImageUI);
        Grow(showTargetParent);
        Grow(startPlayButton);
        if ((stage?.mainCamera).Alive() is { } shown) shown.Enabled = true;
        // Checked after the wait, because StartInitVideoData may have started the excerpt in the
        // meantime.
        if (gameData.isPlayingRecord) yield break;
        gameData.isPlayingRecord = true;
        excerptRoutine = StartRoutine(StartPlayDance());
    }

    private void ReleaseTexture()
    {
        // A repeated call does nothing, and the cleared field makes PreparePicture create a new
        // texture next time.
        if (videoRenderTexture.Alive() is not { } texture) return;
        texture.Release();
        EngineObject.Destroy(texture);
        videoRenderTexture = null;
    }

    private static void SetFill(UiImage? image, float fill)
    {
        if (image.Alive() is { } alive) alive.FillAmount = fill;
    }

    /// <summary>
    /// Leaves the object active and skips a null or destroyed target, so callers need no check of
    /// their own.
    /// </summary>
    private static void Shrink(SceneObject? target)
    {
        if (target.Alive() is { } alive) alive.Transform.LocalScale = Vector3.Zero;
    }

    private static void Grow(SceneObject? target)
    {
        if (target.Alive() is { } alive) alive.Transform.LocalScale = Vector3.One;
    }
}
