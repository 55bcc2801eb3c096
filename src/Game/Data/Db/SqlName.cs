namespace Game.Data.Db;

// Table names reach statements as quoted identifiers, so even a name that slipped past the checks cannot end the statement.
internal static class SqlName
{
    public static string Quote(string name) => "\"" + name.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    public static string Column(string table, string suffix) => Quote(table + suffix);
}
