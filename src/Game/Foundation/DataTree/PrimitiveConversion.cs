/*
 * Converts the boxed value of a primitive to the type requested by a cast in DataElement. Numbers,
 * booleans and characters go through Convert, which accepts related types and text and turns null
 * into zero or false. Dates, time spans and Guids go through Exact, which only unboxes.
 */
using System.Globalization;

namespace Game.Foundation.DataTree;

// The general conversion of a primitive's value: invariant culture, rounding half to even, overflow and format errors.
internal static class PrimitiveConversion
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static bool ToBoolean(object? v) => Convert.ToBoolean(v, Invariant);
    public static char ToChar(object? v) => Convert.ToChar(v, Invariant);
    public static sbyte ToSByte(object? v) => Convert.ToSByte(v, Invariant);
    public static byte ToByte(object? v) => Convert.ToByte(v, Invariant);
    public static short ToInt16(object? v) => Convert.ToInt16(v, Invariant);
    public static ushort ToUInt16(object? v) => Convert.ToUInt16(v, Invariant);
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int ToInt32(object? v) => Convert.ToInt32(v, Invariant);
    public static uint ToUInt32(object? v) => Convert.ToUInt32(v, Invariant);
    public static long ToInt64(object? v) => Convert.ToInt64(v, Invariant);
    public static ulong ToUInt64(object? v) => Convert.ToUInt64(v, Invariant);

    // Text is read as a plain number: no digit grouping, which the general converters would otherwise allow.
    public static float ToSingle(object? v) =>
        v is string text ? float.Parse(text, NumberStyles.Float, Invariant) : Convert.ToSingle(v, Invariant);

    /// <summary>
    /// "1e3" reads as 1000, while "1,000" throws FormatException.
    /// </summary>
    public static double ToDouble(object? v) =>
        v is string text ? double.Parse(text, NumberStyles.Float, Invariant) : Convert.ToDouble(v, Invariant);

    /// <summary>
    /// The Float style also admits an exponent, which Convert's own decimal parsing rejects.
    /// </summary>
    public static decimal ToDecimal(object? v) =>
        v is string text ? decimal.Parse(text, NumberStyles.Float, Invariant) : Convert.ToDecimal(v, Invariant);

    /// <summary>
    /// Converts nothing: a stored DateTime does not read as DateTimeOffset, nor does text. A null
    /// value and a wrong type throw different exceptions, so callers can tell them apart.
    /// </summary>
    public static T Exact<T>(object? v) where T : struct => v switch
    {
        T value => value,
        null => throw new InvalidOperationException($"a primitive without a value does not convert to {typeof(T).Name}"),
        _ => throw new InvalidCastException($"a {v.GetType().Name} value does not convert to {typeof(T).Name}"),
    };
}
