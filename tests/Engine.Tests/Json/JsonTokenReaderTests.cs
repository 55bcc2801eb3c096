/*
 * Checks JsonTokenReader, the forward-only reader that splits JSON text into tokens. A test calls
 * Read to move to the next token, then looks at Kind, the value getters, Path or Depth for the
 * current one; Read returns false at the end. Malformed text must throw JsonFormatException with a
 * line, position and path, while asking for the wrong kind of value is an
 * InvalidOperationException. The derived class runs the same tests in a German culture scope.
 */
using System.Globalization;
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class JsonTokenReaderTests
{
    [Fact]
    public void A_mixed_document_gives_every_kind_in_order()
    {
        var reader = new JsonTokenReader("{\"name\":\"Zo\\u00EB\",\"age\":9,\"height\":1.25,\"skates\":[true,false,null],\"coach\":{}}");
        var tokens = new List<string>();

        while (reader.Read())
        {
            // A getter is called only for the kind it fits, since the others throw. Tokens without
            // a value, such as ObjectStart or Null, fall through to the last arm and are listed by
            // kind.
            tokens.Add(reader.Kind switch
            {
                JsonTokenKind.PropertyName => "key " + reader.GetString(),
                JsonTokenKind.String => "string " + reader.GetString(),
                JsonTokenKind.Natural => "natural " + reader.GetNatural().ToString(CultureInfo.InvariantCulture),
                JsonTokenKind.Real => "real " + reader.GetReal().ToString(CultureInfo.InvariantCulture),
                JsonTokenKind.Boolean => "bool " + (reader.GetBoolean() ? "true" : "false"),
                var kind => kind.ToString(),
            });
        }

        Assert.Equal(
            ["ObjectStart", "key name", "string Zoë", "key age", "natural 9", "key height", "real 1.25", "key skates", "ArrayStart",
             "bool true", "bool false", "Null", "ArrayEnd", "key coach", "ObjectStart", "ObjectEnd", "ObjectEnd"],
            tokens);
        // Reaching the end resets the kind to None, and a further Read is allowed and returns
        // false again.
        Assert.Equal(JsonTokenKind.None, reader.Kind);
        Assert.False(reader.Read());
    }

    /// <summary>
    /// The spelling decides as well as the size: 3.0 is real although its value is whole, and
    /// 9223372036854775808 is real because it is one above the largest long.
    /// </summary>
    [Theory]
    [InlineData("0", JsonTokenKind.Natural)]
    [InlineData("-0", JsonTokenKind.Natural)]
    [InlineData("42", JsonTokenKind.Natural)]
    [InlineData("9223372036854775807", JsonTokenKind.Natural)]
    [InlineData("-9223372036854775808", JsonTokenKind.Natural)]
    [InlineData("9223372036854775808", JsonTokenKind.Real)]
    [InlineData("3.0", JsonTokenKind.Real)]
    [InlineData("1e2", JsonTokenKind.Real)]
    [InlineData("-0.5E-3", JsonTokenKind.Real)]
    public void A_number_is_natural_only_when_its_text_is_an_integer_that_fits_a_long(string text, JsonTokenKind kind)
    {
        var reader = new JsonTokenReader($"[{text}]");
        // The first Read lands on the opening bracket and the second on the number.
        reader.Read();
        reader.Read();

        Assert.Equal(kind, reader.Kind);
        Assert.Equal(text, reader.RawText);
        // GetReal works for both number kinds, while TryGetNatural succeeds only for Natural.
        Assert.Equal(double.Parse(text, CultureInfo.InvariantCulture), reader.GetReal());
        Assert.Equal(kind == JsonTokenKind.Natural, reader.TryGetNatural(out var natural));
        if (kind == JsonTokenKind.Natural) Assert.Equal(long.Parse(text, CultureInfo.InvariantCulture), natural);
    }

    [Fact]
    public void Path_follows_keys_and_indexes()
    {
        var reader = new JsonTokenReader("{\"items\":[{\"id\":1},{\"id\":2,\"odd key\":3}]}");
        var paths = new List<string>();

        while (reader.Read())
            if (reader.Kind == JsonTokenKind.Natural) paths.Add(reader.Path);

        // Indexes start at zero, and a key containing a space is shown quoted in brackets because
        // a dot form would be unclear.
        Assert.Equal(["$.items[0].id", "$.items[1].id", "$.items[1][\"odd key\"]"], paths);
    }

    [Fact]
    public void Depth_counts_enclosing_containers()
    {
        var reader = new JsonTokenReader("[[1]]");
        var depths = new List<int>();

        while (reader.Read()) depths.Add(reader.Depth);

        // Start and end tokens count their own container, so the tokens [ [ 1 ] ] give 1, 2, 2, 2,
        // 1.
        Assert.Equal([1, 2, 2, 2, 1], depths);
    }

    [Theory]
    [InlineData("{\n  \"a\": 1,\n  \"b\": x\n}", 3, "$.b")]
    [InlineData("[1,\n2,\n]", 3, "$[1]")]
    [InlineData("{\"a\":[1,2}", 1, "$.a[1]")]
    [InlineData("[\"\\uD800\"]", 1, "$[0]")]
    [InlineData("", 1, "$")]
    public void Malformed_text_throws_with_line_and_path(string json, int line, string path)
    {
        var reader = new JsonTokenReader(json);

        var error = Assert.Throws<JsonFormatException>(() => { while (reader.Read()) { } });

        Assert.Equal(line, error.LineNumber);
        Assert.True(error.Position >= 1);
        Assert.Equal(path, error.Path);
        Assert.Contains($"line {line}", error.Message);
        // A failed reader stays failed and throws the same exception object again, so a caller
        // cannot read on past the fault.
        Assert.Same(error, Assert.Throws<JsonFormatException>(() => reader.Read()));
    }

    [Fact]
    public void The_position_counts_from_one_within_the_line()
    {
        var reader = new JsonTokenReader("{\"a\":1,\n   ?}");

        var error = Assert.Throws<JsonFormatException>(() => { while (reader.Read()) { } });

        Assert.Equal(2, error.LineNumber);
        // Three spaces come before the question mark on the second line, so counting from one puts
        // it at position 4.
        Assert.Equal(4, error.Position);
    }

    [Fact]
    public void Asking_for_a_value_of_another_kind_is_a_programming_error()
    {
        var reader = new JsonTokenReader("[\"text\"]");
        reader.Read();
        reader.Read();

        Assert.Throws<InvalidOperationException>(() => reader.GetNatural());
        Assert.Throws<InvalidOperationException>(() => reader.GetReal());
        Assert.Throws<InvalidOperationException>(() => reader.GetBoolean());
        Assert.Throws<InvalidOperationException>(() => reader.RawText);
        // The Try form reports a mismatch by returning false, where GetNatural throws.
        Assert.False(reader.TryGetNatural(out _));
        // The refused calls must not move or spoil the current token, so its string can still be
        // read.
        Assert.Equal("text", reader.GetString());
    }
}

/// <summary>
/// Inherits the tests above so that they run again where 1.25 would be formatted as 1,25.
/// </summary>
public sealed class JsonTokenReaderUnderGermanCultureTests : JsonTokenReaderTests, IDisposable
{
    private readonly CultureScope culture = new("de-DE");

    public void Dispose() => culture.Dispose();
}
