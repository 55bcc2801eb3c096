/*
 * Moves one value between two ends that Begin fixes and Apply blends. Begin must run first,
 * because until then both ends hold the type's default.
 */
namespace Engine.Tweens;

/// <summary>How a tweened value type blends, adds, subtracts and measures distance.</summary>
internal sealed record TweenMath<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add, Func<T, T, T> Subtract, Func<T, T, float> Distance);

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
{
    private readonly Func<T> get;
    private readonly Action<T> set;
    private readonly TweenMath<T> math;
    private readonly T given;
    private readonly float speed;
    private T start = default!, end = default!;

    public ValueTween(Func<T> get, Action<T> set, T to, float duration, TweenMath<T> math) : base(duration)
    {
        this.get = get ?? throw new ArgumentNullException(nameof(get));
        this.set = set ?? throw new ArgumentNullException(nameof(set));
        this.math = math;
        given = to;
        speed = duration;
    }

    protected override void Begin()
    {
        var current = get();
        // With a current value of 3 and a given 5, a relative tween runs from 3 to 8, and a
        // relative "from" tween from 8 to 3.
        var target = IsRelative ? math.Add(current, given) : given;
        (start, end) = IsFrom ? (target, current) : (current, target);
        // Here the constructor's duration is read as a speed: a distance of 10 at speed 5 lasts 2.
        if (IsSpeedBased) Duration = speed > 0 ? math.Distance(start, end) / speed : 0;
    }

    protected override void Apply(float eased, int increments)
    {
        var value = math.Lerp(start, end, eased);
        // Each increment shifts the value by one whole run: 0 to 10 at 0.5 with two increments
        // gives 25.
        for (var i = 0; i < increments; i++) value = math.Add(value, math.Subtract(end, start));
        set(value);
    }
}
