/*
 * Runs a rhythm prompt with two targets that share one ring clip and so one deadline. After
 * setButtonPosition and SetAnimSpeed, a press goes through Button1Down or Button2Down to Press and
 * onButtonPress, which scores it and starts that target's own effects. The clip's end calls
 * onButtonShowEnd, which turns each untapped target into a miss. Each target has two flags, one
 * for an effect still running and one for an effect that has finished. The prompt is removed when
 * both targets have finished, or EffectSeconds after a miss.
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
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Gym;

// A double rhythm prompt: two targets joined by a flash bar, each tapped and judged on its own.
public class DanceSceneDoubleButton : GameView
{
    public const string RingClip = "Dance_DoubleButtonEffect";
    public const float Degrees = 57.29578f;

    [Inject] public SoundManager soundManager = null!;

    public SceneObject? mDanceButton1;
    public SceneObject? mDanceButton2;
    public SceneObject? mButton1Obj;
    public SceneObject? mButton2Obj;
    public SceneObject? mFlash;
    /// <summary>
    /// The bar's width at scale 1, by which FlashLayout divides; it has to match the bar's picture
    /// or the bar will not reach both targets.
    /// </summary>
    public float mFlashWidth = 479;
    /// <summary>
    /// In this and the following arrays index 0 belongs to the first target and index 1 to the
    /// second.
    /// </summary>
    public SceneObject?[] mScorePerfect = new SceneObject?[2];
    public SceneObject?[] mScoreGood = new SceneObject?[2];
    public SceneObject?[] mScoreCool = new SceneObject?[2];
    public SceneObject?[] mScoreMiss = new SceneObject?[2];
    public ParticleEmitter?[] mTralling = new ParticleEmitter?[2];
    public ParticleEmitter?[] mBoom = new ParticleEmitter?[2];
    public bool mIsCanClick;
    public int mOnceScore;
    public Vector3 mScoreWorldPos;
    public ClipPlayer? CircleAnim;
    /// <summary>
    /// Set by a tap, or by a miss to shut out late taps; showClickEffects clears it and sets
    /// button1Clicked in its place. The second target's pair works the same way.
    /// </summary>
    public bool isButton1Clicked;
    public bool isButton2Clicked;
    public bool button1Clicked;
    public bool button2Clicked;
    /// <summary>
    /// Set when the ring ends with both targets tapped; the prompt then only waits for their
    /// effects.
    /// </summary>
    public bool mDanceEffectOver;
    public SceneObject? mCurClickButton;
    public SceneObject? mBtnScoreObj;

    public void setButtonPosition(PavoDanceTwoButtonClickData data, bool canClick, Vector3 scoreWorldPos)
    {
        ArgumentNullException.ThrowIfNull(data);
        Place(mDanceButton1, data.Button1PosX, data.Button1PosY);
        Place(mDanceButton2, data.Button2PosX, data.Button2PosY);
        LayOutFlash(new Vector2(data.Button1PosX, data.Button1PosY), new Vector2(data.Button2PosX, data.Button2PosY));
        mScoreWorldPos = scoreWorldPos;
        mIsCanClick = canClick;
    }

    public void SetAnimSpeed(float speed)
    {
        CircleAnim = Object.Get<ClipPlayer>();
        if (CircleAnim != null && CircleAnim.TryGetState(RingClip, out var ring)) ring.Speed = speed;
        else Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, DanceSceneButton.NoRingClip, RingClip));
    }

    // The bar lies between the targets at their midpoint, turned along the line between them, stretched to reach both.
    public static (Vector2 Middle, float Angle, float ScaleX) FlashLayout(Vector2 one, Vector2 two, float flashWidth)
    {
        var (dx, dy) = (two.X - one.X, two.Y - one.Y);
        var length = MathF.Sqrt(dx * dx + dy * dy);
        // A vertical line has no slope to divide by, so it is given 90 directly. Otherwise the
        // arctangent's range of -90 to 90 is enough, as a half turn leaves a bar on the same line.
        // From (0, 0) to (100, 100) the angle is 45 and the length 141.4, which for a width of 479
        // gives a scale of about 0.295.
        var angle = dx == 0 ? 90 : MathF.Atan(dy / dx) * Degrees;
        return ((one + two) / 2, angle, length / flashWidth);
    }

    protected override void OnStart()
    {
        base.OnStart();
        mButton1Obj.Alive()?.GetOrAdd<PointerTrigger>().Add(PointerEventKind.Down, e => Button1Down(e.Pressed));
        mButton2Obj.Alive()?.GetOrAdd<PointerTrigger>().Add(PointerEventKind.Down, e => Button2Down(e.Pressed));
    }

    public void Button1Down(SceneObject? pressed)
    {
        // Both flags are tested because isButton1Clicked goes back to false once the tap's effect
        // has run; button1Clicked then keeps the target closed.
        if (!mIsCanClick || isButton1Clicked || button1Clicked || mDanceEffectOver || pressed == null) return;
        DancePromptEffects.StopInput(mButton1Obj);
        isButton1Clicked = true;
        Press(mDanceButton1, pressed);
    }

    public void Button2Down(SceneObject? pressed)
    {
        if (!mIsCanClick || isButton2Clicked || button2Clicked || mDanceEffectOver || pressed == null) return;
        DancePromptEffects.StopInput(mButton2Obj);
        isButton2Clicked = true;
        Press(mDanceButton2, pressed);
    }

    private void Press(SceneObject? target, SceneObject pressed)
    {
        // Must be set before onButtonPress, whose effects use it to tell which target was tapped.
        mCurClickButton = target;
        mBtnScoreObj = target.Alive()?.Transform.Find(DancePromptEffects.RingChild).Alive()?.Object;
        onButtonPress(pressed.Transform.Position);
    }

    public void onButtonPress(Vector3 position)
    {
        soundManager.PlaySound(CustomSoundMapping.Map.GymButtonClick, SoundLayer.Main, isLooping: false);
        mOnceScore = DanceBands.Double(DancePromptEffects.RingScale(mBtnScoreObj));
        // The score is handed over as an argument because a tap on the other target can overwrite
        // mOnceScore before this one's trail lands.
        StartRoutine(showClickEffects(mOnceScore));
        PavoSignals.GymClickButtonSignal.Dispatch(mOnceScore, position);
    }

    // Called by the ring clip's end. A target counts as tapped while its effect runs and once it has finished.
    public void onButtonShowEnd()
    {
        var (tapped1, tapped2) = (isButton1Clicked || button1Clicked, isButton2Clicked || button2Clicked);
        if (tapped1 && tapped2)
        {
            // Nothing to remove here: the later of the two tap effects finds both targets finished
            // and does it.
            mDanceEffectOver = true;
            return;
        }
        if (tapped1 || tapped2)
        {
            // This is the index of the untapped target, so a tap on the first gives 1, the second.
            var missed = tapped1 ? 1 : 0;
            mOnceScore = 0;
            if (missed == 1) isButton2Clicked = true;
            else isButton1Clicked = true;
            PavoSignals.GymShowSendScoreSignal.Dispatch(0);
            DancePromptEffects.StopInput(missed == 1 ? mButton2Obj : mButton1Obj);
            // Only the missed target's pictures go, so the tapped one's effect can play on.
            DancePromptEffects.HideImages(missed == 1 ? mDanceButton2 : mDanceButton1);
            Hide(mFlash);
            DancePromptEffects.ShowJudgement(mScoreMiss[missed]);
            PavoSignals.GymMissSignal.Dispatch();
            StartRoutine(showMissEffect());
            return;
        }
        (isButton1Clicked, isButton2Clicked, mOnceScore) = (true, true, 0);
        // Sent twice because each target reports its own result, as two taps would.
        PavoSignals.GymShowSendScoreSignal.Dispatch(0);
        PavoSignals.GymShowSendScoreSignal.Dispatch(0);
        DancePromptEffects.StopInput(mButton1Obj);
        DancePromptEffects.StopInput(mButton2Obj);
        DancePromptEffects.HideImages(Object);
        Hide(mFlash);
        foreach (var miss in mScoreMiss)
        {
            DancePromptEffects.ShowJudgement(miss);
            PavoSignals.GymMissSignal.Dispatch();
        }
        StartRoutine(showMissEffect());
    }

    private IEnumerator showClickEffects(int score)
    {
        // Kept in a local because mCurClickButton may point to the other target by the time the
        // trail is sent or the wait is over.
        var i = mCurClickButton == mDanceButton1 ? 0 : 1;
        DancePromptEffects.HideImages(mCurClickButton);
        Hide(mFlash);
        var judgement = DanceBands.OfDouble(mOnceScore);
        DancePromptEffects.ShowJudgement(JudgementObject(judgement, i));
        if (judgement == DanceJudgement.Perfect) PavoSignals.GymClickPerfectSignal.Dispatch();
        // Under one target's object any trail or landing burst is skipped, whichever target it
        // belongs to; showTrailingBoom plays them.
        DancePromptEffects.PlayBursts(mCurClickButton, mTralling[0], mTralling[1], mBoom[0], mBoom[1]);
        StartRoutine(showTrailingBoom(score, i));
        yield return Wait.Seconds(DancePromptEffects.EffectSeconds);
        // With both effects running the one ending is the earlier tap's, the target that is not the last tapped.
        var endsFirst = isButton1Clicked && isButton2Clicked ? (mCurClickButton == mDanceButton1 ? 1 : 0) : (mCurClickButton == mDanceButton1 ? 0 : 1);
        // Tap the first target, then the second within a second: the first routine wakes with both
        // flags set and the second target as the last tapped, so it finishes target one. The
        // second routine then finds only one flag set and finishes target two.
        if (endsFirst == 0) (isButton1Clicked, button1Clicked) = (false, true);
        else (isButton2Clicked, button2Clicked) = (false, true);
        // A single finished target leaves the prompt standing, so the other can still be tapped
        // until the ring ends.
        if (button1Clicked && button2Clicked) Remove();
    }

    private IEnumerator showTrailingBoom(int score, int i)
    {
        DancePromptEffects.SendTrail(mTralling[i], mBoom[i], mScoreWorldPos);
        yield return Wait.Seconds(DancePromptEffects.TrailSeconds);
        DancePromptEffects.LandTrail(mTralling[i], mBoom[i]);
        PavoSignals.GymShowSendScoreSignal.Dispatch(score);
    }

    // Goes 1 s after the ring's end, even while the other target's tap effect still runs.
    private IEnumerator showMissEffect()
    {
        yield return Wait.Seconds(DancePromptEffects.EffectSeconds);
        Remove();
    }

    private void Remove()
    {
        Object.Get<ClipPlayer>().Alive()?.Stop();
        EngineObject.Destroy(Object);
    }

    private void LayOutFlash(Vector2 one, Vector2 two)
    {
        if (mFlash == null) return;
        var (middle, angle, scaleX) = FlashLayout(one, two, mFlashWidth);
        var flash = mFlash.Transform;
        flash.LocalPosition = new Vector3(middle, flash.LocalPosition.Z);
        // The angle is added to the bar's present rotation, while position and X scale are simply
        // set. Lay a prompt out only once: a second call at 45 degrees would turn the bar by
        // another 45.
        flash.LocalEulerAngles += new Vector3(0, 0, angle);
        flash.LocalScale = flash.LocalScale with { X = scaleX };
    }

    private static void Place(SceneObject? target, float x, float y)
    {
        if (target == null) return;
        target.Transform.LocalPosition = new Vector3(x, y, target.Transform.LocalPosition.Z);
    }

    private static void Hide(SceneObject? target)
    {
        if (target != null) target.Active = false;
    }

    private SceneObject? JudgementObject(DanceJudgement judgement, int i) => judgement switch
    {
        DanceJudgement.Perfect => mScorePerfect[i],
        DanceJudgement.Good => mScoreGood[i],
        DanceJudgement.Cool => mScoreCool[i],
        _ => mScoreMiss[i],
    };
}
