/*
 * Runs the banana as a small state machine driven by swipes. OnRegister picks the model for a raw
 * or a prepared banana and hides the later ones; OnStart opens the peeling and subscribes OnSwipe,
 * which passes each downward swipe to Peel or Slice according to foodStatus. After the last peel a
 * raw banana is done, while a prepared one runs the PutOnBoard routine, which waits out the clips,
 * swaps models and moves the camera before swipes count again. Both paths end in the OK signal,
 * and the close button sends the finish signal.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Input;
using Engine.Resources;
using Engine.Routines;
using Engine.Tweens;
using Game.GameCore;

namespace Game.Care.Restaurant;

// The banana: four downward swipes peel it; a raw one is then eaten whole, a prepared one goes onto the board and six
// more downward swipes slice it.
public class RestMiniGameBanana : RestMiniGameView
{
    /// <summary>
    /// OnSwipe acts in Peel and UseKnife alone. PutOnBoard is the pause between them, and for a raw
    /// banana it is the last value reached.
    /// </summary>
    public enum FoodStatus
    {
        None = 0,
        Peel = 1,
        PutOnBoard = 2,
        UseKnife = 3,
    }

    /// <summary>
    /// Peel adds a two-digit number counted from 01, so a prepared banana plays A01 to A04 and
    /// BoardClip carries on at A05.
    /// </summary>
    public const string PeelPrefix = "slice_banana_part+A";
    public const string RawPeelPrefix = "eating_peel_banana";
    public const string BoardClip = "slice_banana_part+A05";
    public const string SlicePrefix = "slice_banana_part+B";
    public const int Peels = 4;
    public const int Slices = 6;
    public const float BoardSeconds = 1;
    public const float SliceSpeed = 2;
    public static readonly Vector3 CameraPlace = new(0, 119, -103);
    public static readonly Vector3 CameraAngles = new(10, 0, 0);
    public static readonly Vector3 BoardCameraPlace = new(0, 176, 119);
    public static readonly Vector3 BoardCameraAngles = new(60, 0, 0);

    /// <summary>
    /// A mask of flags tested with &amp;, so a swipe that goes down and to one side counts as well
    /// as a straight one.
    /// </summary>
    private const SwipeDirection Downward = SwipeDirection.Down | SwipeDirection.LowerLeft | SwipeDirection.LowerRight;

    public FoodStatus foodStatus = FoodStatus.None;
    public ClipPlayer? firstPartModelAnim;
    public ClipPlayer? firstPeelModelAnim;
    public ClipPlayer? secondPartModelAnim;
    public ClipPlayer? thirdPartModelAnim;
    public int curPeelStepIndex;
    public int curSliceStepIndex;

    /// <summary>
    /// Read afresh at each use, so the eat type has to stay the same from OnRegister to the last
    /// peel, or the clip names would no longer fit the model that was chosen.
    /// </summary>
    private bool IsRaw => gameData.curRestaurantEatType == RestaurantEatType.Raw;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (modelCamera != null)
        {
            modelCamera.Transform.LocalPosition = CameraPlace;
            modelCamera.Transform.LocalEulerAngles = CameraAngles;
        }
        curPeelStepIndex = 0;
        if (IsRaw)
        {
            Show(firstPartModelAnim, false);
            Show(firstPeelModelAnim, true);
            // Peel works through firstPartModelAnim alone, so the raw model takes its place here.
            // This has to follow the Show calls, or the prepared model would no longer be
            // reachable to hide.
            firstPartModelAnim = firstPeelModelAnim;
        }
        else
        {
            Show(firstPeelModelAnim, false);
            Show(firstPartModelAnim, true);
        }
        Show(secondPartModelAnim, false);
        Show(thirdPartModelAnim, false);
        PavoSignals.pavoUIButtonNameSignal.AddListener(OnButtonName);
    }

    protected override void OnUnRegister()
    {
        (firstPartModelAnim, firstPeelModelAnim, secondPartModelAnim, thirdPartModelAnim) = (null, null, null, null);
        PavoSignals.pavoUIButtonNameSignal.RemoveListener(OnButtonName);
        // Needed whatever the step, since the game can be closed in the middle of peeling or
        // slicing with this listener still attached.
        PavoSignals.SwipeGestureSignal.RemoveListener(OnSwipe);
        base.OnUnRegister();
        ResourceLibrary.UnloadUnused();
    }

    protected override void OnStart()
    {
        base.OnStart();
        foodStatus = FoodStatus.Peel;
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.BananaPeelCutDown, true);
        PavoSignals.SwipeGestureSignal.AddListener(OnSwipe);
        SetViewport();
    }

    private void OnButtonName(string name)
    {
        if (name == CloseButton) PavoSignals.RestaurantFinishGameSignal.Dispatch(GameRestaurantItemId.Banana);
    }

    private void OnSwipe(SwipeEvent e)
    {
        if (e == null || (foodStatus != FoodStatus.Peel && foodStatus != FoodStatus.UseKnife) || (e.Direction & Downward) == 0) return;
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.BananaPeelCutDown, false);
        // By now the hint is already hidden, even if Peel or Slice goes on to ignore the swipe
        // because a clip is still running.
        if (foodStatus == FoodStatus.Peel) Peel();
        else Slice();
    }

    private void Peel()
    {
        // A swipe made while a clip plays is dropped, not queued, so one clip stands for one step.
        if (firstPartModelAnim == null || firstPartModelAnim.IsPlaying) return;
        var clip = (IsRaw ? RawPeelPrefix : PeelPrefix) + (curPeelStepIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        PlayAs(firstPartModelAnim, clip, 1);
        // Counted even when PlayAs found no such clip, so a model that lacks one still gets
        // through its four peels.
        curPeelStepIndex++;
        if (curPeelStepIndex < Peels) return;
        PavoSignals.SwipeGestureSignal.RemoveListener(OnSwipe);
        foodStatus = FoodStatus.PutOnBoard;
        if (IsRaw) PavoSignals.RestaurantGameShowOKSignal.Dispatch();
        else StartRoutine(PutOnBoard());
    }

    private IEnumerator PutOnBoard()
    {
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.BananaPeelCutDown, false);
        // Gives the clip begun in Peel a frame before IsPlaying is polled. The loop after it also
        // ends if the player is destroyed, because Alive() then gives null.
        yield return null;
        while (firstPartModelAnim.Alive() is { IsPlaying: true }) yield return null;
        Show(firstPartModelAnim, false);
        Show(secondPartModelAnim, true);
        if (modelCamera != null)
        {
            modelCamera.Transform.LocalMoveTo(BoardCameraPlace, BoardSeconds);
            modelCamera.Transform.LocalRotateTo(BoardCameraAngles, BoardSeconds);
        }
        // The camera moves started above are not waited for; the length of this clip, at double
        // speed, decides when slicing opens.
        if (secondPartModelAnim != null) PlayAs(secondPartModelAnim, BoardClip, SliceSpeed);
        yield return null;
        while (secondPartModelAnim.Alive() is { IsPlaying: true }) yield return null;
        Show(secondPartModelAnim, false);
        Show(thirdPartModelAnim, true);
        // Peel took this listener off, so slicing needs it attached again. The status changes in
        // the same step, with no yield between the two.
        PavoSignals.SwipeGestureSignal.AddListener(OnSwipe);
        foodStatus = FoodStatus.UseKnife;
        PavoSignals.RestaurantCommonTip.Dispatch(RestaurantTipType.BananaPeelCutDown, true);
    }

    private void Slice()
    {
        if (thirdPartModelAnim == null || thirdPartModelAnim.IsPlaying) return;
        PlayAs(thirdPartModelAnim, SlicePrefix + (curSliceStepIndex + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), SliceSpeed);
        curSliceStepIndex++;
        // foodStatus stays at UseKnife after the sixth slice; it is taking the listener off that
        // ends the slicing.
        if (curSliceStepIndex < Slices) return;
        PavoSignals.SwipeGestureSignal.RemoveListener(OnSwipe);
        PavoSignals.RestaurantGameShowOKSignal.Dispatch();
    }

    // The named clip becomes the model's own and plays; a model without it stays as it is.
    private static void PlayAs(ClipPlayer player, string clip, float speed)
    {
        if (!player.TryGetState(clip, out var state)) return;
        player.DefaultClip = state.Clip;
        player.Play(clip);
        state.Speed = speed;
    }

    private static void Show(ClipPlayer? model, bool shown)
    {
        // A missing or destroyed model fails the pattern and is passed over, so callers need no
        // check of their own.
        if (model.Alive() is { } player) player.Object.Active = shown;
    }
}
