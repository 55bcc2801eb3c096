using Engine.Core;
using Engine.Maths;

namespace Engine.Graphics;

/// <summary>A texture held as managed pixels (row 0 at the bottom) that backends upload when its version changes.</summary>
public sealed class Texture32 : EngineObject
{
    private const int RegionHistory = 8;

    private readonly Queue<(int Version, RectInt Region)> applied = new();

    // Null while a backend holds the only copy, which it reads back on the next use.
    private Color32[]? pixels;
    private Func<Texture32, Color32[]>? readBack;

    public Texture32(int width, int height, TextureFormat format = TextureFormat.Rgba32)
    {
        CheckSize(width, height);
        if (!Enum.IsDefined(format)) throw new ArgumentOutOfRangeException(nameof(format), format, "Unknown texture format.");
        Format = format;
        Width = width;
        Height = height;
        Pixels = NewPixels(width, height);
        Resources.ResourceCensus.Track(this, Resources.CensusKind.Texture);
    }

    private static long keys;

    /// <summary>Unique in the process, unlike instance ids (one per host): backends key their copies by it, holding the texture itself only weakly.</summary>
    internal long BackendKey { get; } = Interlocked.Increment(ref keys);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFormat Format { get; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;

    /// <summary>Row 0 is the bottom row; index <c>y * Width + x</c>. Direct writes bypass the format rule until the next apply.</summary>
    public Color32[] Pixels
    {
        get => pixels ??= ReadBack();
        private set => (pixels, readBack) = (value, null);
    }

    /// <summary>Art drawn once and not painted after: a backend with its own copy may let the managed pixels go after
    /// uploading them, and gives them back when they are used again, from then on kept.</summary>
    public bool Releasable { get; set; }

    /// <summary>The bytes of managed pixels held now: none while a backend holds the only copy.</summary>
    public long HeldBytes => pixels is null ? 0 : pixels.LongLength * 4;

    /// <summary>Where a texture painted by its owner over time keeps its own pixels more compactly (a glyph page's coverage):
    /// a backend may let the managed pixels go after every upload, and they are rebuilt from here when used again.</summary>
    internal Func<Color32[]>? Rebuild { get; init; }

    /// <summary>Lets the managed pixels go once the backend has its copy: those of a texture rebuilt by its owner after any
    /// upload, others when the texture is releasable and unchanged since it was made; <paramref name="read"/> gives them
    /// back from the backend's copy.</summary>
    internal bool TryRelease(Func<Texture32, Color32[]> read)
    {
        if (pixels is null) return false;
        if (Rebuild is { } rebuild)
        {
            (pixels, readBack) = (null, _ => rebuild());
            return true;
        }
        if (!Releasable || Version != 1) return false;
        (pixels, readBack) = (null, read);
        return true;
    }

    /// <summary>Grows on every <see cref="Apply"/>, <see cref="ApplyRegion"/> and <see cref="Reinitialize"/>; backends upload when it changed.</summary>
    public int Version { get; private set; }

    /// <summary>Reads a texel; coordinates outside the texture clamp or repeat as <see cref="Wrap"/> says.</summary>
    public Color32 GetPixel32(int x, int y) => Pixels[Address(y, Height) * Width + Address(x, Width)];

    /// <summary>Writes a texel under the format rule; coordinates outside the texture clamp or repeat as <see cref="Wrap"/> says.</summary>
    public void SetPixel32(int x, int y, Color32 color) =>
        Pixels[Address(y, Height) * Width + Address(x, Width)] = Normalize(color);

    public Color GetPixel(int x, int y) => GetPixel32(x, y).ToColor();

    public void SetPixel(int x, int y, Color color) => SetPixel32(x, y, color.ToColor32());

    /// <summary>Samples between texel centres at texture coordinates (v = 0 at the bottom edge).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = u * Width - 0.5f;
        var y = v * Height - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Mix(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Mix(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Mix(bottom, top, fy);
    }

    /// <summary>A copy of the block (the whole texture by default), rows bottom-up.</summary>
    public Color32[] GetPixels32(RectInt? block = null)
    {
        var b = CheckBlock(block, nameof(block));
        var result = new Color32[b.Width * b.Height];
        for (var row = 0; row < b.Height; row++)
            Array.Copy(Pixels, (b.Y + row) * Width + b.X, result, row * b.Width, b.Width);
        return result;
    }

    /// <summary>Writes a block (the whole texture by default) from pixels laid out rows bottom-up.</summary>
    public void SetPixels32(Color32[] pixels, RectInt? block = null)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        var b = CheckBlock(block, nameof(block));
        if (pixels.Length != b.Width * b.Height)
            throw new ArgumentException($"Expected {b.Width * b.Height} pixels for a {b.Width}x{b.Height} block, got {pixels.Length}.", nameof(pixels));
        for (var row = 0; row < b.Height; row++)
        {
            var target = (b.Y + row) * Width + b.X;
            Array.Copy(pixels, row * b.Width, Pixels, target, b.Width);
            NormalizeRange(target, b.Width);
        }
    }

    public Color[] GetPixels(RectInt? block = null) => Array.ConvertAll(GetPixels32(block), c => c.ToColor());

    public void SetPixels(Color[] pixels, RectInt? block = null)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        SetPixels32(Array.ConvertAll(pixels, c => c.ToColor32()), block);
    }

