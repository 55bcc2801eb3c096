using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

internal enum DbFileState
{
    /// <summary>A database whose version was read; 0 when it has no readable db_version.</summary>
    Readable,
    Missing,
    NotADatabase,

    /// <summary>Something is there that cannot be read now: a lock, a directory, a read-only journal, a disk error.</summary>
    Unreadable,
}

/// <summary>What reading the version of a database file found.</summary>
internal readonly record struct DbVersionRead(DbFileState State, int Version, string Message)
{
    private const int SqliteError = 1;
    private const int SqliteNotADatabase = 26;
    private const string VersionQuery = "SELECT db_version_version FROM db_version";

    /// <summary>
    /// Reads on a read-write connection to an existing file, never creating one, so that SQLite rolls a hot journal back
    /// before it reads; a read-only connection cannot, and would take a torn save for a missing database.
    /// </summary>
    public static DbVersionRead Of(string path, int timeoutSeconds)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return new(DbFileState.Missing, 0, "no file at " + path);
        try
        {
            using var connection = GameDbFiles.OpenExisting(path, timeoutSeconds);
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
}
