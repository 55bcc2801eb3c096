using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>Hands the C heap's free pages back to the system.</summary>
/// <remarks>
/// The software GL driver keeps each GPU texture in the C heap. When a scene's textures go, their blocks are free but
/// lie between blocks still in use, and the C library returns only the heap's top by itself: a walk through the game
/// left some 90 MiB resident that nothing used. Asking for the free pages back once after a scene's resources went costs
/// a few milliseconds. Only glibc has the call; elsewhere this does nothing.
/// </remarks>
internal static partial class NativeHeap
{
    private static bool missing = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (missing) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            missing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
