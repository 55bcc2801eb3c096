using System.Text;
using Engine.Device;

namespace Engine.Logging;

/// <summary>Writes log entries to logs/last.log, keeping the previous run's log as prev.log; every entry is flushed so a crash keeps it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FolderName = "logs";
    public const string CurrentFileName = "last.log";
    public const string PreviousFileName = "prev.log";

    private readonly Lock gate = new();
    private StreamWriter? writer;

    /// <summary>Opens the log in the given folder; when that fails the sink stays closed and <see cref="Failure"/> says why.</summary>
    public FileLogSink(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        FilePath = Path.Combine(folder, CurrentFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = $"Log file {FilePath} could not be opened: {e.Message}";
        }
    }

    /// <summary>The log in &lt;writable&gt;/logs.</summary>
    public static FileLogSink InWritableFolder() => new(Path.Combine(DataFolders.Writable, FolderName));

    public string FilePath { get; }

    public bool IsOpen
    {
        get { lock (gate) return writer is not null; }
    }

    /// <summary>Why the file could not be opened, or null.</summary>
    public string? Failure { get; }

    public void Write(LogEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                writer.WriteLine(LogFormatting.Line(entry));
                if (entry.StackTrace.Length > 0 && entry.Type is LogType.Exception or LogType.Error or LogType.Assert)
                    writer.WriteLine(entry.StackTrace);
                writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // the log is called from inside logging, so a full disk is borne silently; the next entry tries again
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try { writer?.Dispose(); }
            catch (IOException) { }
            writer = null;
        }
    }
}
