using System.Runtime.InteropServices;
using Engine.Logging;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Colour textures kept blue-first on the GPU, and render targets of them without a depth buffer.</summary>
/// <remarks>Mesa's software rasteriser runs its 8-bit span path only into a blue-first colour buffer with no depth buffer bound,
/// sampling blue-first texels: several times cheaper a pixel than its general path. 2D drawing neither tests nor writes depth.
/// Texels still go up and come back red-first (the driver converts), so nothing else changes. Where GL's own entry points
/// cannot be found, textures are made as rlgl makes them.</remarks>
internal static unsafe class BgraTextures
{
    private const int Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803, Nearest = 0x2600, Repeat = 0x2901;

    private static readonly delegate* unmanaged<int, uint*, void> GenTextures;
    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D;

    static BgraTextures()
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return;
        if (!NativeLibrary.TryGetExport(gl, "glGenTextures", out var gen) || !NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind) ||
            !NativeLibrary.TryGetExport(gl, "glTexImage2D", out var image))
            return;
        GenTextures = (delegate* unmanaged<int, uint*, void>)gen;
        BindTexture = (delegate* unmanaged<int, uint, void>)bind;
        TexImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
    }

    /// <summary>A texture of red-first texels, rows bottom-up, sampled nearest and repeating as rlgl's are.</summary>
    public static uint Load(void* rgba, int width, int height)
    {
        if (TexImage2D == null) return Rlgl.LoadTexture(rgba, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        // An unsized format given blue-first texels is stored blue-first; red-first ones are then converted as they go up.
        var id = Allocate(width, height, null);
        Rlgl.UpdateTexture(id, 0, 0, width, height, PixelFormat.UncompressedR8G8B8A8, rgba);
        return id;
    }

    /// <summary>A transparent render target of one colour texture and no depth buffer.</summary>
    /// <remarks>The framebuffer bound before stays bound, so a target first made while a list draws elsewhere does not divert it.</remarks>
    public static RenderTexture2D LoadTarget(int width, int height)
    {
        var bound = Rlgl.GetActiveFramebuffer();
        var zeros = NativeMemory.AllocZeroed((nuint)width * (nuint)height, 4);
        uint texture;
        try
        {
            texture = TexImage2D == null ? Rlgl.LoadTexture(zeros, width, height, PixelFormat.UncompressedR8G8B8A8, 1) : Allocate(width, height, zeros);
        }
        finally
        {
            NativeMemory.Free(zeros);
        }
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) Log.Error($"A {width}x{height} render target is incomplete: what is drawn into it is lost.");
        Rlgl.EnableFramebuffer(bound);
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    private static uint Allocate(int width, int height, void* bgra)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2D, id);
        TexImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, bgra);
        BindTexture(Texture2D, 0);
        Rlgl.TextureParameters(id, MinFilter, Nearest);
        Rlgl.TextureParameters(id, MagFilter, Nearest);
        Rlgl.TextureParameters(id, WrapS, Repeat);
        Rlgl.TextureParameters(id, WrapT, Repeat);
        return id;
    }
}
