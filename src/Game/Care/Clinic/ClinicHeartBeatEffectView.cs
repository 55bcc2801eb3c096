/*
 * Waits for ClinicPlayAniSignal and, when it names the stethoscope, runs one routine that plays
 * the display in, sweeps waveImg from empty to full once per beat, then plays it out. The
 * routine's handle stays in playing, so a new signal or unregistering can stop it.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Clinic;

// The stethoscope's heartbeat display: it slides in, draws its wave three times with a heart popping at each beat,
// and slides out again.
public class ClinicHeartBeatEffectView : GameView
{
    public const float BeatAt = 0.9f;
    public const float HeartPop = 1.3f;
    public const float HeartSeconds = 0.5f;
    public const int Beats = 3;

    [Inject] public SoundManager soundManager = null!;

    public SceneObject? heartBeatParentObj;
    public UiImage? waveImg;
    public Transform[] hearts = [];
    public float speed = 1.2f;

    private Routine? playing;

    protected override void OnRegister()
    {
        base.OnRegister();
        PavoSignals.ClinicPlayAniSignal.AddListener(StartPlaying);
    }

    protected override void OnUnRegister()
    {
        PavoSignals.ClinicPlayAniSignal.RemoveListener(StartPlaying);
        StopRoutine(playing);
        base.OnUnRegister();
    }

    public void StartPlaying(GameClinicItemId id)
    {
        if (id != GameClinicItemId.Stethoscope || !Object.ActiveInTree) return;
        // A repeated signal starts the display over; stopping the old routine first keeps two of
        // them from filling the same waveImg.
        StopRoutine(playing);
        playing = StartRoutine(PlayToolEffect());
    }

    private SoundSource? Source => Object.Get<SoundSource>();

    private bool CanSound => Source != null && !soundManager.IsLayerMuted(SoundLayer.Music);

    private IEnumerator PlayToolEffect()
    {
        if (CanSound) Source!.Play();
        var player = heartBeatParentObj.Alive()?.GetInChildren<ClipPlayer>();
        player.Alive()?.Play(ClinicAnimations.StethoscopeIn);
        // Without a player or a default clip the length is 0 and both half waits shrink to
        // nothing; otherwise HeatFly sounds halfway through that length.
        var length = player.Alive()?.DefaultClip.Alive()?.Length ?? 0;
        yield return Wait.Seconds(length * 0.5f);
        soundManager.PlaySound(CustomSoundMapping.Map.HeatFly, SoundLayer.Main, isLooping: false);
        yield return Wait.Seconds(length * 0.5f);
        for (var n = 0; n < Beats && waveImg != null; n++)
        {
            while (waveImg.FillAmount < 1)
            {
                // Scaled by the frame time, so a sweep at speed 1.2 lasts about 0.83 s at any
                // frame rate; the cap at 1 ends the loop.
                waveImg.FillAmount = Math.Min(1, waveImg.FillAmount + Engine.Runtime.Clocks.Delta * speed);
                // Heart n belongs to sweep n and pops only from scale 0. Setting it to one below
                // makes this test fail on the later frames of the sweep, so the pop and its sound
                // are not repeated.
                if (waveImg.FillAmount >= BeatAt && n < hearts.Length && hearts[n].LocalScale.X == 0)
                {
                    hearts[n].LocalScale = Vector3.One;
                    hearts[n].ScaleTo(new Vector3(HeartPop), HeartSeconds).SetLoops(2, LoopMode.PingPong);
                    soundManager.PlaySound(CustomSoundMapping.Map.Heat, SoundLayer.Main, isLooping: false);
                }
                yield return null;
            }
            // Left at 1, the fill would make the next beat skip its sweep.
            waveImg.FillAmount = 0;
        }
        if (CanSound) Source!.Stop();
        yield return Wait.Seconds(1);
        player.Alive()?.Play(ClinicAnimations.StethoscopeOut);
    }
}
