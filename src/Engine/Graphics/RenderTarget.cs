using Engine.Core;

namespace Engine.Graphics;

/// <summary>An offscreen image that draw lists render into; it keeps its pixels until drawn into again.</summary>
public sealed class RenderTarget : EngineObject
{
    private PixelSurface? surface;

    public RenderTarget(int width, int height, int depthBits = 24, int msaa = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegative(depthBits);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(msaa);
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Msaa = msaa;
        Resources.ResourceCensus.Track(this, Resources.CensusKind.RenderTarget);
    }

    private static long keys;

    /// <summary>Unique in the process, unlike instance ids (one per host): backends key their copies by it, holding the target itself only weakly.</summary>
    internal long BackendKey { get; } = Interlocked.Increment(ref keys);

    /// <summary>Counts the lists built to draw into this target and its releases, so a picture of it is known to be unchanged when this is.</summary>
    internal int Version { get; private set; }

    internal void Touch() => Version++;

    public int Width { get; }
    public int Height { get; }
    public int DepthBits { get; }
    public int Msaa { get; }

    /// <summary>Lets a frame draw what it draws into this target straight into the screen instead, where one quad shows the whole
    /// target at its own size; the target's own pixels then stay as they were. For a picture drawn afresh every frame and shown only there.</summary>
    public bool DrawnInPlace { get; set; }

    /// <summary>The target pixel reads come from on this host; null means the screen.</summary>
    public static RenderTarget? Active
    {
        get => EngineHost.Current.State<RenderTargetState>().Active;
        set => EngineHost.Current.State<RenderTargetState>().Active = value;
    }

    /// <summary>True while the software pixel store exists.</summary>
    public bool HasPixels => surface is not null;

    /// <summary>The software pixel store, made (transparent) on first use.</summary>
    internal PixelSurface Pixels => surface ??= new PixelSurface(Width, Height);

    /// <summary>Frees the pixels here and in the host's backend at once; drawing into the target again starts transparent.</summary>
    /// <remarks>Every list a backend executes has drawn when it returns, so a live target's copy can go at once; a destroyed one's waits for the present.</remarks>
    public void Release()
    {
        Touch();
        EngineHost.CurrentOrNull?.Options.Backend?.Release(this);
        FreePixels();
    }

    internal override void ApplyDestroy()
    {
        base.ApplyDestroy();
        FreePixels();
        PendingReleases.Add(this);
    }

    internal void FreePixels()
    {
        surface?.Dispose();
        surface = null;
    }
}
