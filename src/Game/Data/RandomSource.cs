/*
 * Forwards both kinds of draw to Rng.Global, so callers can depend on IRandomSource alone.
 */
using Engine.Maths;

namespace Game.Data;

/// <summary>The host's global generator.</summary>
public class RandomSource : IRandomSource
{
    public float Range(float min, float max) => Rng.Global.Range(min, max);

    public int Range(int min, int maxExclusive) => Rng.Global.Range(min, maxExclusive);
}
