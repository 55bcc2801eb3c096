/*
 * Checks JsonNode as a tree that is parsed from text or built by hand, read through indexers and
 * As methods, and written back with ToJson. Many tests read the one shared Document, and failures
 * are judged by the path and message of the JsonFormatException. The class is open for inheritance
 * so that the subclass at the end can run the same tests under German number rules.
 */
using Engine.Json;
using Xunit;

namespace Engine.Tests.Json;

public class JsonNodeTests
{
    /// <summary>
    /// Holds "name" twice on purpose, and a whole number written as 3.0.
    /// </summary>
    private const string Document = "{\"name\":\"Mia\",\"level\":3.0,\"score\":12.5,\"star\":true,\"coach\":null," +
        "\"items\":[{\"id\":1},{\"id\":2,\"tags\":[\"a\"]}],\"name\":\"Lea\"}";

    [Fact]
    public void Parse_keeps_kinds_key_order_and_the_last_duplicate()
    {
        var root = JsonNode.Parse(Document);

        Assert.Equal(JsonKind.Object, root.Kind);
        // The seven pairs leave six keys: "name" keeps its first place but takes the later value,
        // "Lea".
        Assert.Equal(["name", "level", "score", "star", "coach", "items"], root.Keys);
        Assert.Equal(6, root.Count);
        Assert.Equal("Lea", root["name"].AsString());
        Assert.Equal(3, root["level"].AsLong());
        Assert.Equal(12.5, root["score"].AsDouble());
        Assert.True(root["star"].AsBool());
        Assert.True(root["coach"].IsNull);
        Assert.Equal(JsonKind.Array, root["items"].Kind);
        Assert.Equal(2, root["items"].Count);
        Assert.Equal(2, root["items"][1]["id"].AsLong());
        Assert.True(root.ContainsKey("items"));
        Assert.False(root.ContainsKey("missing"));
        // Asking a node of the wrong kind for keys or a count gives false, empty or 0 and does not
        // throw, unlike the indexers.
        Assert.False(root["items"].ContainsKey("id"));
        Assert.Empty(root["items"].Keys);
        Assert.Equal(0, root["name"].Count);
    }

    [Fact]
    public void Nodes_know_their_path()
    {
        var root = JsonNode.Parse(Document);

        Assert.Equal("$", root.Path);
        Assert.Equal("$.items[1].tags[0]", root["items"][1]["tags"][0].Path);
    }

