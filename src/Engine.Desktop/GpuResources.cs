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

    // What a closed popup or a left scene drew is often let go of a little after the unload, as its last fades and routines
    // end: a second collection this many frames on (three seconds at the game's pace) lets that go too.
    public const int LateCollectFrames = 90;
    private int lateCollectIn;

    /// <summary>True from an unload (a scene left, a popup closed) until the late clean-up that follows it has run.</summary>
    public bool LateCleanUpPending => lateCollectIn > 0;

    /// <summary>Has a pending late clean-up run at the end of the next frame instead of frames later.</summary>
    public void HastenLateCleanUp() => lateCollectIn = Math.Min(lateCollectIn, 1);

    /// <summary>The GPU texture a quad samples: plain white for none.</summary>
    public uint TextureId(in TextureRef texture) => TextureId(texture, out _, out _);

    /// <summary>The GPU texture a quad samples, with the block of its texels that are not fully transparent (a target's or white's: all of it)
    /// and where the whole texture's coordinates fall in the block the copy holds.</summary>
    public uint TextureId(in TextureRef texture, out RectInt visible, out UvWindow uv)
    {
        if (texture.Texture is { } t) return Upload(t, out visible, out uv);
        visible = new RectInt(0, 0, int.MaxValue, int.MaxValue);
        uv = UvWindow.Whole;
        if (texture.Target is { } target) return Target(target).Texture.Id;
        return Rlgl.GetTextureIdDefault();
    }

    /// <summary>The render texture behind a target; a new one starts transparent.</summary>
    public RenderTexture2D Target(RenderTarget target)
    {
        if (targets.TryGetValue(target.BackendKey, out var existing)) return existing.Texture;
        var made = BgraTextures.LoadTarget(target.Width, target.Height);
        targets[target.BackendKey] = new Made { Owner = new WeakReference<RenderTarget>(target), Texture = made };
        return made;
    }

    /// <summary>The GPU copies held now: textures, then render targets, with their bytes.</summary>
    public (ResourceTally Textures, ResourceTally Targets) Tally()
    {
        long textureBytes = 0, targetBytes = 0;
        foreach (var uploaded in textures.Values) textureBytes += (long)uploaded.Block.Area * GpuTexels.Bytes(uploaded.Texture.Format);
        foreach (var target in targets.Values) targetBytes += (long)target.Texture.Texture.Width * target.Texture.Texture.Height * 4;
        return (new ResourceTally(textures.Count, textureBytes), new ResourceTally(targets.Count, targetBytes));
    }

    /// <summary>The live textures that have a GPU copy now, with the copy's bytes, for a bench to say where they go.</summary>
    public List<(Texture32 Texture, long Bytes)> UploadedTextures()
    {
        var live = new List<(Texture32, long)>();
        foreach (var uploaded in textures.Values)
            if (uploaded.Owner.TryGetTarget(out var texture) && texture.IsAlive) live.Add((texture, (long)uploaded.Block.Area * GpuTexels.Bytes(uploaded.Texture.Format)));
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
        var late = lateCollectIn > 0 && --lateCollectIn == 0;
        if (unloaded) lateCollectIn = LateCollectFrames;
        var handBack = unloaded || late;
        if (releasedBytes >= CollectAfterBytes || handBack)
        {
            collectedAtUnload = unloads;
            releasedBytes = 0;
            Collect(handBack);
        }
        var collections = GC.CollectionCount(0);
        if (collections == sweptAtCollection) return;
        sweptAtCollection = collections;
        Sweep(textures, static u => u.Owner.TryGetTarget(out var t) && t.IsAlive, static u => Raylib.UnloadTexture(u.Texture));
        Sweep(targets, static m => m.Owner.TryGetTarget(out var t) && t.IsAlive, static m => Raylib.UnloadRenderTexture(m.Texture));
        // The copies of a scene left are gone now; the driver's C heap keeps their pages unless asked for them.
        if (handBack) NativeHeap.Trim();
        // Settled in the new scene, the process holds the code it ran while starting or changing, as the driver's shader compiler.
        if (late) CodePages.HandBack();
    }

    // After a scene change the collector also hands back the memory the left scene's objects took, which it would otherwise keep
    // committed for the next one; the loading screen covers its longer pause.
    private static void Collect(bool handBack)
    {
        if (handBack)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return;
        }
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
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

    private uint Upload(Texture32 texture, out RectInt visible, out UvWindow uv)
    {
        ref var uploaded = ref CollectionsMarshal.GetValueRefOrNullRef(textures, texture.BackendKey);
        if (!Unsafe.IsNullRef(ref uploaded) && Fits(uploaded, texture))
        {
            if (uploaded.Version != texture.Version)
            {
                UpdateBlock(ref uploaded, texture, texture.ChangedSince(uploaded.Version));
                uploaded.Version = texture.Version;
                if (texture.TryRelease(ReadBack)) releasedBytes += (long)texture.Width * texture.Height * 4;
            }
            // Each parameter change costs the driver a texture bind, so it is sent only when the texture's sampling changed.
            if (uploaded.Filter != texture.Filter || uploaded.Wrap != texture.Wrap) Sample(ref uploaded, texture);
            visible = uploaded.Visible;
            uv = uploaded.Uv;
            return uploaded.Texture.Id;
        }

        // Read before the old copy goes: a texture that let its pixels go reads them back from it.
        var pixels = texture.Pixels;
        Release(texture);
        var made = new Uploaded
        {
            Owner = new WeakReference<Texture32>(texture),
            Version = texture.Version,
            Visible = VisibleTexels.In(pixels, texture.Width, new RectInt(0, 0, texture.Width, texture.Height)),
            Width = texture.Width,
            Height = texture.Height,
            Opaque = OpaqueCells.Of(pixels, texture.Width, texture.Height),
        };
        made.Block = TextureCrop.For(texture, pixels, made.Visible, out made.Clear);
        made.Uv = UvWindow.Of(made.Block, texture.Width, texture.Height);
        var format = GpuTexels.For(texture.Format);
        var id = Load(pixels, texture.Width, made.Block, format);
        made.Texture = new Texture2D { Id = id, Width = made.Block.Width, Height = made.Block.Height, Mipmaps = 1, Format = format };
        Sample(ref made, texture);
        textures[texture.BackendKey] = made;
        (visible, uv) = (made.Visible, made.Uv);
        if (texture.TryRelease(ReadBack)) releasedBytes += (long)texture.Width * texture.Height * 4;
        return id;
    }

    // A cropped copy serves only the pixels and sampling it was made for: a change or a repeating wrap needs the whole texture.
    private static bool Fits(in Uploaded uploaded, Texture32 texture)
    {
        if (uploaded.Width != texture.Width || uploaded.Height != texture.Height) return false;
        if (uploaded.Block.Width == texture.Width && uploaded.Block.Height == texture.Height) return true;
        return uploaded.Version == texture.Version && texture.Wrap == WrapMode.Clamp;
    }

    // Row 0 is the bottom in both the host's textures and GL's, so the rows go up in order.
    private static uint Load(Color32[] pixels, int width, RectInt block, PixelFormat format)
    {
        if (format == PixelFormat.UncompressedR8G8B8A8 && block.Width == width && block.Height * width == pixels.Length)
        {
            fixed (Color32* whole = pixels) return BgraTextures.Load(whole, block.Width, block.Height);
        }
        var packed = Packed(pixels, width, block, format);
        try
        {
            return format == PixelFormat.UncompressedR8G8B8A8
                ? BgraTextures.Load(packed, block.Width, block.Height)
                : Rlgl.LoadTexture(packed, block.Width, block.Height, format, 1);
        }
        finally
        {
            NativeMemory.Free(packed);
        }
    }

    // Packed outside the managed heap: the block is only needed until the driver has its copy. The caller frees it.
    private static byte* Packed(Color32[] pixels, int width, RectInt block, PixelFormat format)
    {
        var packed = (byte*)NativeMemory.Alloc((nuint)block.Area, (nuint)GpuTexels.Bytes(format));
        GpuTexels.Pack(pixels, width, block, format, packed);
        return packed;
    }

    // The GPU copy of a texture that let its pixels go, as the texture holds them: straight alpha, rows bottom-up.
    private Color32[] ReadBack(Texture32 texture)
    {
        if (!textures.TryGetValue(texture.BackendKey, out var uploaded))
            throw new InvalidOperationException($"No GPU copy of {texture.Name} to read its pixels from.");
        var image = Raylib.LoadImageFromTexture(uploaded.Texture);
        try
        {
            var copy = GpuTexels.Unpack((byte*)image.Data, uploaded.Block.Area, uploaded.Texture.Format);
            return TextureCrop.Whole(texture, uploaded.Block, uploaded.Clear, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void UpdateBlock(ref Uploaded uploaded, Texture32 texture, RectInt block)
    {
        if (block.Width <= 0 || block.Height <= 0) return;
        var pixels = texture.Pixels;
        var packed = Packed(pixels, texture.Width, block, uploaded.Texture.Format);
        try
        {
            Rlgl.UpdateTexture(uploaded.Texture.Id, block.X, block.Y, block.Width, block.Height, uploaded.Texture.Format, packed);
        }
        finally
        {
            NativeMemory.Free(packed);
        }
        // Texels cleared inside a part keep their old block visible; a whole new picture is measured afresh.
        var found = VisibleTexels.In(pixels, texture.Width, block);
        var whole = block.Width == texture.Width && block.Height == texture.Height;
        uploaded.Visible = whole ? found : VisibleTexels.Union(uploaded.Visible, found);
        if (whole) uploaded.Opaque = OpaqueCells.Of(pixels, block.Width, block.Height);
        else uploaded.Opaque.Spoil(block);
    }

    /// <summary>The texels with any alpha of the texture's GPU copy; null for one not uploaded at its present version.</summary>
    public RectInt? VisibleBlock(Texture32 texture) =>
        textures.TryGetValue(texture.BackendKey, out var uploaded) && uploaded.Version == texture.Version
        && uploaded.Width == texture.Width && uploaded.Height == texture.Height ? uploaded.Visible : null;

    /// <summary>The largest block of the texture's GPU copy in wholly opaque cells; none for one not uploaded at its present version.</summary>
    public RectInt OpaqueBlock(Texture32 texture) =>
        textures.TryGetValue(texture.BackendKey, out var uploaded) && uploaded.Version == texture.Version ? uploaded.Opaque.Core : default;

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
        public int Width, Height;

        // The block of the texture the copy holds, where the texture's coordinates fall in it, and what the texels outside hold.
        public RectInt Block;
        public Color32 Clear;
        public UvWindow Uv;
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
