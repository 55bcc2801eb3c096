using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

internal sealed record GameDbFiles(string ShippedPath, string Folder, string LivePath, string WorkCopyPath)
{
    public const string DbFolder = "DB";
    public const string DbFile = "game.db";
    public const string WorkCopyFile = "tempDBCopy.db";
    public const string SetAsideSuffix = ".bad";

    public static GameDbFiles From(string readOnlyFolder, string writableFolder)
    {
        var folder = Path.Combine(writableFolder, DbFolder);
        return new GameDbFiles(
            Path.Combine(readOnlyFolder, DbFolder, DbFile),
            folder,
            Path.Combine(folder, DbFile),
            Path.Combine(folder, WorkCopyFile));
    }

    // Built by the builder, never by concatenation, so a ';' or '=' in a path cannot add options; no pooling, so no handle outlives its call.
    public static string ConnectionText(string path, SqliteOpenMode mode, int timeoutSeconds) =>
        new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            DefaultTimeout = timeoutSeconds,
            Pooling = false,
        }.ToString();
}