    /// <summary>
    /// Each row holds a read, the path it must report and part of the message. A missing child is
    /// reported under the path it would have had, such as $.items[5], while a node of the wrong
    /// kind is reported under its own path. The reads are delegates so that they fail inside
    /// Assert.Throws and not while the table is built.
    /// </summary>
    public static TheoryData<Func<JsonNode, object>, string, string> Faults => new()
    {
        { r => r["missing"], "$.missing", "missing key" },
        { r => r["items"][5], "$.items[5]", "no element" },
        { r => r["items"][-1], "$.items[-1]", "no element" },
        { r => r["items"]["id"], "$.items", "expected an object, found an array" },
        { r => r["name"][0], "$.name", "expected an array, found a string" },
        { r => r["name"].AsLong(), "$.name", "expected a whole number, found a string" },
        { r => r["score"].AsLong(), "$.score", "expected a whole number, found 12.5" },
        { r => r["star"].AsString(), "$.star", "expected a string, found true" },
        { r => r["coach"].AsBool(), "$.coach", "expected true or false, found null" },
        { r => r["items"][0]["id"].AsString(), "$.items[0].id", "found number 1" },
        { r => r["items"].AsDouble(), "$.items", "expected a number, found an array" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Reading_what_is_not_there_names_the_path(Func<JsonNode, object> read, string path, string problem)
    {
        var root = JsonNode.Parse(Document);

        var error = Assert.Throws<JsonFormatException>(() => read(root));

        Assert.Equal(path, error.Path);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Covers both ends of the range and an exponent: 1e3 is whole, so it reads as 1000.
    /// </summary>
    [Theory]
    [InlineData("9223372036854775807", long.MaxValue)]
    [InlineData("-9223372036854775808", long.MinValue)]
    [InlineData("1e3", 1000)]
    public void AsLong_takes_every_whole_number_a_long_holds(string text, long expected) =>
        Assert.Equal(expected, JsonNode.Parse(text).AsLong());

    /// <summary>
    /// The first number is long.MaxValue + 1; both are whole, so the message must speak of range
    /// and not of kind.
    /// </summary>
    [Theory]
    [InlineData("9223372036854775808")]
    [InlineData("1e19")]
    public void AsLong_refuses_numbers_beyond_a_long(string text) =>
        Assert.Contains("out of range", Assert.Throws<JsonFormatException>(() => JsonNode.Parse(text).AsLong()).Message);

    /// <summary>
    /// .NET can parse such text to infinity without an exception, so the refusal has to be
    /// explicit.
    /// </summary>
    [Fact]
    public void AsDouble_refuses_numbers_beyond_a_double() =>
        Assert.Throws<JsonFormatException>(() => JsonNode.Parse("1e400").AsDouble());

    [Fact]
    public void A_built_tree_writes_compact_and_pretty_text()
    {
        var root = JsonNode.CreateObject();
        root.Add("name", "Zoë");
        root.Add("age", 9);
        root.Add("height", 1.25f);
        root.Add("pro", false);
        // The cast picks the string overload, as a bare null would not name a type.
        root.Add("coach", (string?)null);
        var moves = JsonNode.CreateArray();
        moves.Add("spin");
        // JSON has no NaN, so 0 is expected in the text.
        moves.Add(double.NaN);
        root.Add("moves", moves);
        root.Add("empty", JsonNode.CreateArray());
        // Replaces the value in place: "age" stays second in the output.
        root["age"] = 10;

        Assert.Equal("{\"name\":\"Zo\\u00EB\",\"age\":10,\"height\":1.25,\"pro\":false,\"coach\":null,\"moves\":[\"spin\",0],\"empty\":[]}", root.ToJson());
        Assert.Equal(
            "{\n  \"name\": \"Zo\\u00EB\",\n  \"age\": 10,\n  \"height\": 1.25,\n  \"pro\": false,\n  \"coach\": null,\n" +
            "  \"moves\": [\n    \"spin\",\n    0\n  ],\n  \"empty\": []\n}",
            root.ToJson(pretty: true));
        // The element was added before its array joined the root, so the path has to follow the
        // parents as they are now.
        Assert.Equal("$.moves[1]", root["moves"][1].Path);
    }

    [Fact]
    public void Parsed_numbers_keep_their_text()
    {
        // Passing these through a double or long would lose something: the trailing zero, the
        // exponent, the minus sign, or digits of a value above long.MaxValue.
        const string json = "[1.50,1e2,-0,12345678901234567890]";

        Assert.Equal(json, JsonNode.Parse(json).ToJson());
    }

    [Fact]
    public void A_node_belongs_to_one_tree_only()
    {
        var child = JsonNode.CreateObject();
        var first = JsonNode.CreateArray();
        first.Add(child);
        var second = JsonNode.CreateObject();

        Assert.Equal("child", Assert.Throws<ArgumentException>(() => second.Add("x", child)).ParamName);
        // An array inside itself would be a cycle, and writing it would have no end.
        Assert.Throws<ArgumentException>(() => first.Add(first));
    }

    [Fact]
    public void Adding_to_a_scalar_is_a_programming_error()
    {
        // Misusing the tree raises InvalidOperationException, which keeps it apart from the
        // JsonFormatException for bad text.
        Assert.Throws<InvalidOperationException>(() => JsonNode.Parse("1").Add("x"));
        Assert.Throws<InvalidOperationException>(() => JsonNode.CreateArray().Add("key", 1));
    }

    [Fact]
    public void Parse_rejects_malformed_text_and_trailing_content()
    {
        Assert.Throws<JsonFormatException>(() => JsonNode.Parse("{\"a\":1}}"));
        Assert.Throws<JsonFormatException>(() => JsonNode.Parse("[1] 2"));
        Assert.Equal(JsonKind.Number, JsonNode.Parse("  7 \n").Kind);
    }
}

/// <summary>
/// Runs the inherited tests again with a comma as decimal sign. xUnit makes a new instance per
/// test, so the culture is set before each one and restored by Dispose.
/// </summary>
public sealed class JsonNodeUnderGermanCultureTests : JsonNodeTests, IDisposable
{
    private readonly CultureScope culture = new("de-DE");

    public void Dispose() => culture.Dispose();
}
