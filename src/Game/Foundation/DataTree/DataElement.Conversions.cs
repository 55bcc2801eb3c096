/*
 * Defines the casts between plain .NET values and nodes. Going in, each implicit operator wraps
 * its value in a new DataPrimitve. Going out, most explicit operators answer a default for a null
 * reference, use PrimitiveOf to insist on a primitive node, and let PrimitiveConversion convert
 * the stored value. The string and int casts are more lenient and accept object, array and Null
 * nodes as well.
 */
namespace Game.Foundation.DataTree;

// Plain values become new primitive nodes implicitly; nodes become plain values only by an explicit cast.
public abstract partial class DataElement
{
    /// <summary>
    /// A null string still yields a node: a primitive whose DataType is Null, but for which IsNull
    /// is false because it is not the shared instance.
    /// </summary>
    public static implicit operator DataElement(string? value) => new DataPrimitve(value);
    public static implicit operator DataElement(char value) => new DataPrimitve(value);
    public static implicit operator DataElement(DateTime value) => new DataPrimitve(value);
    public static implicit operator DataElement(DateTimeOffset value) => new DataPrimitve(value);
    public static implicit operator DataElement(TimeSpan value) => new DataPrimitve(value);
    public static implicit operator DataElement(Guid value) => new DataPrimitve(value);
    public static implicit operator DataElement(Uri? value) => new DataPrimitve(value);
    public static implicit operator DataElement(bool value) => new DataPrimitve(value);
    public static implicit operator DataElement(sbyte value) => new DataPrimitve(value);
    public static implicit operator DataElement(byte value) => new DataPrimitve(value);
    public static implicit operator DataElement(short value) => new DataPrimitve(value);
    public static implicit operator DataElement(ushort value) => new DataPrimitve(value);
    public static implicit operator DataElement(int value) => new DataPrimitve(value);
    public static implicit operator DataElement(uint value) => new DataPrimitve(value);
    public static implicit operator DataElement(long value) => new DataPrimitve(value);
    public static implicit operator DataElement(ulong value) => new DataPrimitve(value);
    public static implicit operator DataElement(float value) => new DataPrimitve(value);
    public static implicit operator DataElement(double value) => new DataPrimitve(value);
    public static implicit operator DataElement(decimal value) => new DataPrimitve(value);

    /// <summary>
    /// A primitive gives its plain text and an object its JSON text, since ToString is virtual. A
    /// null reference and the Null node both give empty text.
    /// </summary>
    public static explicit operator string(DataElement? node) => node switch
    {
        null or NullElement => "",
        _ => node.ToString(),
    };

    // Unlike the other numbers, a 32-bit integer reads 0 from any non-primitive node, so absent settings read as 0.
    public static explicit operator int(DataElement? node) => node is DataPrimitve primitive ? primitive.ToInt() : 0;

    /// <summary>
    /// A number is true when it is not zero, and text must be "true" or "false" in any letter case,
    /// otherwise FormatException is thrown. A primitive holding null reads as false.
    /// </summary>
    public static explicit operator bool(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToBoolean(PrimitiveOf(node, "bool").Value);

    /// <summary>
    /// Text must be exactly one character long. An integer is taken as a character code, so 65
    /// gives 'A'.
    /// </summary>
    public static explicit operator char(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToChar(PrimitiveOf(node, "char").Value);

    public static explicit operator sbyte(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToSByte(PrimitiveOf(node, "sbyte").Value);

    /// <summary>
    /// Fractions are rounded before the range check: 254.5 gives 254, while 255.5 rounds to 256 and
    /// throws OverflowException.
    /// </summary>
    public static explicit operator byte(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToByte(PrimitiveOf(node, "byte").Value);

    public static explicit operator short(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToInt16(PrimitiveOf(node, "short").Value);

    public static explicit operator ushort(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToUInt16(PrimitiveOf(node, "ushort").Value);

    public static explicit operator uint(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToUInt32(PrimitiveOf(node, "uint").Value);

    /// <summary>
    /// Text must be a whole number: the double 2.5 gives 2, but the text "2.5" throws
    /// FormatException.
    /// </summary>
    public static explicit operator long(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToInt64(PrimitiveOf(node, "long").Value);

    public static explicit operator ulong(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToUInt64(PrimitiveOf(node, "ulong").Value);

    /// <summary>
    /// A double beyond the float range becomes infinity instead of throwing, for example 1e300.
    /// </summary>
    public static explicit operator float(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToSingle(PrimitiveOf(node, "float").Value);

    public static explicit operator double(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToDouble(PrimitiveOf(node, "double").Value);

    /// <summary>
    /// A stored double is rounded to about 15 significant digits, so 0.30000000000000004 becomes
    /// 0.3. One outside the decimal range throws OverflowException.
    /// </summary>
    public static explicit operator decimal(DataElement? node) =>
        node is null ? default : PrimitiveConversion.ToDecimal(PrimitiveOf(node, "decimal").Value);

    /// <summary>
    /// The value must already be a DateTime. Date text, which is what a parsed JSON document holds,
    /// is not parsed here and throws InvalidCastException.
    /// </summary>
    public static explicit operator DateTime(DataElement? node) =>
        node is null ? DateTime.MinValue : PrimitiveConversion.Exact<DateTime>(PrimitiveOf(node, "DateTime").Value);

    public static explicit operator DateTimeOffset(DataElement? node) =>
        node is null ? DateTimeOffset.MinValue : PrimitiveConversion.Exact<DateTimeOffset>(PrimitiveOf(node, "DateTimeOffset").Value);

    /// <summary>
    /// A null reference gives TimeSpan.MinValue, not zero, so callers that do arithmetic on the
    /// result must check for it.
    /// </summary>
    public static explicit operator TimeSpan(DataElement? node) =>
        node is null ? TimeSpan.MinValue : PrimitiveConversion.Exact<TimeSpan>(PrimitiveOf(node, "TimeSpan").Value);

    public static explicit operator Guid(DataElement? node) =>
        node is null ? Guid.Empty : PrimitiveConversion.Exact<Guid>(PrimitiveOf(node, "Guid").Value);

    /// <summary>
    /// A null reference gives the same instance as ErrorUri, and a primitive holding null gives an
    /// empty relative Uri. Text is not converted and throws.
    /// </summary>
    public static explicit operator Uri(DataElement? node) => node is null
        ? s_uri
        : PrimitiveOf(node, "Uri").Value switch
        {
            null => new Uri("", UriKind.Relative),
            Uri address => address,
            var other => throw new InvalidCastException($"a {other.GetType().Name} value does not convert to Uri"),
        };

    /// <summary>
    /// The Null node is not a primitive, so casting a missing key's look-up to long throws "a Null
    /// node does not convert to long". The target name serves only the message.
    /// </summary>
    private static DataPrimitve PrimitiveOf(DataElement node, string target) =>
        node as DataPrimitve ?? throw new InvalidCastException($"a {node.DataType} node does not convert to {target}");
}
