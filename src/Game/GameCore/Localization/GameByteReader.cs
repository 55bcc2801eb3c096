/*
 * Walks once through a byte buffer with a single forward offset and decodes it as UTF-8 one line
 * at a time. ReadDictionary and ReadCSV both draw their lines from ReadLine, so a reader serves
 * one format and cannot be rewound. ReadCSV joins further lines while a quoted field is open and
 * leaves the splitting to ScanRow. Its rows share one list, so a caller must copy the cells before
 * asking for the next row.
 */
using System.Text;
using Engine.Logging;
using Engine.Resources;
using Game.Foundation;

namespace Game.GameCore.Localization;

// Reads the localisation texts line by line from an asset's UTF-8 bytes: key = value lines or comma-separated rows.
public class GameByteReader
{
    /// <summary>
    /// Bytes up to this one are skipped before a line, which covers line breaks and tabs but not
    /// spaces.
    /// </summary>
    private const byte LastControlByte = 31;
    private const byte CarriageReturn = 13;
    private const byte LineFeed = 10;
    /// <summary>
    /// The two characters backslash and n as typed in the asset, not a line break.
    /// </summary>
    private const string EscapedNewline = "\\n";

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly byte[]? mBuffer;
    private int mOffset;

    /// <summary>
    /// Null bytes are accepted: canRead is then false and ReadLine returns null.
    /// </summary>
    public GameByteReader(byte[]? bytes)
    {
        mBuffer = bytes;
        // A file saved by an editor that marks UTF-8 would otherwise glue the mark to the first key.
        if (bytes != null && bytes.AsSpan().StartsWith(ByteOrderMark)) mOffset = ByteOrderMark.Length;
    }

    public GameByteReader(TextResource asset) : this(asset.Bytes)
    {
    }

    // Shared by every reader: the row handed out by ReadCSV is refilled by the next call.
    private static GameBetterList<string> mTemp => HostState<Rows>.Value.list;

    public bool canRead => mBuffer != null && mOffset < mBuffer.Length;

    public static string ReadLine(byte[] buffer, int start, int count) => Encoding.UTF8.GetString(buffer, start, count);

    public string? ReadLine() => ReadLine(true);

    /// <summary>
    /// Returns null at the end. Skipping also removes control bytes at the start of the next text
    /// line, and takes the LF left over from a CR LF pair.
    /// </summary>
    public string? ReadLine(bool skipEmptyLines)
    {
        if (mBuffer == null) return null;
        if (skipEmptyLines)
        {
            while (mOffset < mBuffer.Length && mBuffer[mOffset] <= LastControlByte) mOffset++;
        }
        if (mOffset >= mBuffer.Length)
        {
            // The offset can stand one past the end: a last line of 5 bytes without a line break
            // leaves it at 6. This brings it back to the length.
            mOffset = mBuffer.Length;
            return null;
        }
        // Searching bytes before decoding is exact, since UTF-8 never uses the values 13 and 10
        // inside a longer character.
        var end = mOffset;
        while (end < mBuffer.Length && mBuffer[end] != CarriageReturn && mBuffer[end] != LineFeed) end++;
        var line = ReadLine(mBuffer, mOffset, end - mOffset);
        // One byte past the end: of a CR LF pair the LF is left for the next read.
        mOffset = end + 1;
        return line;
    }

    /// <summary>
    /// Reads to the end. A repeated key keeps its last text, and keys differ by case.
    /// </summary>
    public Dictionary<string, string> ReadDictionary()
    {
        var dictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        while (canRead)
        {
            var line = ReadLine();
            // canRead may be true with only line breaks left; ReadLine then skips them and finds
            // nothing.
            if (line == null) break;
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            // Splits at the first equals sign only, so "a = b = c" gives key "a" and text "b = c".
            var parts = line.Split('=', 2, StringSplitOptions.RemoveEmptyEntries);
            var key = parts.Length == 2 ? parts[0].Trim() : "";
            if (key.Length == 0)
            {
                Log.Warning("Localisation line '" + line + "' is not key = text; ignored");
                continue;
            }
            // Trimmed before the escapes are replaced, so a line break written at either end of
            // the text survives.
            dictionary[key] = parts[1].Trim().Replace(EscapedNewline, "\n", StringComparison.Ordinal);
        }
        return dictionary;
    }

    /// <summary>
    /// Null means the end of the table or a quote never closed. The shared row is cleared first, so
    /// even a null result empties the row returned before.
    /// </summary>
    public GameBetterList<string>? ReadCSV()
    {
        var row = mTemp;
        row.Clear();
        var line = ReadLine();
        if (line == null) return null;
        line = Unescape(line);
        var fieldStart = 0;
        var insideQuotes = false;
        while (true)
        {
            if (ScanRow(line, row, ref fieldStart, ref insideQuotes)) return row;
            // Nothing is left after the last comma: "a,b," gives two fields, with no empty third.
            if (fieldStart >= line.Length) return row;
            if (!insideQuotes)
            {
                row.Add(line[fieldStart..]);
                return row;
            }
            // Blank lines count here because they belong to the quoted text.
            var next = ReadLine(false);
            if (next == null)
            {
                Log.Warning("Localisation table: a quoted text is left open at the end; its row '" + line + "' is lost");
                return null;
            }
            // ScanRow resumes at fieldStart, the start of the open field, so the fields already
            // added are not added again.
            line += "\n" + Unescape(next);
        }
    }

    // Adds the fields of the line from fieldStart on; true when a closing quote ends the line and so the row.
    private static bool ScanRow(string line, GameBetterList<string> row, ref int fieldStart, ref bool insideQuotes)
    {
        for (var i = fieldStart; i < line.Length; i++)
        {
            var ch = line[i];
            if (ch == '"')
            {
                if (!insideQuotes)
                {
                    fieldStart = i + 1;
                    insideQuotes = true;
                    continue;
                }
                if (i + 1 >= line.Length)
                {
                    row.Add(Unquote(line, fieldStart, i));
                    return true;
                }
                // A doubled quote is a literal one; both are stepped over and Unquote merges them
                // later. The row "say ""hi""",b gives the fields say "hi" and b.
                if (line[i + 1] == '"')
                {
                    i++;
                    continue;
                }
                row.Add(Unquote(line, fieldStart, i));
                insideQuotes = false;
                if (line[i + 1] == ',')
                {
                    // Steps over the comma too; otherwise the next pass would take it as the end
                    // of another field.
                    i++;
                    fieldStart = i + 1;
                }
            }
            else if (ch == ',' && !insideQuotes)
            {
                row.Add(line[fieldStart..i]);
                fieldStart = i + 1;
            }
        }
        return false;
    }

    private static string Unquote(string line, int start, int end) => line[start..end].Replace("\"\"", "\"", StringComparison.Ordinal);

    private static string Unescape(string line) => line.Replace(EscapedNewline, "\n", StringComparison.Ordinal);

    /// <summary>
    /// A type of its own for HostState to hold, since the state is asked for by type.
    /// </summary>
    private sealed class Rows
    {
        public readonly GameBetterList<string> list = new();
    }
}
