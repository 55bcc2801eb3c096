/*
 * Turns pointer events on a map house into a dispatch of its selfButtonId, and enlarges the house
 * while it is pressed. A press zeroes dragCount, drag events raise it, and the click reads it, so
 * the count has to outlive the release. An id arriving on pavoUIButtonHandleIdSignal takes the
 * same path through OnButtonClicked when it matches, which lets other code press the house without
 * a pointer.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Buttons;
using Game.UI.Views;

namespace Game.Map.WorldMap;

// A building's button. The strip pans under the finger, so a tap that ends a drag of more than a few events opens
// nothing, though it still sounds.
public class MapLevelButtonView : GameView, IPointerDown, IPointerUp, IPointerClick, IDrag
{
    /// <summary>
    /// Counts drag events, not distance: a click after 4 of them still dispatches, after 5 it does
    /// not.
    /// </summary>
    public const int DRAG_MAX_COUNT = 4;

    [Inject] public SoundManager soundManager = null!;

    public bool enableButton = true;
    public bool handleClick = true;
    public bool handleScale = true;
    public Vector3 toScale = new(1.1f, 1.1f, 1.1f);
    public Vector3 fromScale = Vector3.One;
    public bool handleButtonSignal = true;
    public PavoUIButtonId selfButtonId = PavoUIButtonId.None;
    public GameSceneID tarSceneID = GameSceneID.None;
    public bool enableSound = true;
    public string soundName = "1.01";
    public int dragCount;

    public void OnPointerDown(PointerData e)
    {
        dragCount = 0;
        if (enableButton && handleClick && handleScale) Transform.LocalScale = toScale;
    }

    public void OnPointerUp(PointerData e)
    {
        if (enableButton && handleClick && handleScale) Transform.LocalScale = fromScale;
    }

    public void OnDrag(PointerData e) => dragCount++;

    public void OnPointerClick(PointerData e)
    {
        if (!enableButton) return;
        if (enableSound && !string.IsNullOrEmpty(soundName)) soundManager.PlaySound([soundName], SoundLayer.Main, isLooping: false);
        if (handleClick) OnButtonClicked();
    }

    public void OnButtonClicked()
    {
        if (enableButton && dragCount <= DRAG_MAX_COUNT && handleButtonSignal) PavoSignals.pavoUIButtonIdSignal.Dispatch(selfButtonId);
    }

    /// <summary>
    /// Passes by the sound and handleClick, but not the drag limit: a count of 5 or more left from
    /// the last pan drops the id until a new press zeroes it.
    /// </summary>
    public void HandleUIButtonIdEvent(PavoUIButtonId id)
    {
        if (handleButtonSignal && id == selfButtonId) OnButtonClicked();
    }

    public void resetScale() => Transform.LocalScale = fromScale;

    protected override void OnRegister()
    {
        base.OnRegister();
        // Release restores the size the house was placed with; toScale is absolute, not a factor
        // on it.
        fromScale = Transform.LocalScale;
        PavoSignals.pavoUIButtonHandleIdSignal.AddListener(HandleUIButtonIdEvent);
        enableButton = true;
    }

    protected override void OnUnRegister()
    {
        PavoSignals.pavoUIButtonHandleIdSignal.RemoveListener(HandleUIButtonIdEvent);
        base.OnUnRegister();
    }
}
