/*
 * Runs the comb tool and the panel of bugs it opens. Dragging the comb over the hair's collider
 * fills value; when it is full, Combed locks the comb, puts it back and opens the panel. From
 * there two signals drive it: each squashed bug raises dieCount, and the close signal either gives
 * the comb back or, with all bugs gone, leaves it locked. Both ways of finishing go through
 * HidePanel, where isHide stops a second run from starting during the first. Registering has to
 * come before any drag, since it stores the home position and the camera.
 */
using System.Collections;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Physics;
using Engine.Routines;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Hair;

// The bug comb: about a second of combing over the hair opens the panel of bugs; squashing them all finishes the step.
public class HairSalonBacteriaItemView : GameView, IPointerDown, IDrag, IPointerUp
{
    public const string GrayName = "gray";
    public const float LineDepth = 50;
    public const float PanelSeconds = 0.5f;
    public const float PanelSmall = 0.1f;
    public static readonly Vector3 RestEuler = new(0, -180, -96);
    public static readonly Vector3 DoneEuler = new(0, -180, -80);

    [Inject] public SoundManager soundManager = null!;

    public float initScale = 1;
    public float targetScale = 1.2f;
    public Transform? Trigger;
    public SceneObject? BacteriaPanel;
    public SceneObject? mCollider;
    /// <summary>
    /// The step finishes when dieCount equals this number exactly, so it has to match the bugs the
    /// panel can offer.
    /// </summary>
    public int BacteriaCount = 4;
    public Vector3 initPosition;
    public Camera? UICamera;
    public bool isCanDrag = true;
    public int dieCount;
    /// <summary>
    /// Combing progress, from 0 to tempValue. Lifting the finger keeps it, so several short strokes
    /// add up; Combed sets it back to 0.
    /// </summary>
    public float value;
    public int tempValue = 1;
    public float speed = 1;
    public bool isHide;

    protected override void OnRegister()
    {
        base.OnRegister();
        isHide = false;
        PavoSignals.SalonBacteriaCountAddSignal.AddListener(OnBugSquashed);
        PavoSignals.SalonCloseBactrtiaPanleSignal.AddListener(OnClosePanel);
        // The comb's home, to which it returns after each drag and when combing is done.
        initPosition = Transform.LocalPosition;
        UICamera = HairToolPlane.UiCamera();
    }

    protected override void OnUnRegister()
    {
        PavoSignals.SalonBacteriaCountAddSignal.RemoveListener(OnBugSquashed);
        PavoSignals.SalonCloseBactrtiaPanleSignal.RemoveListener(OnClosePanel);
        base.OnUnRegister();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (mCollider != null) mCollider.Active = true;
    }

    protected override void OnDisabled()
    {
        // The collider may already be destroyed when this runs during teardown, so it is checked
        // for being alive and not just for null.
        if (mCollider.Alive() != null) mCollider!.Active = false;
        base.OnDisabled();
    }

    private SoundSource? Audio => Object.Get<SoundSource>();

    public void OnPointerDown(PointerData e)
    {
        if (!isCanDrag) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        PavoSignals.SalonPlayIdleAniSignal.Dispatch(false);
        Transform.LocalScale = Transform.LocalScale with { X = targetScale, Y = targetScale };
        Transform.LocalEulerAngles = RestEuler;
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!isCanDrag) return;
        Transform.Position = HairToolPlane.UiPoint(UICamera, e.Position, Transform);
        var teeth = Trigger != null ? Trigger.Position : Transform.Position;
        // Casts along z through the comb's teeth, from -50 to 50, so depth does not matter. The
        // hit must be the hair's collider; anything else gives no progress.
        if (!RayCasts.LineCast(teeth with { Z = -LineDepth }, teeth with { Z = LineDepth }, out var hit) || hit.Object != mCollider) return;
        var audio = Audio;
        if (audio != null && !audio.IsPlaying && !soundManager.IsLayerMuted(SoundLayer.Music)) audio.Play();
        // Grows by elapsed time on drag events over the hair, so a resting finger that sends none
        // adds nothing. At speed 1 a full comb takes one second.
        value = Math.Clamp(value + speed * Clocks.Delta, 0, tempValue);
        // The exact comparison works because Clamp returns the limit itself once the sum passes
        // it.
        if (value == tempValue) Combed();
    }

    public void OnPointerUp(PointerData e)
    {
        if (!isCanDrag) return;
        StopAudio();
        PavoSignals.SalonPlayIdleAniSignal.Dispatch(true);
        Transform.LocalScale = Transform.LocalScale with { X = initScale, Y = initScale };
        Transform.LocalPosition = initPosition;
        Transform.LocalEulerAngles = RestEuler;
    }

    private void StopAudio()
    {
        var audio = Audio;
        if (audio != null && !soundManager.IsLayerMuted(SoundLayer.Music)) audio.Stop();
    }

    private void Combed()
    {
        // Locking the comb makes the later OnPointerUp return at once, so the sound, size and
        // position are reset here instead. dieCount starts again from 0 for the new panel.
        StopAudio();
        (value, dieCount, isCanDrag) = (0, 0, false);
        if (mCollider != null) mCollider.Active = false;
        Transform.LocalScale = Transform.LocalScale with { X = initScale, Y = initScale };
        Transform.LocalPosition = initPosition;
        Transform.LocalEulerAngles = DoneEuler;
        StartRoutine(OpenPanel());
    }

    private IEnumerator OpenPanel()
    {
        soundManager.PlaySound(CustomSoundMapping.Map.OpenNextButton, SoundLayer.Main, isLooping: false);
        if (BacteriaPanel == null) yield break;
        BacteriaPanel.Active = true;
        // Set small before the tween, so the panel grows from a tenth of its size; the grey
        // backdrop waits until it is fully open.
        BacteriaPanel.Transform.LocalScale = new Vector3(PanelSmall);
        BacteriaPanel.Transform.ScaleTo(1, PanelSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(PanelSeconds);
        SetGray(true);
    }

    private void SetGray(bool on)
    {
        // A missing panel, child or image ends the chain in null, and nothing is switched.
        var gray = BacteriaPanel.Alive()?.Transform.Find(GrayName).Alive()?.Object.Get<UiImage>();
        if (gray != null) gray.Enabled = on;
    }

    public void OnBugSquashed()
    {
        dieCount++;
        // The equality lets this pass once: with 4 bugs, counts 1 to 3 return here, and so would a
        // fifth.
        if (dieCount != BacteriaCount) return;
        StartRoutine(HidePanel());
        PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
    }

    public void OnClosePanel()
    {
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        // Stays false when all bugs are squashed, as OnBugSquashed is already hiding the panel.
        // Otherwise the comb and the collider come back, and the hair must be combed again to
        // reopen it.
        isCanDrag = false;
        if (dieCount == BacteriaCount) return;
        isCanDrag = true;
        if (mCollider != null) mCollider.Active = true;
        PavoSignals.SalonPlayIdleAniSignal.Dispatch(true);
        StartRoutine(HidePanel());
    }

    private IEnumerator HidePanel()
    {
        if (isHide || BacteriaPanel == null) yield break;
        isHide = true;
        SetGray(false);
        BacteriaPanel.Transform.ScaleTo(PanelSmall, PanelSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(PanelSeconds);
        // Checked again because the panel can be destroyed during the half second wait.
        if (BacteriaPanel.Alive() != null) BacteriaPanel.Active = false;
        isHide = false;
    }
}
