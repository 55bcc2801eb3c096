using System.Globalization;
using Engine.Json;

namespace Game.Foundation.DataTree;

public class JsonTextParser : IJsonParser
{
    public DataElement? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (string.IsNullOrWhiteSpace(text)) return null;
        return ReadValue(new JsonTokenReader(text));
    }

    // Reads one value from the next token; text after the first complete value is never read.
    private static DataElement? ReadValue(JsonTokenReader reader)
    {
        reader.Read();
        switch (reader.Kind)
        {
            case JsonTokenKind.Natural:
                return DataElement.ToDataPrimitive(reader.GetNatural());
            case JsonTokenKind.Real:
                return ReadReal(reader);
            case JsonTokenKind.String:
                return DataElement.ToDataPrimitive(reader.GetString());
            case JsonTokenKind.Boolean:
                return DataElement.ToDataPrimitive(reader.GetBoolean());
            case JsonTokenKind.ObjectStart:
                var node = new DataObject();
                while (reader.Read() && reader.Kind != JsonTokenKind.ObjectEnd)
                {
                    var key = reader.GetString();
                    // Written through the indexer, so a repeated key replaces the value and keeps its first place.
                    node[key] = ReadValue(reader);
                }
                return node;
            case JsonTokenKind.ArrayStart:
                var array = new DataArray();
                while (true)
                {
                    var item = ReadValue(reader);
                    if (item is null && reader.Kind == JsonTokenKind.ArrayEnd) return array;
                    // Add ignores an absent node, so a JSON null inside an array drops out.
                    array.Add(item);
                }
            default:
                return null;
        }
    }

    // A number with a point or an exponent is a double; otherwise the widest integer, then a decimal, that holds it.
    private static DataElement ReadReal(JsonTokenReader reader)
    {
        var text = reader.RawText;
        var inv = CultureInfo.InvariantCulture;
        if (text.AsSpan().IndexOfAny(".eE") >= 0 && double.TryParse(text, NumberStyles.Float, inv, out var real) && double.IsFinite(real))
            return DataElement.ToDataPrimitive(real);
        if (ulong.TryParse(text, NumberStyles.None, inv, out var big)) return DataElement.ToDataPrimitive(big);
        if (decimal.TryParse(text, NumberStyles.Float, inv, out var exact)) return DataElement.ToDataPrimitive(exact);
        throw new JsonFormatException(reader.Path, $"the number {text} fits no numeric type");
    }
}
