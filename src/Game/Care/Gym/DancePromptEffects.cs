using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Care.Gym;

// What both kinds of prompt do to their pictures: hide them, show a judgement with its clip, burst their sparkles,
// send the trail off to the score.
public static class DancePromptEffects
{
    public const string RingChild = "Image - Button - BG";
    public const string JudgementClip = "Dance_UI_Cool_Effect";
    public const float EffectSeconds = 1;
    public const float TrailSeconds = 0.5f;

    public static void HideImages(SceneObject? under)
    {
        if (under == null) return;
        foreach (var image in under.GetAllInChildren<UiImage>()) image.Enabled = false;
    }

    public static void ShowJudgement(SceneObject? judgement)
    {
        if (judgement == null) return;
        judgement.Active = true;
        judgement.Get<ClipPlayer>().Alive()?.Play(JudgementClip);
    }

    // Taken out of pointer routing, so a later tap on the same target finds nothing.
    public static void StopInput(SceneObject? target)
    {
        var image = target.Alive()?.Get<UiGraphic>();
        if (image != null) image.RaycastTarget = false;
    }

    public static void PlayBursts(SceneObject? under, params ParticleEmitter?[] except)
    {
        if (under == null) return;
        foreach (var emitter in under.GetAllInChildren<ParticleEmitter>())
            if (Array.IndexOf(except, emitter) < 0) emitter.Play(withChildren: false);
    }

    public static void SendTrail(ParticleEmitter? trail, ParticleEmitter? burst, Vector3 to)
    {
        if (trail != null)
        {
            trail.Play();
            trail.Transform.MoveTo(to, TrailSeconds);
        }
        if (burst != null) burst.Transform.MoveTo(to, TrailSeconds);
    }

    public static void LandTrail(ParticleEmitter? trail, ParticleEmitter? burst)
    {
        trail.Alive()?.Stop();
        burst.Alive()?.Play();
    }

    public static float RingScale(SceneObject? ring) => ring.Alive()?.Transform.LocalScale.X ?? 0;
}
