/*
 * Takes a boiled egg through cracking, cutting and finishing, with crt_step deciding which input
 * counts. Taps arrive as a button name and start Knock and Crack; the last crack swaps the cracked
 * model for one in two pieces and opens the cut. Drags then move egg2Top, and its height becomes
 * cut_pro, which picks the moment of the cut clip that ShowCut holds. When the top piece reaches
 * its lowest point, FinishCut plays the rest of the clip and sends the OK signal.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Maths;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;

namespace Game.Care.Restaurant;

// The boiled egg: five taps crack it, then the player pulls its top piece down to cut it open.
public class RestMiniGameEgg : RestMiniGameView
{
    public enum EggStep
    {
        None = 0,
        Peel = 1,
        Cut = 2,
        Finish = 3,
    }

    public const string TapButton = "RestaurantGameEggCK";
    public const string CrackClip = "egg01";
    public const string CutClip = "egg02";
    /// <summary>
    /// Local heights of the top piece: it appears at 1.7, settles at 1.38, starts to cut at 1.175
    /// and stops at 0.28. They must keep this falling order, since the progress in OnDrag divides
    /// by the gap between the last two.
    /// </summary>
    public const float EGGTOP_TOP = 1.7f;
    public const float EGGTOP_MID = 1.38f;
    public const float EGGTOP_TOUCH_EGG = 1.175f;
    public const float EGGTOP_BTM = 0.28f;
    public const float DropSeconds = 0.5f;
    /// <summary>
    /// Normalized times in the crack clip, read at tap - 1, so there must be at least
    /// CLICK_MAX_COUNT of them.
    /// </summary>
    public static readonly float[] CrackTimes = [0.025f, 0.088f, 0.449f, 0.52f, 0.52f];

    public SceneObject? egg0Model;
    public SceneObject? egg1Model;
    public SceneObject? egg2Model;
    public SceneObject? egg2Top;
    public SceneObject? egg2Btm;
    public int clickCount;
    public int CLICK_MAX_COUNT = 5;
    public EggStep crt_step = EggStep.None;
    /// <summary>
    /// The furthest progress shown so far. It only grows, so pushing the piece back up does not
    /// close the cut.
    /// </summary>
    public float cut_pro;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
        PavoSignals.DragGestureSignal.AddListener(OnDrag);
        SetShown(egg0Model, true);
        SetShown(egg1Model, false);
        SetShown(egg2Model, false);
    }

    protected override void OnUnRegister()
    {
        if (egg2Top != null) Tweens.KillAllOf(egg2Top);
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        PavoSignals.DragGestureSignal.RemoveListener(OnDrag);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetViewport();
        crt_step = EggStep.Peel;
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.EggClick, true);
    }

    private void OnButtonName(string name)
    {
        if (name == CloseButton) PavoSignals.RestaurantFinishGameSignal.Dispatch(GameRestaurantItemId.BoiledEgg);
        else if (name == TapButton && crt_step == EggStep.Peel) Tap();
    }

    /// <summary>
    /// crt_step stays at Peel while the last Crack waits, so more taps can still arrive. A sixth
    /// one knocks the egg and is counted, but starts no crack.
    /// </summary>
    private void Tap()
    {
        StartRoutine(Knock());
        if (clickCount == 0) PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.EggClick, false);
        clickCount++;
        if (clickCount <= CLICK_MAX_COUNT) StartRoutine(Crack(clickCount));
    }

    private IEnumerator Knock()
    {
        if (egg1Model == null) yield break;
        var egg = egg1Model.Transform;
        egg.LocalPosition = new Vector3(0, -0.5f, 0);
        yield return Wait.EndOfFrame;
        egg.LocalPosition = new Vector3(0, -1, 0);
        // Two waits in a row hold the lower place for two frames, against one frame for the
        // half-way place.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        egg.LocalPosition = Vector3.Zero;
    }

    private IEnumerator Crack(int tap)
    {
        SetShown(egg0Model, false);
        SetShown(egg1Model, true);
        var player = Player(egg1Model);
        if (player != null && player.TryGetState(CrackClip, out var state))
        {
            player.Play(CrackClip);
            state.NormalizedTime = CrackTimes[tap - 1];
        }
        // The pose at the new time needs a frame to be applied before Stop halts the clip.
        yield return Wait.EndOfFrame;
        // Taps one to four freeze the clip at their crack. The fifth goes on past here without
        // stopping it, so the clip plays for a second before the models change.
        if (tap < CLICK_MAX_COUNT)
        {
            player.Alive()?.Stop();
            yield break;
        }
        yield return Wait.Seconds(1);
        SetShown(egg1Model, false);
        SetShown(egg2Model, true);
        SetShown(egg2Top, true);
        if (egg2Top != null)
        {
            // The pieces come together from both sides: the top falls from 1.7 to 1.38 while the
            // bottom rises from -1 to 0.
            egg2Top.Transform.LocalPosition = egg2Top.Transform.LocalPosition with { Y = EGGTOP_TOP };
            egg2Top.Transform.LocalMoveYTo(EGGTOP_MID, DropSeconds).SetEase(Ease.OutBack);
        }
        if (egg2Btm != null)
        {
            egg2Btm.Transform.LocalPosition = egg2Btm.Transform.LocalPosition with { Y = -1 };
            egg2Btm.Transform.LocalMoveYTo(0, DropSeconds).SetEase(Ease.OutBack);
        }
        // Cutting opens only after the pieces have settled, so a drag does not compete with the
        // drop tween for the top piece's height.
        yield return Wait.Seconds(DropSeconds);
        PavoSignals.RestaurantGameShowHideDownHandTipSignal.Dispatch(true);
        crt_step = EggStep.Cut;
    }

    private void OnDrag(DragEvent e)
    {
        if (crt_step != EggStep.Cut || e == null) return;
        if (e.Phase == GesturePhase.Started) PavoSignals.RestaurantGameShowHideDownHandTipSignal.Dispatch(false);
        if (e.Phase != GesturePhase.Updated || egg2Top == null || modelCamera == null) return;
        var top = egg2Top.Transform;
        var depth = modelCamera.WorldToScreen(top.Position).Z;
        var finger = modelCamera.ScreenToWorld(new Vector3(e.Position, depth));
        // The finger gives a world height but the limits are local, so the piece is moved in the
        // world first and its local height is then read back and clamped.
        top.Position = top.Position with { Y = finger.Y };
        var y = MathX.Clamp(top.LocalPosition.Y, EGGTOP_BTM, EGGTOP_MID);
        top.LocalPosition = top.LocalPosition with { Y = y };
        // Height 1.175 or more gives 0, 0.7275 gives 0.4475 / 0.895 = 0.5, and 0.28 gives 1.
        var progress = MathX.Clamp01((EGGTOP_TOUCH_EGG - y) / (EGGTOP_TOUCH_EGG - EGGTOP_BTM));
        // Full progress is left to FinishCut. The finger drives just the first half of the clip,
        // so progress 0.5 shows normalized time 0.25.
        if (progress < 1 && progress > cut_pro)
        {
            cut_pro = progress;
            StartRoutine(ShowCut(cut_pro * 0.5f));
        }
        // FinishCut moves crt_step to Finish, after which OnDrag turns further events away.
        if (y <= EGGTOP_BTM) StartRoutine(FinishCut());
    }

    private IEnumerator ShowCut(float normalizedTime)
    {
        var player = Player(egg2Model);
        if (player == null || !player.TryGetState(CutClip, out var state)) yield break;
        player.Play(CutClip);
        state.NormalizedTime = normalizedTime;
        yield return Wait.EndOfFrame;
        player.Stop();
    }

    private IEnumerator FinishCut()
    {
        PavoSignals.RestaurantGameShowHideDownHandTipSignal.Dispatch(false);
        crt_step = EggStep.Finish;
        egg2Top.Alive()?.Transform.LocalMoveYTo(EGGTOP_MID, DropSeconds);
        var player = Player(egg2Model);
        var length = 0f;
        if (player != null && player.TryGetState(CutClip, out var state))
        {
            player.Play(CutClip);
            // Goes on from the last moment shown, so a cut that had reached 0.9 resumes at 0.45.
            state.NormalizedTime = cut_pro * 0.5f;
            length = state.Length;
        }
        // Half the clip is about what remains when the cut resumes near the middle. Without a
        // player or clip the length stays 0, and the OK signal still goes out.
        yield return Wait.Seconds(length / 2);
        PavoSignals.RestaurantGameShowOKSignal.Dispatch();
    }

    public static ClipPlayer? Player(SceneObject? model) => model.Alive()?.Get<ClipPlayer>().Alive();

    public static void SetShown(SceneObject? model, bool shown)
    {
        if (model != null) model.Active = shown;
    }
}
