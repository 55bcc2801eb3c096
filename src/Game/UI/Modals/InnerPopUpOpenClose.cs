/*
 * Opens and closes an inner panel by firing an animator trigger, switching its mask and, if asked,
 * telling the HUD through a signal. OpenPanel and ClosePanel both go through Show and keep no open
 * state, so a repeated call sends everything again.
 */
using Engine.Animation;
using Engine.Injection;
using Engine.Scene;
using Game.UI.Views;

namespace Game.UI.Modals;

// A panel inside a popup that plays in and out by animation without being a modal of its own.
public class InnerPopUpOpenClose : Component, IView
{
    public const string OPEN_TRIGGER = "openPanel";
    public const string CLOSE_TRIGGER = "closePanel";

    public SceneObject? maskGameObject;
    public bool hideHudElements;

    [Inject] public InnerPopUpHideHudElementsSignal? hideHudElementsSignal;

    private StateAnimator? _animator;

    public bool RequiresContext => true;

    public bool RegisteredWithContext { get; set; }

    public bool AutoRegisterWithContext => true;

    public void OpenPanel() => Show(OPEN_TRIGGER, true);

    public void ClosePanel() => Show(CLOSE_TRIGGER, false);

    protected override void OnCreate()
    {
        // Skipped when a context already holds this view, so it isn't added twice.
        if (!RegisteredWithContext) GameView.NearestContext(this)?.AddView(this);
        _animator = Object.Get<StateAnimator>();
    }

    private void Show(string trigger, bool shown)
    {
        // Each part is optional; the mask switches at once, without waiting for the animation.
        if (_animator != null) _animator.SetTrigger(trigger);
        if (maskGameObject != null) maskGameObject.Active = shown;
        if (hideHudElements) hideHudElementsSignal?.Dispatch(shown);
    }
}
