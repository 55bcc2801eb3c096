using System.Globalization;
using System.Numerics;
using Engine.Maths;

namespace Game.Foundation.Collections;

// A closed interval of floats with a current value kept inside it.
public struct Range
{
    public float min;
    public float max;
    private float _current;

    // A pair is ordered; the other constructors take the ends as given.
    public Range(Vector2 pair) : this(MathF.Min(pair.X, pair.Y), MathF.Max(pair.X, pair.Y))
    {
    }

    public Range(float min, float max)
    {
        this.min = min;
        this.max = max;
        _current = min;
    }

    public Range(float min, float max, float ignored) : this(min, max)
    {
    }

    public static Range clamp01 => new(0, 1);

    public static Range clamp100 => new(0, 100);

    public float current
    {
        readonly get => _current;
        set
        {
            if (value == _current) return;
            _current = Clamp(value);
        }
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => min,
            1 => max,
            2 => _current,
            _ => throw new ArgumentOutOfRangeException(nameof(index), index, "a range has the indexes 0, 1 and 2"),
        };
        set
        {
            switch (index)
            {
                case 0: min = value; break;
                case 1: max = value; break;
                case 2: current = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index), index, "a range has the indexes 0, 1 and 2");
            }
        }
    }

    public readonly bool IsEmpty => min == 0 && max == 0;

    public readonly bool IsZeroLength => min == max;

    public readonly float length => max - min;

    public readonly float Avarege => (min + max) * 0.5f;

    // A zero divisor is replaced by the smallest positive float, so a ratio never divides by zero.
    public readonly float MinToMaxRatio => min / NonZero(max);

    public readonly float MaxToMinRatio => max / NonZero(min);

    public readonly float CurrentToMaxRatio => _current / NonZero(max);

    public readonly float CurrentOffset => _current - min;

    public readonly float CurrentPercentage => min == max ? 0 : (_current - min) / (max - min);

    public readonly float Random => GetRandom();

    // The lower end when both truncated ends are equal.
    public readonly int IntRandom => Rng.Global.Range((int)min, (int)max);

    public readonly Range Clone() => new(min, max);

    public readonly float GetRandom() => Rng.Global.Range(min, max);

    public readonly float Clamp(float value) => value < min ? min : value > max ? max : value;

    public readonly float Percentage(float value) => min == max ? 0 : Math.Clamp((value - min) / (max - min), 0, 1);

    public readonly float MappedPoint(float t) => min + (max - min) * t;

    public readonly bool Contains(float point) => min <= point && point <= max;

    public void Negate() => (min, max) = (-max, -min);

    public void Offset(float d)
    {
        min += d;
        max += d;
    }

    public void Spread(float v)
    {
        min -= v / 2;
        max += v / 2;
    }

    public void Scale(float s)
    {
        min *= s;
        max *= s;
    }

    public override readonly string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "[Min - {0:##.###} , Max - {1:##.###}]", min, max);

    private static float NonZero(float value) => value == 0 ? float.Epsilon : value;
}
