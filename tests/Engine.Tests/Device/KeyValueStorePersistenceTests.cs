/*
 * Checks the file behind the key-value store: what survives a reload, what the format looks like,
 * and what happens to a file that can't be read. Tests either go through the static KeyValueStore
 * inside a DeviceTestHost, where a second host over the same folder stands for a restart, or use
 * KeyValueStoreState directly on the folder. Loading a bad file moves it aside under a new name
 * found by SetAsideFiles.CopiesOf, logs one error and leaves an empty store that can be saved
 * again.
 */
using Engine.Device;
using Xunit;

namespace Engine.Tests.Device;

public sealed class KeyValueStorePersistenceTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File(KeyValueStoreState.FileName);

    [Fact]
    public void Saved_values_and_their_types_survive_a_restart()
    {
        using (new DeviceTestHost(folder.Path))
        {
            KeyValueStore.SetInt("coins", 120);
            KeyValueStore.SetFloat("volume", 0.7f);
            KeyValueStore.SetString("name", "小明 \"Mia\"\n2");
            KeyValueStore.SetString("", "empty key");
            // The save has to be explicit, because disposing the host doesn't write pending
            // changes.
            KeyValueStore.Save();
        }

        using (new DeviceTestHost(folder.Path))
        {
            Assert.Equal(120, KeyValueStore.GetInt("coins"));
            Assert.Equal(0.7f, KeyValueStore.GetFloat("volume"));
            Assert.Equal("小明 \"Mia\"\n2", KeyValueStore.GetString("name"));
            Assert.Equal("empty key", KeyValueStore.GetString(""));
            // The key exists as an int, so the string getter answers its fallback instead of
            // converting 120 to text.
            Assert.Equal("not a string", KeyValueStore.GetString("coins", "not a string"));
        }
    }

    [Fact]
    public void Changes_stay_in_memory_until_saved()
    {
        using (new DeviceTestHost(folder.Path))
        {
            KeyValueStore.SetInt("kept", 1);
            KeyValueStore.SetInt("deleted later", 2);
            KeyValueStore.Save();
            // From here on nothing is saved, so both the new key and the deletion are lost with
            // this host.
            KeyValueStore.SetInt("unsaved", 3);
            KeyValueStore.DeleteKey("deleted later");
        }

        using (new DeviceTestHost(folder.Path))
        {
            Assert.Equal(1, KeyValueStore.GetInt("kept"));
            Assert.Equal(2, KeyValueStore.GetInt("deleted later"));
            Assert.False(KeyValueStore.HasKey("unsaved"));
        }
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(16777216f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        var written = new KeyValueStoreState(folder.Path);
        written.SetFloat("f", value);
        written.Save();

        // The fallback 42 matches none of the rows, so an entry lost on the way can't pass as a
        // correct read.
        var read = new KeyValueStoreState(folder.Path).GetFloat("f", 42f);

        // Bits are compared because float equality treats -0 and 0 as equal: 0 has the bits 0,
        // while -0 has just the sign bit set, which is int.MinValue.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(read));
    }

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "de-DE")]
    [InlineData("de-DE", "de-DE")]
    public void The_culture_never_changes_what_is_written_or_read(string writingCulture, string readingCulture)
    {
        using (new CultureScope(writingCulture))
        {
            var store = new KeyValueStoreState(folder.Path);
            store.SetFloat("speed", 1234.5f);
            store.SetFloat("tiny", 0.001f);
            store.SetInt("negative", -1234567);
            store.Save();
        }

        using (new CultureScope(readingCulture))
        {
            var store = new KeyValueStoreState(folder.Path);
            Assert.Equal(1234.5f, store.GetFloat("speed"));
            Assert.Equal(0.001f, store.GetFloat("tiny"));
            Assert.Equal(-1234567, store.GetInt("negative"));
        }
        // A comma written and read back under de-DE would pass the checks above, so the text
        // itself must hold the point: 1234.5 and not 1234,5.
        Assert.Contains("1234.5", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_file_in_the_documented_format_is_read()
    {
        File.WriteAllText(PrefsPath, """
            {"version":1,"entries":{
              "level":{"t":"i","v":3},
              "volume":{"t":"f","v":0.25},
              "odd":{"t":"f","v":"-Infinity"},
              "name":{"t":"s","v":"Mia"}}}
            """);

        var store = new KeyValueStoreState(folder.Path);

        Assert.Equal(3, store.GetInt("level"));
        Assert.Equal(0.25f, store.GetFloat("volume"));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("odd"));
        Assert.Equal("Mia", store.GetString("name"));
    }

    [Fact]
    public void A_temp_file_left_by_a_write_torn_before_its_rename_is_ignored()
    {
        var first = new KeyValueStoreState(folder.Path);
        first.SetInt("level", 4);
        first.Save();
        var intact = File.ReadAllBytes(PrefsPath);
        // Half of a valid file under a temp name imitates a write that stopped early; the real
        // file beside it is whole and must be the one that is loaded.
        File.WriteAllBytes(folder.File(".prefs.json.4242.0123456789abcdef.tmp"), intact[..(intact.Length / 2)]);

        var second = new KeyValueStoreState(folder.Path);
        Assert.Equal(4, second.GetInt("level"));
        second.SetInt("level", 5);
        second.Save();

        Assert.Equal(5, new KeyValueStoreState(folder.Path).GetInt("level"));
        // The leftover must not count as a corrupt preferences file, so nothing may have been set
        // aside.
        Assert.Empty(SetAsideFiles.CopiesOf(PrefsPath));
    }

    /// <summary>
    /// Each row must be refused as a whole, even where the JSON parses. For example 3000000000 is
    /// above int.MaxValue, 2147483647, and 3.5 has no exact int, so neither may be rounded or
    /// clipped into a value for level.
    /// </summary>
    [Theory]
    [InlineData("truncated", """{"version":1,"entries":{"level":{"t":"i","v":3}""")]
    [InlineData("empty", "")]
    [InlineData("zeroed block", "\0\0\0\0\0\0\0\0")]
    [InlineData("not JSON", "level=3")]
    [InlineData("an array", """[{"level":3}]""")]
    [InlineData("no version", """{"entries":{"level":{"t":"i","v":3}}}""")]
    [InlineData("a newer version", """{"version":2,"entries":{"level":{"t":"i","v":3}}}""")]
    [InlineData("no entries", """{"version":1}""")]
    [InlineData("an untyped entry", """{"version":1,"entries":{"level":3}}""")]
    [InlineData("an unknown type", """{"version":1,"entries":{"level":{"t":"x","v":3}}}""")]
    [InlineData("a fraction as int", """{"version":1,"entries":{"level":{"t":"i","v":3.5}}}""")]
    [InlineData("an int too large", """{"version":1,"entries":{"level":{"t":"i","v":3000000000}}}""")]
    [InlineData("a number as string", """{"version":1,"entries":{"level":{"t":"s","v":3}}}""")]
    [InlineData("a word as float", """{"version":1,"entries":{"level":{"t":"f","v":"fast"}}}""")]
    public void A_corrupt_file_is_logged_moved_aside_and_the_store_starts_empty(string fault, string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var run = new DeviceTestHost(folder.Path);

        Assert.False(KeyValueStore.HasKey("level"), fault);
        var aside = Assert.Single(SetAsideFiles.CopiesOf(PrefsPath));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
        var error = Assert.Single(run.Errors);
        Assert.Contains(aside, error.Message);

        KeyValueStore.SetInt("level", 1);
        KeyValueStore.Save();
        Assert.Equal(1, new KeyValueStoreState(folder.Path).GetInt("level"));
    }

    [Fact]
    public void A_second_corrupt_file_is_set_aside_beside_the_first_and_never_over_it()
    {
        foreach (var content in new[] { "first fault", "second fault" })
        {
            File.WriteAllText(PrefsPath, content);
            // This host is disposed at the end of each pass, so the second pass loads the new file
            // instead of reusing the store of the first.
            using var run = new DeviceTestHost(folder.Path);
            Assert.False(KeyValueStore.HasKey("level"));
        }

        // CopiesOf lists the newest first, so the second fault leads.
        Assert.Equal(["second fault", "first fault"], SetAsideFiles.CopiesOf(PrefsPath).Select(File.ReadAllText));
    }
}
