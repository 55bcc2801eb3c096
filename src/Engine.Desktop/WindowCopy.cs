using System.Runtime.InteropServices;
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

    /// <summary>Copies <paramref name="mirrored"/> over the window's bottom-left corner; the scissor test must be off.</summary>
    public static void Copy(RenderTexture2D mirrored)
    {
        var (width, height) = (mirrored.Texture.Width, mirrored.Texture.Height);
        Rlgl.BindFramebuffer(ReadFramebuffer, mirrored.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Blit(0, 0, width, height, 0, height, width, 0, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }
}
