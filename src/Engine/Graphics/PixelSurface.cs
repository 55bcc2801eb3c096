/*
 * Keeps one pinned byte array that Skia draws into, through a surface made on first use, and that
 * Read copies from directly, so both work on the same memory. Disposing releases only the surface:
 * the array stays with the object, and a later use of Surface wraps it again with its pixels
 * intact.
 */
using System.Runtime.InteropServices;
using Engine.Maths;
using SkiaSharp;

namespace Engine.Graphics;

/// <summary>A managed, pinned RGBA pixel store that SkiaSharp draws into; row 0 is the bottom row.</summary>
internal sealed class PixelSurface : IDisposable
{
    private readonly byte[] store;
    private SKSurface? surface;

    public PixelSurface(int width, int height)
    {
        Width = width;
        Height = height;
        // Premultiplied because Skia only renders into premultiplied surfaces; reads convert back to straight alpha.
        Info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Pinned for its whole life, because the Skia surface keeps this raw address between calls
        // and a moved array would leave it pointing elsewhere.
        store = GC.AllocateArray<byte>(Info.BytesSize, pinned: true);
    }

    public int Width { get; }
    public int Height { get; }
    public SKImageInfo Info { get; }

    public SKSurface Surface => surface ??=
        SKSurface.Create(Info, Marshal.UnsafeAddrOfPinnedArrayElement(store, 0), Info.RowBytes)
        ?? throw new InvalidOperationException($"SkiaSharp refused a {Width}x{Height} surface.");

    public RectInt Bounds => new(0, 0, Width, Height);

    /// <summary>Straight-alpha pixels of a block, rows bottom-up.</summary>
    public Color32[] Read(RectInt r)
    {
        var result = new Color32[r.Width * r.Height];
        if (result.Length == 0) return result;
        var info = new SKImageInfo(r.Width, r.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var pixmap = new SKPixmap(Info, Marshal.UnsafeAddrOfPinnedArrayElement(store, 0), Info.RowBytes);
        var handle = GCHandle.Alloc(result, GCHandleType.Pinned);
        try
        {
            // Y goes in as a store row without a flip; the differing alpha types make Skia divide
            // colour by alpha while copying.
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, r.X, r.Y))
                throw new InvalidOperationException($"Could not read {r} from a {Width}x{Height} surface.");
        }
        finally
        {
            handle.Free();
        }
        return result;
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
    }
}
