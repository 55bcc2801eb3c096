using System.Diagnostics;
using System.Numerics;
using Engine.Core;

namespace Engine.Maths;

/// <summary>A xorshift128 random number generator: one seed gives one sequence on every machine.</summary>
public sealed class Rng
{
    // Knuth's multiplier spreads one int seed over the four words.
    private const uint SeedMultiplier = 1812433253;
    private const float MantissaMax = 0x7FFFFF;

    [ThreadStatic] private static Rng? detached;

    private uint x, y, z, w;

    public Rng(int seed) => Reseed(seed);

    /// <summary>
    /// The generator of the current host, seeded from <see cref="HostOptions.Seed"/> or else the system clock;
    /// without a host, one per thread seeded from the clock.
    /// </summary>
    public static Rng Global
    {
        get
        {
            var host = EngineHost.CurrentOrNull;
            if (host is null) return detached ??= new Rng(ClockSeed());
            var holder = host.State<GlobalRng>();
            return holder.Rng ??= new Rng(host.Options.Seed ?? ClockSeed());
        }
    }

    /// <summary>The four state words; setting them resumes a saved sequence exactly. All zero is not a valid state.</summary>
    public (uint X, uint Y, uint Z, uint W) State
    {
        get => (x, y, z, w);
        set
        {
            if (value.X == 0 && value.Y == 0 && value.Z == 0 && value.W == 0)
                throw new ArgumentException("A xorshift state of all zeros never leaves zero.", nameof(value));
            (x, y, z, w) = value;
        }
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFF) / MantissaMax;

    /// <summary>A point in the disc of radius 1, uniformly spread; always draws two numbers.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Value * 2 * MathF.PI;
            var radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    public void Reseed(int seed)
    {
        x = unchecked((uint)seed);
        y = unchecked(x * SeedMultiplier + 1);
        z = unchecked(y * SeedMultiplier + 1);
        w = unchecked(z * SeedMultiplier + 1);
    }

    /// <summary>The next raw 32-bit output of the generator.</summary>
    public uint NextUInt()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>An int in [min, maxExclusive); min when maxExclusive is not above min.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        // This form gives exactly min at 0 and exactly max at 1.
        return min * (1 - t) + max * t;
    }

    /// <summary>Puts the list in a random order (Fisher-Yates, from the end).</summary>
    public void Shuffle<T>(IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    private static int ClockSeed() => unchecked((int)(DateTime.UtcNow.Ticks ^ Stopwatch.GetTimestamp() ^ Environment.CurrentManagedThreadId));

    private sealed class GlobalRng
    {
        public Rng? Rng { get; set; }
    }
}
