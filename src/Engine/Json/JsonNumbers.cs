using System.Globalization;

namespace Engine.Json;

/// <summary>Number text to and from values, invariant and exact: shortest round-trip floats, whole numbers checked for range.</summary>
internal static class JsonNumbers
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Shortest text that reads back to the same double; NaN and infinities, which JSON lacks, become 0.</summary>
    public static string Format(double value) => double.IsFinite(value) ? value.ToString("R", Invariant) : "0";

    public static string Format(float value) => float.IsFinite(value) ? value.ToString("R", Invariant) : "0";

    public static string Format(IFormattable integer) => integer.ToString(null, Invariant);

    /// <summary>True when the text is an integer without fraction or exponent that fits a long.</summary>
    public static bool TryNatural(string text, out long value) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, Invariant, out value);

    /// <summary>Reads a whole number, "3.0" and "3e2" included, inside [min, max]; otherwise says what is wrong.</summary>
    public static bool TryWhole(string text, decimal min, decimal max, out decimal value, out string problem)
    {
        problem = "";
        if (TryNatural(text, out var natural))
        {
            value = natural;
        }
        else if (!decimal.TryParse(text, NumberStyles.Float, Invariant, out value))
        {
            // Beyond decimal's range: whole but far too large, or not a number we can hold at all.
            var isWhole = double.TryParse(text, NumberStyles.Float, Invariant, out var big) && double.IsFinite(big) && Math.Floor(big) == big;
            problem = isWhole ? $"number {text} is out of range" : $"expected a whole number, found {text}";
            return false;
        }
        else if (value != decimal.Truncate(value) || !IsWholeDouble(text))
        {
            problem = $"expected a whole number, found {text}";
            return false;
        }

        if (value >= min && value <= max) return true;
        problem = string.Create(Invariant, $"number {text} is out of range {min}..{max}");
        return false;
    }

    public static bool TryDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out value) && double.IsFinite(value);

    public static bool TrySingle(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, Invariant, out value) && float.IsFinite(value);

    // Decimal rounds away digits beyond its scale ("1e-30" reads as 0); double keeps the fraction visible.
    private static bool IsWholeDouble(string text) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out var d) && Math.Floor(d) == d;
}
