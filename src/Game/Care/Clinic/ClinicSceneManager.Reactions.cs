/*
 * Runs a treatment from the tool's request to its payment. PlayAni takes the request and closes
 * the gate, PlayCharaterAni starts the props, and then either AnimatedReaction or InstantReaction
 * plays the patient's part. Both book through PlayAniFinish, which opens the gate again, and both
 * go on to WinSequence when the count reaches TreatmentsToFinish. Sounds, overlay fades and the
 * spray run as routines of their own beside the reaction.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Game.GameCore;
using Game.Scenes.Sound;

namespace Game.Care.Clinic;

// The patient's reactions: one at a time, locking every tool until the treatment is booked; the booking pays, turns
// the tray's page once a group of four is done, and after the eighth the patient cheers.
public partial class ClinicSceneManager
{
    public const string NoTemplate = "ClinicSceneManager: no template at \"{0}\"";
    public const float HeartAt = 0.44f;
    public const float HeartRest = 0.56f;
    public const float IceBagParticleDelay = 1.5f;
    public const float StethoscopeDelay = 1;

    /// <summary>
    /// A request during a running reaction is dropped whole and not counted. The count rises here
    /// but the item's flag is set in PlayAniFinish, so in between the count is one ahead.
    /// </summary>
    public void PlayAni(GameClinicItemId id)
    {
        if (isPlaying) return;
        isPlaying = true;
        itemCompleteCount++;
        // Sent before the routine starts, because an instant treatment sends true as soon as it is
        // booked.
        PavoSignals.IsClinicCanDragSignal.Dispatch(false);
        // After booking, the last reaction may still be waiting out its tail. Left running, it
        // would restart the idle loop in the middle of this one.
        StopRoutine(reaction);
        SetBool(ClinicAnimations.PlayAin, false);
        reaction = StartRoutine(PlayCharaterAni(id));
    }

    private IEnumerator PlayCharaterAni(GameClinicItemId id)
    {
        switch (id)
        {
            case GameClinicItemId.Stethoscope:
                yield return Wait.Seconds(StethoscopeDelay);
                break;
            case GameClinicItemId.Pill:
                Play(CupAnim);
                Play(PillAnim);
                // Timed to the middle of the cup's clip: 3 seconds gives 1.5, and a missing cup
                // gives 0. It runs beside the reaction, which does not wait for it.
                StartRoutine(DrinkWaterSound(ClipLength(CupAnim) * 0.5f));
                Play(TowelAnim, ClinicAnimations.TowelPill);
                break;
            case GameClinicItemId.IceBag:
                Play(IceBagAnim);
                soundManager.PlaySound(CustomSoundMapping.Map.IceBagEffect, SoundLayer.Main, isLooping: false);
                if (headMaterial != null) StartRoutine(MaterialColorFade(headMaterial));
                break;
            case GameClinicItemId.Spray or GameClinicItemId.Corron or GameClinicItemId.Perspective:
                yield return InstantReaction(id);
                // The instant path does its own booking, so the routine must end here; going on to
                // AnimatedReaction would book the treatment twice.
                yield break;
        }
        yield return AnimatedReaction(id);
    }

    /// <summary>
    /// Raises the item's parameter until its state is reached, lowers it so the state can be left,
    /// and books once it has been left.
    /// </summary>
    private IEnumerator AnimatedReaction(GameClinicItemId id)
    {
        var parameter = mCharacterClinicStateNames[id];
        var state = mCharacterClinicAniNames[id];
        StopIdleAnim();
        SetBool(ClinicAnimations.PlayAin, true);
        SetBool(parameter, true);
        yield return WaitForState(state);
        SetBool(parameter, false);
        SetBool(ClinicAnimations.PlayAin, false);
        yield return WaitForState(state, reached: false);
        yield return Wait.EndOfFrame;
        PlayAniFinish(id);
        if (itemCompleteCount == TreatmentsToFinish)
        {
            yield return WinSequence();
            yield break;
        }
        // The last wait ended on the state after the reaction, so this is that state's length and
        // not the reaction's.
        yield return Wait.Seconds(animatorInfo.Length);
        if (!GetBool(ClinicAnimations.PlayAin)) SetBool(ClinicAnimations.PlayAin, true);
        PlayIdleAnim();
    }

    // Booked at once, inside the request: the gate opens again before the smile plays.
    private IEnumerator InstantReaction(GameClinicItemId id)
    {
        PlayAniFinish(id);
        StopIdleAnim();
        if (itemCompleteCount == TreatmentsToFinish)
        {
            yield return WinSequence();
            PlayIdleAnim();
            yield break;
        }
        SetBool(ClinicAnimations.PlayAin, false);
        SetBool(ClinicAnimations.IsSmile, true);
        yield return WaitForState("Base Layer." + ClinicAnimations.Smile);
        SetBool(ClinicAnimations.IsSmile, false);
        yield return Wait.Seconds(animatorInfo.Length);
        SetBool(ClinicAnimations.PlayAin, true);
        PlayIdleAnim();
    }

    /// <summary>
    /// The hearts appear at 0.44 of the cheer and the rest of it is waited out: a 5 second state
    /// gives 2.2 seconds, then 2.8.
    /// </summary>
    private IEnumerator WinSequence()
    {
        SetBool(ClinicAnimations.IsWin, true);
        yield return WaitForState(ClinicAnimations.Win);
        Play(TowelAnim, ClinicAnimations.TowelWin);
        SetBool(ClinicAnimations.IsWin, false);
        // Copied because animatorInfo is shared, and another wait could overwrite it before the
        // second pause.
        var length = animatorInfo.Length;
        yield return Wait.Seconds(length * HeartAt);
        var hearts = ResourceLibrary.Load<Template>(mWinHeartParName);
        if (hearts == null) Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoTemplate, mWinHeartParName));
        else EngineObject.Instantiate(hearts, null);
        yield return Wait.Seconds(length * HeartRest);
    }

    public void PlayAniFinish(GameClinicItemId id)
    {
        ItemCompleteState[id] = true;
        // Tested again at each booking, not just when the group fills. If the outer four come
        // first, bookings four to seven all send Down, and the eighth sends nothing.
        if (itemCompleteCount < TreatmentsToFinish && OuterGroup.All(ItemCompleteState.GetValueOrDefault))
            PavoSignals.ClinicItemUpDownStateSignal.Dispatch(MoveType.Down);
        if (itemCompleteCount < TreatmentsToFinish && InnerGroup.All(ItemCompleteState.GetValueOrDefault))
            PavoSignals.ClinicItemUpDownStateSignal.Dispatch(MoveType.Up);
        isPlaying = false;
        PavoSignals.IsClinicCanDragSignal.Dispatch(true);
        var finished = recordStateModel.GetInt(gameData.CurSceneID.ToString());
        var star = gameData.GetSceneStarInfo(finished);
        PavoSignals.GenerateStarSingal.Dispatch(star.coins, star.scores);
        // The face overlay starts to fade once the injection is booked, whereas the head overlay
        // starts when the ice bag is requested.
        if (id == GameClinicItemId.Injector && faceMaterial != null) StartRoutine(MaterialColorFade(faceMaterial));
    }

    private IEnumerator MaterialColorFade(Material material)
    {
        // The material's name picks the path: one containing "head" waits for the ice bag and
        // shows its particles, any other fades at once.
        var onHead = material.Name.Contains("head", StringComparison.OrdinalIgnoreCase);
        if (onHead)
        {
            yield return Wait.Seconds(IceBagParticleDelay);
            if (IceBagPar.Alive() is { } shown)
            {
                shown.Object.Active = true;
                shown.Play();
            }
        }
        while (material.GetColor(ColorProperty).A > 0)
        {
            // At 0.5 per second an opaque overlay is gone in about 2 seconds. The last step may
            // fall below zero, which also ends the loop.
            var alpha = material.GetColor(ColorProperty).A - Engine.Runtime.Clocks.Delta * fadeSpeed;
            material.SetColor(ColorProperty, new Color(1, 1, 1, alpha));
            yield return Wait.EndOfFrame;
        }
        if (onHead && IceBagPar.Alive() is { } effect) EngineObject.Destroy(effect.Object);
    }

    private IEnumerator DrinkWaterSound(float seconds)
    {
        yield return Wait.Seconds(seconds);
        soundManager.PlaySound(CustomSoundMapping.Map.DrinkWater, SoundLayer.Main, isLooping: false);
    }

    public void StartPlaySprayAnima()
    {
        // The parameter is held false for a frame before it rises, so a repeated spray is seen as
        // a new change and not as one long true.
        SetBool("IsSpray", false);
        StopRoutine(spray);
        spray = StartRoutine(PlaySprayAnima());
    }

    private IEnumerator PlaySprayAnima()
    {
        yield return Wait.EndOfFrame;
        SetBool("IsSpray", true);
        yield return WaitForState("Base Layer.Spray");
        yield return Wait.Seconds(animatorInfo.Length);
        SetBool("IsSpray", false);
    }

    /// <summary>
    /// Missing props are skipped quietly. The object is made active before it plays, and without a
    /// clip name the player's own default is used.
    /// </summary>
    private static void Play(ClipPlayer? player, string? clip = null)
    {
        if (player.Alive() is not { } shown) return;
        shown.Object.Active = true;
        if (clip == null) shown.Play();
        else if (!shown.Play(clip)) Log.Warning("ClinicSceneManager: " + shown.Object.Name + " has no clip \"" + clip + "\"");
    }

    private static float ClipLength(ClipPlayer? player) => player.Alive()?.DefaultClip.Alive()?.Length ?? 0;
}
