/*
 * Checks how JSON text is turned into record objects through JsonRecords.FromJson and
 * JsonRecords.Populate. Most tests read a small document into Holder and compare the fields with
 * the values its constructor sets (count 3, name "default", tint white), so changing those
 * defaults breaks assertions here. Failures are expected as JsonFormatException, whose path,
 * problem and line are checked. The derived class at the end inherits the tests and runs them
 * again inside a German culture scope, which shows that reading does not depend on the current
 * culture.
 */
using System.Globalization;
using System.Numerics;
using Engine.Json;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Json;

/// <summary>
/// Left unsealed because the German-culture class below inherits it; a test added here runs under
/// both cultures without further work.
/// </summary>
public class JsonRecordReadingTests
{
    [Theory]
    [InlineData("1")]
    [InlineData("-2.5e10")]
    [InlineData("\"text\"")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("[1,{\"a\":[null,{}]},\"x\"]")]
    [InlineData("{\"deep\":{\"count\":\"not this one\",\"x\":[[[]]]}}")]
    public void Unknown_keys_are_skipped_whatever_their_value(string value)
    {
        // The unknown value stands both before and after count, so a skip that stops too early or
        // too late would lose the 9 or fail. The "deep" case holds an inner count with a string,
        // which must not be taken for Holder's own field.
        var read = JsonRecords.FromJson<Holder>($"{{\"first\":{value},\"count\":9,\"last\":{value}}}");

        Assert.Equal(9, read.count);
        Assert.Equal("default", read.name);
    }

    [Fact]
    public void Absent_keys_keep_the_constructor_values()
    {
        // Partial objects test merging inside structs: pos starts as (1, 2, 3) and only y is
        // given, so it ends as (1, 5, 3), and stats keeps its speed of 2.
        var read = JsonRecords.FromJson<Holder>("{\"name\":\"set\",\"pos\":{\"y\":5},\"stats\":{\"hp\":1}}");

        Assert.Equal("set", read.name);
        Assert.Equal(3, read.count);
        Assert.Equal(4, read.maybe);
        Assert.Equal(Color.White, read.tint);
        Assert.Equal(new Vector3(1, 5, 3), read.pos);
        Assert.Equal(new Stats { hp = 1, speed = 2 }, read.stats);
        Assert.Equal(["a"], read.names!);
        Assert.Equal("one", read.child!.label);
    }

    [Fact]
    public void A_nested_class_record_is_made_new_so_shared_instances_stay_untouched()
    {
        // If the reader filled the existing child in place, shared would get id 2 and the new
        // child would keep the label "shared". The null label and the untouched shared instance
        // rule that out.
        var shared = new Item { id = 1, label = "shared" };
        var target = new Holder { child = shared };

        JsonRecords.Populate("{\"child\":{\"id\":2}}", target);

        Assert.Equal(2, target.child!.id);
        Assert.Null(target.child.label);
        Assert.Equal("shared", shared.label);
    }

    [Fact]
    public void A_new_colour_in_a_list_starts_opaque()
    {
        // A list element has no earlier value to merge with, so missing channels come from a
        // starting colour of (0, 0, 0, 1), not from an all-zero struct.
        var colours = JsonRecords.FromJson<List<Color>>("[{\"r\":1}]");

        Assert.Equal(new Color(1, 0, 0, 1), colours[0]);
    }

    [Fact]
    public void Null_empties_references_and_leaves_plain_values_alone()
    {
        // Null clears what can hold null (name, maybe, child, a string in a list) but is passed
        // over for count, tint, pos.x and mood, which keep their constructor values. A null inside
        // a list of ints is an error instead, as the Mismatches rows show.
        var read = JsonRecords.FromJson<Holder>(
            "{\"count\":null,\"name\":null,\"maybe\":null,\"child\":null,\"tint\":null,\"pos\":{\"x\":null},\"names\":[null,\"b\"],\"mood\":null}");

        Assert.Equal(3, read.count);
        Assert.Null(read.name);
        Assert.Null(read.maybe);
        Assert.Null(read.child);
        Assert.Equal(Color.White, read.tint);
        Assert.Equal(new Vector3(1, 2, 3), read.pos);
        Assert.Equal([null, "b"], read.names!);
        Assert.Equal(Mood.Calm, read.mood);
    }

    /// <summary>
    /// In the third row a later null overrides "a", so null counts as a value for a string; count
    /// is absent there and stays at 3.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":1,\"count\":2}", 2, "default")]
    [InlineData("{\"name\":\"a\",\"count\":5,\"name\":\"b\"}", 5, "b")]
    [InlineData("{\"name\":\"a\",\"name\":null}", 3, null)]
    public void The_last_duplicate_key_wins(string json, int count, string? name)
    {
        var read = JsonRecords.FromJson<Holder>(json);

        Assert.Equal(count, read.count);
        Assert.Equal(name, read.name);
    }

