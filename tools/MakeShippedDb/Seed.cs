/*
 * Reads and checks the seed folder, leaving plain strings that need no open JSON document. Read
 * takes the version, sync info, states and shared tables from the database file, then one
 * configuration table from each config file, named after the file. Rows and TableName enforce what
 * the database writer relies on: unique ids and table names that can stand in SQL. The problems
 * they find are thrown as SeedException with the source named.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace MakeShippedDb;

/// <summary>The seed folder read into memory: database.json for the fixed tables and config/*.json for the configuration tables.</summary>
internal sealed partial class Seed
{
    public const string DatabaseFile = "database.json";
    public const string ConfigFolder = "config";

    public int Version { get; private init; }
    public List<(string Key, string Value)> SyncInfo { get; } = [];
    public List<(string Id, string Data)> States { get; } = [];
    public List<(string Table, List<(string Id, string Data)> Rows)> ConfigTables { get; } = [];
    public List<(string Table, List<(string Id, string Data)> Rows)> SharedTables { get; } = [];

    public static Seed Read(string folder)
    {
        var databasePath = Path.Combine(folder, DatabaseFile);
        if (!File.Exists(databasePath)) throw new SeedException($"{databasePath} is missing");
        using var database = Parse(databasePath);
        var root = database.RootElement;
        var seed = new Seed { Version = Required(root, "version", databasePath).GetInt32() };
        if (seed.Version < 1) throw new SeedException($"{databasePath}: version must be 1 or more");
        // A null value is stored as the empty text.
        foreach (var entry in Required(root, "syncInfo", databasePath).EnumerateObject())
            seed.SyncInfo.Add((entry.Name, entry.Value.GetString() ?? ""));
        foreach (var entry in Required(root, "states", databasePath).EnumerateObject())
            seed.States.Add((entry.Name, StateText(entry.Value)));
        foreach (var entry in Required(root, "sharedTables", databasePath).EnumerateObject())
            seed.SharedTables.Add((TableName(entry.Name, "_state", databasePath), Rows(entry.Value, $"{databasePath} sharedTables.{entry.Name}")));
        var configFolder = Path.Combine(folder, ConfigFolder);
        if (!Directory.Exists(configFolder)) throw new SeedException($"{configFolder} is missing");
        // Sorted by ordinal comparison so that the table order doesn't depend on the file system
        // or the culture.
        foreach (var path in Directory.GetFiles(configFolder, "*.json").Order(StringComparer.Ordinal))
        {
            using var config = Parse(path);
            seed.ConfigTables.Add((TableName(Path.GetFileNameWithoutExtension(path), "_config", path), Rows(config.RootElement, path)));
        }
        return seed;
    }

    // A state seeded as null or "" ships as the empty text, which the game reads as a record with its defaults.
    private static string StateText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Null => "",
        JsonValueKind.String when value.GetString() == "" => "",
        JsonValueKind.Object => Compact(value),
        _ => throw new SeedException($"a state must be an object, null or \"\", not {value.ValueKind}"),
    };

    /// <summary>
    /// Gives each record's id beside its full JSON, which still contains the id.
    /// </summary>
    private static List<(string Id, string Data)> Rows(JsonElement array, string source)
    {
        if (array.ValueKind != JsonValueKind.Array) throw new SeedException($"{source}: expected an array of records");
        var rows = new List<(string, string)>();
        foreach (var record in array.EnumerateArray())
        {
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (record.ValueKind != JsonValueKind.Object || !record.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.String)
                throw new SeedException($"{source}: every record needs a text \"id\"");
            var text = id.GetString()!;
            // The id becomes the table's primary key, so a duplicate is refused here, where the
            // source can still be named.
            if (rows.Exists(r => r.Item1 == text)) throw new SeedException($"{source}: the id \"{text}\" appears twice");
            rows.Add((text, Compact(record)));
        }
        return rows;
    }

    /// <summary>
    /// The name is later placed in SQL as plain text, so both tests matter: "shop_config" passes as
    /// a configuration table, while "Shop_config" fails the pattern and "shop_state" fails the
    /// ending.
    /// </summary>
    private static string TableName(string name, string ending, string source)
    {
        // In .NET, $ also matches before a final newline; the ordinal ending test turns such a
        // name away.
        if (!TableNamePattern().IsMatch(name) || !name.EndsWith(ending, StringComparison.Ordinal))
            throw new SeedException($"{source}: \"{name}\" is not a table name ending in {ending}");
        return name;
    }

    private static JsonElement Required(JsonElement root, string key, string source) =>
        root.TryGetProperty(key, out var value) ? value : throw new SeedException($"{source}: the key \"{key}\" is missing");

    /// <summary>
    /// Malformed JSON is rethrown as SeedException, the type the program catches, with the path
    /// added; failures to read the file pass through unchanged.
    /// </summary>
    private static JsonDocument Parse(string path)
    {
        try
        {
            return JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (JsonException e)
        {
            throw new SeedException($"{path}: {e.Message}");
        }
    }

    private static string Compact(JsonElement element)
    {
        using var buffer = new MemoryStream();
        // The writer has to be disposed before the buffer is read, since disposal flushes its last
        // bytes. Without options it writes no indentation.
        using (var writer = new Utf8JsonWriter(buffer)) element.WriteTo(writer);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    [GeneratedRegex("^[a-z][a-z0-9_]*$")]
    private static partial Regex TableNamePattern();
}
