/*
 * Loads and saves the rows of config tables and lists tables by the ending of their name. The
 * database work is passed to Call as a function that receives the connection. Loading turns each
 * row's text into a record, while saving first checks that the table exists and then goes through
 * Upsert. Table and column names are built into the SQL text by SqlName, and ids and data travel
 * as parameters.
 */
using Engine.Logging;

namespace Game.Data.Db;

public partial class GameDB
{
    public const string ConfigSuffix = "_config";
    public const string StateSuffix = "_state";

    /// <summary>
    /// A blank T is created just to ask for its table name, which is why T needs a parameterless
    /// constructor.
    /// </summary>
    public List<T> LoadConfig<T>() where T : class, IConfigData, new() =>
        LoadDataRows<T>(new T().GetTableName(), nameof(LoadConfig), text => $"{typeof(T).Name}:GameDB Loading config item failed, skipped item: {text}");

    // Every data row of a table, read one by one: a broken row is skipped and logged instead of emptying the table.
    private List<T> LoadDataRows<T>(string table, string operation, Func<string, string> skipped) where T : class, new()
    {
        // The data column's name is derived from the table's name, so a table has to follow that
        // naming to be read here.
        var sql = $"SELECT {SqlName.Column(table, "_data")} FROM {SqlName.Quote(table)}";
        var records = new List<T>();
        return Call(records, connection =>
        {
            using var command = Command(connection, sql);
            using var reader = command.ExecuteReader();
            var rows = 0;
            while (reader.Read())
            {
                // Counts broken rows too, so the logged number can be higher than the number of
                // records returned.
                rows++;
                var text = TextAt(reader, 0);
                var record = ReadRecord<T>(text, table);
                if (record is null) Log.Error(skipped(text));
                else records.Add(record);
            }
            if (debugQueries) Log.Info($"GameDB {operation} (got {rows} records): {sql}");
            return records;
        });
    }

    public bool SaveConfig(string configTable, string configId, string configData)
    {
        // A table name cannot be an SQL parameter, so it is checked against the database before it
        // goes into a statement.
        if (!TableExists(configTable))
        {
            Log.Warning("GameDB - Skipping save of non existing config table: " + configTable);
            return false;
        }
        return Call(false, connection => Upsert(connection, configTable, configId, configData));
    }

    public List<string> GetAllConfigTableNames() => TableNamesEndingIn(ConfigSuffix);

    public List<string> GetAllStateTableNames() => TableNamesEndingIn(StateSuffix);

    // Sets a row's data by id, inserting the row when the id is new; the table has been listed by the database.
    private bool Upsert(Microsoft.Data.Sqlite.SqliteConnection connection, string table, string id, string data)
    {
        var values = new (string, object?)[] { ("@id", id), ("@data", data) };
        var idColumn = SqlName.Column(table, "_id");
        var dataColumn = SqlName.Column(table, "_data");
        var updated = Execute(connection, $"UPDATE {SqlName.Quote(table)} SET {dataColumn} = @data WHERE {idColumn} = @id", values);
        // Only a count of exactly 0 leads to the insert: 1 means the existing row was updated,
        // while a negative count returns false without inserting.
        if (updated != 0) return updated > 0;
        if (debugQueries) Log.Info("GameDB Update failed (new id), inserting new row");
        return Execute(connection, $"INSERT INTO {SqlName.Quote(table)} ({idColumn}, {dataColumn}) VALUES (@id, @data)", values) > 0;
    }

    // The ending is tested in code: in a LIKE pattern its underscore would match any character.
    private List<string> TableNamesEndingIn(string ending)
    {
        var names = new List<string>();
        return Call(names, connection =>
        {
            using var command = Command(connection, $"SELECT tbl_name FROM {SqliteMaster} WHERE type = 'table'");
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var name = TextAt(reader, 0);
                // The ordinal test is case-sensitive: "my_config" is listed for "_config", but
                // "myconfig" and "my_Config" are not.
                if (name.EndsWith(ending, StringComparison.Ordinal)) names.Add(name);
            }
            return names;
        });
    }
}
