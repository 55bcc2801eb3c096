/*
 * Walks an ELF file's section headers, reading each symbol table with the string table it links
 * to, and collects the values of the wanted names. Find checks each header against the file's
 * length before reading it, and ReadTable then matches the entries. Values come back as the file
 * stores them, so GlfwButtonEvents uses an exported anchor symbol to turn them into loaded
 * addresses.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Desktop;

/// <summary>Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table, local ones included.</summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>The value of each name found; names the file does not hold, or a file that is no such ELF, give none.</summary>
    public static Dictionary<string, ulong> Find(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        if (!IsElf64LittleEndian(file)) return found;
        var table = U64(file, 0x28);
        // Checked while unsigned, so the cast to long cannot turn negative and the offset sums
        // below cannot overflow.
        if (table > (ulong)file.Length) return found;
        var sections = (long)table;
        var count = U16(file, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = sections + (long)i * SectionHeaderSize;
            if (header + SectionHeaderSize > file.Length) break;
            if (U32(file, header + 4) != SymbolTableType) continue;
            // The link field is a section index: with headers at 1000, link 5 gives 1000 + 5 * 64
            // = 1320.
            var strings = sections + (long)U32(file, header + 0x28) * SectionHeaderSize;
            if (strings + SectionHeaderSize > file.Length) break;
            ReadTable(file, Section(file, header), Section(file, strings), names, found);
        }
        return found;
    }

    private static void ReadTable(ReadOnlySpan<byte> file, Range table, Range strings, IReadOnlyCollection<string> names, Dictionary<string, ulong> found)
    {
        var symbols = file[table];
        var text = file[strings];
        // A trailing partial entry is ignored: 50 bytes give entries at 0 and 24 only.
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var nameAt = (int)U32(symbols, at);
            // Offset 0 means no name; one above int.MaxValue has turned negative in the cast.
            if (nameAt <= 0 || nameAt >= text.Length) continue;
            var rest = text[nameAt..];
            var end = rest.IndexOf((byte)0);
            var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
            // For a repeated name the first entry's value stays.
            if (names.Contains(name)) found.TryAdd(name, U64(symbols, at + 8));
        }
    }

    /// <summary>
    /// The length test comes first, as it also covers Find's header reads at 0x28 and 0x3C.
    /// </summary>
    private static bool IsElf64LittleEndian(ReadOnlySpan<byte> file) =>
        file.Length >= 0x40 && file[0] == 0x7F && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F'
        && file[4] == 2 && file[5] == 1;

    // A section that runs past the end of the file is read as empty.
    private static Range Section(ReadOnlySpan<byte> file, long header)
    {
        var offset = U64(file, header + 0x18);
        var size = U64(file, header + 0x20);
        // Size is compared with the room left because offset + size could wrap: in 100 bytes,
        // offset 90 leaves 10, so size 20 is refused.
        if (offset > (ulong)file.Length || size > (ulong)file.Length - offset) return 0..0;
        return (int)offset..(int)(offset + size);
    }

    private static ushort U16(ReadOnlySpan<byte> s, long at) => BinaryPrimitives.ReadUInt16LittleEndian(s[(int)at..]);
    private static uint U32(ReadOnlySpan<byte> s, long at) => BinaryPrimitives.ReadUInt32LittleEndian(s[(int)at..]);
    private static ulong U64(ReadOnlySpan<byte> s, long at) => BinaryPrimitives.ReadUInt64LittleEndian(s[(int)at..]);
}