    /// <summary>Marks the whole texture changed so backends upload it.</summary>
    public void Apply() => ApplyRegion(new RectInt(0, 0, Width, Height));

    /// <summary>Marks only the painted block changed, so a backend can upload just that.</summary>
    public void ApplyRegion(RectInt dirty)
    {
        var b = CheckBlock(dirty, nameof(dirty));
        for (var row = 0; row < b.Height; row++) NormalizeRange((b.Y + row) * Width + b.X, b.Width);
        Record(b);
    }

    /// <summary>The block that changed after <paramref name="version"/>: the union of the regions applied since, or the whole texture when that history is gone.</summary>
    public RectInt ChangedSince(int version)
    {
        var whole = new RectInt(0, 0, Width, Height);
        if (version >= Version) return new RectInt(0, 0, 0, 0);
        if (applied.Count == 0 || applied.Peek().Version > version + 1) return whole;
        RectInt? union = null;
        foreach (var (v, region) in applied)
            if (v > version) union = union is { } u ? Union(u, region) : region;
        return union ?? whole;
    }

    /// <summary>Copies a block of <see cref="RenderTarget.Active"/> (none: the frame as built now) into the pixels at (destX, destY); call <see cref="Apply"/> to upload.</summary>
    public void ReadPixels(RectInt source, int destX, int destY)
    {
        if (source.Width <= 0 || source.Height <= 0) throw new ArgumentOutOfRangeException(nameof(source), source, "The block needs a size.");
        CheckBlock(new RectInt(destX, destY, source.Width, source.Height), nameof(destX));
        var active = RenderTarget.Active;
        if (active is not null && (source.X < 0 || source.Y < 0 || source.XMax > active.Width || source.YMax > active.Height))
            throw new ArgumentOutOfRangeException(nameof(source), source, $"The block must lie inside the {active.Width}x{active.Height} target.");
        var pixels = active is null ? Capture.ScreenPixels(source) : Capture.Backend().ReadPixels(active, source);
        SetPixels32(pixels, new RectInt(destX, destY, source.Width, source.Height));
    }

    /// <summary>Gives the texture a new size with cleared pixels.</summary>
    public void Reinitialize(int width, int height)
    {
        CheckSize(width, height);
        Width = width;
        Height = height;
        Pixels = NewPixels(width, height);
        applied.Clear();
        Record(new RectInt(0, 0, width, height));
    }

    // Kept from now on, unless the owner rebuilds them: whoever asked may hold the array and paint it.
    private Color32[] ReadBack()
    {
        var read = readBack ?? throw new InvalidOperationException($"The texture {Name} has no pixels and no copy to read them from.");
        readBack = null;
        if (Rebuild == null) Releasable = false;
        var back = read(this);
        if (back.Length != Width * Height) throw new InvalidOperationException($"The copy of {Name} gave {back.Length} pixels for {Width}x{Height}.");
        return back;
    }

    internal override void ApplyDestroy()
    {
        base.ApplyDestroy();
        PendingReleases.Add(this);
    }

    private void Record(RectInt region)
    {
        Version++;
        applied.Enqueue((Version, region));
        while (applied.Count > RegionHistory) applied.Dequeue();
    }

    private Color32[] NewPixels(int width, int height)
    {
        var pixels = new Color32[width * height];
        if (Format != TextureFormat.Rgba32) Array.Fill(pixels, Normalize(default));
        return pixels;
    }

    private Color32 Normalize(Color32 c) => Format switch
    {
        TextureFormat.Rgb24 => c with { A = 255 },
        TextureFormat.Alpha8 => new Color32(255, 255, 255, c.A),
        _ => c,
    };

    private void NormalizeRange(int start, int count)
    {
        if (Format == TextureFormat.Rgba32) return;
        for (var i = start; i < start + count; i++) Pixels[i] = Normalize(Pixels[i]);
    }

    private int Address(int i, int size)
    {
        if (Wrap == WrapMode.Repeat) return ((i % size) + size) % size;
        return Math.Clamp(i, 0, size - 1);
    }

    private RectInt CheckBlock(RectInt? block, string argument)
    {
        var b = block ?? new RectInt(0, 0, Width, Height);
        if (b.X < 0 || b.Y < 0 || b.Width < 0 || b.Height < 0 || b.XMax > Width || b.YMax > Height)
            throw new ArgumentOutOfRangeException(argument, b, $"The block must lie inside the {Width}x{Height} texture.");
        return b;
    }

    private static void CheckSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
    }

    private static Color Mix(Color a, Color b, float t) => new(
        a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static RectInt Union(RectInt a, RectInt b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new RectInt(x, y, Math.Max(a.XMax, b.XMax) - x, Math.Max(a.YMax, b.YMax) - y);
    }
}
