using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

internal enum DbFileState
{
    /// <summary>A database whose version was read; 0 when it has no readable db_version.</summary>
    Readable,
    Missing,
    NotADatabase,

    /// <summary>A database whose pages are partly damaged (a cut or overwritten file): some of its rows may still be read.</summary>
    Damaged,

    /// <summary>A directory stands where the file belongs.</summary>
    Directory,

    /// <summary>Something is there that cannot be read now: a lock, a directory, a read-only journal, a disk error.</summary>
    Unreadable,
}

/// <summary>What reading the version of a database file found.</summary>
internal readonly record struct DbVersionRead(DbFileState State, int Version, string Message)
{
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const string VersionQuery = "SELECT db_version_version FROM db_version";
    private const string Sound = "ok";

    /// <summary>
    /// Reads on a read-write connection to an existing file, never creating one, so that SQLite rolls a hot journal back
    /// before it reads; a read-only connection cannot, and would take a torn save for a missing database.
    /// With <paramref name="checkPages"/> every page is checked too (a quick check of a small file), so a file cut or
    /// overwritten after its first pages is found at start and not by the first save that reaches the damage.
    /// </summary>
    public static DbVersionRead Of(string path, int timeoutSeconds, bool checkPages = false)
    {
        if (System.IO.Directory.Exists(path)) return new(DbFileState.Directory, 0, "a directory stands at " + path);
        if (!File.Exists(path)) return new(DbFileState.Missing, 0, "no file at " + path);
        try
        {
            using var connection = GameDbFiles.OpenExisting(path, timeoutSeconds);
            if (checkPages && QuickCheck(connection) is { } fault) return new(DbFileState.Damaged, 0, fault);
            using var command = connection.CreateCommand();
            command.CommandText = VersionQuery;
            var value = command.ExecuteScalar();
            return value is null or DBNull
                ? new(DbFileState.Readable, 0, "db_version has no row")
                : new(DbFileState.Readable, Convert.ToInt32(value, CultureInfo.InvariantCulture), "");
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteNotADatabase)
        {
            return new(DbFileState.NotADatabase, 0, e.Message);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SqliteCorrupt)
        {
            return new(DbFileState.Damaged, 0, e.Message);
        }
        // a database without the version table, or with a value that is no version
        catch (Exception e) when (e is SqliteException { SqliteErrorCode: SqliteError } or InvalidCastException or FormatException or OverflowException)
        {
            return new(DbFileState.Readable, 0, e.Message);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return new(DbFileState.Unreadable, 0, e.Message);
        }
    }

    // The check's first lines name the damage; null for a sound file.
    private static string? QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var lines = new List<string>();
        using (var reader = command.ExecuteReader())
            while (reader.Read()) lines.Add(reader.GetString(0));
        return lines is [Sound] ? null : string.Join("; ", lines.Take(3));
    }
}
