/*
 * Steps through a JSON document and keeps the path of the current token for error messages. Each
 * Read resumes a Utf8JsonReader where the last one stopped, and Take copies the token into fields,
 * which the getters return after checking Kind. A stack of frames, one per open object or array,
 * gives Depth and Path. Call Read before the first getter; once it has thrown for malformed text,
 * further calls throw the same exception.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine.Json;

/// <summary>Reads JSON text token by token, strictly (no comments, no trailing commas, depth at most 256).</summary>
public sealed class JsonTokenReader
{
    /// <summary>
    /// JsonShape.Deeper applies the same limit when writing.
    /// </summary>
    public const int MaxDepth = 256;

    private static readonly JsonReaderOptions Strict = new()
    {
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
        MaxDepth = MaxDepth,
    };

    private readonly byte[] utf8;
    private readonly List<Frame> frames = [];
    private JsonReaderState state = new(Strict);
    /// <summary>
    /// Bytes of utf8 used by earlier tokens. Offsets from the reader in Read are relative to this
    /// point.
    /// </summary>
    private int consumed;
    private bool finished;
    private JsonFormatException? failure;
    /// <summary>
    /// The decoded string or property name, or a number as written; null for other tokens.
    /// </summary>
    private string? text;
    private bool boolean;
    /// <summary>
    /// Meaningful while Kind is Natural; TryNatural sets it at each number token.
    /// </summary>
    private long natural;

    public JsonTokenReader(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // From here on offsets count UTF-8 bytes, and so do the positions in error messages.
        utf8 = Encoding.UTF8.GetBytes(json);
    }

    /// <summary>
    /// None before the first Read, after the last token and after a failure, so the getters that
    /// demand a kind throw then.
    /// </summary>
    public JsonTokenKind Kind { get; private set; }

    /// <summary>How many objects and arrays enclose the current token; a start or end token counts its own container.</summary>
    public int Depth => frames.Count;

    /// <summary>Where the current token sits, e.g. "$.items[2].id".</summary>
    public string Path
    {
        get
        {
            var path = new StringBuilder(JsonPath.Root);
            foreach (var frame in frames)
            {
                // An index of -1 or a null key means nothing inside the container was reached, so
                // it adds no step. On the 2 in {"items":[1,2]} the frames hold the key items and
                // index 1, which gives $.items[1].
                if (frame.IsArray && frame.Index >= 0) JsonPath.AppendIndex(path, frame.Index);
                else if (!frame.IsArray && frame.Key is not null) JsonPath.AppendKey(path, frame.Key);
            }
            return path.ToString();
        }
    }

    /// <summary>The text of a number token exactly as written.</summary>
    public string RawText => Kind is JsonTokenKind.Natural or JsonTokenKind.Real ? text! : throw WrongKind("a number");

    /// <summary>Moves to the next token; false at the end of the document. Malformed text throws <see cref="JsonFormatException"/>.</summary>
    public bool Read()
    {
        if (failure is not null) throw failure;
        if (finished) return false;
        // The frame of a closed container is dropped one call late, so that Depth and Path still
        // include it while the end token is current.
        if (Kind is JsonTokenKind.ObjectEnd or JsonTokenKind.ArrayEnd) frames.RemoveAt(frames.Count - 1);

        // Utf8JsonReader is a ref struct and cannot be kept in a field, so it is rebuilt from the
        // saved offset and state. As the block is final, text that is cut short throws instead of
        // returning false.
        var reader = new Utf8JsonReader(utf8.AsSpan(consumed), isFinalBlock: true, state);
        try
        {
            if (!reader.Read())
            {
                finished = true;
                Kind = JsonTokenKind.None;
                return false;
            }
            Take(ref reader);
        }
        catch (JsonException e)
        {
            // JsonException counts lines and bytes from zero, while the message counts from one.
            throw Fail(e.Message, (e.LineNumber ?? 0) + 1, (e.BytePositionInLine ?? 0) + 1, e);
        }
        catch (InvalidOperationException e)
        {
            // Escapes that name no character (a lone surrogate) surface only when the string is decoded.
            var (line, position) = LocationOf(consumed + (int)reader.TokenStartIndex);
            throw Fail(e.Message, line, position, e);
        }
        // Moved after Take has succeeded, because the handler above still needs the old offset to
        // locate the token. Offset and state must advance together, or the next reader would
        // resume in the wrong context.
        consumed += (int)reader.BytesConsumed;
        state = reader.CurrentState;
        return true;
    }

    public string GetString() => Kind is JsonTokenKind.String or JsonTokenKind.PropertyName ? text! : throw WrongKind("a string or property name");

    public long GetNatural() => Kind == JsonTokenKind.Natural ? natural : throw WrongKind("a whole number that fits a long");

    /// <summary>
    /// A number such as 1.5 is Real, so it gives false and 0 here, where GetNatural would throw.
    /// </summary>
    public bool TryGetNatural(out long value)
    {
        value = Kind == JsonTokenKind.Natural ? natural : 0;
        return Kind == JsonTokenKind.Natural;
    }

    /// <summary>The value of any number token as a double (infinite when beyond its range).</summary>
    public double GetReal() => Kind is JsonTokenKind.Real or JsonTokenKind.Natural
        ? double.Parse(text!, NumberStyles.Float, CultureInfo.InvariantCulture)
        : throw WrongKind("a number");

    public bool GetBoolean() => Kind == JsonTokenKind.Boolean ? boolean : throw WrongKind("true or false");

    private void Take(ref Utf8JsonReader reader)
    {
        // Cleared first, so that a token without text does not hold on to the previous one's.
        text = null;
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                // Before the push, so that the index counted is that of the enclosing array and
                // not of the new container.
                EnterValue();
                frames.Add(new Frame(false));
                Kind = JsonTokenKind.ObjectStart;
                break;
            case JsonTokenType.StartArray:
                EnterValue();
                frames.Add(new Frame(true));
                Kind = JsonTokenKind.ArrayStart;
                break;
            case JsonTokenType.EndObject:
                Kind = JsonTokenKind.ObjectEnd;
                break;
            case JsonTokenType.EndArray:
                Kind = JsonTokenKind.ArrayEnd;
                break;
            case JsonTokenType.PropertyName:
                text = reader.GetString();
                // The key stays in the frame until the next property name, so the path also covers
                // the value that follows.
                frames[^1] = frames[^1] with { Key = text };
                Kind = JsonTokenKind.PropertyName;
                break;
            case JsonTokenType.String:
                EnterValue();
                text = reader.GetString();
                Kind = JsonTokenKind.String;
                break;
            case JsonTokenType.Number:
                EnterValue();
                // The raw bytes are kept, so RawText can return a number as it was written,
                // without rounding.
                text = Encoding.UTF8.GetString(reader.ValueSpan);
                Kind = JsonNumbers.TryNatural(text, out natural) ? JsonTokenKind.Natural : JsonTokenKind.Real;
                break;
            case JsonTokenType.True or JsonTokenType.False:
                EnterValue();
                boolean = reader.TokenType == JsonTokenType.True;
                Kind = JsonTokenKind.Boolean;
                break;
            // Null is what remains here, as comments are disallowed and raise an error in the
            // reader.
            default:
                EnterValue();
                Kind = JsonTokenKind.Null;
                break;
        }
    }

    /// <summary>
    /// Must run once for each value, or later array indexes in Path would be off. The first element
    /// moves the index from -1 to 0; in an object the key already marks the place.
    /// </summary>
    private void EnterValue()
    {
        if (frames.Count > 0 && frames[^1].IsArray) frames[^1] = frames[^1] with { Index = frames[^1].Index + 1 };
    }

    private (long Line, long Position) LocationOf(int offset)
    {
        var lineStart = Array.LastIndexOf(utf8, (byte)'\n', Math.Max(0, offset - 1)) + 1;
        var line = 1 + utf8.AsSpan(0, lineStart).Count((byte)'\n');
        return (line, offset - lineStart + 1);
    }

    private JsonFormatException Fail(string reason, long line, long position, Exception inner)
    {
        // Clearing Kind makes the value getters refuse the broken token; the frames stay, so Path
        // still tells where it was.
        Kind = JsonTokenKind.None;
        failure = new JsonFormatException(Path, "malformed JSON: " + reason, line, position, inner);
        return failure;
    }

    private InvalidOperationException WrongKind(string wanted) =>
        new($"The token at {Path} is {Kind}, not {wanted}.");

    /// <summary>
    /// Arrays use Index and objects use Key. Frames are values, so a change must be stored back
    /// into the list.
    /// </summary>
    private readonly record struct Frame(bool IsArray, int Index = -1, string? Key = null);
}
