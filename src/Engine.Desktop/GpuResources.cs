using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>The GPU copies of the host's textures and render targets, uploaded when a texture's version moves on.</summary>
internal sealed unsafe class GpuResources : IDisposable
{
    // Keyed by a number no other texture or target of the process shares, and holding the host's objects weakly, so a copy never keeps its texture or target alive:
    // one collected, or destroyed, has its copy freed by the next sweep.
    private readonly Dictionary<long, Uploaded> textures = [];
    private readonly Dictionary<long, Made> targets = [];
    private readonly List<long> gone = [];
    private int sweptAtCollection = -1;
    private int collectedAtUnload;

    // Pixels let go since the last full collection: large arrays the collector would otherwise keep for a long while.
    private long releasedBytes;

    // Enough let go to be worth a full collection between frames; a scene's art mostly arrives as it first draws.
    private const long CollectAfterBytes = 8L << 20;

    /// <summary>The GPU texture a quad samples: plain white for none.</summary>
    public uint TextureId(in TextureRef texture) => TextureId(texture, out _);

    /// <summary>The GPU texture a quad samples, with the block of its texels that are not fully transparent (a target's or white's: all of it).</summary>
    public uint TextureId(in TextureRef texture, out RectInt visible)
    {
        if (texture.Texture is { } t) return Upload(t, out visible);
        visible = new RectInt(0, 0, int.MaxValue, int.MaxValue);
        if (texture.Target is { } target) return Target(target).Texture.Id;
        return Rlgl.GetTextureIdDefault();
    }

    /// <summary>The render texture behind a target; a new one starts transparent.</summary>
    public RenderTexture2D Target(RenderTarget target)
    {
        if (targets.TryGetValue(target.BackendKey, out var existing)) return existing.Texture;
        var made = Raylib.LoadRenderTexture(target.Width, target.Height);
        Raylib.BeginTextureMode(made);
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
        Raylib.EndTextureMode();
        targets[target.BackendKey] = new Made { Owner = new WeakReference<RenderTarget>(target), Texture = made };
        return made;
    }

    /// <summary>The GPU copies held now: textures, then render targets, with their bytes.</summary>
    public (ResourceTally Textures, ResourceTally Targets) Tally()
    {
        long textureBytes = 0, targetBytes = 0;
        foreach (var uploaded in textures.Values) textureBytes += (long)uploaded.Texture.Width * uploaded.Texture.Height * 4;
        foreach (var target in targets.Values) targetBytes += (long)target.Texture.Texture.Width * target.Texture.Texture.Height * 4;
        return (new ResourceTally(textures.Count, textureBytes), new ResourceTally(targets.Count, targetBytes));
    }

    /// <summary>The live textures that have a GPU copy now, for a bench to say where the copies' bytes go.</summary>
    public List<Texture32> UploadedTextures()
    {
        var live = new List<Texture32>();
        foreach (var uploaded in textures.Values)
            if (uploaded.Owner.TryGetTarget(out var texture) && texture.IsAlive) live.Add(texture);
        return live;
    }

    public bool TryGetTarget(RenderTarget target, out RenderTexture2D texture)
    {
        var found = targets.TryGetValue(target.BackendKey, out var made);
        texture = made.Texture;
        return found;
    }

    public void Release(Texture32 texture)
    {
        if (!textures.Remove(texture.BackendKey, out var uploaded)) return;
        Raylib.UnloadTexture(uploaded.Texture);
    }

    public void Release(RenderTarget target)
    {
        if (!targets.Remove(target.BackendKey, out var made)) return;
        Raylib.UnloadRenderTexture(made.Texture);
    }

    /// <summary>Frees the copies of textures and targets collected or destroyed since; looks only after a collection, as only one can collect them.</summary>
    /// <remarks>Called between frames, when no batch of quads is pending. A scene left or a popup closed forgets what it loaded; the
    /// collection after that lets those textures go while their copies are still counted here, not at some full collection much later.</remarks>
    public void Sweep()
    {
        var unloads = ResourceLibrary.Unloads;
        var unloaded = unloads != collectedAtUnload;
        if (releasedBytes >= CollectAfterBytes || unloaded)
        {
            collectedAtUnload = unloads;
            releasedBytes = 0;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect();
        }
        var collections = GC.CollectionCount(0);
        if (collections == sweptAtCollection) return;
        sweptAtCollection = collections;
        Sweep(textures, static u => u.Owner.TryGetTarget(out var t) && t.IsAlive, static u => Raylib.UnloadTexture(u.Texture));
        Sweep(targets, static m => m.Owner.TryGetTarget(out var t) && t.IsAlive, static m => Raylib.UnloadRenderTexture(m.Texture));
        // The copies of a scene left are gone now; the driver's C heap keeps their pages unless asked for them.
        if (unloaded) NativeHeap.Trim();
    }

    private void Sweep<T>(Dictionary<long, T> copies, Func<T, bool> owned, Action<T> unload)
    {
        foreach (var (key, copy) in copies)
            if (!owned(copy)) gone.Add(key);
        foreach (var key in gone)
        {
            copies.Remove(key, out var copy);
            unload(copy!);
        }
        gone.Clear();
    }

