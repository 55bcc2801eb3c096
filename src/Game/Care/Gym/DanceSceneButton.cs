/*
 * Runs one rhythm prompt from its placing to its destruction. Its creator calls SetButtonPosition
 * and SetAnimSpeed, and OnStart connects pointer presses to ButtonDown. A tap is scored from the
 * ring's scale at that moment and plays ShowClickEffects; a ring clip that ends untapped makes
 * onButtonShowEnd report a miss. The isClicked flag keeps one path from following the other, and
 * both finish in Remove after EffectSeconds. Results leave through PavoSignals.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Particles;
using Engine.Routines;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Gym;

// A single rhythm prompt: one target whose shrinking ring times the tap; judged, it trails off to the score and goes.
public class DanceSceneButton : GameView
{
    public const string RingClip = "Dance_ButtonEffect";
    public const string NoRingClip = "DanceSceneButton: no ring clip \"{0}\" on the prompt; it keeps its speed";

    [Inject] public SoundManager soundManager = null!;

    public SceneObject? mButtonObj;
    public SceneObject? mScorePerfect;
    public SceneObject? mScoreGood;
    public SceneObject? mScoreCool;
    public SceneObject? mScoreMiss;
    public ParticleEmitter? mTralling;
    public ParticleEmitter? mBoom;
    public bool mIsCanClick;
    public bool isClicked;
    public int mOnceScore;
    public Vector3 mScoreWorldPos;
    public ClipPlayer? CircleAnim;

    /// <summary>
    /// Null when the child is missing; RingScale then gives 0, which DanceBands.Single still scores
    /// as 60.
    /// </summary>
    public SceneObject? Ring => Object.Transform.Find(DancePromptEffects.RingChild).Alive()?.Object;

    public void SetButtonPosition(PavoDanceOneButtonClickData data, bool canClick, Vector3 scoreWorldPos)
    {
        ArgumentNullException.ThrowIfNull(data);
        var at = new Vector2(data.ButtonPosX, data.ButtonPosY);
        // A new prompt has not been laid out yet: its first layout would put it back on its anchors' place.
        if (Transform is UiRect rect) rect.AnchoredPosition = at;
        else Transform.LocalPosition = new Vector3(at, Transform.LocalPosition.Z);
        mScoreWorldPos = scoreWorldPos;
        // With canClick false taps are ignored, yet the ring's end still reports a miss.
        mIsCanClick = canClick;
    }

    public void SetAnimSpeed(float speed)
    {
        CircleAnim = Object.Get<ClipPlayer>();
        // The ring is also the prompt's timer: a higher speed ends the clip sooner and leaves less
        // time to tap.
        if (CircleAnim != null && CircleAnim.TryGetState(RingClip, out var ring)) ring.Speed = speed;
        else Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoRingClip, RingClip));
    }

    protected override void OnStart()
    {
        base.OnStart();
        mButtonObj.Alive()?.GetOrAdd<PointerTrigger>().Add(PointerEventKind.Down, e => ButtonDown(e.Pressed));
    }

    public void ButtonDown(SceneObject? pressed)
    {
        if (!mIsCanClick || pressed == null || pressed != mButtonObj || isClicked) return;
        soundManager.PlaySound(CustomSoundMapping.Map.GymButtonClick, SoundLayer.Main, isLooping: false);
        DancePromptEffects.StopInput(mButtonObj);
        // Read at the moment of the tap, while the ring is still shrinking: a scale of 1.2 scores
        // 60, 0.5 scores 80 and 0.25 scores 70.
        mOnceScore = DanceBands.Single(DancePromptEffects.RingScale(Ring));
        StartRoutine(ShowClickEffects());
        // Announces the hit at once; GymShowSendScoreSignal repeats the score later, when the
        // trail lands.
        PavoSignals.GymClickButtonSignal.Dispatch(mOnceScore, pressed.Transform.Position);
    }

    // Called by the ring clip's end.
    public void onButtonShowEnd()
    {
        if (isClicked) return;
        mOnceScore = 0;
        isClicked = true;
        PavoSignals.GymShowSendScoreSignal.Dispatch(0);
        DancePromptEffects.StopInput(mButtonObj);
        StartRoutine(ShowMissEffect());
        PavoSignals.GymMissSignal.Dispatch();
    }

    private IEnumerator ShowClickEffects()
    {
        isClicked = true;
        DancePromptEffects.HideImages(Object);
        var judgement = DanceBands.OfSingle(mOnceScore);
        DancePromptEffects.ShowJudgement(JudgementObject(judgement));
        if (judgement == DanceJudgement.Perfect) PavoSignals.GymClickPerfectSignal.Dispatch();
        // The trail and the landing burst are left out because SendTrail and LandTrail play them
        // at their own moments.
        DancePromptEffects.PlayBursts(Object, mTralling, mBoom);
        StartRoutine(showTrailingBoom());
        yield return Wait.Seconds(DancePromptEffects.EffectSeconds);
        // From here onButtonShowEnd would no longer turn back, so Remove has to stop the clip
        // right after.
        isClicked = false;
        Remove();
    }

    private IEnumerator showTrailingBoom()
    {
        DancePromptEffects.SendTrail(mTralling, mBoom, mScoreWorldPos);
        // TrailSeconds (0.5) has to stay below EffectSeconds (1), so that the trail lands and the
        // score is sent before Remove destroys the prompt.
        yield return Wait.Seconds(DancePromptEffects.TrailSeconds);
        DancePromptEffects.LandTrail(mTralling, mBoom);
        PavoSignals.GymShowSendScoreSignal.Dispatch(mOnceScore);
    }

    private IEnumerator ShowMissEffect()
    {
        DancePromptEffects.HideImages(Object);
        DancePromptEffects.ShowJudgement(mScoreMiss);
        yield return Wait.Seconds(DancePromptEffects.EffectSeconds);
        Remove();
    }

    // The ring stops first: its end, falling in the prompt's last frame, would report a miss after the hit.
    private void Remove()
    {
        Object.Get<ClipPlayer>().Alive()?.Stop();
        EngineObject.Destroy(Object);
    }

    private SceneObject? JudgementObject(DanceJudgement judgement) => judgement switch
    {
        DanceJudgement.Perfect => mScorePerfect,
        DanceJudgement.Good => mScoreGood,
        DanceJudgement.Cool => mScoreCool,
        _ => mScoreMiss,
    };
}