    [Fact]
    public void A_duplicated_nested_record_is_the_last_one_whole()
    {
        // The second child starts from a fresh Item, so the label "first" must not leak through
        // from the earlier duplicate.
        var read = JsonRecords.FromJson<Holder>("{\"child\":{\"id\":7,\"label\":\"first\"},\"child\":{\"id\":8}}");

        Assert.Equal(8, read.child!.id);
        Assert.Null(read.child.label);
    }

    /// <summary>
    /// What matters is the numeric value and not the spelling: 3e2 has an exponent yet equals 300.
    /// The last row sits exactly on the upper limit of int.
    /// </summary>
    [Theory]
    [InlineData("3.0", 3)]
    [InlineData("3e2", 300)]
    [InlineData("-0.0", 0)]
    [InlineData("1.0e1", 10)]
    [InlineData("2147483647.0", int.MaxValue)]
    public void An_integer_field_accepts_an_integral_number(string number, int expected) =>
        Assert.Equal(expected, JsonRecords.FromJson<Holder>($"{{\"count\":{number}}}").count);

    /// <summary>
    /// The number becomes the enum's underlying value directly, so 5 gives (Mood)5 and 2.0 is
    /// accepted as 2, as for integer fields.
    /// </summary>
    [Theory]
    [InlineData("{\"mood\":2.0}", Mood.Happy)]
    [InlineData("{\"mood\":-1}", Mood.Cross)]
    [InlineData("{\"mood\":5}", (Mood)5)]
    public void Enums_read_their_integer_value(string json, Mood expected) =>
        Assert.Equal(expected, JsonRecords.FromJson<Holder>(json).mood);

    [Fact]
    public void Properties_are_ignored_when_reading()
    {
        // These keys match real members of EveryType but are treated like unknown ones. The static
        // shared matters most: writing to it would carry over into other tests.
        var read = JsonRecords.FromJson<EveryType>("{\"Property\":5,\"skipped\":1,\"shared\":9}");

        Assert.Equal(77, read.Property);
        Assert.Equal(99, read.skipped);
        Assert.Equal(5, EveryType.shared);
    }

    /// <summary>
    /// The "O" format adds Z only for a UTC value, so comparing text checks the DateTimeKind as
    /// well as the time. Forms without a zone must stay Unspecified.
    /// </summary>
    [Theory]
    [InlineData("{\"when\":\"2024-03-05T06:07:08Z\"}", "2024-03-05T06:07:08.0000000Z")]
    [InlineData("{\"when\":\"2024-03-05T06:07:08.5\"}", "2024-03-05T06:07:08.5000000")]
    [InlineData("{\"when\":\"2024-03-05\"}", "2024-03-05T00:00:00.0000000")]
    [InlineData("{\"when\":\"2024-03-05T06:07Z\"}", "2024-03-05T06:07:00.0000000Z")]
    public void Dates_read_the_common_ISO_8601_forms(string json, string roundTrip) =>
        Assert.Equal(roundTrip, JsonRecords.FromJson<Holder>(json).when.ToString("O", CultureInfo.InvariantCulture));

    [Fact]
    public void A_date_with_an_offset_reads_as_the_same_instant()
    {
        var read = JsonRecords.FromJson<Holder>("{\"when\":\"2024-03-05T06:07:08+02:00\"}").when;

        // Two hours ahead of UTC, 06:07:08 is 04:07:08 UTC. Converting before comparing leaves
        // open which kind the reader returns.
        Assert.Equal(new DateTime(2024, 3, 5, 4, 7, 8, DateTimeKind.Utc), read.ToUniversalTime());
    }