    /// <summary>Gives textures that let their pixels go those pixels back first, as they may outlive this window.</summary>
    public void Dispose()
    {
        foreach (var uploaded in textures.Values)
            if (uploaded.Owner.TryGetTarget(out var texture) && texture.IsAlive) _ = texture.Pixels;
        foreach (var uploaded in textures.Values) Raylib.UnloadTexture(uploaded.Texture);
        foreach (var made in targets.Values) Raylib.UnloadRenderTexture(made.Texture);
        textures.Clear();
        targets.Clear();
    }

    private uint Upload(Texture32 texture, out RectInt visible)
    {
        ref var uploaded = ref CollectionsMarshal.GetValueRefOrNullRef(textures, texture.BackendKey);
        if (!Unsafe.IsNullRef(ref uploaded) && uploaded.Texture.Width == texture.Width && uploaded.Texture.Height == texture.Height)
        {
            if (uploaded.Version != texture.Version)
            {
                UpdateBlock(ref uploaded, texture, texture.ChangedSince(uploaded.Version));
                uploaded.Version = texture.Version;
            }
            // Each parameter change costs the driver a texture bind, so it is sent only when the texture's sampling changed.
            if (uploaded.Filter != texture.Filter || uploaded.Wrap != texture.Wrap) Sample(ref uploaded, texture);
            visible = uploaded.Visible;
            return uploaded.Texture.Id;
        }

        Release(texture);
        uint id;
        // Row 0 is the bottom in both the host's textures and GL's, so the rows go up in order.
        fixed (Color32* pixels = texture.Pixels)
        {
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
            var made = new Uploaded
            {
                Owner = new WeakReference<Texture32>(texture),
                Texture = new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                Version = texture.Version,
                Visible = VisibleTexels.In(texture.Pixels, texture.Width, new RectInt(0, 0, texture.Width, texture.Height)),
                Opaque = OpaqueCells.Of(texture.Pixels, texture.Width, texture.Height),
            };
            Sample(ref made, texture);
            textures[texture.BackendKey] = made;
        }
        visible = textures[texture.BackendKey].Visible;
        if (texture.TryRelease(ReadBack)) releasedBytes += (long)texture.Width * texture.Height * 4;
        return id;
    }

    // The GPU copy of a texture that let its pixels go, as the texture holds them: straight alpha, rows bottom-up.
    private Color32[] ReadBack(Texture32 texture)
    {
        if (!textures.TryGetValue(texture.BackendKey, out var uploaded))
            throw new InvalidOperationException($"No GPU copy of {texture.Name} to read its pixels from.");
        var image = Raylib.LoadImageFromTexture(uploaded.Texture);
        try
        {
            var pixels = new Color32[texture.Width * texture.Height];
            new ReadOnlySpan<Color32>(image.Data, pixels.Length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void UpdateBlock(ref Uploaded uploaded, Texture32 texture, RectInt block)
    {
        if (block.Width <= 0 || block.Height <= 0) return;
        var pixels = texture.GetPixels32(block);
        fixed (Color32* data = pixels)
            Rlgl.UpdateTexture(uploaded.Texture.Id, block.X, block.Y, block.Width, block.Height, PixelFormat.UncompressedR8G8B8A8, data);
        // Texels cleared inside a part keep their old block visible; a whole new picture is measured afresh.
        var inBlock = VisibleTexels.In(pixels, block.Width, new RectInt(0, 0, block.Width, block.Height));
        var found = new RectInt(inBlock.X + block.X, inBlock.Y + block.Y, inBlock.Width, inBlock.Height);
        var whole = block.Width == texture.Width && block.Height == texture.Height;
        uploaded.Visible = whole ? found : VisibleTexels.Union(uploaded.Visible, found);
        if (whole) uploaded.Opaque = OpaqueCells.Of(pixels, block.Width, block.Height);
        else uploaded.Opaque.Spoil(block);
    }

    /// <summary>True when the texture's GPU copy is fully opaque over every texel of <paramref name="texels"/>; false for one not uploaded.</summary>
    public bool IsOpaque(Texture32 texture, RectInt texels) =>
        textures.TryGetValue(texture.BackendKey, out var uploaded) && uploaded.Version == texture.Version && uploaded.Opaque.Covers(texels);

    private static void Sample(ref Uploaded uploaded, Texture32 texture)
    {
        Raylib.SetTextureFilter(uploaded.Texture, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(uploaded.Texture, texture.Wrap == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        (uploaded.Filter, uploaded.Wrap) = (texture.Filter, texture.Wrap);
    }

    private struct Uploaded
    {
        public WeakReference<Texture32> Owner;
        public Texture2D Texture;
        public int Version;
        public RectInt Visible;
        public OpaqueCells Opaque;
        public FilterMode Filter;
        public WrapMode Wrap;
    }

    private struct Made
    {
        public WeakReference<RenderTarget> Owner;
        public RenderTexture2D Texture;
    }
}
