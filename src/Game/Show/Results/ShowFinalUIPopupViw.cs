/*
 * Runs four different popups from one class, chosen by targetDanceStep, which must be set before
 * OnRegister calls InitUIs. Finished plays the capture and then dispatches ViewVideo; ViewVideo
 * fills in the rival's preview; ShowFinalScore counts up the points and pops the cups; ShowMedal
 * readies the medal for dragging. The timed parts are routines whose waits are matched to the
 * tweens they start. Button names arrive on one shared signal, so the score and medal templates
 * subscribe through Listen and check their own step before reacting. Scores, skating type and star
 * count come from GameData.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Text;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Studio;
using Game.GameCore;
using Game.Phone;
using Game.Scenes.Sound;
using Game.UI.Popups;
using Game.UI.Views;

namespace Game.Show.Results;

// The result templates of the show, one role each: the preview capture after the dance, the rival's preview in the
// vote, the final score with its cups, and the medal.
public class ShowFinalUIPopupViw : GameView
{
    public const string HeadFormat = "call_avatar/contacts_head_{0:D3}";
    public const string CurtainPrefix = "curtain_0";
    public const string MedalGold = "medal_gold";
    public const string MedalSilver = "medal_silver";
    public const string MedalBronze = "medal_bronze";
    public const string ScoreClose = "ShowFinalScoreClose";
    public const string ScoreNext = "ShowFinalScoreNext";
    public const string MedalClose = "ShowMedalClose";
    public const string NoPreview = "ShowFinalUIPopupViw: the performance's preview could not be loaded; the capture goes on without it: ";
    public const int MedalTipHand = 100;

    [Inject] public GameRecordStateModel recordStateModel = null!;
    [Inject] public GameData gameData = null!;
    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameMainController mainController = null!;

    public DanceStep targetDanceStep;

    public UiTexture? videoCaptureImage;
    public UiTexture? videoCaptureFlyImage;
    public Transform? topLeftParent;
    public ParticleEmitter? flashParticle;

    public UiTexture? previewVideoImage;
    public UiLabel? votingFansText;
    public SceneObject? tipShieldParent;
    public SceneObject? tipHandEffect;

    public UiLabel? totalScoreText;
    public int totalScore;
    public SceneObject[] yellowStars = [];
    public SceneObject? effectPanel;
    public SceneObject? scorePanel;
    public Transform? centerpos;
    public UiImage? m_StyleProcressImage;
    public UiImage? m_FitnessProcressImage;
    public UiImage? m_SkatingProcressImage;
    public UiImage? m_PartnerProcresssImage;
    public UiLabel? m_StyleScroeText;
    public UiLabel? m_FitnessScoreText;
    public UiLabel? m_SkatingScoreText;
    public UiLabel? m_PartnerScoreText;
    public SceneObject? m_PartnerParent;

    public UiImage? medalImage;
    public UiImage? medalImage1;
    public Transform? plateUI;
    public Transform? centerPoint;
    public Transform? moveParent;
    public UiImage? grayBgUI;

    public UiImage? m_BoyAvatar;

    /// <summary>
    /// Listen is reached from AddListeners for the score and from StartMedalEffect for the medal.
    /// The flag keeps the subscription single and tells OnUnRegister whether there is one to
    /// remove.
    /// </summary>
    private bool _listening;

    protected override void OnRegister()
    {
        base.OnRegister();
        InitUIs();
    }

    protected override void OnUnRegister()
    {
        // Sent at unregistration and not from a button, so the score reports its close whichever
        // way it goes. OnButtonName has no case for this name.
        if (targetDanceStep == DanceStep.ShowFinalScore) PavoSignals.pavoUIButtonNameSignal.Dispatch(ScoreClose);
        if (_listening) PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        _listening = false;
        (videoCaptureImage, videoCaptureFlyImage, flashParticle) = (null, null, null);
        gameData.curRandomVideoData = null;
        base.OnUnRegister();
    }

    private bool IsPair => gameData.curSkatingType == SkatingType.Couple;

    public void InitUIs()
    {
        if (IsPair)
        {
            // Kevin is used when no contact is chosen. The enum's number picks the picture, padded
            // to three digits: 7 gives call_avatar/contacts_head_007.
            var partner = GameContactData.Instance?.curRoleData?.name ?? ContactRoleName.Kevin;
            if (m_BoyAvatar.Alive() is { } avatar) PVLoad.SetSprite(avatar, string.Format(CultureInfo.InvariantCulture, HeadFormat, (int)partner), true);
        }
        else if (m_PartnerParent.Alive() is { } partnerPart) partnerPart.Active = false;
        // A step without a case here starts nothing and leaves the template as it was laid out.
        switch (targetDanceStep)
        {
            case DanceStep.Finished:
                StartRoutine(StartProcessCaptureUI());
                break;
            case DanceStep.ShowFinalScore:
                InitScore();
                break;
            case DanceStep.ViewVideo:
                InitRivalPreview();
                break;
            case DanceStep.ShowMedal:
                InitMedal();
                break;
        }
    }

    private void Listen()
    {
        if (_listening) return;
        _listening = true;
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
    }

    private void OnButtonName(string name)
    {
        // The step conditions matter because each listening template hears the names meant for the
        // others as well.
        switch (name)
        {
            case ShowDragMedalUIView.DragFinished when targetDanceStep == DanceStep.ShowMedal:
                // The drop only asks for the close: MedalClose goes out on the handle signal, and
                // the popup disappears once that name comes in on the signal listened to here.
                // Meanwhile the plate slides out.
                PavoSignals.pavoUIButtonHandleNameSignal.Dispatch(MedalClose);
                plateUI.Alive()?.LocalMoveTo(plateUI!.LocalPosition with { X = PlateHiddenX }, PlateSlideSeconds);
                break;
            case MedalClose when targetDanceStep == DanceStep.ShowMedal:
            case ScoreNext when targetDanceStep == DanceStep.ShowFinalScore:
                Disappear();
                break;
        }
    }

    private void Disappear()
    {
        if (Object.Get<PavoUIPopupView>().Alive() is { } popup) popup.DisappearPopupView();
        else Destroy(Object);
    }

    // The capture: the preview of this performance flashes and flies into the corner, then the vote follows. A
    // preview that cannot be read is left out; the show goes on without it.
    public IEnumerator StartProcessCaptureUI()
    {
        Texture32? picture = null;
        var path = gameData.curRecordVideoData?.preViewTexturePath ?? "";
        // The routine waits for the load to end. The picture stays null unless the callback
        // delivers one, and that decides whether the preview is left out.
        yield return pluginManager.ProcessDownloadImage(pluginManager.GetTexturePersistentDataPath(path), texture => picture = texture);
        if (picture == null) Engine.Logging.Log.Error(NoPreview + path);
        else
        {
            // Both images are cropped to the first one's frame, so the flying copy shows the same
            // cut. Without a first image the picture's own size is used, which crops nothing.
            var frame = videoCaptureImage.Alive() is { } first ? ((UiRect)first.Transform).Rect.Size : new Vector2(picture.Width, picture.Height);
            foreach (var image in new[] { videoCaptureImage, videoCaptureFlyImage })
            {
                if (image.Alive() is not { } alive) continue;
                alive.Texture = picture;
                alive.UvRect = CropToFill(alive.UvRect, picture.Width, picture.Height, frame.X, frame.Y);
            }
        }
        // From here to the close it takes 1 + 0.2 + 0.3 + 0.6 = 2.1 seconds, or 1.9 without the
        // flash, whether or not a picture was loaded.
        yield return Wait.Seconds(1);
        if (flashParticle.Alive() is { } flash)
        {
            flash.Play(withChildren: true);
            yield return Wait.Seconds(0.2f);
            soundManager.PlaySound(CustomSoundMapping.Map.CommonScreenShot, SoundLayer.Main, false);
        }
        yield return Wait.Seconds(0.3f);
        if (videoCaptureFlyImage.Alive() is { } fly && topLeftParent.Alive() is { } corner)
        {
            fly.Transform.MoveTo(corner.Position, FlySeconds);
            fly.Transform.ScaleTo(0, FlySeconds);
        }
        // Longer than the flight's 0.5 seconds, so the copy has reached the corner before the
        // popup goes and the vote is called up.
        yield return Wait.Seconds(0.6f);
        Object.Get<PavoUIPopupView>().Alive()?.DisappearPopupView();
        PavoSignals.processDanceStepSignal.Dispatch(DanceStep.ViewVideo);
        yield return null;
    }

    public const float FlySeconds = 0.5f;

    // Fills the frame, cutting off what sticks out on the longer side.
    public static Rect CropToFill(Rect uv, float w, float h, float frameW, float frameH)
    {
        // A side of zero would end in a division by zero below, so the given rectangle is returned
        // unchanged.
        if (w <= 0 || h <= 0 || frameW <= 0 || frameH <= 0) return uv;
        if (h / w > frameH / frameW)
        {
            // Picture taller than the frame: 1000 x 2000 in a square frame gives 1 * 0.5 = 0.5,
            // and the offset (1 - 0.5) / 2 = 0.25 shows the middle half.
            var height = frameH / frameW * (w / h);
            return new Rect(uv.X, MathF.Abs(1 - height) / 2, uv.Width, height);
        }
        // Picture wider than the frame or of equal shape: 2000 x 1000 in a square frame keeps the
        // middle half of the width, from 0.25 to 0.75. Equal shapes give a width of 1 and no cut.
        var width = frameW / frameH * (h / w);
        return new Rect(MathF.Abs(1 - width) / 2, uv.Y, width, uv.Height);
    }

    private void InitRivalPreview()
    {
        if (votingFansText.Alive() is { } fans) fans.Text = Rng.Global.Range(2000, 5901).ToString(CultureInfo.InvariantCulture);
        // The index is kept in GameData as well as used for the curtain's name, where 3 gives
        // curtain_03.
        gameData.curRandomVideoIndex = Rng.Global.Range(1, 6);
        var curtain = ResourceLibrary.Load<Sprite>(CurtainPrefix + gameData.curRandomVideoIndex.ToString(CultureInfo.InvariantCulture));
        if (previewVideoImage.Alive() is { } preview && curtain != null)
        {
            preview.Texture = curtain.Texture;
            var frame = ((UiRect)preview.Transform).Rect.Size;
            preview.UvRect = CropToFill(preview.UvRect, curtain.Texture.Width, curtain.Texture.Height, frame.X, frame.Y);
        }
        // The shield and the pointing hand appear only while the recorded total is exactly 1.
        var teach = recordStateModel.ShowVideoTotalNum == 1;
        if (tipShieldParent.Alive() is { } shield) shield.Transform.LocalScale = teach ? Vector3.One : Vector3.Zero;
        if (tipHandEffect.Alive() is { } hand) hand.Active = teach;
    }

    private void InitScore()
    {
        if (scorePanel.Alive() is { } panel && centerpos.Alive() is { } centre)
        {
            // Measured before the panel moves, since afterwards it would be zero. The effects
            // shift by the same amount: with the panel going from 100 to 0, effects at 160 land at
            // 60.
            var offset = centre.Position - panel.Transform.Position;
            panel.Transform.Position = centre.Position;
            if (effectPanel.Alive() is { } effects) effects.Transform.Position += offset;
        }
        ShowTotal(totalScore);
        foreach (var star in yellowStars) if (star.Alive() is { } alive) alive.Transform.LocalScale = Vector3.Zero;
        StartRoutine(StartProcessScore());
        StartRoutine(StartProcessSingleSocres());
    }

    private void ShowTotal(int value)
    {
        if (totalScoreText.Alive() is { } text) text.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public IEnumerator StartProcessScore()
    {
        // Partner points count in a pair show only; a solo total leaves them out even if GameData
        // still holds some.
        totalScore = gameData.styleScore + gameData.fitnessScore + gameData.danceScore + (IsPair ? gameData.partnerScore : 0);
        yield return Wait.Seconds(0.3f);
        soundManager.PlaySound(CustomSoundMapping.Map.ShowScoreEffect, SoundLayer.Main, true);
        var startedAt = Clocks.FrameTime;
        while (Clocks.FrameTime - startedAt < CountSeconds)
        {
            // The share of elapsed time, cut to a whole number: a total of 240 shows 120 after
            // half a second. The loop ends before the full value is certain to appear, hence the
            // exact ShowTotal after it.
            ShowTotal((int)(totalScore * (Clocks.FrameTime - startedAt) / CountSeconds));
            yield return null;
        }
        ShowTotal(totalScore);
        soundManager.StopSound(CustomSoundMapping.Map.ShowScoreEffect, SoundLayer.Main);
        var cups = new ShowScoreRules(gameData, recordStateModel).SetCupNumber(gameData.curSkatingType);
        if (!mainController.isGuideOver)
            pluginManager.LogEvent("FirstTimeFlow_27_Competition_Dance_Result", "Total", cups.ToString(CultureInfo.InvariantCulture));
        // The number of star objects caps the cups. Stars start 0.2 seconds apart but grow for
        // 0.5, so they overlap: with three, the fireworks begin at 0.6 while the last star is
        // growing until 0.9.
        for (var i = 0; i < cups && i < yellowStars.Length; i++)
        {
            soundManager.PlaySound(CustomSoundMapping.Map.ShowStarEffect, SoundLayer.Main, false);
            yellowStars[i].Alive()?.Transform.ScaleTo(1, StarSeconds).SetEase(Ease.OutElastic);
            yield return Wait.Seconds(StarGap);
        }
        // The list already holds the nested emitters, so each is played without its children;
        // otherwise the inner ones would be started more than once.
        foreach (var emitter in effectPanel.Alive()?.GetAllInChildren<ParticleEmitter>(includeInactive: true) ?? [])
        {
            emitter.PlayOnEnable = false;
            emitter.Play(withChildren: false);
        }
        soundManager.PlaySound(CustomSoundMapping.Map.fireworkEffect, SoundLayer.Main, false);
        soundManager.PlaySound(CustomSoundMapping.Map.ShowEndEffect, SoundLayer.Main, false);
    }

    public const float CountSeconds = 1;
    public const float StarSeconds = 0.5f;
    public const float StarGap = 0.2f;

    public IEnumerator StartProcessSingleSocres()
    {
        // The same delay and CountSeconds as in StartProcessScore keep the bars in step with the
        // total; changing one side alone separates them.
        yield return Wait.Seconds(0.3f);
        var bars = new (UiImage? Bar, UiLabel? Text, int Score)[]
        {
            (m_StyleProcressImage, m_StyleScroeText, gameData.styleScore),
            (m_FitnessProcressImage, m_FitnessScoreText, gameData.fitnessScore),
            (m_SkatingProcressImage, m_SkatingScoreText, gameData.danceScore),
            (m_PartnerProcresssImage, m_PartnerScoreText, gameData.partnerScore),
        };
        foreach (var (bar, text, _) in bars)
        {
            if (bar.Alive() is { } image) image.FillAmount = 0;
            if (text.Alive() is { } label) label.Text = "";
        }
        var startedAt = Clocks.FrameTime;
        while (true)
        {
            // Clamped to 1 and tested only after drawing, so the last pass shows the exact scores
            // however late the frame comes.
            var k = Math.Clamp((Clocks.FrameTime - startedAt) / CountSeconds, 0, 1);
            foreach (var (bar, text, score) in bars)
            {
                var value = score * k;
                if (bar.Alive() is { } image) image.FillAmount = value / ShowScoreRules.MaxScore;
                // Rounded here but cut off in the total, so the parts need not add up while
                // counting: 75 at half time shows 38. At the end both are exact.
                if (text.Alive() is { } label) label.Text = ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
            }
            if (k >= 1) yield break;
            yield return null;
        }
    }

    // The cushion rests high on the left, well outside the drop box round any block's target, and hides past the edge.
    public const float PlateHiddenX = -800;
    public const float PlateShownX = -480;
    public const float PlateY = 120;
    public const float PlateSlideSeconds = 0.3f;

    private void InitMedal()
    {
        var cups = gameData.getStarNum;
        // Anything other than 3 or 2 cups gets bronze, including 1 and 0.
        var sprite = cups == 3 ? MedalGold : cups == 2 ? MedalSilver : MedalBronze;
        if (medalImage.Alive() is { } girlMedal)
        {
            PVLoad.SetSprite(girlMedal, sprite, true);
            if (!IsPair) girlMedal.Transform.LocalPosition = Vector3.Zero;
        }
        if (medalImage1.Alive() is { } boyMedal)
        {
            if (IsPair) PVLoad.SetSprite(boyMedal, sprite, true);
            else boyMedal.Object.Active = false;
        }
        // Has to come before StartMedalEffect reaches its end, because the tip hand is pointed at
        // the target's position.
        PlaceTargetOnBlock();
        if (plateUI.Alive() is { } plate) plate.LocalPosition = plate.LocalPosition with { X = PlateHiddenX };
        StartRoutine(StartMedalEffect());
    }

    // The drop target lies on the face of the player's own podium block, halfway down it, as the show's camera sees it.
    private void PlaceTargetOnBlock()
    {
        // Each early return in this method leaves the target where the template placed it, so the
        // medal can still be dragged there.
        if (centerPoint.Alive() is not { } centre || centre.Parent is not UiRect parent) return;
        var feet = (SceneObject.FindFirst<Steps.GameShowSceneManager>().Alive()?.mMainAwardEntity?.girlCtrl.Alive()?.Transform.Parent).Alive()?.Position;
        if (feet is not { } onBlock || Camera.Main.Alive() is not { } camera) return;
        // Half the height of the skater's parent above zero: standing at 0.8, the target is aimed
        // at 0.4.
        var face = onBlock with { Y = onBlock.Y / 2 };
        // A point behind the camera would still project to some place on the screen, so it is
        // refused.
        if (camera.WorldToScreen(face).Z <= 0) return;
        var screen = UiMath.WorldToScreen(camera, face);
        // The conversion back needs the camera of the canvas, not the one that sees the podium; an
        // overlay canvas has none.
        var canvasCamera = Object.GetInParents<UiCanvas>().Alive()?.EffectiveCamera;
        if (!UiMath.ScreenToLocal(parent, screen, canvasCamera, out var local)) return;
        centre.LocalPosition = new Vector3(local, centre.LocalPosition.Z);
    }

    public IEnumerator StartMedalEffect()
    {
        var medal = medalImage.Alive()?.Transform.Parent.Alive();
        var touch = medal.Alive()?.Object.Get<UiImage>();
        // The medal takes no touches until it lies on the plate, otherwise a drag would fight with
        // the tweens below.
        if (touch.Alive() is { } off) off.RaycastTarget = false;
        yield return Wait.Seconds(0.8f);
        plateUI.Alive()?.LocalMoveTo(plateUI!.LocalPosition with { X = PlateShownX }, PlateSlideSeconds);
        // The slot's position is read for the flight further down, so the plate must have stopped
        // first.
        yield return Wait.Seconds(PlateSlideSeconds);
        if (grayBgUI.Alive() is { } grey) grey.Color = grey.Color.WithAlpha(0);
        var slot = plateUI.Alive() is { } plate && plate.ChildCount > 0 ? plate.GetChild(0) : null;
        if (medal != null && moveParent.Alive() is { } mover)
        {
            // The mover takes the medal's place before becoming its parent, and then carries it.
            // ShowDragMedalUIView sets the local position to zero after a missed drop, which under
            // the mover means the spot on the plate.
            mover.LocalPosition = medal.LocalPosition;
            medal.SetParent(mover, keepWorldPose: true);
            // Without a slot the medal shrinks where it is, and no tip hand is shown later.
            if (slot != null) mover.MoveTo(slot.Position, PlateSlideSeconds);
            medal.ScaleTo(ShowDragMedalUIView.ReleasedScale, PlateSlideSeconds);
        }
        // Outlasts the 0.3 second flight, so touches return about 1.5 seconds after the start with
        // the medal at rest.
        yield return Wait.Seconds(0.4f);
        if (touch.Alive() is { } on) on.RaycastTarget = true;
        if (slot != null && centerPoint.Alive() is { } centre)
            gameData.showFeedTipHandSignal.Dispatch(MedalTipHand, false, [slot.Position, centre.Position]);
        // Subscribed last, in the same step that enables touches, so no finished drag goes
        // unheard.
        Listen();
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        // Only the score listens from the start. The medal waits for StartMedalEffect, and the
        // capture and the rival's preview do not subscribe.
        if (targetDanceStep == DanceStep.ShowFinalScore) Listen();
    }
}
