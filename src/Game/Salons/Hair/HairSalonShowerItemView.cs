/*
 * Turns a press and drag on the shower's tray button into rinsing. Registering caches the head's
 * rest place, the UI camera and the foam players; a press shows the head, a drag moves it and then
 * tests foams and splash, and a release puts it back. The count field keeps the foams rinsed so
 * far across drags. When it equals the number of cached foams, the view locks itself through
 * isCanDrag and dispatches the water and item animation signals.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Particles;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Salons.Hair;

// The shower: its head follows the finger and rinses every foam the shampoo left, splashing while over the hair.
public class HairSalonShowerItemView : GameView, IPointerDown, IDrag, IPointerUp
{
    public const float RinseX = 0.3f;
    public const float RinseY = 0.4f;
    public const float SplashHalfWidth = 150;
    public const float SplashHalfHeight = 200;
    public static readonly int[] Emitters = [1, 3, 4, 6, 7];
    /// <summary>
    /// Alpha 0.98 looks almost solid but fails the alpha 1 test in Rinse, so a foam that has begun
    /// to fade is not counted twice.
    /// </summary>
    private static readonly Color Rinsing = new(1, 1, 1, 0.98f);

    [Inject] public SoundManager soundManager = null!;

    public bool isCanDrag = true;
    public SceneObject? showerHead;
    public Transform? Trigger;
    public Transform? FoamParent;
    public List<ClipPlayer> foamsAnim = [];
    public int count;
    public ParticleEmitter? rebound1;
    public ParticleEmitter? rebound2;
    public Transform? center;

    private Vector3 _startPosition;
    private Camera? _uiCamera;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (showerHead != null) _startPosition = showerHead.Transform.LocalPosition;
        _uiCamera = HairToolPlane.UiCamera();
        foamsAnim = FoamParent != null ? [.. FoamParent.Object.GetAllInChildren<ClipPlayer>(includeInactive: true)] : [];
    }

    public void OnPointerDown(PointerData e)
    {
        if (!isCanDrag) return;
        PavoSignals.SalonPlayIdleAniSignal.Dispatch(false);
        SetOwnImage(false);
        if (showerHead != null) showerHead.Active = true;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        // The head carries its own sound source, so the music layer's mute is copied onto it here.
        var source = showerHead.Alive()?.GetInChildren<SoundSource>(includeInactive: true);
        if (source != null && soundManager.IsLayerMuted(SoundLayer.Music)) source.Mute = true;
    }

    public void OnDrag(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!isCanDrag || showerHead == null) return;
        showerHead.Transform.Position = HairToolPlane.UiPoint(_uiCamera, e.Position, showerHead.Transform);
        Rinse();
        // Rinse may have just finished the step and put the head away, so the flag is read again;
        // otherwise Splash could restart the particles.
        if (isCanDrag) Splash();
    }

    private void Rinse()
    {
        var water = Trigger != null ? Trigger.Position : showerHead!.Transform.Position;
        foreach (var foam in foamsAnim)
        {
            // A foam whose clip is still running is passed over and can be rinsed on a later drag.
            if (foam.Alive() == null || foam.IsPlaying) continue;
            var image = foam.Object.Get<UiImage>();
            if (image == null || image.Color.A != 1) continue;
            var at = foam.Transform.Position;
            // Both world distances must be under their limits: a foam 0.29 across and 0.39 up from
            // the water is rinsed, one 0.3 across is not.
            if (MathF.Abs(at.X - water.X) >= RinseX || MathF.Abs(at.Y - water.Y) >= RinseY) continue;
            image.Color = Rinsing;
            image.ColorTo(Color.White.WithAlpha(0), 0.5f);
            count++;
            if (count != foamsAnim.Count) continue;
            Rinsed();
            return;
        }
    }

    private void Rinsed()
    {
        foreach (var emitter in Emitters) PavoSignals.SalonSetWaterActiveSignal.Dispatch(emitter);
        // Locked before the finger lifts, so OnPointerUp does not put the head back a second time.
        isCanDrag = false;
        PutBack();
        PavoSignals.SalonPayItemAnimationSignal.Dispatch(true);
    }

    private void Splash()
    {
        if (Trigger == null || center == null) return;
        // The splash limits are in the centre's local units, unlike the world distances in Rinse.
        var local = center.InverseTransformPoint(Trigger.Position);
        var over = MathF.Abs(local.X) < SplashHalfWidth && MathF.Abs(local.Y) < SplashHalfHeight;
        // The first emitter answers for both, since they are started and stopped together.
        var playing = rebound1.Alive()?.IsPlaying == true;
        if (over && !playing)
        {
            rebound1.Alive()?.Play();
            rebound2.Alive()?.Play();
        }
        else if (!over && playing) StopSplash();
    }

    private void StopSplash()
    {
        rebound1.Alive()?.Stop();
        rebound2.Alive()?.Stop();
    }

    public void OnPointerUp(PointerData e)
    {
        if (isCanDrag) PutBack();
    }

    // The splash loops on the canvas, so it stops with the shower or it keeps falling on her face.
    private void PutBack()
    {
        StopSplash();
        HairToolPlane.PutBack(showerHead, _startPosition);
        SetOwnImage(true);
    }

    private void SetOwnImage(bool on) => HairToolPlane.ShowOwnImage(Object, on);
}
