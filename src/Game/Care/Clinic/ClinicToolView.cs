/*
 * Gives draggable clinic tools their common parts: tray icon, carried figure, screen blocker and
 * the way home. Subclasses handle the pointer events and call TakeOut, Follow and PutBack from
 * them. IsClinicCanDragSignal sets the gate IsCanDrag and restarts MoveBack, which does nothing
 * while the gate is closed and otherwise brings home a figure that is still out. The icon doubles
 * as the record of where the tool is: enabled means the figure is in the tray. Completion is read
 * from GameData, not kept here.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Physics;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Clinic;

// What the clinic's tools share: a tray icon, a figure the finger carries out of it, a blocker over the screen while
// the finger is down, the drag gate the patient's reactions close, and the flight back into the tray.
public abstract class ClinicToolView : GameView, IPointerDown, IPointerUp, IBeginDrag, IDrag, IEndDrag
{
    public const string UiCameraName = "Camera_UI";
    public const float ReturnSeconds = 0.5f;
    /// <summary>
    /// Distance the cast line reaches on either side of Z 0, so an object beyond ±50 is not hit.
    /// </summary>
    public const float CastReach = 50;

    [Inject] public SoundManager soundManager = null!;
    [Inject] public GameData gameData = null!;

    public GameClinicItemId itemId;
    public SceneObject? figure;
    public Vector3 initPosition;
    public Vector3 offset;
    public SceneObject? shiledObj;
    public SceneObject? mCompleteObj;
    public bool IsCanDrag = true;
    public Camera? UICamera;

    private Routine? moveBack;

    protected abstract UiImage? TrayIcon { get; }

    protected bool IsDone => gameData.GetClinicItemState(itemId);

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.IsClinicCanDragSignal.AddListener(SetIsCanDrag);
        // The figure must still be in its resting place at registration, because both ways back to
        // the tray end at this position.
        if (figure != null) initPosition = figure.Transform.LocalPosition;
        UICamera = FindUiCamera();
    }

    protected override void OnUnRegister()
    {
        PavoSignals.IsClinicCanDragSignal.RemoveListener(SetIsCanDrag);
        base.OnUnRegister();
    }

    public static Camera? FindUiCamera() => SceneObject.FindActive(UiCameraName).Alive()?.Get<Camera>();

    public abstract void OnPointerDown(PointerData e);

    public abstract void OnPointerUp(PointerData e);

    public abstract void OnBeginDrag(PointerData e);

    public abstract void OnDrag(PointerData e);

    public abstract void OnEndDrag(PointerData e);

    public void SetIsCanDrag(bool isCanDrag)
    {
        IsCanDrag = isCanDrag;
        // The flag is stored even on an inactive object; only the flight home needs an active one
        // to run its routine.
        if (!Object.ActiveInTree) return;
        StopRoutine(moveBack);
        moveBack = StartRoutine(MoveBack());
    }

    protected void Blocker(bool on)
    {
        // Only raycasting is switched, so the blocker's look and active state do not change.
        if (shiledObj != null && shiledObj.Get<UiGraphic>().Alive() is { } image) image.RaycastTarget = on;
    }

    /// <summary>
    /// A missing or destroyed icon counts as not shown.
    /// </summary>
    protected bool IconShown => TrayIcon.Alive() is { Enabled: true };

    protected void ShowIcon(bool shown)
    {
        if (TrayIcon.Alive() is { } icon) icon.Enabled = shown;
    }

    protected void TakeOut()
    {
        ShowIcon(false);
        if (figure != null) figure.Active = true;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
    }

    protected void PutBack()
    {
        if (figure != null)
        {
            // Snaps home without a tween. The position is reset as well as hidden, so the next
            // TakeOut starts from the tray.
            figure.Transform.LocalPosition = initPosition;
            figure.Active = false;
        }
        ShowIcon(true);
    }

    // The finger holds the figure at its offset.
    protected void Follow(PointerData e)
    {
        if (figure == null || UICamera.Alive() is not { } camera) return;
        figure.Transform.Position = camera.ScreenToWorld(new Vector3(e.Position, 0));
        // Subtracted after the world position is set, so the offset is measured in the parent's
        // local units.
        figure.Transform.LocalPosition -= offset;
    }

    // The spot under the hit point: a line straight through the UI plane.
    protected static ClinicSickItemView? SpotUnder(Transform? point)
    {
        // Null comes back for a missing point, for no hit and for a hit object without a
        // ClinicSickItemView, so callers must check.
        if (point.Alive() is not { } at) return null;
        var p = at.Position;
        if (!RayCasts.LineCast(new Vector3(p.X, p.Y, -CastReach), new Vector3(p.X, p.Y, CastReach), out var hit)) return null;
        return hit.Object.Get<ClinicSickItemView>();
    }

    protected void ShowDoneMark()
    {
        soundManager.PlaySound(CustomSoundMapping.Map.EffectComplete, SoundLayer.Main, isLooping: false);
        if (mCompleteObj != null) mCompleteObj.Active = true;
    }

    protected bool MarkShown => mCompleteObj.Alive() is { Active: true };

    /// <summary>A tool that leaves the tray once done answers true after removing itself.</summary>
    protected virtual bool LeaveTray() => false;

    /// <summary>The rub tools chime whenever their figure lands back in the tray.</summary>
    protected virtual bool ChimeOnReturn => false;

    private IEnumerator MoveBack()
    {
        if (!IsCanDrag) yield break;
        // Asked before the icon check, so a finished tool can leave whether or not its figure is
        // out. It may have destroyed this object, so nothing may follow.
        if (LeaveTray()) yield break;
        if (IconShown || figure == null) yield break;
        figure.Transform.LocalMoveTo(initPosition, ReturnSeconds);
        yield return Wait.Seconds(ReturnSeconds);
        // Sets the exact place, since the wait and the tween need not end on the same frame.
        figure.Transform.LocalPosition = initPosition;
        figure.Active = false;
        ShowIcon(true);
        if (ChimeOnReturn) soundManager.PlaySound(CustomSoundMapping.Map.EffectComplete, SoundLayer.Main, isLooping: false);
        // Checking the mark keeps its sound from playing again on later returns.
        if (IsDone && !MarkShown) ShowDoneMark();
    }
}
