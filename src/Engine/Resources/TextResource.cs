using System.Text;
using Engine.Core;

namespace Engine.Resources;

/// <summary>A text or binary file loaded by path: a file under the content's Resources folder, or a registered one.</summary>
public sealed class TextResource : EngineObject
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private readonly byte[] bytes;
    private string? text;

    public TextResource(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(bytes);
        Name = name;
        this.bytes = bytes;
    }

    public TextResource(string name, string text) : this(name, Utf8.GetBytes(text ?? throw new ArgumentNullException(nameof(text))))
    {
        this.text = text;
    }

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => text ??= Decode(bytes);

    /// <summary>A copy of the raw bytes.</summary>
    public byte[] Bytes => (byte[])bytes.Clone();

    private static string Decode(byte[] data)
    {
        var skip = data.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        return Utf8.GetString(data, skip, data.Length - skip);
    }
}
