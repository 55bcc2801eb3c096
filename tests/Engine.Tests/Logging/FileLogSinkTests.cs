/*
 * Tests FileLogSink on real files: moving the current log to the previous one, the line format,
 * writing through at once, and staying quiet when the folder cannot be made or the sink is
 * disposed. Tests open a sink on a folder inside a per-test temporary folder, write entries and
 * read the file back through Read, often while the sink still has it open. One test follows the
 * whole path from the static Log through a host to the file.
 */
using Engine.Logging;
using Engine.Tests.Device;
using Xunit;

namespace Engine.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reading this property makes no folder, which is why one test can first put a plain file at
    /// the same path.
    /// </summary>
    private string LogsFolder => folder.File(FileLogSink.FolderName);

    [Fact]
    public void Each_run_keeps_the_previous_log_as_prev_log()
    {
        // Three runs are needed to show that the previous log is replaced, not appended to: after
        // the third, the second run is the previous log and the first is gone. Each sink is
        // disposed before the next one opens the same files.
        using (var first = new FileLogSink(LogsFolder)) first.Write(Entry(LogType.Message, "first run"));
        using (var second = new FileLogSink(LogsFolder)) second.Write(Entry(LogType.Message, "second run"));
        using (var third = new FileLogSink(LogsFolder)) third.Write(Entry(LogType.Message, "third run"));

        Assert.Contains("third run", Read(FileLogSink.CurrentFileName));
        Assert.DoesNotContain("second run", Read(FileLogSink.CurrentFileName));
        Assert.Contains("second run", Read(FileLogSink.PreviousFileName));
        Assert.DoesNotContain("first run", Read(FileLogSink.PreviousFileName));
    }

    [Fact]
    public void A_first_run_starts_without_prev_log()
    {
        using var sink = new FileLogSink(LogsFolder);

        Assert.True(sink.IsOpen);
        Assert.True(File.Exists(Path.Combine(LogsFolder, FileLogSink.CurrentFileName)));
        Assert.False(File.Exists(Path.Combine(LogsFolder, FileLogSink.PreviousFileName)));
    }

    [Theory]
    [InlineData(LogType.Message, "   12.500 INFO hello", false)]
    [InlineData(LogType.Warning, "   12.500 WARNING hello", false)]
    [InlineData(LogType.Error, "   12.500 ERROR hello", true)]
    [InlineData(LogType.Assert, "   12.500 ASSERT hello", true)]
    [InlineData(LogType.Exception, "   12.500 EXCEPTION hello", true)]
    public void Each_entry_is_on_disk_as_soon_as_it_is_written(LogType type, string line, bool hasStack)
    {
        using var sink = new FileLogSink(LogsFolder);

        // The time 12.5 is written with three decimals, right-aligned in nine characters. A stack
        // is passed for each type, but only errors, asserts and exceptions put it in the file.
        sink.Write(new LogEntry(type, "hello", "   at Game.Boot()\n   at Game.Main()", 12.5));

        // The sink is still open here, so a line held back in a buffer would be missing. Splitting
        // on '\n' alone also means that a '\r' before it would fail the comparison.
        var lines = Read(FileLogSink.CurrentFileName).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(line, lines[0]);
        Assert.Equal(hasStack, lines.Contains("   at Game.Boot()"));
    }

    [Fact]
    public void The_host_log_reaches_the_file_with_the_exception_stack()
    {
        using var run = new DeviceTestHost(folder.Path);
        // InWritableFolder takes no path, yet the file is read back from this test's folder, so
        // the host built on folder.Path has to exist first.
        using var sink = FileLogSink.InWritableFolder();
        run.Host.Log.AddSink(sink);

        Engine.Logging.Log.Info("booting");
        Engine.Logging.Log.Exception(Thrown());

        var text = Read(FileLogSink.CurrentFileName);
        Assert.Contains("INFO booting", text);
        Assert.Contains("EXCEPTION InvalidOperationException: ice cracked", text);
        Assert.Contains(nameof(Thrown), text);
    }

    [Fact]
    public void A_log_folder_that_cannot_be_made_leaves_a_closed_sink_that_never_throws()
    {
        // A file that already has the folder's name makes creating the folder fail without
        // depending on permissions.
        File.WriteAllText(LogsFolder, "a file where the folder should be");
        using var sink = new FileLogSink(LogsFolder);

        sink.Write(Entry(LogType.Error, "lost"));

        Assert.False(sink.IsOpen);
        Assert.Contains(FileLogSink.CurrentFileName, sink.Failure);
    }

    [Fact]
    public void Writing_after_dispose_is_ignored()
    {
        var sink = new FileLogSink(LogsFolder);
        sink.Write(Entry(LogType.Message, "before"));
        sink.Dispose();

        sink.Write(Entry(LogType.Message, "after"));

        Assert.DoesNotContain("after", Read(FileLogSink.CurrentFileName));
    }

    private static LogEntry Entry(LogType type, string message) => new(type, message, "", 0);

    /// <summary>
    /// Throwing and catching fills in the stack trace. An exception that is only constructed has
    /// none, and this method's name would then not reach the log.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try { throw new InvalidOperationException("ice cracked"); }
        catch (InvalidOperationException e) { return e; }
    }

    // The sink holds the file open, so it is read with sharing, as a player's bug report tool would.
    private string Read(string name)
    {
        using var stream = new FileStream(Path.Combine(LogsFolder, name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
