/*
 * Builds tweens and registers them with the current host's TweenSystem, which steps them in its
 * tween phase. The To overloads pair a getter and setter with the arithmetic for their value type,
 * and Value and DelayedCall are built on the float one. The kill methods differ only in the test
 * they hand to KillWhere.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Scene;

namespace Engine.Tweens;

/// <summary>Makes tweens of plain values, delayed calls and sequences, and finds or kills them by target or id.</summary>
public static class Tweens
{
    /// <summary>
    /// The blend is not clamped, so an easing that overshoots carries through: from 0 to 10 at 1.1
    /// gives 11.
    /// </summary>
    internal static readonly TweenMath<float> Floats = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, b) => MathF.Abs(b - a));
    internal static readonly TweenMath<Vector2> Vectors2 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, Vector2.Distance);
    internal static readonly TweenMath<Vector3> Vectors3 = new((a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, Vector3.Distance);
    internal static readonly TweenMath<Color> Colors = new(Color.LerpUnclamped, (a, b) => a + b, (a, b) => a + b * -1,
        (a, b) => MathF.Sqrt((b.R - a.R) * (b.R - a.R) + (b.G - a.G) * (b.G - a.G) + (b.B - a.B) * (b.B - a.B) + (b.A - a.A) * (b.A - a.A)));
    /// <summary>
    /// Order matters in these products: Add turns by a first and then by b, and Subtract gives the
    /// turn that leads from b to a, so adding it to b gives a again. Distance is in degrees. It
    /// takes the absolute dot product because q and -q are the same rotation, and clamps it so
    /// rounding past 1 cannot make Acos return NaN. For a quarter turn the dot is about 0.707, Acos
    /// gives 45 degrees, and doubling gives 90.
    /// </summary>
    internal static readonly TweenMath<Quaternion> Rotations = new(Quaternion.Slerp, (a, b) => Quaternion.Normalize(b * a),
        (a, b) => Quaternion.Normalize(a * Quaternion.Inverse(b)),
        (a, b) => 2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) * 180 / MathF.PI);

    public static Tween To(Func<float> get, Action<float> set, float to, float duration) => Add(new ValueTween<float>(get, set, to, duration, Floats));
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) => Add(new ValueTween<Vector2>(get, set, to, duration, Vectors2));
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) => Add(new ValueTween<Vector3>(get, set, to, duration, Vectors3));
    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration) => Add(new ValueTween<Color>(get, set, to, duration, Colors));
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float duration) => Add(new ValueTween<Quaternion>(get, set, to, duration, Rotations));

    /// <summary>Runs <paramref name="onStep"/> with a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onStep)
    {
        ArgumentNullException.ThrowIfNull(onStep);
        var value = from;
        // The captured local plays the part of a property: the getter reads from out of it when
        // the tween begins, and each write updates it before onStep runs.
        return To(() => value, v => { value = v; onStep(v); }, to, duration);
    }

    /// <summary>Calls <paramref name="call"/> after the seconds; killing the tween (or its id) cancels the call.</summary>
    public static Tween DelayedCall(float seconds, Action call, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        // The tween has no length and writes nothing, so only its delay and its completion
        // callback count.
        return To(() => 0f, _ => { }, 1, 0).SetDelay(seconds).IgnoreTimeScale(ignoreTimeScale).OnComplete(call);
    }

    public static Sequence Sequence() => Add(new Sequence());

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; answers how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        return KillWhere(t => t.Matches(targetOrId), complete);
    }

    /// <summary>Kills the tweens targeting the object, its transform or any of its components.</summary>
    public static int KillAllOf(SceneObject o)
    {
        ArgumentNullException.ThrowIfNull(o);
        // Compares by identity and looks only at targets, so a tween tied to the object just by id
        // is left running.
        return KillWhere(t => t.Target is SceneObject so ? ReferenceEquals(so, o) : t.Target is Component c && ReferenceEquals(c.Owner, o), complete: false);
    }

    public static void KillAll() => KillWhere(_ => true, complete: false);

    public static bool IsTweening(object targetOrId)
    {
        ArgumentNullException.ThrowIfNull(targetOrId);
        // The list can still hold ended tweens until the phase clears them out, hence the IsActive
        // test.
        return TweenSystem.Current.Live.Any(t => t.IsActive && t.Matches(targetOrId));
    }

    private static int KillWhere(Func<Tween, bool> match, bool complete)
    {
        var system = TweenSystem.Current;
        var killed = 0;
        // Loops over a copy, since removing from the live list while enumerating it would throw.
        // Tweens no longer active are skipped and not counted.
        foreach (var tween in system.Live.ToArray())
        {
            if (!tween.IsActive || !match(tween)) continue;
            tween.Kill(complete);
            system.Remove(tween);
            killed++;
        }
        return killed;
    }

    private static T Add<T>(T tween) where T : Tween => TweenSystem.Current.Add(tween);
}
