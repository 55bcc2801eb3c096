using Engine.Audio;
using Engine.Core;
using Engine.Graphics;

namespace Engine.Resources;

/// <summary>How many objects of one kind are alive and the bytes of pixels or samples they hold.</summary>
public readonly record struct ResourceTally(int Count, long Bytes);

/// <summary>The textures, render targets and sound clips of this host that are neither destroyed nor collected: what a bench prints and a test checks after scene changes.</summary>
/// <remarks>Held by weak reference, so counting never keeps anything alive.</remarks>
public static class ResourceCensus
{
    public static ResourceTally Textures => State.Tally(CensusKind.Texture);
    public static ResourceTally RenderTargets => State.Tally(CensusKind.RenderTarget);
    public static ResourceTally Sounds => State.Tally(CensusKind.Sound);

    /// <summary>The live textures, render targets and sound clips themselves, for a test to hold weakly and look at after scene changes.</summary>
    public static EngineObject[] LiveObjects() => State.Live();

    private static CensusState State => EngineHost.Current.State<CensusState>();

    internal static void Track(EngineObject o, CensusKind kind)
    {
        if (EngineHost.CurrentOrNull is { } host) host.State<CensusState>().Add(o, kind);
    }
}

internal enum CensusKind { Texture, RenderTarget, Sound }

internal sealed class CensusState
{
    private readonly List<WeakReference<EngineObject>>[] kinds = [[], [], []];

    public void Add(EngineObject o, CensusKind kind)
    {
        var list = kinds[(int)kind];
        lock (list) list.Add(new WeakReference<EngineObject>(o));
    }

    public ResourceTally Tally(CensusKind kind)
    {
        var list = kinds[(int)kind];
        lock (list)
        {
            list.RemoveAll(w => !w.TryGetTarget(out var o) || !o.IsAlive);
            long bytes = 0;
            foreach (var w in list)
                if (w.TryGetTarget(out var o)) bytes += BytesOf(o);
            return new ResourceTally(list.Count, bytes);
        }
    }

    public EngineObject[] Live()
    {
        var live = new List<EngineObject>();
        foreach (var list in kinds)
            lock (list)
                foreach (var w in list)
                    if (w.TryGetTarget(out var o) && o.IsAlive) live.Add(o);
        return [.. live];
    }

    private static long BytesOf(EngineObject o) => o switch
    {
        Texture32 t => t.HeldBytes,
        RenderTarget r => r.HasPixels ? (long)r.Width * r.Height * 4 : 0,
        SoundClip s => s.Samples.LongLength * 2,
        _ => 0,
    };
}
