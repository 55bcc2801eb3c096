/*
 * Turns JSON text into a DataElement tree in one forward pass. ReadValue consumes the next token
 * and calls itself for nested values; the reader travels by ref, so each call resumes where the
 * last one stopped. A null result can mean a JSON null, the end of an array or no more input, so a
 * caller that must tell them apart checks the token type.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Game.foundation;

public class JsonTextParser : IJsonParser
{
    public DataElement? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // Only the first top-level value is read; further values after it are left unread.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { AllowMultipleValues = true });
        return ReadValue(ref reader);
    }

    private static DataElement? ReadValue(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) return null;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return ReadNumber(Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.String:
                return DataElement.ToDataPrimitive(reader.GetString());
            case JsonTokenType.True:
            case JsonTokenType.False:
                return DataElement.ToDataPrimitive(reader.GetBoolean());
            case JsonTokenType.StartObject:
                var node = new DataObject();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    // The indexer lets a repeated key replace the earlier value, where Add would
                    // throw: {"a":1,"a":2} gives a = 2.
                    node[key] = ReadValue(ref reader);
                }
                return node;
            case JsonTokenType.StartArray:
                var array = new DataArray();
                while (true)
                {
                    var item = ReadValue(ref reader);
                    // A JSON null is also null here, so only the EndArray token ends the loop:
                    // [1,null] gives two elements.
                    if (item is null && reader.TokenType == JsonTokenType.EndArray) return array;
                    array.Add(item);
                }
            default:
                return null;
        }
    }

    /// <summary>
    /// The first type that fits wins: 1.5 and 2e3 become doubles, 7 a long, 18446744073709551615 a
    /// ulong and 20000000000000000000 a decimal. 1e400 is infinite as a double and too large for a
    /// decimal, so it throws.
    /// </summary>
    private static DataElement ReadNumber(string text)
    {
        // Keeps the point as the decimal mark whatever the host's locale.
        var inv = CultureInfo.InvariantCulture;
        if (text.AsSpan().IndexOfAny(".eE") >= 0 && double.TryParse(text, NumberStyles.Float, inv, out var real) && double.IsFinite(real))
            return DataElement.ToDataPrimitive(real);
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, inv, out var natural)) return DataElement.ToDataPrimitive(natural);
        if (ulong.TryParse(text, NumberStyles.None, inv, out var big)) return DataElement.ToDataPrimitive(big);
        if (decimal.TryParse(text, NumberStyles.Float, inv, out var exact)) return DataElement.ToDataPrimitive(exact);
        throw new FormatException($"the JSON number {text} cannot be read");
    }
}
