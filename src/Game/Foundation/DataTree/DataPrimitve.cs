/*
 * Holds one scalar value as a leaf node and formats it. The node's kind is worked out from the
 * runtime type of the stored value by KindOf, and Save and GetFormattedString choose their output
 * by that kind. Numbers are formatted in invariant culture with as few digits as still read back
 * to the same value, while ToString gives plain text for display. The value is set once in a
 * constructor, so a leaf is changed by putting another node in its container.
 */
using System.Globalization;
using System.Text;

namespace Game.Foundation.DataTree;

public class DataPrimitve : DataElement
{
    internal static readonly byte[] true_bytes = Encoding.UTF8.GetBytes("true");
    internal static readonly byte[] false_bytes = Encoding.UTF8.GetBytes("false");

    /// <summary>
    /// Boxed under its own type, so a short stays a short. The constructors limit it to null or a
    /// type KindOf knows.
    /// </summary>
    private readonly object? _value;

    /// <summary>
    /// A null string or Uri is accepted and makes a primitive of kind Null, which is saved as null.
    /// </summary>
    public DataPrimitve(string? value) => _value = value;
    public DataPrimitve(char value) => _value = value;
    public DataPrimitve(DateTime value) => _value = value;
    public DataPrimitve(DateTimeOffset value) => _value = value;
    public DataPrimitve(TimeSpan value) => _value = value;
    public DataPrimitve(Guid value) => _value = value;
    public DataPrimitve(Uri? value) => _value = value;
    public DataPrimitve(bool value) => _value = value;
    public DataPrimitve(sbyte value) => _value = value;
    public DataPrimitve(byte value) => _value = value;
    public DataPrimitve(short value) => _value = value;
    public DataPrimitve(ushort value) => _value = value;
    public DataPrimitve(int value) => _value = value;
    public DataPrimitve(uint value) => _value = value;
    public DataPrimitve(long value) => _value = value;
    public DataPrimitve(ulong value) => _value = value;
    public DataPrimitve(float value) => _value = value;
    public DataPrimitve(double value) => _value = value;
    public DataPrimitve(decimal value) => _value = value;

    public object? Value => _value;

    public override DataType DataType => KindOf(_value);

    /// <summary>
    /// A null value gives 0. Text that is not a whole number throws FormatException, and a value
    /// outside the int range throws OverflowException.
    /// </summary>
    public int ToInt() => PrimitiveConversion.ToInt32(_value);

    // Plain text in the device's culture; JSON text goes through GetFormattedString instead.
    public override string ToString() => _value is null ? "" : Convert.ToString(_value, CultureInfo.CurrentCulture) ?? "";

    /// <summary>
    /// False for null as well, because KindOf maps both null and unknown types to Null.
    /// </summary>
    internal static bool IsSupported(object value) => KindOf(value) != DataType.Null;

    /// <summary>
    /// Returns string content without quotes or escapes, which WriteJson adds. Boolean and null
    /// primitives throw, so check the kind before calling.
    /// </summary>
    internal string GetFormattedString() => DataType switch
    {
        DataType.Number => FormatNumber(_value!),
        DataType.String when _value is string text => text,
        DataType.String => throw new NotImplementedException("GetFormattedString from value type " + _value!.GetType().Name),
        _ => throw new InvalidOperationException($"a {DataType} primitive has no formatted JSON text"),
    };

    public override void Save(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        switch (DataType)
        {
            case DataType.String:
                WriteUtf8(stream, "\"" + EscapeString(ToString()) + "\"");
                break;
            case DataType.Boolean:
                // Uses the prepared bytes, so no text is encoded for a boolean.
                stream.Write((bool)_value! ? true_bytes : false_bytes);
                break;
            case DataType.Number:
                WriteUtf8(stream, GetFormattedString());
                break;
            default:
                WriteUtf8(stream, "null");
                break;
        }
    }

    /// <summary>
    /// Each type accepted by a constructor needs an entry here; one left out would count as Null
    /// and be saved as null.
    /// </summary>
    private static DataType KindOf(object? value) => value switch
    {
        null => DataType.Null,
        string or char or DateTime or DateTimeOffset or TimeSpan or Guid or Uri => DataType.String,
        bool => DataType.Boolean,
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal => DataType.Number,
        _ => DataType.Null,
    };

    private static string FormatNumber(object value)
    {
        // Invariant culture keeps the decimal point a dot on every device. Floating-point types
        // take the RoundTrip path, and a decimal keeps its trailing zeros, so 1.50 stays 1.50.
        var text = value switch
        {
            double d => RoundTrip(d),
            float f => RoundTrip(f),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture)!,
        };
        // JSON has no literal for these, so they travel as strings.
        return text is "NaN" or "Infinity" or "-Infinity" ? "\"" + text + "\"" : text;
    }

    private static string RoundTrip(double d)
    {
        var text = d.ToString("G15", CultureInfo.InvariantCulture);
        // Fifteen digits are kept if they parse back to the same double: 0.1 gives 0.1. The sum
        // 0.1 + 0.2 would shorten to 0.3, a different double, so it is written with 17 digits as
        // 0.30000000000000004.
        return double.Parse(text, CultureInfo.InvariantCulture) == d ? text : d.ToString("G17", CultureInfo.InvariantCulture);
    }

    private static string RoundTrip(float f)
    {
        var text = f.ToString("G7", CultureInfo.InvariantCulture);
        // The same test at float precision: 16777216 shortens to 1.677722E+07, which reads back as
        // 16777220, so nine digits are used.
        return float.Parse(text, CultureInfo.InvariantCulture) == f ? text : f.ToString("G9", CultureInfo.InvariantCulture);
    }
}
