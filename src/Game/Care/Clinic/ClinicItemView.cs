using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;

namespace Game.Care.Clinic;

// A drag-and-drop tool (syringe, thermometer, stethoscope, pill, ice bag): its figure dropped with the trigger over
// its own spot treats the patient at once; anywhere else it goes back to the tray when the finger lets go. The
// syringe and the thermometer rest at their work places on her, moved as far as she has moved.
public class ClinicItemView : ClinicToolView
{
    public const string RingChild = "quan";
    public const string ThermometerHead = "head";
    public static readonly Vector3 SyringeWorkPlace = new(121.8f, 0.32f, 0);
    public static readonly Vector3 ThermometerWorkPlace = new(-10, 32, 0);

    public Transform? trigger;
    public Sprite? TargetSprite;

    protected override UiImage? TrayIcon => Object.Get<UiImage>();

    public override void OnPointerDown(PointerData e)
    {
        if (IsCanDrag)
        {
            PavoSignals.PlayStandLoopSignal.Dispatch();
            PavoSignals.ClinicTipSignal.Dispatch(itemId, true);
        }
        Blocker(true);
    }

    public override void OnPointerUp(PointerData e)
    {
        if (IsCanDrag)
        {
            PavoSignals.ClinicTipSignal.Dispatch(itemId, false);
            PavoSignals.StopPlayStandLoopSignal.Dispatch();
        }
        Blocker(false);
    }

    public override void OnBeginDrag(PointerData e)
    {
        if (IsCanDrag) TakeOut();
    }

    public override void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!IsCanDrag) return;
        Follow(e);
        if (IsDone) return;
        var spot = SpotUnder(trigger);
        if (spot == null || spot.itemId != itemId) return;
        if (itemId == GameClinicItemId.Stethoscope && figure != null && spot.Transform.Find(RingChild).Alive() is { } ring) figure.Transform.Position = ring.Position;
        PavoSignals.ClinicTipSignal.Dispatch(itemId, false);
        var drift = spot.Drift;
        EngineObject.Destroy(spot.Object);
        gameData.SetClinicItemState(itemId, true);
        if (TargetSprite != null && TrayIcon.Alive() is { } icon) icon.Sprite = TargetSprite;
        Blocker(false);
        PavoSignals.ClinicPlayAniSignal.Dispatch(itemId);
        if (figure == null) return;
        switch (itemId)
        {
            case GameClinicItemId.Injector:
                figure.Transform.LocalPosition = SyringeWorkPlace + drift;
                break;
            case GameClinicItemId.Termomete:
                figure.Transform.LocalPosition = ThermometerWorkPlace + drift;
                if (figure.Transform.Find(ThermometerHead).Alive() is { } head) head.Object.Active = false;
                break;
            case GameClinicItemId.Pill or GameClinicItemId.IceBag:
                figure.Active = false;
                break;
        }
    }

    public override void OnEndDrag(PointerData e)
    {
        if (IsCanDrag) PutBack();
    }

    // The pill named "item" leaves the tray once it is done.
    protected override bool LeaveTray()
    {
        if (itemId != GameClinicItemId.Pill || !IsDone || MarkShown || Object.Name != "item") return false;
        ShowDoneMark();
        IsCanDrag = false;
        EngineObject.Destroy(Object);
        return true;
    }
}
