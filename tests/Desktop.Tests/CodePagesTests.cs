using Engine.Desktop;
using SkiaSharp;

namespace Desktop.Tests;

// Unmapping a page the process changed would lose it, so only unchanged private mappings of the program and its libraries qualify.
// Run alone: tests beside it would run library code again at once and fault its pages back while they are counted.
[Collection(WindowCollection.Name)]
public class CodePagesTests
{
    private const string Program = "/opt/game/SkaterStar";
    private const int Attempts = 3;

    [Theory]
    [InlineData("r-xp", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 0, true)]
    [InlineData("r--p", "/usr/lib/x86_64-linux-gnu/libSkiaSharp.so", 0, true)]
    [InlineData("r-xp", Program, 0, true)]
    [InlineData("r--p", Program, 0, true)]
    [InlineData("r--p", "/usr/lib/x86_64-linux-gnu/libLLVM-15.so.1", 8192, false)]
    [InlineData("r-xp", Program, 4, false)]
    [InlineData("r-xp", "/usr/lib/libc.so.6", long.MaxValue, false)]
    [InlineData("rw-p", "/usr/lib/libc.so.6", 0, false)]
    [InlineData("r-xs", "/usr/lib/libc.so.6", 0, false)]
    [InlineData("r--s", "/memfd:doublemapper (deleted)", 0, false)]
    [InlineData("r--p", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", 0, false)]
    [InlineData("r--p", "/tmp/old/libgone.so (deleted)", 0, false)]
    [InlineData("r--p", "[vdso]", 0, false)]
    [InlineData("r--p", "", 0, false)]
    [InlineData("r-xp", "/opt/game/SkaterStar.dll", 0, false)]
    public void Only_unchanged_private_code_and_read_only_data_of_the_program_and_its_libraries_are_unmapped(
        string permissions, string path, long anonymousKb, bool unmapped)
    {
        var mapping = new CodePages.Mapping(0x7000_0000, 0x7000_4000, permissions, path, anonymousKb);

        Assert.Equal(unmapped, CodePages.Unmappable(mapping, Program));
    }

    [Fact]
    public void Smaps_text_gives_each_mapping_its_range_path_and_changed_kilobytes()
    {
        string[] lines =
        [
            "55d0c6a00000-55d0c6b00000 r-xp 00001000 fd:00 1234                       /opt/my game/SkaterStar",
            "Size:               1024 kB",
            "Rss:                 512 kB",
            "Anonymous:             0 kB",
            "VmFlags: rd ex mr mw me",
            "7f00aa000000-7f00aa200000 r--p 00000000 fd:00 99 /usr/lib/libLLVM-15.so.1",
            "Anonymous:          8192 kB",
            "7f00ab000000-7f00ab001000 rw-p 00000000 00:00 0",
            "Rss:                   4 kB",
        ];

        var mappings = CodePages.Parse(lines).ToList();

        Assert.Equal(
            [
                new CodePages.Mapping(0x55d0c6a00000, 0x55d0c6b00000, "r-xp", "/opt/my game/SkaterStar", 0),
                new CodePages.Mapping(0x7f00aa000000, 0x7f00aa200000, "r--p", "/usr/lib/libLLVM-15.so.1", 8192),
                new CodePages.Mapping(0x7f00ab000000, 0x7f00ab001000, "rw-p", "", long.MaxValue),
            ],
            mappings);
    }

    // The libraries' code this process ran leaves its mappings, and runs again from the file when called.
    [SkippableFact]
    public void Handing_back_unmaps_library_code_that_then_runs_again_as_before()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux maps its libraries through /proc/self/smaps.");
        var before = Paint();
        var seen = new List<string>();
        var halved = false;
        // Threads the last test left behind (finalizers, a picture still being written) may run library code again while
        // the pages are counted, so the count is taken again, at most a few times, before the hand-back is said to fail.
        for (var attempt = 0; attempt < Attempts && !halved; attempt++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var mappedBefore = LibraryCodeKb();
            CodePages.HandBack();
            var mappedAfter = LibraryCodeKb();
            seen.Add($"{mappedBefore} kB before, {mappedAfter} kB after");
            halved = mappedAfter < mappedBefore / 2;
        }

        Assert.True(halved, $"library code resident: {string.Join("; ", seen)}");
        Assert.Equal(before, Paint());
    }

    internal static long LibraryCodeKb()
    {
        var program = Environment.ProcessPath ?? "";
        long kb = 0, rss = 0;
        CodePages.Mapping? current = null;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (CodePages.Parse([line]).FirstOrDefault() is { Start: > 0 } header)
            {
                if (current is { } done && done.Permissions == "r-xp" && CodePages.Unmappable(done with { AnonymousKb = 0 }, program)) kb += rss;
                (current, rss) = (header, 0);
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal)) rss = long.Parse(line["Rss:".Length..].Replace("kB", "").Trim());
        }
        return kb;
    }

    private static uint Paint()
    {
        using var bitmap = new SKBitmap(64, 64);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.White);
            using var paint = new SKPaint { Color = SKColors.Coral, IsAntialias = true };
            canvas.DrawCircle(30, 34, 20, paint);
        }
        return (uint)bitmap.GetPixel(30, 34) ^ (uint)bitmap.GetPixel(12, 20);
    }
}
