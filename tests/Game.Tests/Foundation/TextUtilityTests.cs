/*
 * Checks the extensions for short number forms, cut strings, bytes, title case, standard deviation
 * and numeric types. The class runs under en-US because KiloFormat takes its decimal sign from the
 * current culture, and one test sets de-DE on its method to show that.
 */
using Game.Foundation;
using Game.Foundation.SceneObjects;
using Game.Foundation.Strings;
using Xunit;

namespace Game.Tests.Foundation;

[Trait("Category", "Foundation")]
[UseCulture("en-US")]
public class TextUtilityTests
{
    /// <summary>
    /// From 1000 the number is divided and shown with three decimals, and from 10000 with one. The
    /// unit is chosen before rounding, so 999999 becomes 999.999 and prints as 1000.0K, not as
    /// 1.000M. A negative number is printed in full.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-5000, "-5000")]
    [InlineData(1000, "1.000K")]
    [InlineData(9999, "9.999K")]
    [InlineData(10000, "10.0K")]
    [InlineData(12345, "12.3K")]
    [InlineData(999999, "1000.0K")]
    [InlineData(2500000, "2.500M")]
    [InlineData(45000000, "45.0M")]
    [InlineData(2000000000, "2.000G")]
    public void Kilo_format_picks_divisor_pattern_and_suffix(int n, string expected) =>
        Assert.Equal(expected, n.KiloFormat());

    /// <summary>
    /// 1999.9 is cut to 1999 before the division; otherwise 1.9999 would print as 2.000K.
    /// </summary>
    [Fact]
    public void Kilo_format_of_a_float_rounds_down_first() => Assert.Equal("1.999K", 1999.9f.KiloFormat());

    [Fact]
    [UseCulture("de-DE")]
    public void Kilo_format_uses_the_device_culture() => Assert.Equal("1,500K", 1500.KiloFormat());

    /// <summary>
    /// The limit counts only the characters kept. The marker comes on top, so a cut result can be
    /// longer than max, and text of exactly max characters is left alone.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 4, "abcd... TRUNCATED")]
    [InlineData("abcdefghij", 10, "abcdefghij")]
    [InlineData("", 0, "")]
    public void Short_substring_marks_a_cut(string text, int max, string expected) =>
        Assert.Equal(expected, text.SSubstring(max));

    [Fact]
    public void Short_substring_refuses_a_negative_size() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => "abc".SSubstring(-1));

    [Fact]
    public void Byte_array_turns_non_ascii_into_question_marks()
    {
        Assert.Equal("caf?"u8.ToArray(), "café".ToByteArray());
        // UTF-8 keeps the accented letter as two bytes, giving five bytes where the default gives
        // four.
        Assert.Equal("café"u8.ToArray(), "café".ToByteArray(System.Text.Encoding.UTF8));
    }

    [Fact]
    public void Title_case_lowers_first()
    {
        // Raising the first letters alone would leave HELLO WORLD, so the rest must be lowered.
        Assert.Equal("Hello World", "hELLO wORLD".ToTitle());
        Assert.True(((string?)null).IsNullOrEmpty());
        Assert.False("x".IsNullOrEmpty());
    }

    /// <summary>
    /// The first row has mean 5 and squared deviations that add up to 32; 32 / 8 = 4, whose root is
    /// 2. Dividing by 7, as for a sample, would give about 2.14. Empty input yields 0 and not NaN.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2.0, 4, 4, 4, 5, 5, 7, 9 }, 2.0)]
    [InlineData(new double[0], 0.0)]
    [InlineData(new[] { 3.0 }, 0.0)]
    public void Standard_deviation_is_the_population_one(double[] values, double expected) =>
        Assert.Equal(expected, values.StandardDeviation(), 12);

    /// <summary>
    /// A nullable int with a value is boxed as a plain int, so it passes like one. Char and nint
    /// are refused although C# can do arithmetic on them.
    /// </summary>
    public static TheoryData<object?, bool> Numbers => new()
    {
        { null, false }, { true, false }, { 'c', false }, { (nint)1, false }, { "1", false },
        { (sbyte)1, true }, { (ushort)1, true }, { 1L, true }, { 1UL, true }, { 1f, true }, { 1m, true },
        { (int?)5, true },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Is_number_knows_the_numeric_types(object? value, bool expected) => Assert.Equal(expected, value.IsNumber());
}
