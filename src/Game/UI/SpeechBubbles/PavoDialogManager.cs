/*
 * Keeps one live manager in a shared slot and runs its bubbles through routines. OnRegister claims
 * the slot and parks each bubble off to its side with its text shrunk to nothing.
 * ShowAutoCloseDialogAfterMove is the full path: set the text, slide in, pop the text up, wait for
 * the deadline, a finger or OK, shrink the text, dispatch buttonClickedSignal and slide out. Show
 * and hide places come from Places, where an entry made by KeepClearOf takes precedence over the
 * bubble's own show place.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Maths;
using Engine.Logging;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Signals;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.UI.SpeechBubbles;

// The eight speech bubbles of the mentor, the judge, the player and the intro narrator, for the whole run.
public class PavoDialogManager : GameView
{
    /// <summary>
    /// These names are looked up in the template: TxtParent directly from the bubble, the other two
    /// from TxtParent. A name changed on one side only makes the lookup log MissingPart and return
    /// null.
    /// </summary>
    public const string TxtParentName = "TxtParent";
    public const string HandTipName = "HandTip";
    public const string OkButtonName = "Image_Button";
    public const string PopSound = "pop";
    public const string BurstSound = "burst";
    /// <summary>
    /// Used for both the tween and the wait after it, so a routine goes on when the movement is due
    /// to end.
    /// </summary>
    public const float SlideSeconds = 0.3f;
    public const float PopSeconds = 0.3f;

    // The tip hand shows once fewer seconds than this remain.
    public const float TipLeadSeconds = 4;

    public const string MissingPart = "PavoDialogManager: bubble {0} has no {1}; the template must give every bubble a TxtParent with a HandTip and an Image_Button";
    public const string NotABubble = "PavoDialogManager: {0} is none of the eight bubbles; it stays where it is";
    public const string NoBubble = "PavoDialogManager: {0} was asked for a bubble that does not exist";
    public const string NoClearPlace = "PavoDialogManager: bubble {0} finds no place clear of {1}; it shows at its own";

    // Rows a bubble may move to, in canvas units from its own place, nearest first; the outer ones touch the canvas's edges.
    private static readonly float[] ClearRows = [0, 300, -300, 150, -150];

    /// <summary>
    /// Local positions. A left bubble slides 730 units, from x -1100 to -370. The intro pair starts
    /// from the same hide places but also changes y on its way, for example from (-1100, 0) to
    /// (-220, 370).
    /// </summary>
    public static readonly Vector3 LeftHidePos = new(-1100, 0, 0);
    public static readonly Vector3 RightHidePos = new(1100, 0, 0);
    public static readonly Vector3 LeftShowPos = new(-370, 0, 0);
    public static readonly Vector3 RightShowPos = new(370, 0, 0);
    public static readonly Vector3 IntroLeftShowPos = new(-220, 370, 0);
    public static readonly Vector3 IntroRightShowPos = new(230, 350, 0);

    [Inject] public SoundManager soundManager = null!;

    /// <summary>
    /// Carries true when OK was tapped, and false when the time ran out, a finger was lifted
    /// without OK, or the bubble had no TxtParent.
    /// </summary>
    public readonly Signal<bool> buttonClickedSignal = new();

    /// <summary>
    /// The bubble objects must be set before OnRegister, which parks them; a missing one is logged
    /// and passed over. Park fills in the TxtParent and Text fields from each bubble's children.
    /// </summary>
    public SceneObject? mentorDialogLeft;
    public SceneObject? mentorLeftTxtParent;
    public UiLabel? mentorLeftText;
    public SceneObject? mentorDialogRight;
    public SceneObject? mentorRightTxtParent;
    public UiLabel? mentorRightText;
    public SceneObject? judgeDialogLeft;
    public SceneObject? judgeLeftTxtParent;
    public UiLabel? judgeLeftText;
    public SceneObject? judgeDialogRight;
    public SceneObject? judgeRightTxtParent;
    public UiLabel? judgeRightText;
    public SceneObject? playerDialogLeft;
    public SceneObject? playerLeftTxtParent;
    public UiLabel? playerLeftText;
    public SceneObject? playerDialogRight;
    public SceneObject? playerRightTxtParent;
    public UiLabel? playerRightText;
    public SceneObject? introDialogLeft;
    public SceneObject? introLeftTxtParent;
    public UiLabel? introLeftText;
    public SceneObject? introDialogRight;
    public SceneObject? introRightTxtParent;
    public UiLabel? introRightText;

    // Shared by every bubble: a new auto-closing bubble moves the end of the one already running.
    public float timeCount;

    // Where a bubble shows instead of its own place while a guided tap needs the screen there.
    private readonly Dictionary<SceneObject, Vector3> clearPlaces = [];

    public static PavoDialogManager? Instance => HostState<Slot>.Value.instance.Alive();

    /// <summary>
    /// Also a full reset: it forgets the clear places and stops the routines of this component. A
    /// sequence cut off here does not reach its dispatch, so buttonClickedSignal stays silent for
    /// it.
    /// </summary>
    public void InitDialogUIs()
    {
        clearPlaces.Clear();
        Park(mentorDialogLeft, LeftHidePos, ref mentorLeftTxtParent, ref mentorLeftText);
        Park(mentorDialogRight, RightHidePos, ref mentorRightTxtParent, ref mentorRightText);
        Park(judgeDialogLeft, LeftHidePos, ref judgeLeftTxtParent, ref judgeLeftText);
        Park(judgeDialogRight, RightHidePos, ref judgeRightTxtParent, ref judgeRightText);
        Park(playerDialogLeft, LeftHidePos, ref playerLeftTxtParent, ref playerLeftText);
        Park(playerDialogRight, RightHidePos, ref playerRightTxtParent, ref playerRightText);
        Park(introDialogLeft, LeftHidePos, ref introLeftTxtParent, ref introLeftText);
        Park(introDialogRight, RightHidePos, ref introRightTxtParent, ref introRightText);
        StopAllRoutines();
    }

    public void SetTxtContent(SceneObject? bubble, string text)
    {
        if (!Exists(bubble, nameof(SetTxtContent))) return;
        // Inactive children are searched too, so the text can be set before the bubble shows.
        var label = bubble.GetInChildren<UiLabel>(includeInactive: true);
        if (label == null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, MissingPart, bubble.Name, "text"));
            return;
        }
        label.Text = text;
        // The text goes in first because Fit is given the label to work from. A bubble without a
        // SpeechBubbleFit only gets the new text.
        bubble.Get<SpeechBubbleFit>().Alive()?.Fit(label);
    }

    /// <summary>
    /// Park switches the button off and ShowAutoCloseDialog only listens to it, so a bubble that is
    /// to offer OK needs this call after InitDialogUIs.
    /// </summary>
    public void EnableOkButton(SceneObject? bubble, bool enable)
    {
        if (Part(bubble, OkButtonName).Alive() is { } button) button.Active = enable;
    }

    public Vector3 GetShowPos(SceneObject? bubble) => Places(bubble).Show;

    /// <summary>
    /// Makes the bubble show, until told otherwise, at the first place from its own outwards (its row, then rows above
    /// and below, then the other side) where it covers no part of the screen area; no area gives it back its own place.
    /// </summary>
    public void KeepClearOf(SceneObject? bubble, Rect? screenArea)
    {
        if (!Exists(bubble, nameof(KeepClearOf))) return;
        // The old entry goes first, so a call with no area ends on the next line with the bubble
        // back at its own place.
        clearPlaces.Remove(bubble);
        if (screenArea is not { } area || bubble.Transform is not UiRect rect) return;
        var own = OwnPlaces(bubble).Show;
        var was = rect.LocalPosition;
        try
        {
            // Tries the five rows on the bubble's own side before the mirrored side. A left bubble
            // at (-370, 0) tries y 0, 300, -300, 150 and -150 there, then the same rows at x 370.
            foreach (var x in new[] { own.X, -own.X })
                foreach (var row in ClearRows)
                {
                    // ScreenRect measures the rect where it stands, so the bubble is really moved
                    // for each try; the finally block puts it back before the method returns.
                    rect.LocalPosition = own with { X = x, Y = own.Y + row };
                    if (UiMath.ScreenRect(rect).Overlaps(area)) continue;
                    // Only a place other than its own is stored; no entry means the bubble shows
                    // at its own place.
                    if (rect.LocalPosition != own) clearPlaces[bubble] = rect.LocalPosition;
                    return;
                }
            Log.Warning(string.Format(CultureInfo.InvariantCulture, NoClearPlace, bubble.Name, area));
        }
        finally
        {
            rect.LocalPosition = was;
        }
    }

    /// <summary>
    /// A clear place does not change this: a left bubble showing at x 370 still leaves towards
    /// -1100.
    /// </summary>
    public Vector3 GetHidePos(SceneObject? bubble) => Places(bubble).Hide;

    public IEnumerator ShowDialogByMove(SceneObject? bubble, bool isSound) => Slide(bubble, isSound, toShow: true);

    public IEnumerator HideDialogByMove(SceneObject? bubble, bool isSound) => Slide(bubble, isSound, toShow: false);

    public IEnumerator ShowDialogTxtByScale(SceneObject? bubble)
    {
        if (TxtParent(bubble).Alive() is not { } txtParent) yield break;
        // Grows from the zero scale that Park or the last hide left. OutBack shoots a little past
        // full size before it settles.
        txtParent.Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        Play(BurstSound);
        yield return Wait.Seconds(PopSeconds);
    }

    public IEnumerator HideDialogTxtByScale(SceneObject? bubble)
    {
        if (TxtParent(bubble).Alive() is not { } txtParent) yield break;
        txtParent.Transform.ScaleTo(Vector3.Zero, PopSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(PopSeconds);
    }

    // Stays until the time runs out, a finger is lifted anywhere or the OK button is tapped; reports whether it was OK.
    public IEnumerator ShowAutoCloseDialog(SceneObject? bubble, float seconds, bool isShowTip)
    {
        // A point in time, not a countdown. It is set before the text pops up, so of 5 seconds
        // about 0.3 go into the pop.
        timeCount = Clocks.FrameTime + seconds;
        if (TxtParent(bubble) == null)
        {
            // A broken template still answers, so a caller waiting for the signal goes on.
            buttonClickedSignal.Dispatch(false);
            yield break;
        }
        yield return ShowDialogTxtByScale(bubble);
        var tip = Part(bubble, HandTipName);
        var okButton = Part(bubble, OkButtonName).Alive()?.Get<UiButton>();
        var isOkUsed = false;
        var isTipShown = false;
        void OnOk()
        {
            // Zero lies behind the current frame time, so the loop below ends at its next check.
            timeCount = 0;
            isOkUsed = true;
        }
        void OnFingerUp(Vector2 _)
        {
            timeCount = 0;
            soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        }
        // The listeners are added only after the pop, so a finger lifted while the text still
        // grows does not close the bubble.
        okButton.Alive()?.OnClick.AddListener(OnOk);
        PavoSignals.UpEventSignal.AddListener(OnFingerUp);
        while (true)
        {
            // A tap on OK also lifts a finger. Checking at the end of the frame lets both
            // callbacks of one frame run first, in either order, so isOkUsed is set before the
            // loop ends.
            yield return Wait.EndOfFrame;
            if (timeCount <= Clocks.FrameTime) break;
            // With 10 seconds the hand appears after about 6; with 3 seconds it appears at the
            // first check. It is switched on once per showing.
            if (!isShowTip || isTipShown || timeCount >= Clocks.FrameTime + TipLeadSeconds || tip == null) continue;
            tip.Active = true;
            isTipShown = true;
        }
        okButton.Alive()?.OnClick.RemoveAllListeners();
        PavoSignals.UpEventSignal.RemoveListener(OnFingerUp);
        if (tip != null) tip.Active = false;
        yield return HideDialogTxtByScale(bubble);
        // Comes after the text has shrunk but before ShowAutoCloseDialogAfterMove slides the
        // bubble out, so a listener may still see the empty bubble on screen.
        buttonClickedSignal.Dispatch(isOkUsed);
    }

    public IEnumerator ShowAutoCloseDialogAfterMove(SceneObject? bubble, float seconds, string text, bool isShowTip) =>
        ShowAutoCloseDialogAfterMove(bubble, seconds, true, text, isShowTip);

    public IEnumerator ShowAutoCloseDialogAfterMove(SceneObject? bubble, float seconds, bool isSound, string text, bool isShowTip)
    {
        // An empty or null text keeps what the bubble already says.
        if (!string.IsNullOrEmpty(text)) SetTxtContent(bubble, text);
        // Each step is started on this component, so StopAllRoutines in InitDialogUIs reaches it.
        yield return StartRoutine(ShowDialogByMove(bubble, isSound));
        yield return StartRoutine(ShowAutoCloseDialog(bubble, seconds, isShowTip));
        yield return StartRoutine(HideDialogByMove(bubble, isSound));
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        var slot = HostState<Slot>.Value;
        // A second manager removes itself and returns before InitDialogUIs, so the slot and the
        // first manager's bubbles stay untouched. The same manager registering again passes and
        // resets its bubbles.
        if (slot.instance.Alive() is { } first && first != this)
        {
            Destroy(this);
            return;
        }
        slot.instance = this;
        InitDialogUIs();
    }

    private void Park(SceneObject? bubble, Vector3 hidePos, ref SceneObject? txtParent, ref UiLabel? text)
    {
        if (!Exists(bubble, nameof(InitDialogUIs))) return;
        bubble.Transform.LocalPosition = hidePos;
        txtParent = TxtParent(bubble);
        text = bubble.GetInChildren<UiLabel>(includeInactive: true);
        if (txtParent == null) return;
        txtParent.Transform.LocalScale = Vector3.Zero;
        foreach (var name in new[] { HandTipName, OkButtonName })
            if (Part(bubble, name).Alive() is { } part) part.Active = false;
    }

    private IEnumerator Slide(SceneObject? bubble, bool isSound, bool toShow)
    {
        if (!Exists(bubble, toShow ? nameof(ShowDialogByMove) : nameof(HideDialogByMove))) yield break;
        if (isSound) Play(PopSound);
        // The target is read once, as the slide starts; a KeepClearOf call made during the slide
        // counts from the next one.
        bubble.Transform.LocalMoveTo(toShow ? GetShowPos(bubble) : GetHidePos(bubble), SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
    }

    private (Vector3 Show, Vector3 Hide) Places(SceneObject? bubble)
    {
        // No log here: a null bubble simply gets zero for both places.
        if (bubble == null) return (Vector3.Zero, Vector3.Zero);
        if (clearPlaces.TryGetValue(bubble, out var clear)) return (clear, OwnPlaces(bubble).Hide);
        return OwnPlaces(bubble);
    }

    private (Vector3 Show, Vector3 Hide) OwnPlaces(SceneObject bubble)
    {
        if (bubble == introDialogLeft) return (IntroLeftShowPos, LeftHidePos);
        if (bubble == introDialogRight) return (IntroRightShowPos, RightHidePos);
        if (bubble == mentorDialogLeft || bubble == judgeDialogLeft || bubble == playerDialogLeft) return (LeftShowPos, LeftHidePos);
        if (bubble == mentorDialogRight || bubble == judgeDialogRight || bubble == playerDialogRight) return (RightShowPos, RightHidePos);
        Log.Warning(string.Format(CultureInfo.InvariantCulture, NotABubble, bubble.Name));
        // For an unknown bubble both places are where it stands now, so a slide leaves it there
        // but still takes its time.
        var here = bubble.Transform.LocalPosition;
        return (here, here);
    }

    private SceneObject? TxtParent(SceneObject? bubble)
    {
        if (!Exists(bubble, nameof(TxtParent))) return null;
        var txtParent = bubble.Transform.Find(TxtParentName);
        if (txtParent != null) return txtParent.Object;
        Log.Error(string.Format(CultureInfo.InvariantCulture, MissingPart, bubble.Name, TxtParentName));
        return null;
    }

    /// <summary>
    /// Looks below TxtParent, not below the bubble itself, so a missing TxtParent is logged there
    /// and ends the search.
    /// </summary>
    private SceneObject? Part(SceneObject? bubble, string name)
    {
        if (!Exists(bubble, name) || TxtParent(bubble).Alive() is not { } txtParent) return null;
        var part = txtParent.Transform.Find(name);
        if (part != null) return part.Object;
        Log.Error(string.Format(CultureInfo.InvariantCulture, MissingPart, bubble.Name, name));
        return null;
    }

    /// <summary>
    /// The attribute tells the compiler that the bubble is not null after a true result, so callers
    /// need no second check. The operation name only goes into the log.
    /// </summary>
    private static bool Exists([NotNullWhen(true)] SceneObject? bubble, string operation)
    {
        if (bubble != null) return true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, NoBubble, operation));
        return false;
    }

    private void Play(string clip) => soundManager.PlaySound([clip], SoundLayer.Main, isLooping: false);

    private sealed class Slot
    {
        public PavoDialogManager? instance;
    }
}
