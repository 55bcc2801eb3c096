/*
 * Builds tweens that move, scale and turn a transform. The plain ones give Tweens.To a getter and
 * setter for one property; rotations in Euler modes, paths and punches animate angles or a 0-to-1
 * progress instead and keep what they need in captured locals, filled in when first used. On then
 * makes the transform the tween's Target, by which it can be matched.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and rotation, paths and punches; each targets the transform.</summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform t, Vector3 to, float d) => On(t, Tweens.To(() => t.Position, v => t.Position = v, to, d));
    /// <summary>
    /// The single-axis setters write back the other two axes as they are at that step, so X, Y and
    /// Z tweens can run together on one transform.
    /// </summary>
    public static Tween MoveXTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, to, d));
    public static Tween MoveYTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, to, d));
    public static Tween MoveZTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, to, d));
    public static Tween LocalMoveTo(this Transform t, Vector3 to, float d) => On(t, Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, to, d));
    public static Tween LocalMoveXTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, to, d));
    public static Tween LocalMoveYTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, to, d));
    public static Tween LocalMoveZTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, to, d));
    public static Tween ScaleTo(this Transform t, Vector3 to, float d) => On(t, Tweens.To(() => t.LocalScale, v => t.LocalScale = v, to, d));
    public static Tween ScaleTo(this Transform t, float to, float d) => t.ScaleTo(new Vector3(to), d);
    public static Tween ScaleXTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, to, d));
    public static Tween ScaleYTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, to, d));
    public static Tween ScaleZTo(this Transform t, float to, float d) => On(t, Tweens.To(() => t.LocalScale.Z, v => t.LocalScale = t.LocalScale with { Z = v }, to, d));

    public static Tween RotateTo(this Transform t, Vector3 euler, float d, RotateMode mode = RotateMode.Shortest) =>
        Rotate(t, euler, d, mode, () => t.Rotation, q => t.Rotation = q);

    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float d, RotateMode mode = RotateMode.Shortest) =>
        Rotate(t, euler, d, mode, () => t.LocalRotation, q => t.LocalRotation = q);

    /// <summary>
    /// RotateTo and LocalRotateTo differ only in the accessors they pass. Shortest tweens
    /// quaternions, in which a target of 360 degrees equals no turn; the other modes tween the
    /// three angles as a vector.
    /// </summary>
    private static Tween Rotate(Transform t, Vector3 euler, float d, RotateMode mode, Func<Quaternion> get, Action<Quaternion> set)
    {
        ArgumentNullException.ThrowIfNull(t);
        if (mode == RotateMode.Shortest) return On(t, Tweens.To(get, set, Maths.Rotations.FromEuler(euler), d));
        // Euler modes tween the angles themselves, so a turn of 360 is a full spin rather than none.
        Vector3? angles = null;
        // The rotation is converted to angles only once and then tracked in angles. Reading it
        // back at each step would fold a large angle into an equivalent smaller one and lose the
        // turns made.
        var tween = Tweens.To(() => angles ??= Maths.Rotations.ToEuler(get()), v => { angles = v; set(Maths.Rotations.FromEuler(v)); }, euler, d);
        // Makes euler a change instead of an end: from 30 degrees about an axis, 90 ends at 120.
        if (mode == RotateMode.AddLocal) tween.SetRelative();
        return On(t, tween);
    }

    /// <summary>Moves along the points from the current position at constant speed.</summary>
    public static Tween PathTo(this Transform t, Vector3[] points, float d, PathKind kind = PathKind.Linear, Space space = Space.World)
    {
        ArgumentNullException.ThrowIfNull(t);
        ArgumentNullException.ThrowIfNull(points);
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        // Checked here: found at the first step, the misuse would throw in every tween phase and stall the tweens after it.
        if (kind == PathKind.Bezier && points.Length % 3 != 0)
            throw new ArgumentException("A Bézier path needs its points in threes: control, control, end.", nameof(points));
        // Built at the first step, not in this call, so a delayed path starts from where the
        // transform is by then.
        TweenPath? path = null;
        Vector3 Get() => space == Space.World ? t.Position : t.LocalPosition;
        void Put(Vector3 p) { if (space == Space.World) t.Position = p; else t.LocalPosition = p; }
        var fraction = 0f;
        // The tweened value is the fraction of the path covered; TweenPath.At turns it into a
        // position.
        var tween = Tweens.To(() => fraction, f =>
        {
            fraction = f;
            // Get must run before the first Put moves the transform. The path is then kept, so
            // later loops and restarts run from the same start point.
            path ??= new TweenPath(Get(), points, kind);
            Put(path.At(f));
        }, 1, d);
        return On(t, tween);
    }

    /// <summary>
    /// A single segment: the three points follow the position at which the path begins, which
    /// serves as its first point.
    /// </summary>
    public static Tween BezierTo(this Transform t, Vector3 control1, Vector3 control2, Vector3 end, float d, Space space = Space.World) =>
        t.PathTo([control1, control2, end], d, PathKind.Bezier, space);

    /// <summary>Swings the scale by <paramref name="amount"/> and back, fading out, ending at the start scale.</summary>
    public static Tween PunchScale(this Transform t, Vector3 amount, float d, int vibrato = 10)
    {
        ArgumentNullException.ThrowIfNull(t);
        Vector3? rest = null;
        var progress = 0f;
        return On(t, Tweens.To(() => progress, p =>
        {
            progress = p;
            // Taken once, at the first step. Reading the scale anew each time would add every
            // swing to the one before.
            rest ??= t.LocalScale;
            // The factor 1 − p fades the swing to nothing, so progress 1 gives exactly the rest
            // scale. With vibrato 10 the sine passes through 5π, two and a half waves; at p = 0.1
            // it is 1 and the offset is 0.9 × amount. The product is float before the division by
            // 2, so an odd vibrato is not rounded down.
            t.LocalScale = rest.Value + amount * MathF.Sin(p * MathF.PI * vibrato / 2) * (1 - p);
        }, 1, d));
    }

    private static Tween On(Transform t, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(t);
        return tween.SetTarget(t);
    }
}
