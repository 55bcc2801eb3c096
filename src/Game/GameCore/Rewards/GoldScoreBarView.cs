/*
 * Turns coin scores into a bar that fills over several frames. Each arriving score calls setValue,
 * which raises value, works out the target share crt_pro and picks a step; OnUpdate then moves the
 * shown fill by that step per frame. When the fill reaches 1 the popup opens and a gift signal
 * goes out, and opened blocks a repeat until resetHandler starts the next round. So value runs
 * ahead of what the player sees, and the popup waits for the picture to catch up.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Particles;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Scenes.Sound;
using Game.UI.Modals;
using Game.UI.Views;

namespace Game.GameCore.Rewards;

// The scene's score bar: arriving coin scores fill it smoothly; full, it opens the finished-star popup once.
public class GoldScoreBarView : GameView
{
    public const string FinishedStarPath = "UIPrefabs/FinishedStarPrefab";
    public const string ProgressEvent = "FirstTimeFlow_4_DU_Progress";
    public const string CompleteEvent = "FirstTimeFlow_5_DU_Complete";
    // The bar covers any gap in about this many frames, and never crawls below the least step.
    public const int FillFrames = 25;
    public const float LeastFillStep = 0.005f;
    private const float BumpScale = 1.3f;
    private const float BumpUpTime = 0.08f;
    private const float BumpDownTime = 0.15f;

    [Inject] public GamePluginManager pluginManager = null!;
    [Inject] public SoundManager soundManager = null!;
    [Inject] public IModalityManager modalityManager = null!;
    [Inject] public GameMainController mainController = null!;

    public int MAX_VALUE = 100;
    public SceneObject? Progress;
    public UiImage? imgPro;
    public UiLabel? TextScore;
    public Transform? TargetGold;
    public Vector3 GoldScale = Vector3.One;
    public Vector3 GoldPos = new(-134, 5.3f, 0);
    public float value;
    public float crt_pro;
    public float fillStep;

    private bool opened;

    protected override void OnRegister()
    {
        base.OnRegister();
        // A directly assigned image wins; Progress is searched only when there is none.
        if (imgPro == null) imgPro = Progress.Alive()?.Get<UiImage>();
        PavoSignals.GoldFlyToScoreBarFinishSignal.AddListener(setValue);
        PavoSignals.GoldScoreBarResetSignal.AddListener(resetHandler);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.GoldFlyToScoreBarFinishSignal.RemoveListener(setValue);
        PavoSignals.GoldScoreBarResetSignal.RemoveListener(resetHandler);
        Progress = null;
        imgPro = null;
        TextScore = null;
        TargetGold = null;
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (TargetGold != null)
        {
            TargetGold.LocalScale = GoldScale;
            TargetGold.LocalPosition = GoldPos;
        }
        // Starting goes through the same reset as the signal, so both begin from an empty bar.
        resetHandler();
    }

    public void resetHandler()
    {
        if (imgPro != null) imgPro.FillAmount = 0;
        value = 0;
        crt_pro = 0;
        opened = false;
        ShowText();
    }

    public void setValue(int add)
    {
        // The bump and the sound come before the test for a full bar, so surplus coins are still
        // seen and heard.
        Bump();
        soundManager.PlaySound(CustomSoundMapping.Map.GoldFlyToTarget, SoundLayer.Main, false);
        if (value >= MAX_VALUE) return;
        // Capped, so a score of 20 arriving at 95 of 100 gives 100, and crt_pro cannot pass 1.
        value = Math.Min(value + add, MAX_VALUE);
        LogGuideProgress();
        // value is a float, so this is a true fraction: 30 of 100 gives 0.3.
        crt_pro = value / MAX_VALUE;
        ShowText();
        // From an empty bar, 30 points give 0.3 / 25 = 0.012 a frame. For 5 points 0.05 / 25 =
        // 0.002 would crawl, so 0.005 is used and the gap closes in about 10 frames.
        fillStep = Math.Max((crt_pro - Fill) / FillFrames, LeastFillStep);
    }

    protected override void OnUpdate()
    {
        if (Fill >= crt_pro || opened) return;
        // The cap at 1 makes a full bar land exactly on the value tested next.
        Fill = Math.Min(Fill + fillStep, 1);
        if (Fill < 1) return;
        opened = true;
        modalityManager.Add(new AppModalHandle(FinishedStarPath, IModalMaskType.NonMasked), isOverriding: true, isStacking: false);
        PavoSignals.GameGenerGiftSignal.Dispatch();
    }

    // The fill the bar shows; kept here too so a bar without its image still fills and opens the popup.
    private float shownFill;

    private float Fill
    {
        // With an image, its own FillAmount is the truth; the field answers only when there is
        // none.
        get => imgPro != null ? imgPro.FillAmount : shownFill;
        set
        {
            shownFill = value;
            if (imgPro != null) imgPro.FillAmount = value;
        }
    }

    private void Bump()
    {
        if (TargetGold == null) return;
        // The local copy keeps the callback working after OnUnRegister has cleared TargetGold.
        var target = TargetGold;
        // Back to the base scale first, so coins landing in quick succession do not enlarge the
        // target further and further.
        target.LocalScale = GoldScale;
        target.ScaleTo(GoldScale * BumpScale, BumpUpTime).OnComplete(() => target.ScaleTo(GoldScale, BumpDownTime));
        var particles = target.Object.GetInChildren<ParticleEmitter>();
        if (particles == null) return;
        if (particles.IsPlaying) particles.Stop();
        else particles.Play();
    }

    private void LogGuideProgress()
    {
        // Progress is reported only while the guide is still running.
        if (mainController.isGuideOver) return;
        pluginManager.LogEvent(ProgressEvent, "Progress", ((int)value).ToString(CultureInfo.InvariantCulture) + "%");
        if (value >= 100) pluginManager.LogEvent(CompleteEvent);
    }

    private void ShowText()
    {
        if (TextScore != null) TextScore.Text = $"{(int)value}/{MAX_VALUE}";
    }
}
