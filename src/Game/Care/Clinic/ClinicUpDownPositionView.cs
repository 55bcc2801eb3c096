/*
 * Slides target to targetPosition when a ClinicItemUpDownStateSignal carries this view's type or
 * when the object is clicked. Both ways go through MoveItem, which knows one destination per view.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Input;
using Engine.Scene;
using Engine.Tweens;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Clinic;

// Slides the tool tray to one of its two pages, when that page's group is done or when the player taps the arrow.
public class ClinicUpDownPositionView : GameView, IPointerClick
{
    public const float AlreadyThere = 100;

    [Inject] public SoundManager soundManager = null!;

    public MoveType type;
    public Transform? target;
    public Vector3 initPosition;
    public Vector3 targetPosition;
    public float time = 0.5f;
    public Ease ease = Ease.OutBack;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.ClinicItemUpDownStateSignal.AddListener(MoveItem);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.ClinicItemUpDownStateSignal.RemoveListener(MoveItem);
        base.OnUnRegister();
    }

    public void MoveItem(MoveType moveType)
    {
        if (moveType != type || target.Alive() is not { } tray) return;
        // Only Y is compared: with the destination at 300, a tray at 220 is 80 away and stays put.
        if (MathF.Abs(tray.LocalPosition.Y - targetPosition.Y) <= AlreadyThere) return;
        // A slide still running would fight the new one, so it is killed before the tray jumps to
        // its starting place.
        Tweens.Kill(tray);
        tray.LocalPosition = initPosition;
        tray.LocalMoveTo(targetPosition, time).SetEase(ease);
    }

    public void OnPointerClick(PointerData e)
    {
        // The click sounds even when the tray is already there.
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        MoveItem(type);
    }
}
