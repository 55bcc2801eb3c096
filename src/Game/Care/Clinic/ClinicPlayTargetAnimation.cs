/*
 * Plays the needle clip on ClinicPlayAniSignal, then one second later the injection sound with the
 * plunger clip. It listens while enabled and starts for whatever id the signal carries.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Care.Clinic;

// The syringe's plunger: the needle goes in, and a second later the plunger pushes down.
public class ClinicPlayTargetAnimation : GameView
{
    [Inject] public SoundManager soundManager = null!;

    private Routine? delayPlay;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PavoSignals.ClinicPlayAniSignal.AddListener(PlayingAnimaion);
    }

    protected override void OnDisabled()
    {
        PavoSignals.ClinicPlayAniSignal.RemoveListener(PlayingAnimaion);
        // Ends a pending wait, so no injection sound comes after the figure has been hidden.
        StopRoutine(delayPlay);
        base.OnDisabled();
    }

    public void PlayingAnimaion(GameClinicItemId id)
    {
        // A new signal restarts the sequence, so two runs never overlap on the same player.
        StopRoutine(delayPlay);
        delayPlay = StartRoutine(DelayPlay());
    }

    private IEnumerator DelayPlay()
    {
        var player = Object.Get<ClipPlayer>();
        player.Alive()?.Play(ClinicAnimations.InjectorStart);
        yield return Wait.Seconds(1);
        soundManager.PlaySound(CustomSoundMapping.Map.Injection, SoundLayer.Main, isLooping: false);
        player.Alive()?.Play(ClinicAnimations.Injector);
    }
}
