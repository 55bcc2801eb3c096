/*
 * Checks that a save which can't write throws KeyValueStoreException and loses nothing. A file or
 * a directory is put where the store needs the other kind, a value is set through KeyValueStore
 * under a live host, and Save is called. The value in memory, leftover temp files and a later save
 * are checked afterwards.
 */
using Engine.Device;
using Xunit;

namespace Engine.Tests.Device;

public sealed class KeyValueStoreSaveFailureTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File(KeyValueStoreState.FileName);

    public enum Blocker { DataFolderIsAFile, PrefsBecameADirectory, PrefsWasADirectoryFromTheStart }

    [Theory]
    [InlineData(Blocker.DataFolderIsAFile)]
    [InlineData(Blocker.PrefsBecameADirectory)]
    [InlineData(Blocker.PrefsWasADirectoryFromTheStart)]
    public void Save_throws_a_store_exception_naming_the_file(Blocker blocker)
    {
        var dataRoot = blocker == Blocker.DataFolderIsAFile ? folder.File("data") : folder.Path;
        if (blocker == Blocker.DataFolderIsAFile) File.WriteAllText(dataRoot, "a file, not a folder");
        if (blocker == Blocker.PrefsWasADirectoryFromTheStart) Directory.CreateDirectory(PrefsPath);
        using var run = new DeviceTestHost(dataRoot);

        KeyValueStore.SetInt("level", 3);
        // Made after SetInt has used the store, so the obstacle first appears between use and
        // save.
        if (blocker == Blocker.PrefsBecameADirectory) Directory.CreateDirectory(PrefsPath);

        var thrown = Assert.Throws<KeyValueStoreException>(KeyValueStore.Save);
        Assert.IsAssignableFrom<IOException>(thrown);
        Assert.Contains(KeyValueStoreState.FileName, thrown.Message);
        Assert.Equal(3, KeyValueStore.GetInt("level"));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_failed_save_keeps_the_values_for_a_later_save()
    {
        using (new DeviceTestHost(folder.Path))
        {
            KeyValueStore.SetInt("level", 3);
            Directory.CreateDirectory(PrefsPath);
            Assert.Throws<KeyValueStoreException>(KeyValueStore.Save);

            // No value is set again before the next Save, so it can write 3 only if the failed one
            // left the change pending.
            Directory.Delete(PrefsPath);
            KeyValueStore.Save();
        }

        Assert.Equal(3, new KeyValueStoreState(folder.Path).GetInt("level"));
    }
}
