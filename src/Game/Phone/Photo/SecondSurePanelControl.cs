/*
 * Asks for a yes or no and reports it once through HidePanelCallBackOnce. ShowDelectPanel opens
 * the dialog and listens for the back key; the buttons and that key all end in Answer. Answer
 * stores the choice and starts the shrinking, and the callback runs when Hiding has finished. The
 * caller sets the callback before an answer completes, and again for each new question, since it
 * is cleared on use.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.UI.BackKey;
using Game.UI.Views;

namespace Game.Phone.Photo;

// "Delete this photo?": the sure and not buttons, or the back key for not, answer once after the dialog has shrunk.
public class SecondSurePanelControl : GameView, IBackButtonListener
{
    public const float AnimationSeconds = 0.3f;

    [Inject] public IBackButtonService backButtonService = null!;
    [Inject] public GameMainController mainController = null!;

    public SceneObject? mMask, mMainPanel;
    public CommonButtonBase? mSureBtn, mNotBtn;
    public Action<bool>? HidePanelCallBackOnce;
    public bool mIsSelectSure;

    /// <summary>
    /// True from opening until the first answer, so a second press during the shrinking is ignored.
    /// </summary>
    private bool shown;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (mSureBtn != null) mSureBtn.onClick = _ => Answer(true);
        if (mNotBtn != null) mNotBtn.onClick = _ => Answer(false);
    }

    protected override void OnUnRegister()
    {
        // Leaves no listener behind when the dialog is removed while still open.
        UnSubscribeFromBackButtonEvent();
        base.OnUnRegister();
    }

    public void SubscribeToBackButtonEvent() => backButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => backButtonService.RemoveListener(this);

    // Answered as handled: the key closes the dialog only, not the feed or the scene below.
    public bool HandleBackButtonPress()
    {
        Answer(false);
        return true;
    }

    public void ShowDelectPanel()
    {
        shown = true;
        SubscribeToBackButtonEvent();
        if (mMask.Alive() is { } mask) mask.Active = true;
        if (mMainPanel.Alive() is not { } body) return;
        // Scaled to zero before it is activated, so it does not appear at its old size for a
        // moment.
        body.Transform.LocalScale = Vector3.Zero;
        body.Active = true;
        body.Transform.ScaleTo(1, AnimationSeconds).SetEase(Ease.OutBack).IgnoreTimeScale();
    }

    public void HideDelectPanel()
    {
        UnSubscribeFromBackButtonEvent();
        StartRoutine(Hiding());
    }

    private void Answer(bool sure)
    {
        if (!shown) return;
        shown = false;
        // Stored in a field because the callback reads it after the animation.
        mIsSelectSure = sure;
        HideDelectPanel();
    }

    private IEnumerator Hiding()
    {
        mMainPanel.Alive()?.Transform.ScaleTo(0, AnimationSeconds).IgnoreTimeScale();
        // Counts unscaled time to match the tween, which ignores the time scale; a paused game
        // would otherwise never finish the wait.
        for (var waited = 0f; waited < AnimationSeconds; waited += Clocks.UnscaledDelta) yield return null;
        if (mMainPanel.Alive() is { } body) body.Active = false;
        if (mMask.Alive() is { } mask) mask.Active = false;
        var answer = HidePanelCallBackOnce;
        // Cleared before the call, so the callback can set a new one for the next question without
        // losing it.
        HidePanelCallBackOnce = null;
        answer?.Invoke(mIsSelectSure);
    }
}
