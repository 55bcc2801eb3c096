using Microsoft.Data.Sqlite;

namespace Game.Data.Db;

// Reads the rows of one table of a damaged file that can still be read. A scan stops at the first damaged page, so
// the table is read once from each end: the rows on both sides of the damage are kept, and only those on it are lost.
internal static class DamagedRows
{
    public static List<object[]> Read(SqliteConnection damaged, string table, string[] columns)
    {
        var rows = new SortedDictionary<long, object[]>();
        foreach (var order in new[] { "ASC", "DESC" }) Scan(damaged, table, columns, order, rows);
        return [.. rows.Values];
    }

    /// <summary>How many rows the table held, where its pages still say so.</summary>
    public static long? Count(SqliteConnection damaged, string table)
    {
        try
        {
            using var command = damaged.CreateCommand();
            command.CommandText = $"SELECT count(*) FROM {SqlName.Quote(table)}";
            return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    private static void Scan(SqliteConnection damaged, string table, string[] columns, string order, SortedDictionary<long, object[]> into)
    {
        try
        {
            using var command = damaged.CreateCommand();
            command.CommandText = $"SELECT rowid, {string.Join(", ", columns.Select(SqlName.Quote))} FROM {SqlName.Quote(table)} ORDER BY rowid {order}";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var row = new object[columns.Length];
                for (var i = 0; i < row.Length; i++) row[i] = reader.GetValue(i + 1);
                into.TryAdd(reader.GetInt64(0), row);
            }
        }
        catch (SqliteException)
        {
            // the damage ends this side's scan; what was read before it stays
        }
    }
}
