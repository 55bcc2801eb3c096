using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Desktop;
using Engine.Input;
using Engine.Resources;

namespace Desktop.Tests;

// A scene left leaves its objects to the collector; the collection the window runs after the unload also hands the
// memory they took back, instead of keeping it committed for whatever comes next.
[Collection(WindowCollection.Name)]
public class ManagedHeapWindowTests
{
    // About 130 MiB of objects: free heap that earlier tests in this host left committed may take some 25 MiB of them.
    private const int Objects = 600_000;

    [SkippableFact]
    public void After_an_unload_the_window_hands_back_the_managed_memory_of_what_the_left_scene_held()
    {
        WindowSupport.RequireWindow();
        WindowSupport.InHiddenWindow(1280, 720, () =>
        {
            using var backend = new RaylibBackend();
            using var host = new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null));
            host.RunFrame();
            var start = Committed();
            var held = LiveScene();
            var loaded = Committed();
            GC.KeepAlive(held);
            held = null;

            ResourceLibrary.UnloadUnused();
            host.RunFrame();
            var after = Committed();

            Assert.True(loaded - start > 64L << 20, $"the scene took only {(loaded - start) >> 20} MiB");
            Assert.True(after - start < (loaded - start) / 4, $"committed {start >> 20} MiB, {loaded >> 20} MiB with the scene, {after >> 20} MiB after the unload");
        });
    }

    // Small objects of a long-lived scene, promoted to the oldest generation before it goes.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static object[] LiveScene()
    {
        var objects = new object[Objects];
        for (var i = 0; i < Objects; i++) objects[i] = new byte[200];
        GC.Collect();
        GC.Collect();
        return objects;
    }

    private static long Committed() => GC.GetGCMemoryInfo().TotalCommittedBytes;
}
