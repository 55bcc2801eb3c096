using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Desktop;

namespace Desktop.Tests;

// The driver reads the variable as a window opens, so this runs apart from the window tests.
[Collection(WindowCollection.Name)]
public class RasterThreadsTests
{
    // A count the user gave is kept; without one the program's own is set, in the C environment the driver reads.
    [Theory]
    [InlineData("3", "3")]
    [InlineData(null, null)]
    public void The_raster_thread_count_is_set_only_where_the_user_has_not_set_one(string? given, string? kept)
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = GetEnv(RasterThreads.Variable);
        try
        {
            if (given is null) UnsetEnv(RasterThreads.Variable);
            else SetEnv(RasterThreads.Variable, given, 1);
            RasterThreads.Prefer();
            Assert.Equal(kept ?? RasterThreads.Count.ToString(CultureInfo.InvariantCulture), GetEnv(RasterThreads.Variable));
        }
        finally
        {
            if (before is null) UnsetEnv(RasterThreads.Variable);
            else SetEnv(RasterThreads.Variable, before, 1);
        }
    }

    private static string? GetEnv(string name) => Marshal.PtrToStringUTF8(GetEnvPointer(name));

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetEnvPointer(string name);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv(string name);
}
