using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>rlgl's per-vertex calls through function pointers without the managed-to-native transition, which costs more than the calls themselves.</summary>
/// <remarks>These calls only store into rlgl's vertex buffer (a full one is drawn and restarted), never block and never call back into managed code.</remarks>
internal static unsafe class RlglVertices
{
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, float, void> VertexPointer = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, float, void>)Export("rlVertex3f");
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> TexCoordPointer = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)Export("rlTexCoord2f");
    private static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void> ColorPointer = (delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void>)Export("rlColor4ub");

    public static void Vertex(float x, float y, float z) => VertexPointer(x, y, z);

    public static void TexCoord(float u, float v) => TexCoordPointer(u, v);

    public static void Color(byte r, byte g, byte b, byte a) => ColorPointer(r, g, b, a);

    // The same library Raylib-cs binds to, found the way its imports find it.
    private static nint Export(string name) =>
        NativeLibrary.GetExport(NativeLibrary.Load(Raylib.NativeLibName, typeof(Raylib).Assembly, null), name);
}
