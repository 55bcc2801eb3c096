/*
 * Turns pointer events into the callbacks onClick and onPress, both of which receive the button
 * itself. A down or up event goes first through OnButtonPress, which scales and reports, and then
 * to a hook that is empty here and left to subclasses. OnCreate records the resting scale that
 * those presses multiply.
 */
using System.Numerics;
using Engine.Input;
using Game.GameCore;
using Game.UI.Views;

namespace Game.UI.Buttons;

// A button with callbacks instead of hub signals, for the studio's callback popups and drag items.
public class PVButton : GameView, IPointerDown, IPointerUp, IPointerClick
{
    public const float PressScale = 1.1f;

    /// <summary>
    /// Both callbacks start as empty lambdas, so they are invoked without a null check and must not
    /// be set to null.
    /// </summary>
    public Action<PVButton> onClick = _ => { };
    public Action<PVButton, bool> onPress = (_, _) => { };
    public GameButtonID m_ButtonID;
    public bool PressAnimation = true;
    public bool m_Enable = true;

    protected Vector3 _localScale;

    public GameButtonID ButtonID
    {
        get => m_ButtonID;
        set => m_ButtonID = value;
    }

    public void SetEnable(bool enable) => m_Enable = enable;

    public void OnPointerClick(PointerData e)
    {
        if (m_Enable) OnButtonClick();
    }

    public void OnPointerDown(PointerData e)
    {
        OnButtonPress(true);
        // The down and up hooks run even when m_Enable is false, so an override that cares has to
        // check it.
        OnButtonPressDown(e);
    }

    public void OnPointerUp(PointerData e)
    {
        OnButtonPress(false);
        OnButtonPressUp(e);
    }

    // Without the press animation the press callback is not called either.
    protected virtual void OnButtonPress(bool pressed)
    {
        if (!m_Enable || !PressAnimation) return;
        // Multiplies the recorded scale, not the current one, so presses never add up: a resting 2
        // becomes 2.2 and returns to 2.
        Transform.LocalScale = _localScale * (pressed ? PressScale : 1);
        onPress(this, pressed);
    }

    protected virtual void OnButtonClick() => onClick(this);

    protected virtual void OnButtonPressDown(PointerData e)
    {
    }

    protected virtual void OnButtonPressUp(PointerData e)
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _localScale = Transform.LocalScale;
    }
}
