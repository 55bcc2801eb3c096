using Engine.Maths;

namespace Engine.Particles;

/// <summary>A value picked uniformly between <see cref="Min"/> and <see cref="Max"/>; a single number is a constant.</summary>
public readonly record struct RangeF(float Min, float Max)
{
    public static implicit operator RangeF(float value) => new(value, value);

    public float Pick(Rng random) => Min == Max ? Min : random.Range(Min, Max);
}