    /// <summary>
    /// Rows give the text, the exact path and a fragment of the message. The number rows separate
    /// two failures: 3.5 and 1e-30 are not whole and must not be rounded, while 2147483648 and 1e40
    /// are whole but too large for an int.
    /// </summary>
    public static TheoryData<string, string, string> Mismatches => new()
    {
        { "{\"count\":\"3\"}", "$.count", "expected a whole number, found a string" },
        { "{\"count\":true}", "$.count", "expected a whole number, found true" },
        { "{\"count\":3.5}", "$.count", "expected a whole number, found 3.5" },
        { "{\"count\":1e-30}", "$.count", "expected a whole number" },
        { "{\"count\":2147483648}", "$.count", "out of range" },
        { "{\"count\":1e40}", "$.count", "out of range" },
        { "{\"small\":256}", "$.small", "out of range" },
        { "{\"small\":-1}", "$.small", "out of range" },
        { "{\"unsigned\":-1}", "$.unsigned", "out of range" },
        { "{\"tiny\":256}", "$.tiny", "out of range" },
        { "{\"ratio\":1e39}", "$.ratio", "out of range" },
        { "{\"ratio\":\"1\"}", "$.ratio", "expected a number" },
        { "{\"name\":5}", "$.name", "expected a string, found number 5" },
        { "{\"mood\":\"Happy\"}", "$.mood", "expected a whole number" },
        { "{\"when\":\"yesterday\"}", "$.when", "ISO 8601" },
        { "{\"when\":\"03/05/2024\"}", "$.when", "ISO 8601" },
        { "{\"child\":[]}", "$.child", "expected an object, found an array" },
        { "{\"child\":{\"id\":\"x\"}}", "$.child.id", "expected a whole number" },
        { "{\"items\":[{\"id\":1},{\"id\":2},{\"id\":{}}]}", "$.items[2].id", "found an object" },
        { "{\"numbers\":[1,null]}", "$.numbers[1]", "found null" },
        { "{\"numbers\":{}}", "$.numbers", "expected an array" },
        { "{\"tags\":{\"plain\":\"a\",\"odd key\":7}}", "$.tags[\"odd key\"]", "expected a string" },
        { "{\"tags\":[]}", "$.tags", "expected an object" },
        { "{\"tint\":{\"r\":\"red\"}}", "$.tint.r", "expected a number" },
        { "{\"pos\":[1,2,3]}", "$.pos", "expected an object" },
        { "{\"stats\":{\"hp\":0.5}}", "$.stats.hp", "expected a whole number" },
        { "[]", "$", "expected an object, found an array" },
        { "null", "$", "found null" },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_value_that_does_not_fit_names_its_path(string json, string path, string problem)
    {
        var error = Assert.Throws<JsonFormatException>(() => JsonRecords.FromJson<Holder>(json));

        Assert.Equal(path, error.Path);
        Assert.Contains(problem, error.Message);
        Assert.Contains(path, error.Message);
    }

    /// <summary>
    /// Strict JSON is required: comments, trailing commas, single quotes, bare keys, leading zeros
    /// and NaN are refused. In the row with a second root object the first one is complete and
    /// valid, so the reader must look past the end of the record.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("{\"count\":1,}")]
    [InlineData("{\"names\":[\"a\",]}")]
    [InlineData("// note\n{}")]
    [InlineData("{/* note */}")]
    [InlineData("{'count':1}")]
    [InlineData("{count:1}")]
    [InlineData("{\"count\":01}")]
    [InlineData("{\"count\":NaN}")]
    [InlineData("{\"count\":1} {}")]
    [InlineData("{\"name\":\"unterminated}")]
    [InlineData("{\"name\":\"bad \\x escape\"}")]
    public void Malformed_text_throws_a_format_error(string json)
    {
        var error = Assert.Throws<JsonFormatException>(() => JsonRecords.FromJson<Holder>(json));

        // The prefix tells broken text from a well-formed value of the wrong type. The line number
        // must be at least 1 even for empty input.
        Assert.StartsWith("malformed JSON", error.Problem);
        Assert.True(error.LineNumber >= 1);
    }

    [Fact]
    public void Nesting_is_allowed_to_256_levels_and_no_deeper()
    {
        // Builds balanced empty arrays, so Nested(2) gives [[]] and the depth is the only thing
        // that differs between 256 and 257.
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);

        Assert.Single(JsonRecords.FromJson<List<List<List<int>>>>("[[[]]]"));
        Assert.Equal(JsonKind.Array, JsonNode.Parse(Nested(256)).Kind);
        var error = Assert.Throws<JsonFormatException>(() => JsonNode.Parse(Nested(257)));
        Assert.Contains("depth", error.Message);
    }

    [Fact]
    public void Populate_sets_only_the_keys_given()
    {
        var target = new Holder { count = 40, name = "kept" };

        // Unlike FromJson, the starting values come from the caller's object, so name stays "kept"
        // and the unknown array is skipped.
        JsonRecords.Populate("{\"count\":41,\"unknown\":[1]}", target);

        Assert.Equal(41, target.count);
        Assert.Equal("kept", target.name);
    }

    [Fact]
    public void Populate_refuses_a_target_that_is_not_a_record()
    {
        // The text "[]" would suit a list, so the refusal is about the target's type and is
        // reported as an argument error, not as a format error.
        var error = Assert.Throws<ArgumentException>(() => JsonRecords.Populate("[]", new List<int>()));

        Assert.Equal("target", error.ParamName);
    }
}

/// <summary>
/// xUnit also runs inherited tests for the derived class, with a new instance for each one. German
/// writes a decimal comma, so number parsing that used the current culture would show up here.
/// </summary>
public sealed class JsonRecordReadingUnderGermanCultureTests : JsonRecordReadingTests, IDisposable
{
    /// <summary>
    /// Field initializers run during construction, so the scope is open before the test method
    /// starts.
    /// </summary>
    private readonly CultureScope culture = new("de-DE");

    public void Dispose() => culture.Dispose();
}
