/*
 * Turns dragging a tool into the gradual removal of spots that share its item id. A press sends
 * the hint signals and a release withdraws them; between the two, OnDrag moves the figure, casts a
 * line through Trriger and passes a spot it hits to ClearScarAndHurtProgress. That method fades
 * the spot's picture and counts it once cleared. When the count reaches SickCount, the item is
 * stored as done in GameData and ClinicPlayAniSignal goes out.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Care.Clinic;

// A rub tool (spray, cotton swab): held over a spot of its own it fades the spot; a spot faded to a tenth is cleared
// with a star, and clearing all of them finishes the tool. Cleared spots stay cleared across drags.
public class ClinicSparyView : ClinicToolView
{
    public const float ClearedAlpha = 0.1f;

    public UiImage? selfObj;
    public Transform? Trriger;
    public int SickCount = 3;
    public int cureSickCount;
    /// <summary>
    /// Alpha lost per second of rubbing. At 5, a 0.02 s frame takes off 0.1, so an opaque spot
    /// needs about nine hits to reach ClearedAlpha.
    /// </summary>
    public float speed = 5;
    public Template? starParPerfab;

    protected override UiImage? TrayIcon => selfObj;

    protected override bool ChimeOnReturn => true;

    public override void OnPointerDown(PointerData e)
    {
        if (!IsCanDrag) return;
        Blocker(true);
        PavoSignals.PlayStandLoopSignal.Dispatch();
        PavoSignals.SprayHandTipSignal.Dispatch(true);
        PavoSignals.ClinicTipSignal.Dispatch(itemId, true);
    }

    public override void OnPointerUp(PointerData e)
    {
        // Not gated by IsCanDrag, so the blocker and the loop end even if the gate closed while
        // the finger was down.
        Blocker(false);
        PavoSignals.StopPlayStandLoopSignal.Dispatch();
        PavoSignals.ClinicTipSignal.Dispatch(itemId, false);
        PavoSignals.SprayHandTipSignal.Dispatch(false);
    }

    public override void OnBeginDrag(PointerData e)
    {
        if (!IsCanDrag) return;
        TakeOut();
        if (itemId == GameClinicItemId.Spray && soundManager.IsLayerMuted(SoundLayer.Music) && figure != null && figure.GetInChildren<SoundSource>().Alive() is { } source) source.Mute = true;
    }

    public override void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!IsCanDrag) return;
        Follow(e);
        // A finished tool still follows the finger but no longer looks for spots.
        if (IsDone) return;
        var point = Trriger.Alive();
        if (point == null) return;
        var p = point.Position;
        // The line runs along Z at the tip's X and Y, so a spot's depth does not matter within
        // CastReach.
        if (!Engine.Physics.RayCasts.LineCast(new Vector3(p.X, p.Y, -CastReach), new Vector3(p.X, p.Y, CastReach), out var hit)) return;
        // The hints end on the first hit, whatever object was hit.
        PavoSignals.ClinicTipSignal.Dispatch(itemId, false);
        PavoSignals.SprayHandTipSignal.Dispatch(false);
        if (hit.Object.Get<ClinicSickItemView>().Alive() is { } spot) ClearScarAndHurtProgress(spot);
    }

    public override void OnEndDrag(PointerData e)
    {
        // With the gate closed the figure stays out, and the base class flies it home when the
        // gate opens.
        if (IsCanDrag) PutBack();
    }

    public void ClearScarAndHurtProgress(ClinicSickItemView spot)
    {
        ArgumentNullException.ThrowIfNull(spot);
        if (spot.itemId != itemId) return;
        var material = spot.SpineObj.Alive()?.Get<Visual>().Alive()?.Material;
        if (material == null) return;
        var colour = material.Color;
        material.Color = colour with { A = Math.Clamp(colour.A - speed * Engine.Runtime.Clocks.Delta, 0, 1) };
        var particles = figure.Alive()?.GetInChildren<ParticleEmitter>();
        // The IsPlaying check keeps the sound from starting again on each drag event.
        if (itemId == GameClinicItemId.Spray && particles != null && !particles.IsPlaying)
        {
            particles.Play();
            soundManager.PlaySound(CustomSoundMapping.Map.Spray, SoundLayer.Main, isLooping: false);
        }
        if (material.Color.A > ClearedAlpha) return;
        soundManager.PlaySound(CustomSoundMapping.Map.SingleComplete, SoundLayer.Main, isLooping: false);
        if (starParPerfab != null)
        {
            // Made before the spot is destroyed, since it takes the spot's parent and place.
            var star = EngineObject.Instantiate(starParPerfab, spot.Transform.Parent);
            star.Transform.LocalPosition = spot.Transform.LocalPosition;
            star.Transform.LocalScale = Vector3.One;
        }
        EngineObject.Destroy(spot.Object);
        if (spot.SpineObj.Alive() is { } shown) EngineObject.Destroy(shown);
        if (itemId == GameClinicItemId.Spray && particles != null && particles.IsPlaying) particles.Stop();
        cureSickCount++;
        // With SickCount at 3 this goes out after the first and second spot; the third goes on to
        // finish the tool.
        if (cureSickCount < SickCount) PavoSignals.PlaySparyAnimSingal.Dispatch();
        if (cureSickCount != SickCount) return;
        // Stored before the signal, so a listener that reads GameData already finds the item done.
        gameData.SetClinicItemState(itemId, true);
        PavoSignals.ClinicPlayAniSignal.Dispatch(itemId);
        if (itemId == GameClinicItemId.Corron && figure != null) figure.Active = false;
        // The finger may still be down here, so the blocker is lifted without waiting for the
        // release.
        Blocker(false);
    }

    // The cotton swab leaves the tray once it is done.
    protected override bool LeaveTray()
    {
        if (itemId != GameClinicItemId.Corron || !IsDone || MarkShown) return false;
        ShowDoneMark();
        EngineObject.Destroy(Object);
        return true;
    }
}
