/*
 * Changes the image, adds the stars and runs the fade for the two bug views, which pass in their
 * own objects because nothing is kept here. A squash calls Show, starts Fade and then calls
 * AddStars; the next enable calls Reset, which undoes a fade whether it finished or not.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.Salons.Hair;

// What both kinds of bug do when squashed: a burst of stars, then a fade to nothing.
public static class HairSalonBugDeath
{
    public const string StarEffect = "Particle_nail_star_001";
    public const float FadeWait = 0.5f;
    public const float FadeSeconds = 0.5f;

    public static SceneObject? AddStars(SceneObject? target)
    {
        if (target == null) return null;
        var template = ResourceLibrary.Load<Template>(StarEffect);
        if (template == null) return null;
        var stars = EngineObject.Instantiate(template, target.Transform);
        stars.Transform.LocalPosition = Vector3.Zero;
        stars.Transform.LocalRotation = Quaternion.Identity;
        stars.Transform.LocalScale = Vector3.One;
        stars.Layer = target.Layer;
        return stars;
    }

    /// <summary>
    /// Lasts about one second: 0.5 s with the squashed sprite in full view, then 0.5 s of fading.
    /// The stars are asked for only at the end, since the caller sets them after starting this
    /// routine.
    /// </summary>
    public static IEnumerator Fade(SceneObject? target, Func<SceneObject?> stars, Action clear)
    {
        yield return Wait.Seconds(FadeWait);
        var image = target.Alive()?.Get<UiImage>();
        if (image != null) image.ColorTo(Color.White.WithAlpha(0), FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        var effect = stars().Alive();
        if (effect != null) EngineObject.Destroy(effect);
        clear();
    }

    public static void Reset(SceneObject? target, Sprite? sprite, SceneObject? stars)
    {
        var image = target.Alive()?.Get<UiImage>();
        if (image != null)
        {
            // Running tweens must end first, or a half-done fade would go on turning the restored
            // white transparent.
            Tweens.KillAllOf(image.Object);
            image.Color = Color.White;
            image.Sprite = sprite;
        }
        if (stars.Alive() != null) EngineObject.Destroy(stars!);
    }

    public static void Show(SceneObject? target, Sprite? sprite)
    {
        var image = target.Alive()?.Get<UiImage>();
        if (image != null) image.Sprite = sprite;
    }
}
