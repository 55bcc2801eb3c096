/*
 * Converts single-token .NET values to and from JSON. JsonShapes asks ScalarShape.TryCreate for a
 * shape and takes null as a sign to try its other kinds; enums come back through EnumShape, which
 * delegates to the shape of their integer type. Each shape writes one token through JsonTextWriter
 * and rebuilds the value from a JsonNode, ignoring the current value because a scalar is replaced
 * whole. Null is handled before these methods by WriteValue and ReadElement in JsonShape, so the
 * casts here expect a boxed value of the shape's own type.
 */
using System.Globalization;

namespace Engine.Json;

/// <summary>Shapes of the single-token types: bool, the integer types, float, double, string and DateTime.</summary>
internal static class ScalarShape
{
    /// <summary>
    /// The enum test must come first: GetTypeCode reports the underlying type of an enum, so an int
    /// enum would otherwise match Int32 and get an IntegerShape.
    /// </summary>
    public static JsonShape? TryCreate(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => null,
        TypeCode.Boolean => new BoolShape(),
        TypeCode.SByte => new IntegerShape(type, sbyte.MinValue, sbyte.MaxValue),
        TypeCode.Byte => new IntegerShape(type, byte.MinValue, byte.MaxValue),
        TypeCode.Int16 => new IntegerShape(type, short.MinValue, short.MaxValue),
        TypeCode.UInt16 => new IntegerShape(type, ushort.MinValue, ushort.MaxValue),
        TypeCode.Int32 => new IntegerShape(type, int.MinValue, int.MaxValue),
        TypeCode.UInt32 => new IntegerShape(type, uint.MinValue, uint.MaxValue),
        TypeCode.Int64 => new IntegerShape(type, long.MinValue, long.MaxValue),
        TypeCode.UInt64 => new IntegerShape(type, ulong.MinValue, ulong.MaxValue),
        TypeCode.Single => new SingleShape(),
        TypeCode.Double => new DoubleShape(),
        TypeCode.String => new StringShape(),
        TypeCode.DateTime => new DateTimeShape(),
        _ => null,
    };
}

internal sealed class BoolShape() : JsonShape(typeof(bool))
{
    public override void Write(JsonTextWriter writer, object value, int depth) => writer.Bool((bool)value);

    public override object Read(JsonNode node, object? current) => node.AsBool();
}

/// <summary>
/// The bounds are decimal because that type holds both long.MinValue and ulong.MaxValue exactly, so
/// one class serves the eight integer types.
/// </summary>
internal sealed class IntegerShape(Type type, decimal min, decimal max) : JsonShape(type)
{
    public override void Write(JsonTextWriter writer, object value, int depth) => writer.Number(JsonNumbers.Format((IFormattable)value));

    public override object Read(JsonNode node, object? current)
    {
        if (node.Kind != JsonKind.Number) throw node.Mismatch("a whole number");
        // The bounds travel with the text, so a byte shape passes 0 and 255, and the problem text
        // becomes the message at the node's path.
        if (!JsonNumbers.TryWhole(node.NumberText, min, max, out var value, out var problem)) throw new JsonFormatException(node.Path, problem);
        // The result is boxed as exactly Type, since unboxing a value of another numeric type
        // would throw.
        return Convert.ChangeType(value, Type, CultureInfo.InvariantCulture);
    }
}

internal sealed class SingleShape() : JsonShape(typeof(float))
{
    public override void Write(JsonTextWriter writer, object value, int depth) => writer.Number(JsonNumbers.Format((float)value));

    public override object Read(JsonNode node, object? current) => ReadSingle(node);

    /// <summary>
    /// Static and unboxed, so a float can be read from a node without a SingleShape or a cast.
    /// </summary>
    public static float ReadSingle(JsonNode node) => JsonNumbers.TrySingle(node.NumberText, out var value)
        ? value
        : throw new JsonFormatException(node.Path, $"number {node.NumberText} is out of range for a float");
}

internal sealed class DoubleShape() : JsonShape(typeof(double))
{
    public override void Write(JsonTextWriter writer, object value, int depth) => writer.Number(JsonNumbers.Format((double)value));

    public override object Read(JsonNode node, object? current) => node.AsDouble();
}

internal sealed class StringShape() : JsonShape(typeof(string))
{
    public override void Write(JsonTextWriter writer, object value, int depth) => writer.String((string)value);

    public override object Read(JsonNode node, object? current) => node.AsString();
}

internal sealed class DateTimeShape() : JsonShape(typeof(DateTime))
{
    // ISO 8601 with or without fraction, seconds or time; "K" keeps the kind: Z is UTC, an offset local, none unspecified.
    private static readonly string[] IsoForms = ["yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK", "yyyy-MM-dd'T'HH:mmK", "yyyy-MM-dd"];

    /// <summary>
    /// The "O" form has seven fraction digits and a suffix for the kind, as in
    /// 2024-01-02T03:04:05.0000000Z for UTC, which the first of the IsoForms reads back.
    /// </summary>
    public override void Write(JsonTextWriter writer, object value, int depth) =>
        writer.String(((DateTime)value).ToString("O", CultureInfo.InvariantCulture));

    public override object Read(JsonNode node, object? current)
    {
        if (node.Kind != JsonKind.String) throw node.Mismatch("an ISO 8601 date string");
        var text = node.AsString();
        // RoundtripKind keeps a Z time as UTC; without it the parser would convert it to local
        // time. A bare 2024-01-02 gives midnight of unspecified kind.
        return DateTime.TryParseExact(text, IsoForms, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)
            ? value
            : throw new JsonFormatException(node.Path, $"expected an ISO 8601 date, found \"{text}\"");
    }
}

internal sealed class EnumShape(Type type) : JsonShape(type)
{
    private readonly Type underlying = Enum.GetUnderlyingType(type);
    /// <summary>
    /// TryCreate answers null for an enum type, so it must be given the underlying type, which in
    /// C# is one of the eight integer types.
    /// </summary>
    private readonly JsonShape integer = ScalarShape.TryCreate(Enum.GetUnderlyingType(type))!;

    /// <summary>
    /// An enum formats as its name by default, so it is first converted to its number: a byte enum
    /// value of 3 is written as 3.
    /// </summary>
    public override void Write(JsonTextWriter writer, object value, int depth) =>
        integer.Write(writer, Convert.ChangeType(value, underlying, CultureInfo.InvariantCulture), depth);

    /// <summary>Only the integer value is read: names are refused, undeclared values kept as they are.</summary>
    public override object Read(JsonNode node, object? current) => Enum.ToObject(Type, integer.Read(node, null));
}
