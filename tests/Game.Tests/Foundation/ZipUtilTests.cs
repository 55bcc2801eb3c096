/*
 * Packs and unpacks real files in a temp folder, comparing entry names and contents, and checks
 * that a corrupt archive throws. Each test gets its own instance and so its own folder, which
 * Dispose deletes with everything in it.
 */
using Game.Foundation.Collections;
using Game.Foundation.Strings;
using Xunit;

namespace Game.Tests.Foundation;

[Trait("Category", "Foundation")]
public sealed class ZipUtilTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zip-util-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string At(string relative) => Path.Combine(_root, relative);

    [Fact]
    public void Files_and_folders_round_trip_through_an_archive()
    {
        Directory.CreateDirectory(At("src/inner"));
        File.WriteAllText(At("src/a.txt"), "alpha");
        File.WriteAllText(At("src/inner/b.txt"), "beta");

        var entries = ZipUtil.ZipDirectoryContents(At("folder.zip"), At("src"));
        // Entry names are relative to src and use forward slashes, without src itself. They are
        // sorted because their order is not under test.
        Assert.Equal(["a.txt", "inner/b.txt"], entries.Order());
        ZipUtil.Unzip(At("folder.zip"), At("out"));
        Assert.Equal("beta", File.ReadAllText(At("out/inner/b.txt")));

        // Files named one by one lose their folders: b.txt comes from inner but unpacks beside
        // a.txt.
        ZipUtil.Zip(At("files.zip"), At("src/a.txt"), At("src/inner/b.txt"));
        ZipUtil.Unzip(At("files.zip"), At("flat"));
        Assert.Equal(["a.txt", "b.txt"], Directory.GetFiles(At("flat")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_corrupt_archive_is_an_error()
    {
        File.WriteAllText(At("bad.zip"), "not a zip");
        Assert.ThrowsAny<InvalidDataException>(() => ZipUtil.Unzip(At("bad.zip"), At("out")));
    }
}
