using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Desktop;
using Engine.Input;
using Engine.Resources;

namespace Desktop.Tests;

// The software GL driver keeps textures in the C heap; the blocks of a scene left lie free between blocks still in
// use, where the C library would keep their pages resident. After an unload the window asks for them back.
[Collection(WindowCollection.Name)]
public class NativeHeapWindowTests
{
    private const int Block = 16 << 10, Blocks = 4096;
    private const long Freed = (long)Block * Blocks;

    [SkippableFact]
    public void After_an_unload_the_window_hands_back_the_pages_of_C_heap_blocks_freed_between_blocks_in_use()
    {
        WindowSupport.RequireWindow();
        Skip.IfNot(OperatingSystem.IsLinux(), "Only glibc hands free pages back on request.");
        Assert.Null(DesktopWindow.Open(1280, 720, hidden: true));
        var blocks = new nint[Blocks];
        var above = nint.Zero;
        try
        {
            using var backend = new RaylibBackend();
            using var host = new EngineHost(new HostOptions(new ManualClock(), backend, new NullInputSource(), null));
            host.RunFrame();
            for (var i = 0; i < Blocks; i++)
            {
                blocks[i] = Marshal.AllocHGlobal(Block);
                for (var at = 0; at < Block; at += 4096) Marshal.WriteByte(blocks[i], at, 1);
            }
            // A block in use above the freed ones keeps the C library from giving them back as the heap's top.
            above = Marshal.AllocHGlobal(Block);
            Marshal.WriteByte(above, 0, 1);
            foreach (var block in blocks) Marshal.FreeHGlobal(block);
            var before = Resident();

            ResourceLibrary.UnloadUnused();
            host.RunFrame();
            var after = Resident();

            Assert.True(before - after > Freed / 2, $"resident {before >> 20} MiB before the unload and {after >> 20} MiB after, with {Freed >> 20} MiB freed");
        }
        finally
        {
            Marshal.FreeHGlobal(above);
            DesktopWindow.Close();
        }
    }

    private static long Resident()
    {
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
