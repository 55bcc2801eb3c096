using Microsoft.Data.Sqlite;

namespace Game.Tests.Data.Db;

/// <summary>A small game database written by hand: the fixed tables plus whatever a test adds.</summary>
internal sealed class DbFile
{
    private DbFile(string path) => Path = path;

    public string Path { get; }

    public static DbFile Create(string path, int version)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        if (File.Exists(path)) File.Delete(path);
        var file = new DbFile(path);
        file.Run("CREATE TABLE db_version (db_version_version INTEGER)");
        file.Run("INSERT INTO db_version VALUES (@v)", ("@v", version));
        file.Run("CREATE TABLE sync_info (sync_info_key TEXT, sync_info_value TEXT)");
        file.Run("CREATE TABLE state (state_id TEXT, state_data TEXT, state_sync INTEGER)");
        return file;
    }

    public static DbFile Open(string path) => new(path);

    public DbFile SyncInfo(string key, string value) => Run("INSERT INTO sync_info VALUES (@k, @v)", ("@k", key), ("@v", value));

    public DbFile State(string id, string data, int sync = 0) => Run("INSERT INTO state VALUES (@i, @d, @s)", ("@i", id), ("@d", data), ("@s", sync));

    public DbFile ConfigTable(string table, params (string Id, string Data)[] rows)
    {
        Run($"CREATE TABLE {table} ({table}_id TEXT, {table}_data TEXT)");
        foreach (var (id, data) in rows) Run($"INSERT INTO {table} VALUES (@i, @d)", ("@i", id), ("@d", data));
        return this;
    }

    public DbFile SharedTable(string table, params (string Id, string Data, int Sync)[] rows)
    {
        Run($"CREATE TABLE {table} ({table}_id TEXT, {table}_data TEXT, {table}_sync INTEGER DEFAULT 0)");
        foreach (var (id, data, sync) in rows) Run($"INSERT INTO {table} VALUES (@i, @d, @s)", ("@i", id), ("@d", data), ("@s", sync));
        return this;
    }

    public DbFile Run(string sql, params (string Name, object Value)[] values)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
        return this;
    }

    public List<string[]> Rows(string sql)
    {
        using var connection = Connect();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
            rows.Add(Enumerable.Range(0, reader.FieldCount).Select(i => reader.IsDBNull(i) ? "<null>" : Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture)!).ToArray());
        return rows;
    }

    /// <summary>Each state row as "id|data|sync", ordered by id.</summary>
    public List<string> StateRows() => Rows("SELECT state_id, state_data, state_sync FROM state ORDER BY state_id").Select(r => string.Join('|', r)).ToList();

    public string JournalPath => Path + "-journal";

    /// <summary>SQLite's own check of every page: "ok" for a sound file.</summary>
    public string Integrity() => string.Join("; ", Rows("PRAGMA integrity_check").Select(r => r[0]));

    /// <summary>
    /// Leaves the file as a kill in the middle of a write does: some changed pages already in the file and the journal
    /// that undoes them beside it, with no process holding a lock.
    /// </summary>
    public DbFile TornBy(string sql) => Tear(sql, Path);

    /// <summary>Lays the journal of a write torn inside this file beside another path, as a kill leaves a journal behind its file.</summary>
    public DbFile LeaveJournalBeside(string target, string sql) => Tear(sql, target);

    private DbFile Tear(string sql, string target)
    {
        var scratch = Path + ".scratch";
        File.Copy(Path, scratch, overwrite: true);
        var before = File.ReadAllBytes(scratch);
        using (var connection = Connect(scratch))
        {
            // a one-page cache spills the change into the file before the commit, as a large save does
            Execute(connection, "PRAGMA cache_size = 1");
            Execute(connection, "BEGIN");
            Execute(connection, sql);
            if (File.ReadAllBytes(scratch).AsSpan().SequenceEqual(before))
                throw new InvalidOperationException("the change did not reach the file before its commit; make it larger");
            File.Copy(scratch + "-journal", target + "-journal", overwrite: true);
            if (target == Path) File.Copy(scratch, target, overwrite: true);
            Execute(connection, "ROLLBACK");
        }
        File.Delete(scratch);
        return this;
    }

    public SqliteConnection Connect() => Connect(Path);

    private static SqliteConnection Connect(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
