/*
 * Extends strings and numbers with byte encoding, short display forms, truncation and title case.
 * The methods keep no state between calls. Number and case formatting follow the current culture,
 * so the same input can give different text on another device.
 */
using System.Globalization;
using System.Text;

namespace Game.Foundation.Strings;

public static class StringExtensions
{
    private const string TruncatedMark = "... TRUNCATED";

    // ASCII turns every character above 127 into "?", which is what the log-server line protocol wants.
    public static Encoding DefaultEncoding { get; } = Encoding.ASCII;

    public static byte[] ToByteArray(this string text, Encoding encoding)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(encoding);
        return encoding.GetBytes(text);
    }

    public static byte[] ToByteArray(this string text) => ToByteArray(text, DefaultEncoding);

    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    /// <summary>
    /// The cases are tried from the top, so a negative number takes the first and prints in full.
    /// With a dot as separator, 1234 gives 1.234K, 12345 gives 12.3K and 1500000 gives 1.500M.
    /// </summary>
    public static string KiloFormat(this int n)
    {
        float value = n;
        var culture = CultureInfo.CurrentCulture;
        return n switch
        {
            < 1000 => value.ToString("0", culture),
            < 10000 => (value / 1000).ToString("0.000", culture) + "K",
            < 1000000 => (value / 1000).ToString("0.0", culture) + "K",
            < 10000000 => (value / 1000000).ToString("0.000", culture) + "M",
            < 1000000000 => (value / 1000000).ToString("0.0", culture) + "M",
            _ => (value / 1000000000).ToString("0.000", culture) + "G",
        };
    }

    /// <summary>
    /// Rounds down before choosing the form, so 999.9 prints as 999.
    /// </summary>
    public static string KiloFormat(this float n) => KiloFormat((int)MathF.Floor(n));

    public static string SSubstring(this string text, int maxSize)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegative(maxSize);
        // The mark is added on top of maxSize, so a cut text exceeds it: "abcdef" with 3 gives
        // "abc... TRUNCATED".
        return text.Length > maxSize ? text[..maxSize] + TruncatedMark : text;
    }

    public static string ToTitle(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var culture = CultureInfo.CurrentCulture;
        // ToTitleCase leaves words written wholly in capitals alone, so without the lowering HELLO
        // would not become Hello.
        return culture.TextInfo.ToTitleCase(text.ToLower(culture));
    }
}
