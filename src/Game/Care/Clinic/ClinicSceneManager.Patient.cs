/*
 * Brings the patient into the scene and keeps her moving between treatments. A routine started by
 * OnStart makes her, waits until her clothes are ready, lays the two overlay materials on her head
 * and starts the idle loop. The idle loop and the reactions drive the same animator through
 * SetBool, so a reaction stops the loop before it raises its own parameter. Both wait helpers
 * leave the state they last read in animatorInfo, where callers pick up its length. The voice
 * check runs from OnUpdate and reads the animator by itself.
 */
using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Rig;
using Engine.Routines;
using Engine.Scene;
using Game.Character;
using Game.GameCore.Title;
using Game.Scenes.Sound;

namespace Game.Care.Clinic;

// The patient: made from the factory in her fixed look, her overlays laid on her head, her idle cycle, the stand
// loop while a tool is held, and the voice clips that start with some of her states.
public partial class ClinicSceneManager
{
    public const string GownTemplate = "towel/models/hospitalgown";
    public const string GownMaterial = "towel/models/Materials/hospitalgown";
    public const string NoState = "ClinicSceneManager: the patient's controller has no state \"{0}\"; the clinic goes on without it";

    private IEnumerator InitCharacter()
    {
        var patient = dressController.CreateNewCharaterTrans(PatientName, DressPersonType.pavo, 0);
        if (patient.Alive() == null)
        {
            // Ending here leaves characterAnimator null. SetBool, the waits and the voice check
            // then do nothing, while treatments are still booked and paid.
            Log.Warning(NoPatient);
            yield break;
        }
        // OnUnRegister points this back at mCharacterController before the patient is removed.
        dressController.mCurCharacterController = patient;
        if (patient!.Object.Get<GameMorphController>().Alive() == null) patient.Object.Add<GameMorphController>();
        foreach (var id in PatientLook) patient.RequestNewClothByDesign(id, false);
        characterController = patient;
        characterTrans = patient.Transform;
        characterTrans.LocalPosition = Vector3.Zero;
        characterTrans.LocalScale = new Vector3(PatientScale);
        characterAnimator = patient.Object.Get<StateAnimator>().Alive() ?? patient.Object.Add<StateAnimator>();
        characterAnimator.Machine = targetAnimatorController;
        while (characterController.Alive() is { IsAllClothReady: false }) yield return Wait.EndOfFrame;
        // Loading can take many frames and she may be destroyed meanwhile. The wait above ends in
        // that case too, so her transform is checked again before use.
        if (characterTrans.Alive() is not { } placed) yield break;
        gameData.setTargetMorphValueSignal.Dispatch(placed);
        yield return Wait.EndOfFrame;
        InstallOverlays();
        audioSource = Object.Get<SoundSource>().Alive() ?? Object.Add<SoundSource>();
        (audioSource.PlayOnEnable, audioSource.Spread) = (false, 0);
        PlayIdleAnim();
    }

    // Both overlays lie over her head's own drawing, opaque until a treatment fades them.
    private void InstallOverlays()
    {
        // Both overlays go on or neither does.
        if (faceMaterial == null || headMaterial == null) return;
        var head = characterController.Alive()?.GetDressupStatusRef(AssetCategoryType.Basic_Head)?.targetSMRs.FirstOrDefault(p => p.Alive() != null);
        if (head == null)
        {
            Log.Warning(NoHead);
            return;
        }
        var current = head.SharedMaterials;
        // An empty list draws the part plainly; that plain drawing must stay under the overlays.
        if (current.Length == 0) current = [new Material(Material.DefaultRecipe)];
        // MaterialColorFade takes the alpha of these same materials down to zero or below, so they
        // are made opaque again before use.
        faceMaterial.SetColor(ColorProperty, Color.White);
        headMaterial.SetColor(ColorProperty, Color.White);
        head.SharedMaterials = [.. current, faceMaterial, headMaterial];
    }

    public void PlayIdleAnim()
    {
        // Two idle loops would set the same parameters against each other, so the running one is
        // stopped first.
        StopIdleAnim();
        idle = StartRoutine(PlayIdleAnima());
    }

    public void StopIdleAnim()
    {
        StopRoutine(idle);
        idle = null;
    }

