/*
 * Starts tweens on a scene object through short static calls. Most of them go through Start, which
 * checks the target, lets a small function create the tween on its transform and applies the
 * easing. Color works on a graphic or sprite instead and so takes its own path. No call here stops
 * a tween that is already running, so a caller that wants to replace one has to call Stop first.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;

namespace Game.UI.Shortcuts;

// One tween per call on a scene object, with its duration in seconds of game time and its easing last (linear by default).
public static class PVAction
{
    /// <summary>
    /// Filled with the target's name and the number of points.
    /// </summary>
    public const string BezierNotInThrees = "PVAction.Move: {0} got {1} path points; a bezier path takes them in threes (control, control, end), so it stays where it is";
    public const string NothingToColor = "PVAction.Color: {0} has no graphic or sprite to colour";

    public static void Stop(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Tweens.KillAllOf(target);
    }

    /// <summary>
    /// Moves along a bezier path. Six points make two segments; four points or none are logged as
    /// an error, and no tween starts.
    /// </summary>
    public static void Move(SceneObject target, Vector3[] points, float duration, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(points);
        // Zero needs its own test, since 0 % 3 is 0 and an empty path would pass the second one.
        if (points.Length == 0 || points.Length % 3 != 0)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, BezierNotInThrees, target.Name, points.Length));
            return;
        }
        Start(target, t => t.PathTo(points, duration, PathKind.Bezier), ease);
    }

    /// <summary>
    /// The target is a world position here; the MoveLocal methods take one relative to the parent.
    /// </summary>
    public static void Move(SceneObject target, Vector3 position, float duration, Ease ease = Ease.Linear) =>
        Start(target, t => t.MoveTo(position, duration), ease);

    public static void MoveX(SceneObject target, float value, float duration, Ease ease = Ease.Linear) => Start(target, t => t.MoveXTo(value, duration), ease);
    public static void MoveY(SceneObject target, float value, float duration, Ease ease = Ease.Linear) => Start(target, t => t.MoveYTo(value, duration), ease);
    public static void MoveZ(SceneObject target, float value, float duration, Ease ease = Ease.Linear) => Start(target, t => t.MoveZTo(value, duration), ease);

    public static void MoveLocal(SceneObject target, Vector3 position, float duration, Ease ease = Ease.Linear) =>
        Start(target, t => t.LocalMoveTo(position, duration), ease);

    public static void MoveLocalX(SceneObject target, float value, float duration, Ease ease = Ease.Linear) => Start(target, t => t.LocalMoveXTo(value, duration), ease);
    public static void MoveLocalY(SceneObject target, float value, float duration, Ease ease = Ease.Linear) => Start(target, t => t.LocalMoveYTo(value, duration), ease);
    public static void MoveLocalZ(SceneObject target, float value, float duration, Ease ease = Ease.Linear) => Start(target, t => t.LocalMoveZTo(value, duration), ease);

    /// <summary>
    /// Returns the tween so that a caller can go on configuring it, as ScalePingPongTo does with
    /// its loops.
    /// </summary>
    public static Tween ScaleTo(SceneObject target, Vector3 scale, float duration, Ease ease = Ease.Linear) =>
        Start(target, t => t.ScaleTo(scale, duration), ease);

    // To the scale and back again, for ever, until Stop.
    public static void ScalePingPongTo(SceneObject target, Vector3 scale, float duration, Ease ease = Ease.Linear) =>
        ScaleTo(target, scale, duration, ease).SetLoops(-1, LoopMode.PingPong);

    public static void RotateTo(SceneObject target, Vector3 angles, float duration, Ease ease = Ease.Linear) =>
        Start(target, t => t.RotateTo(angles, duration), ease);

    /// <summary>
    /// The other two angles are read at the moment of the call and become part of the goal: from
    /// (10, 20, 30), an angle of 90 aims at (90, 20, 30). Two such calls for different axes at once
    /// would therefore each pull towards the other's starting angle.
    /// </summary>
    public static void RotateToX(SceneObject target, float angle, float duration, Ease ease = Ease.Linear) =>
        Start(target, t => t.RotateTo(t.EulerAngles with { X = angle }, duration), ease);

    public static void RotateToY(SceneObject target, float angle, float duration, Ease ease = Ease.Linear) =>
        Start(target, t => t.RotateTo(t.EulerAngles with { Y = angle }, duration), ease);

    public static void RotateToZ(SceneObject target, float angle, float duration, Ease ease = Ease.Linear) =>
        Start(target, t => t.RotateTo(t.EulerAngles with { Z = angle }, duration), ease);

    public static void Color(SceneObject target, Engine.Maths.Color color, float duration, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(target);
        // The graphic is tried first, so an object that has both a graphic and a sprite gets only
        // its graphic coloured. Destroyed components count as absent.
        if (target.Get<UiGraphic>().Alive() is { } graphic)
        {
            graphic.ColorTo(color, duration).SetEase(ease);
            return;
        }
        if (target.Get<SpriteVisual>().Alive() is { } sprite)
        {
            // The sprite's colour is driven through a getter and a setter, and SetTarget ties the
            // tween to the sprite, which a tween made from two plain functions could not know by
            // itself.
            Tweens.To(() => sprite.Color, c => sprite.Color = c, color, duration).SetTarget(sprite).SetEase(ease);
            return;
        }
        // A target with nothing to colour is only a warning; the call returns without a tween.
        Log.Warning(string.Format(CultureInfo.InvariantCulture, NothingToColor, target.Name));
    }

    /// <summary>
    /// The function runs at once, within the call, so values it reads from the transform are those
    /// of that moment. The null check comes first because target.Transform would otherwise fail
    /// with a less telling exception.
    /// </summary>
    private static Tween Start(SceneObject target, Func<Transform, Tween> make, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(target);
        return make(target.Transform).SetEase(ease);
    }
}
