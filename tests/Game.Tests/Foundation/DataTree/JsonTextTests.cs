/*
 * Covers the way from JSON text to nodes and back. Output has three routes, ToString, Save to a
 * text writer and Save to a stream, and the tests compare them because they do not agree
 * everywhere: a parsed root's ToString repeats its input, and dates work on the stream route but
 * not in ToString. Reading is checked for number types, nulls, repeated keys and malformed input.
 * The abstract base runs once per culture through the two classes at the end.
 */
using System.Text;
using Game.Foundation.Collections;
using Game.Foundation.DataTree;
using Xunit;

namespace Game.Tests.Foundation.DataTree;

public abstract class JsonTextTests
{
    /// <summary>
    /// Save writes from the nodes and not from a parsed root's kept text, so this shows the
    /// writer's own format where ToString would echo the input.
    /// </summary>
    private static string Written(DataElement node)
    {
        var writer = new StringWriter();
        node.Save(writer);
        return writer.ToString();
    }

    /// <summary>
    /// GetString would keep a byte order mark as a character, so the comparisons also require that
    /// the stream starts without one.
    /// </summary>
    private static string StreamWritten(DataElement node)
    {
        using var stream = new MemoryStream();
        node.Save(stream);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    [Fact]
    public void Nulls_drop_out_of_arrays_but_stay_as_member_values()
    {
        // The parser skips nulls in arrays, which moves later items forward: 2 lands at index 1.
        // Under a key, null is kept, since dropping it would lose the key.
        var root = DataElement.Parse("{\"a\": [1, null, 2], \"b\": null, \"a2\": {}}");
        var a = Assert.IsType<DataArray>(root["a"]);
        Assert.Equal([1L, 2L], a.Select(n => ((DataPrimitve)n!).Value));
        Assert.True(root.ContainsKey("b"));
        Assert.Null(root["b"]);
        Assert.Empty(Assert.IsType<DataObject>(root["a2"]));
        Assert.Equal("{\"a\": [1, 2], \"b\": null, \"a2\": {}}", Written(root));
        Assert.Equal("{\"a\": [1, 2], \"b\": null, \"a2\": {}}", StreamWritten(root));
    }

    [Fact]
    public void The_parsed_root_gives_back_its_input_text()
    {
        Assert.Equal("{\"a\":1}", DataElement.Parse("{\"a\":1}").ToString());
        Assert.Equal("{\"a\": 1}", Written(DataElement.Parse("{\"a\":1}")));
    }

    [Fact]
    public void A_repeated_key_keeps_the_last_value_at_the_first_place()
    {
        // The second "k" overwrites the value but not the position, so "k" stays ahead of "j".
        var root = (DataObject)DataElement.Parse("{\"k\": 1, \"j\": 0, \"k\": 2}");
        Assert.Equal(["k", "j"], root.Keys);
        Assert.Equal(2, (int)root["k"]);
    }

    /// <summary>
    /// A point or exponent makes a double, even for a whole value such as 1.0. Other numbers take
    /// the first type that holds them: long, then ulong, then decimal, which begins here at
    /// 18446744073709551616, one above ulong.MaxValue.
    /// </summary>
    public static TheoryData<string, object> NumberReads => new()
    {
        { "10", 10L },
        { "-10", -10L },
        { "1.0", 1.0 },
        { "2e3", 2000.0 },
        { "9223372036854775807", long.MaxValue },
        { "18446744073709551615", ulong.MaxValue },
        { "18446744073709551616", 18446744073709551616m },
    };

    [Theory]
    [MemberData(nameof(NumberReads))]
    public void Numbers_read_as_double_long_ulong_or_decimal(string json, object expected)
    {
        var node = (DataPrimitve)DataElement.Parse("[" + json + "]")[0]!;
        Assert.Equal(expected, node.Value);
        // Checks the boxed type separately, because the type decides how the number is written and
        // converted later.
        Assert.Equal(expected.GetType(), node.Value!.GetType());
    }

    /// <summary>
    /// Doubles use the shortest text that reads back to the same value, with an exponent at 1E+15
    /// and at 1E-05. 16777217f is already rounded to 16777216 when stored, as float has 24
    /// significant bits. NaN and the infinities are quoted because JSON has no number for them.
    /// </summary>
    public static TheoryData<DataElement, string> NumberForms => new()
    {
        { 1.0, "1" },
        { 0.1, "0.1" },
        { 0.0001, "0.0001" },
        { 0.00001, "1E-05" },
        { 1e15, "1E+15" },
        { 1.5e300, "1.5E+300" },
        { 123456.789, "123456.789" },
        { 0.1 + 0.2, "0.30000000000000004" },
        { -2.5, "-2.5" },
        { 0.1f, "0.1" },
        { 16777217f, "16777216" },
        { 1.5m, "1.5" },
        { long.MinValue, "-9223372036854775808" },
        { double.NaN, "\"NaN\"" },
        { double.PositiveInfinity, "\"Infinity\"" },
        { double.NegativeInfinity, "\"-Infinity\"" },
        { float.NaN, "\"NaN\"" },
    };

    [Theory]
    [MemberData(nameof(NumberForms))]
    public void Numbers_are_written_in_the_invariant_round_trip_form(DataElement node, string expected)
    {
        Assert.Equal(expected, Written(node));
        Assert.Equal(expected, StreamWritten(node));
        Assert.Equal("[" + expected + "]", new DataArray([node]).ToString());
    }

    /// <summary>
    /// Line feeds, tabs and non-ASCII characters go out raw; just the quote and the backslash get a
    /// backslash in front.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\" \\ bye", "\"say \\\"hi\\\" \\\\ bye\"")]
    [InlineData("line\nfeed\ttab", "\"line\nfeed\ttab\"")]
    [InlineData("Zoë ☃", "\"Zoë ☃\"")]
    public void Texts_escape_only_quote_and_backslash(string text, string expected)
    {
        DataElement node = text;
        Assert.Equal(expected, Written(node));
        Assert.Equal(expected, StreamWritten(node));
    }

    [Fact]
    public void Escaped_texts_read_back_unchanged()
    {
        // The key contains a quote as well, so escaping has to cover member names and not just
        // values.
        var node = new DataObject { { "k\"ey", "v\\a\"l" } };
        var back = DataElement.Parse(node.ToString());
        Assert.Equal("v\\a\"l", (string)back["k\"ey"]);
    }

    [Fact]
    public void The_null_node_writes_null_in_a_tree_and_has_empty_text_alone()
    {
        var node = new DataObject { { "n", DataElement.Null }, { "p", new DataPrimitve((string?)null) }, { "t", true }, { "f", false } };
        Assert.Equal("{\"n\": null, \"p\": null, \"t\": true, \"f\": false}", node.ToString());
        Assert.Equal("{\"n\": null, \"p\": null, \"t\": true, \"f\": false}", StreamWritten(node));
        // Alone, the null node gives empty text, although inside a tree it is written as null.
        Assert.Equal("", DataElement.Null.ToString());
    }

    [Fact]
    public void A_date_fails_as_json_text_but_streams_as_its_quoted_plain_text()
    {
        var when = new DateTime(2024, 5, 6, 7, 8, 9);
        var node = new DataObject { { "when", when } };
        // ToString has no format for dates and throws with the type's name, while the stream route
        // falls back to quoted plain text. The expected string joins the date in the current
        // culture, so it holds in both subclasses.
        var e = Assert.Throws<NotImplementedException>(() => node.ToString());
        Assert.Equal("GetFormattedString from value type DateTime", e.Message);
        Assert.Equal("{\"when\": \"" + when + "\"}", StreamWritten(node));
    }

    [Fact]
    public void Writing_to_nothing_names_the_argument()
    {
        var node = new DataArray();
        // The casts choose the overload, since a bare null would fit both.
        Assert.Equal("textWriter", Assert.Throws<ArgumentNullException>(() => node.Save((TextWriter)null!)).ParamName);
        Assert.Equal("stream", Assert.Throws<ArgumentNullException>(() => node.Save((Stream)null!)).ParamName);
    }

    [Fact]
    public void A_round_trip_through_text_keeps_kinds_and_values()
    {
        const string text = "{\"s\": \"x\", \"i\": -3, \"d\": 0.25, \"b\": true, \"o\": {\"l\": [[], {}, \"\"]}}";
        var root = DataElement.Parse(text);
        Assert.Equal(text, Written(root));
        Assert.Equal(text, Written(DataElement.Parse(Written(root))));
    }

    /// <summary>
    /// Empty text, blanks and a top-level null give the null node and not a null reference, so
    /// IsNull can be read without a check.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    public void A_text_without_a_value_reads_as_the_null_node(string text) =>
        Assert.True(DataElement.Parse(text).IsNull);

    /// <summary>
    /// The reader is strict: trailing commas, single quotes and comments are errors, and so is
    /// 1e400, which exceeds the range of double.
    /// </summary>
    [Theory]
    [InlineData("{\"a\": 1")]
    [InlineData("{\"a\" 1}")]
    [InlineData("[1, 2,]")]
    [InlineData("{'a': 1}")]
    [InlineData("[1e400]")]
    [InlineData("// note\n{}")]
    public void Malformed_text_is_a_format_error_and_gives_no_tree(string text) =>
        Assert.Throws<Engine.Json.JsonFormatException>(() => DataElement.Parse(text));

    /// <summary>
    /// Parsing stops once the first value is complete, so Parse does not prove that the whole input
    /// was JSON.
    /// </summary>
    [Fact]
    public void Text_after_the_first_value_is_not_read() =>
        Assert.Equal(1, (int)DataElement.Parse("{\"a\": 1} trailing")["a"]);
}

[Trait("Category", "Foundation")]
[UseCulture("en-US")]
public class JsonTextTestsInEnglish : JsonTextTests;

/// <summary>
/// With a comma as decimal sign, 0.1 would come out as 0,1 if the writer used the current culture.
/// </summary>
[Trait("Category", "Foundation")]
[UseCulture("de-DE")]
public class JsonTextTestsInGerman : JsonTextTests;
