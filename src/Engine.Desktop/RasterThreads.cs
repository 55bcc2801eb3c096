using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>How many threads Mesa's software rasteriser runs, chosen before the window's GL context exists, unless the user chose.</summary>
/// <remarks>Its threads wake for every batch the frame draws: past a few, more of them cost processor time without cutting the
/// frame's own time. The variable is read from the C environment, which .NET's own setter does not reach.</remarks>
public static partial class RasterThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Count = 4;

    /// <summary>Sets <see cref="Variable"/> to <see cref="Count"/> where the user has not set it; call before a window opens.</summary>
    public static void Prefer()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetEnv(Variable, Count.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the C library's setter the driver keeps its own count.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