    /// <summary>
    /// Alternates the standby with one look around, until StopIdleAnim ends it. With loops at 3,
    /// the standby plays three times through, then the look state plays once.
    /// </summary>
    private IEnumerator PlayIdleAnima()
    {
        SetBool(ClinicAnimations.PlayAin, true);
        yield return Wait.EndOfFrame;
        while (true)
        {
            var loops = Rng.Global.Range(2, 5);
            yield return WaitForTime(loops);
            SetBool(ClinicAnimations.PlayAin, false);
            SetBool(idleStateName, true);
            // The animator needs this frame to change state. The old state's time is already at
            // least loops, so reading it now would end the wait for 1 at once.
            yield return Wait.EndOfFrame;
            yield return WaitForTime(1);
            SetBool(idleStateName, false);
            SetBool(ClinicAnimations.PlayAin, true);
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// Normalized time counts plays of the current state, so 2 means two full plays. The state is
    /// not checked by name, so callers must let the change take effect first.
    /// </summary>
    private IEnumerator WaitForTime(float normalizedTime)
    {
        while (true)
        {
            if (characterAnimator.Alive() is not { } animator) yield break;
            animatorInfo = animator.GetCurrentState(0);
            if (animatorInfo.NormalizedTime >= normalizedTime) yield break;
            yield return Wait.EndOfFrame;
        }
    }

    // Until the current state has that name; a controller without the state is logged and not waited for.
    private IEnumerator WaitForState(string state, bool reached = true)
    {
        if (characterAnimator.Alive() is not { } first) yield break;
        // HasState is asked with the short name, while IsName below gets the name as passed in.
        // Without this check a missing state would keep the caller waiting forever.
        if (!first.HasState(0, ShortName(state)))
        {
            Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NoState, state));
            yield break;
        }
        while (characterAnimator.Alive() is { } animator)
        {
            animatorInfo = animator.GetCurrentState(0);
            // With reached false this waits for the state to be left, and animatorInfo then
            // describes the state that followed it.
            if (animatorInfo.IsName(state) == reached) yield break;
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>
    /// Turns "Base Layer.Spray" into "Spray"; a name without the prefix comes back unchanged.
    /// </summary>
    private static string ShortName(string state) => state.StartsWith("Base Layer.", StringComparison.Ordinal) ? state["Base Layer.".Length..] : state;

    public void PlayStandLoop()
    {
        isPlaingIdle = true;
        // The idle loop has to stop first, or it would soon lower PlayAin again and break the
        // steady stand.
        StopIdleAnim();
        SetBool(ClinicAnimations.PlayAin, true);
        SetBool(idleStateName, false);
    }

    public void StopPlayStandLoop()
    {
        isPlaingIdle = false;
        PlayIdleAnim();
    }

    private void SetBool(string parameter, bool value) => characterAnimator.Alive()?.SetBool(parameter, value);

    /// <summary>
    /// Reads as false when there is no animator.
    /// </summary>
    private bool GetBool(string parameter) => characterAnimator.Alive()?.GetBool(parameter) ?? false;

    // A voice starts only in the first instant of a state; a state without one silences the last.
    public void PlayAnimAudio()
    {
        if (audioSource.Alive() is not { } source) return;
        // Muting is checked before the animator, so it also cuts off a voice that is already
        // playing.
        if (soundManager.IsLayerMuted(SoundLayer.Main))
        {
            if (source.IsPlaying) source.Stop();
            return;
        }
        if (characterAnimator.Alive() is not { } animator) return;
        var clips = animator.GetCurrentClips(0);
        // Normalized time keeps growing past 1 when a state loops, so a looping state speaks once,
        // on entry, and not at each repeat.
        if (clips.Count == 0 || animator.GetCurrentState(0).NormalizedTime > 0.001f) return;
        // For the clip "clinic_win" this gives "2.17", which is appended to the sounds folder. An
        // empty name means no voice.
        var voice = GetCharacterAnimAudio(clips[0].Clip.Name);
        var clip = voice.Length == 0 ? null : ResourceLibrary.Load<SoundClip>(SoundMapping.SoundsFolder + voice);
        if (clip == null)
        {
            source.Stop();
            return;
        }
        // Several frames can fall within the first instant, and the voice must not restart on each
        // of them.
        if (source.Clip == clip && source.IsPlaying) return;
        source.Clip = clip;
        source.Play();
    }

    // Kept for content that dresses a character in the gown's own mesh: no clinic flow calls it.
    public void BindCloth123(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var template = ResourceLibrary.Load<Template>(GownTemplate);
        var material = ResourceLibrary.Load<Material>(GownMaterial);
        if (template == null)
        {
            Log.Warning("ClinicSceneManager: no template at \"" + GownTemplate + "\"");
            return;
        }
        var loaded = EngineObject.Instantiate(template, null);
        var source = loaded.GetInChildren<DollPart>();
        if (source == null)
        {
            // The instance was made just to read its part, so it must not stay in the scene when
            // there is none.
            EngineObject.Destroy(loaded);
            return;
        }
        if (material != null) source.SharedMaterials = [material];
        var gown = new SceneObject("hospitalgown");
        gown.Transform.SetParent(target, keepWorldPose: false);
        gown.Transform.LocalPosition = Vector3.Zero;
        // The source part belongs to the loaded instance, so binding has to come before that
        // instance is destroyed.
        GameCoverPageManager.tmpBindPart(source, gown.Add<DollPart>());
        EngineObject.Destroy(loaded);
    }
}
