/*
 * Lets a bone piece follow the pointer and fixes it as soon as a ray through the pointer meets its
 * slot, without waiting for the release. Enabling arms the piece and hides the slot's image; a hit
 * during the drag shows that image and deactivates the piece, so the slot stands in for it.
 * isCanDrag links the handlers: a hit clears it, and they then do nothing until the piece is
 * enabled again.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Clinic;

// A bone piece of the splicing game: dragged over its own slot it snaps in with a star burst and a knock.
public class ClinicPieceDragItemView : GameView, IBeginDrag, IDrag, IEndDrag
{
    public const string mParName = "Particle_star_SpliceBone";
    public const float CastLength = 1000;

    [Inject] public SoundManager soundManager = null!;

    public Transform? targetTrans;
    public bool isCanDrag = true;
    public Vector3 initScale = Vector3.One;
    public Vector3 startPos;
    public Camera? UICamera;

    private bool recorded;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (UICamera.Alive() == null) UICamera = ClinicToolView.FindUiCamera();
        isCanDrag = true;
        // The first record is the designed place: a piece re-armed after a drag must not keep where it was let go.
        if (!recorded)
        {
            (initScale, startPos, recorded) = (Transform.LocalScale, Transform.LocalPosition, true);
        }
        Transform.LocalScale = initScale;
        Transform.LocalPosition = startPos;
        // Just the image goes off: the slot's object and its hit box stay, so the ray in OnDrag
        // can still find it.
        if (targetTrans != null && targetTrans.Object.Get<UiImage>().Alive() is { } slot) slot.Enabled = false;
    }

    public void OnBeginDrag(PointerData e)
    {
        // BonePanel lays pieces out at 0.9, so a piece grows to full size while it is held.
        if (isCanDrag) Transform.LocalScale = Vector3.One;
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!isCanDrag || UICamera.Alive() is not { } camera) return;
        Transform.Position = camera.ScreenToWorld(new Vector3(e.Position, 0));
        // Gathers all the hits, so another collider in front of the slot does not mask it, and
        // another piece's slot is passed over.
        var hits = RayCasts.CastAll(camera.ScreenPointToRay(e.Position), CastLength);
        if (targetTrans == null || !hits.Any(h => h.Transform == targetTrans)) return;
        if (ResourceLibrary.Load<Template>(mParName).Alive() is { } template)
        {
            var star = EngineObject.Instantiate(template, targetTrans.Parent);
            star.Transform.LocalPosition = targetTrans.LocalPosition;
            star.Transform.LocalScale = Vector3.One;
        }
        isCanDrag = false;
        if (targetTrans.Object.Get<UiImage>().Alive() is { } slot) slot.Enabled = true;
        Object.Active = false;
        // Put back once it is hidden, so the jump to the starting place is not seen.
        Transform.LocalPosition = startPos;
        Transform.LocalScale = initScale;
        PavoSignals.BornValueAddSignal.Dispatch();
        soundManager.PlaySound(KnockFor(targetTrans.Name), SoundLayer.Main, isLooping: false);
        soundManager.PlaySound(CustomSoundMapping.Map.SingleComplete, SoundLayer.Main, isLooping: false);
    }

    public void OnEndDrag(PointerData e)
    {
        if (!isCanDrag) return;
        Transform.LocalPosition = startPos;
        Transform.LocalScale = initScale;
    }

    /// <summary>Slots named with 1 or 2 knock once, 3 or 4 twice, the others three times.</summary>
    public static List<string> KnockFor(string slotName)
    {
        ArgumentNullException.ThrowIfNull(slotName);
        var map = CustomSoundMapping.Map;
        // The digit may stand anywhere in the name and the first match wins: "Slot5" falls through
        // to Bone03, while a "Slot13" would give Bone01.
        if (slotName.Contains('1', StringComparison.Ordinal) || slotName.Contains('2', StringComparison.Ordinal)) return map.Bone01;
        if (slotName.Contains('3', StringComparison.Ordinal) || slotName.Contains('4', StringComparison.Ordinal)) return map.Bone02;
        return map.Bone03;
    }
}
