using System.Runtime.InteropServices;
using Engine.Maths;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Copies a frame drawn offscreen, rows top-down, into the window's back buffer.</summary>
/// <remarks>The window's framebuffer has a depth buffer, which keeps Mesa's software rasteriser off its fast path, so frames are
/// drawn into a target without one. Mesa keeps the window's rows top-down and a target's bottom-up; a target drawn mirrored and
/// copied with a flip is then a plain copy of memory rather than one more full-screen draw.</remarks>
internal static unsafe class WindowCopy
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    // Raylib-cs binds rlBlitFramebuffer without its arguments.
    private static readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void> Blit =
        (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, void>)NativeLibrary.GetExport(
            NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null), "rlBlitFramebuffer");

    // The whole target as one block; reused, as every frame copies whole until the window's back buffer is trusted.
    private static readonly RectInt[] WholeBlock = new RectInt[1];

    /// <summary>The whole of <paramref name="mirrored"/> as a list of one block for <see cref="Copy"/>, good until the next call.</summary>
    public static IReadOnlyList<RectInt> Whole(RenderTexture2D mirrored)
    {
        WholeBlock[0] = new RectInt(0, 0, mirrored.Texture.Width, mirrored.Texture.Height);
        return WholeBlock;
    }

    /// <summary>Copies the blocks <paramref name="rects"/> (bottom-left origin, as the host counts) of <paramref name="mirrored"/>
    /// to the same place in the window; the scissor test must be off.</summary>
    public static void Copy(RenderTexture2D mirrored, IReadOnlyList<RectInt> rects)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, mirrored.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        for (var i = 0; i < rects.Count; i++) Block(mirrored, rects[i]);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    // The target's row m holds the window's row height - 1 - m.
    private static void Block(RenderTexture2D mirrored, RectInt r)
    {
        var height = mirrored.Texture.Height;
        Blit(r.X, height - r.YMax, r.XMax, height - r.Y, r.X, r.YMax, r.XMax, r.Y, ColorBufferBit);
    }
}
