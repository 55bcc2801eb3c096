/*
 * Checks where game data may live and how it is written: joining relative paths under a root,
 * choosing the writable and pictures folders, replacing files atomically, and giving each running
 * game its own scratch folder. The path and choice tests are pure functions of their arguments, so
 * no environment variable is touched. The others use temporary folders and a host, whose lifetime
 * decides which folders apply and when the scratch goes.
 */
using Engine.Device;
using Xunit;

namespace Engine.Tests.Device;

public sealed class DataFoldersTests
{
    private const string Root = "/data/root";

    /// <summary>
    /// Backslashes count as separators and single-dot segments vanish. Only a segment of exactly
    /// two dots climbs, so "..." and "..name" are ordinary names.
    /// </summary>
    [Theory]
    [InlineData("prefs.json", "/data/root/prefs.json")]
    [InlineData("photos/2024/a.png", "/data/root/photos/2024/a.png")]
    [InlineData("photos\\a.png", "/data/root/photos/a.png")]
    [InlineData("./a/./b", "/data/root/a/b")]
    [InlineData("...", "/data/root/...")]
    [InlineData("..name", "/data/root/..name")]
    [InlineData("", "/data/root")]
    public void Resolve_joins_a_relative_path_under_the_root(string relative, string expected) =>
        Assert.Equal(expected, DataFolders.Resolve(Root, relative));

    /// <summary>
    /// Any two-dot segment is refused, even in "a/.." which would only lead back to the root. Drive
    /// prefixes are refused on every system, including "C:relative", which has no slash.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../secret")]
    [InlineData("a/../../secret")]
    [InlineData("a/..")]
    [InlineData("a\\..\\..\\secret")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    [InlineData("//server/share")]
    [InlineData("C:\\Windows")]
    [InlineData("c:/Windows")]
    [InlineData("C:relative")]
    public void Resolve_refuses_rooted_paths_and_climbing_out(string relative)
    {
        var thrown = Assert.Throws<ArgumentException>(() => DataFolders.Resolve(Root, relative));
        Assert.Equal("relative", thrown.ParamName);
    }

    /// <summary>
    /// Blank text counts as unset, so the next choice applies. A relative XDG path is passed over
    /// too, in favour of the home folder, and the data dir is used as it stands, without the game's
    /// name added.
    /// </summary>
    [Theory]
    [InlineData("/tmp/ci-data", "/xdg", "/tmp/ci-data")]
    [InlineData(null, "/xdg", "/xdg/skater-star")]
    [InlineData("", "/xdg", "/xdg/skater-star")]
    [InlineData("  ", "/xdg", "/xdg/skater-star")]
    [InlineData(null, null, "/home/mia/.local/share/skater-star")]
    [InlineData(null, "", "/home/mia/.local/share/skater-star")]
    [InlineData(null, "relative/xdg", "/home/mia/.local/share/skater-star")]
    public void The_writable_folder_prefers_the_data_dir_then_xdg_data_home_then_home(string? dataDir, string? xdg, string expected) =>
        Assert.Equal(expected, DataFolders.WritableFrom(dataDir, xdg, "/home/mia"));

    /// <summary>
    /// The same blank rule holds here; only when the system names no folder either does it fall
    /// back to Pictures under home.
    /// </summary>
    [Theory]
    [InlineData("/tmp/shots", "/home/mia/Bilder", "/tmp/shots")]
    [InlineData(" ", "/home/mia/Bilder", "/home/mia/Bilder")]
    [InlineData(null, "/home/mia/Bilder", "/home/mia/Bilder")]
    [InlineData(null, "", "/home/mia/Pictures")]
    public void The_pictures_folder_prefers_the_pictures_dir_then_the_systems_then_home(string? picturesDir, string? myPictures, string expected) =>
        Assert.Equal(expected, DataFolders.PicturesFrom(picturesDir, myPictures, "/home/mia"));

    [Fact]
    public void A_host_data_root_is_the_writable_folder_and_is_created_on_use()
    {
        using var folder = new TempFolder();
        var root = folder.File("nested/data");
        using var run = new DeviceTestHost(root);

        Assert.Equal(root, DataFolders.Writable);
        // Checked after Writable was read, since it is use that creates the folder.
        Assert.True(Directory.Exists(root));
    }

    [Fact]
    public void An_atomic_write_replaces_the_whole_file_and_leaves_no_temp()
    {
        using var folder = new TempFolder();
        var path = folder.File("sub/file.bin");

        DataFolders.WriteAllBytesAtomic(path, [1, 2, 3, 4, 5]);
        // The second write is shorter on purpose: overwriting in place would leave 2, 3, 4, 5
        // behind the 9.
        DataFolders.WriteAllBytesAtomic(path, [9]);

        Assert.Equal([9], File.ReadAllBytes(path));
        // The target is the only file in its folder, so a temporary file left beside it would fail
        // here.
        Assert.Equal([path], Directory.GetFiles(folder.File("sub")));
    }

    [Fact]
    public void The_gallery_lies_in_the_pictures_folder_which_a_headless_host_keeps_in_its_data_root()
    {
        using var host = new Engine.Testing.HeadlessHost();

        Assert.Equal(Path.Combine(host.DataRoot, "Pictures"), DataFolders.Pictures);
        Assert.Equal(Path.Combine(DataFolders.Pictures, "Skater Star"), DataFolders.Gallery);
        Assert.True(Directory.Exists(DataFolders.Gallery));
    }

    // Two copies of the game at once share the user's data folder, and their hosts name no scratch root: a fresh shot
    // one of them writes must be out of the other's reach, else it takes the other's free names and deletes its shots.
    // Each run's scratch goes with it, so runs leave no folders behind.
    [Fact]
    public void Two_games_over_one_data_folder_keep_their_fresh_shots_apart_and_each_takes_its_scratch_away()
    {
        using var data = new TempFolder();
        // Collects the path of each shot for the cleanup below, which also runs when an assertion
        // fails.
        var written = new List<string>();
        try
        {
            string firstTemp, secondTemp;
            using (var first = new DeviceTestHost(data.Path))
            {
                firstTemp = DataFolders.Temp;
                Write(Path.Combine(firstTemp, "shot_1.png"), 1);
                // Opened while the first host is still running, as the test is about two games
                // living at once.
                using (var second = new DeviceTestHost(data.Path))
                {
                    secondTemp = DataFolders.Temp;
                    // The first game's shot has the same name, so seeing it here would mean that
                    // the folders are shared.
                    Assert.False(File.Exists(Path.Combine(secondTemp, "shot_1.png")));
                    Write(Path.Combine(secondTemp, "shot_1.png"), 2);
                    Assert.Equal([1], File.ReadAllBytes(Path.Combine(firstTemp, "shot_1.png")));
                }
                // Closing the second game removes its own scratch, and the next line shows that
                // the first game's shot survives it.
                Assert.False(Directory.Exists(secondTemp));
                Assert.Equal([1], File.ReadAllBytes(Path.Combine(firstTemp, "shot_1.png")));
            }
            Assert.False(Directory.Exists(firstTemp));
        }
        finally
        {
            // Only what the test wrote goes: were the folders shared, other runs' files would be in them.
            foreach (var shot in written.Where(File.Exists))
            {
                File.Delete(shot);
                var folder = Path.GetDirectoryName(shot)!;
                // A folder goes only once it is empty, so files from elsewhere keep it in place.
                if (!Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
            }
        }

        void Write(string path, byte content)
        {
            // Noted before the write, so a file left by a write that fails halfway is cleaned up
            // as well.
            written.Add(path);
            File.WriteAllBytes(path, [content]);
        }
    }
}
