/*
 * Runs an engine host on a hidden window up to the last frame before
 * GpuResources.LateCollectFrames is reached after an unload, counts the resident library code,
 * runs two more frames and expects less than half of it to remain. The count is
 * CodePagesTests.LibraryCodeKb, which reads /proc/self/smaps, so the test is skipped off Linux.
 */
using Engine.Core;
using Engine.Desktop;
using Engine.Input;
using Engine.Resources;

namespace Desktop.Tests;

// Settled after a scene change, the window lets the code the change ran (the driver's shader compiler among it) leave its mappings.
[Collection(WindowCollection.Name)]
public class CodePagesWindowTests
{
    [SkippableFact]
    public void Settled_after_an_unload_the_window_unmaps_the_library_code_it_ran_while_changing()
    {
        WindowSupport.RequireWindow();
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux maps its libraries through /proc/self/smaps.");
        Assert.Null(DesktopWindow.Open(1280, 720, hidden: true));
        try
        {
            using var backend = new RaylibBackend();
            using var host = new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null));
            host.RunFrame();
            ResourceLibrary.UnloadUnused();
            // Stops one frame short of the limit, so the first count still holds the code the
            // change ran; a frame more could unmap it before it is counted.
            for (var frame = 0; frame < GpuResources.LateCollectFrames - 1; frame++) host.RunFrame();
            var before = CodePagesTests.LibraryCodeKb();

            host.RunFrame();
            host.RunFrame();
            var after = CodePagesTests.LibraryCodeKb();

            Assert.True(after < before / 2, $"library code resident: {before} kB before the settled frame, {after} kB after");
        }
        finally
        {
            DesktopWindow.Close();
        }
    }
}
