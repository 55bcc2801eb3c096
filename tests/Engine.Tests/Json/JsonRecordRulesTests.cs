/*
 * Checks the rules by which JsonRecords maps C# types to JSON and back: the exact text written,
 * the fields chosen and their order, escaping, number formats, reading, and the types it refuses.
 * Many tests write a value, read it back and write it again, comparing text so that types without
 * value equality are covered too. The reading tests use Holder's constructor values as their
 * baseline, and EveryType covers the range of field types. The derived class at the end repeats
 * the tests in a German culture scope and first proves that the scope takes effect.
 */
using System.Globalization;
using System.Numerics;
using Engine.Json;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Json;

/// <summary>
/// Open for inheritance so that the German-culture class can reuse the tests; expected text must
/// therefore be built without the current culture.
/// </summary>
public class JsonRecordRulesTests
{
    /// <summary>
    /// Rows hold the declared type, a value and its exact compact text. The type is listed
    /// separately because a boxed int? is just an int, so the value alone could not say it. The
    /// numeric rows favour the limits of a type, where a wrong conversion would overflow, and the
    /// dictionary row puts "b" before "a" to show that keys are not sorted.
    /// </summary>
    public static TheoryData<Type, object?, string> MappedValues => new()
    {
        { typeof(bool), true, "true" },
        { typeof(sbyte), sbyte.MinValue, "-128" },
        { typeof(byte), byte.MaxValue, "255" },
        { typeof(short), short.MinValue, "-32768" },
        { typeof(ushort), ushort.MaxValue, "65535" },
        { typeof(int), int.MinValue, "-2147483648" },
        { typeof(uint), uint.MaxValue, "4294967295" },
        { typeof(long), long.MinValue, "-9223372036854775808" },
        { typeof(ulong), ulong.MaxValue, "18446744073709551615" },
        { typeof(float), 0.1f, "0.1" },
        { typeof(float), 1.5e-5f, "1.5E-05" },
        { typeof(float), 3.4028235e38f, "3.4028235E+38" },
        { typeof(float), -2.5f, "-2.5" },
        { typeof(double), 0.1, "0.1" },
        { typeof(double), 1.0 / 3, "0.3333333333333333" },
        { typeof(double), 1e300, "1E+300" },
        { typeof(string), "plain", "\"plain\"" },
        { typeof(Mood), Mood.Happy, "2" },
        { typeof(Mood), Mood.Cross, "-1" },
        { typeof(Mood), (Mood)7, "7" },
        { typeof(Tiny), Tiny.High, "200" },
        { typeof(DateTime), new DateTime(2024, 3, 5, 6, 7, 8, 9, DateTimeKind.Utc), "\"2024-03-05T06:07:08.0090000Z\"" },
        { typeof(DateTime), new DateTime(2024, 3, 5, 6, 7, 8, DateTimeKind.Unspecified), "\"2024-03-05T06:07:08.0000000\"" },
        { typeof(List<int>), new List<int> { 1, 2 }, "[1,2]" },
        { typeof(List<int>), new List<int>(), "[]" },
        { typeof(int[]), new[] { 3, 4 }, "[3,4]" },
        { typeof(Dictionary<string, int>), new Dictionary<string, int> { ["b"] = 1, ["a"] = 2 }, "{\"b\":1,\"a\":2}" },
        { typeof(Vector2), new Vector2(1, -2.5f), "{\"x\":1,\"y\":-2.5}" },
        { typeof(Vector3), new Vector3(1, 2, 0.5f), "{\"x\":1,\"y\":2,\"z\":0.5}" },
        { typeof(Color), new Color(1, 0.5f, 0, 0.25f), "{\"r\":1,\"g\":0.5,\"b\":0,\"a\":0.25}" },
        { typeof(int?), 5, "5" },
        { typeof(Item), new Item { id = 3, label = null }, "{\"id\":3,\"label\":null}" },
        { typeof(List<Item>), new List<Item> { new() { id = 1, label = "x" } }, "[{\"id\":1,\"label\":\"x\"}]" },
        { typeof(Stats), new Stats { hp = 2, speed = 0.5f }, "{\"hp\":2,\"speed\":0.5}" },
        { typeof(Dictionary<string, List<Vector2>>), new Dictionary<string, List<Vector2>> { ["p"] = [Vector2.One] }, "{\"p\":[{\"x\":1,\"y\":1}]}" },
    };

    [Theory]
    [MemberData(nameof(MappedValues))]
    public void Every_mapped_type_writes_its_form_and_reads_back(Type type, object? value, string json)
    {
        // Writing gets no type argument and works from the value itself, whereas reading below
        // needs the type passed in.
        Assert.Equal(json, JsonRecords.ToJson(value));

        var read = JsonRecords.FromJson(json, type);

        // A nullable value is boxed as its underlying type, so int? has to be unwrapped before the
        // check.
        Assert.IsAssignableFrom(Nullable.GetUnderlyingType(type) ?? type, read);
        // Writing the result again compares by content, which also works for Item and for
        // collections of it. For dates it covers the kind, which DateTime equality ignores.
        Assert.Equal(json, JsonRecords.ToJson(read));
        // IConvertible picks out the primitives, strings, enums and DateTime; with the vectors and
        // Color these have value equality. Lists, dictionaries and Item rely on the text
        // comparison above.
        if (value is IConvertible or Vector2 or Vector3 or Color) Assert.Equal(value, read);
    }

    /// <summary>
    /// JSON has no literal for these values, so the writer substitutes 0. The substitution loses
    /// information: reading the text back gives 0, not the value that was written.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Numbers_json_lacks_are_written_as_zero(float value)
    {
        Assert.Equal("0", JsonRecords.ToJson(value));
        // Widening keeps NaN and the infinities as they are, so this reaches the double path with
        // the same special values.
        Assert.Equal("0", JsonRecords.ToJson((double)value));
        Assert.Equal("{\"x\":0,\"y\":0}", JsonRecords.ToJson(new Vector2(value, value)));
    }

    [Fact]
    public void Floats_use_the_shortest_text_that_reads_back_exactly()
    {
        // Awkward cases for float text: 16777217 is one more than a float can hold exactly and is
        // rounded to 16777216 by the compiler, while Epsilon and -MaxValue are the smallest
        // positive step and the lowest finite value.
        var values = new[] { 0.1f, 1f / 3, 16777217f, float.Epsilon, -float.MaxValue, 123456.789f };

        foreach (var value in values)
        {
            var json = JsonRecords.ToJson(value);
            // The invariant culture is needed here, or the expected text itself would contain a
            // comma when this runs under de-DE.
            Assert.Equal(value.ToString("R", CultureInfo.InvariantCulture), json);
            Assert.Equal(value, JsonRecords.FromJson<float>(json));
        }
    }

    [Fact]
    public void Fields_are_written_base_first_in_declaration_order_without_properties_statics_or_skipped()
    {
        // A default instance is enough, since fields that hold null are still written with their
        // keys.
        var json = JsonRecords.ToJson(new EveryType());

        var keys = JsonNode.Parse(json).Keys;

        // The order is part of the written format: baseId from the base type comes first, then the
        // fields as declared. Adding, moving or renaming a field in EveryType means changing this
        // list as well.
        Assert.Equal(
            ["baseId", "flag", "i8", "u8", "i16", "u16", "i32", "u32", "i64", "u64", "f32", "f64", "text", "mood", "tiny", "when",
             "list", "array", "map", "item", "stats", "v2", "v3", "color", "maybe", "items"],
            keys);
    }

    [Fact]
    public void A_record_of_every_type_round_trips()
    {
        // The values differ from the defaults where a silent failure could hide, with integer
        // fields at their limits, text that needs escapes, a null inside an array and a Local
        // date. Setting skipped to 5 shows later that it was not carried over.
        var record = new EveryType
        {
            baseId = 11, flag = false, i8 = sbyte.MinValue, u8 = byte.MaxValue, i16 = short.MinValue, u16 = ushort.MaxValue,
            i32 = int.MinValue, u32 = uint.MaxValue, i64 = long.MinValue, u64 = ulong.MaxValue, f32 = 1f / 3, f64 = Math.PI,
            text = "Zoë \"on ice\"\n", mood = Mood.Cross, tiny = Tiny.Low, when = new DateTime(2025, 12, 31, 23, 59, 59, 999, DateTimeKind.Local),
            list = [], array = ["x", null!, "z"], map = new() { ["one"] = 1, ["two"] = 2 }, item = null,
            stats = new Stats { hp = -3, speed = 2.25f }, v2 = new Vector2(-1, 0.125f), v3 = new Vector3(7, 8, 9),
            color = new Color(0.1f, 0.2f, 0.3f, 0.4f), maybe = null, items = [new() { id = 2, label = "b" }, new() { id = 3 }],
            skipped = 5,
        };

        var json = JsonRecords.ToJson(record);
        var read = JsonRecords.FromJson<EveryType>(json);

        // Comparing the two texts covers the written fields together, including the order of
        // elements in lists and arrays. The checks below add what text cannot show.
        Assert.Equal(json, JsonRecords.ToJson(read));
        Assert.Equal(record.when, read.when);
        // DateTime equality compares ticks only, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, read.when.Kind);
        Assert.Equal(record.f32, read.f32);
        Assert.Equal(record.f64, read.f64);
        Assert.Equal(record.text, read.text);
        Assert.Null(read.item);
        Assert.Null(read.maybe);
        // Sorting puts null first, so this checks only which elements came back; their original
        // order of "x", null, "z" is covered by the text comparison.
        Assert.Equal([null, "x", "z"], read.array!.Order());
        // The new object has its constructor's 99, not the 5 set on the source, because the field
        // was left out of the text.
        Assert.Equal(99, read.skipped);
        Assert.DoesNotContain("skipped", json);
    }

    [Fact]
    public void Pretty_text_indents_two_spaces_per_level()
    {
        // Empty and filled collections are mixed on purpose: empty ones stay on one line as [] or
        // {}, while numbers is spread over several lines.
        var json = JsonRecords.ToJson(new Holder { names = [], numbers = [1, 2], child = null, tags = new() }, pretty: true);

        // Splitting on a bare line feed also fixes the line ending, as a carriage return would
        // stay attached to the first line and break the comparison with "{".
        var lines = json.Split('\n');

        Assert.Equal("{", lines[0]);
        Assert.Equal("  \"count\": 3,", lines[1]);
        Assert.Contains("  \"child\": null,", lines);
        Assert.Contains("  \"names\": [],", lines);
        Assert.Contains("  \"numbers\": [", lines);
        Assert.Contains("    1,", lines);
        // This line belongs to the nested tint, whose white has r equal to 1. It sits two levels
        // deep, hence four spaces.
        Assert.Contains("    \"r\": 1,", lines);
        Assert.Contains("  \"tags\": {},", lines);
        Assert.Equal("}", lines[^1]);
        // Indentation must not change the content: the pretty text, read and rewritten compactly,
        // has to match the compact form of an equal Holder.
        Assert.Equal(JsonRecords.ToJson(JsonRecords.FromJson<Holder>(json)), JsonRecords.ToJson(new Holder { names = [], numbers = [1, 2], child = null, tags = new() }));
    }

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
        // With the value {} the text becomes {"first":{},"count":9,"last":{}}; the doubled braces
        // in the interpolated string are literal ones.
        var read = JsonRecords.FromJson<Holder>($"{{\"first\":{value},\"count\":9,\"last\":{value}}}");

        Assert.Equal(9, read.count);
        Assert.Equal("default", read.name);
    }

    [Fact]
    public void Absent_keys_keep_the_constructor_values()
    {
        var read = JsonRecords.FromJson<Holder>("{\"name\":\"set\",\"pos\":{\"y\":5},\"stats\":{\"hp\":1}}");

        Assert.Equal("set", read.name);
        Assert.Equal(3, read.count);
        Assert.Equal(4, read.maybe);
        Assert.Equal(Color.White, read.tint);
        Assert.Equal(new Vector3(1, 5, 3), read.pos);
        Assert.Equal(new Stats { hp = 1, speed = 2 }, read.stats);
        // Reading only replaces what the text names, so the list and the child built by the
        // constructor survive whole.
        Assert.Equal(["a"], read.names!);
        Assert.Equal("one", read.child!.label);
    }

    [Fact]
    public void A_nested_class_record_is_made_new_so_shared_instances_stay_untouched()
    {
        var shared = new Item { id = 1, label = "shared" };
        var target = new Holder { child = shared };

        JsonRecords.Populate("{\"child\":{\"id\":2}}", target);

        Assert.Equal(2, target.child!.id);
        // Label was not in the text, so null shows that the child began as a new Item and not as a
        // copy of the shared one.
        Assert.Null(target.child.label);
        Assert.Equal("shared", shared.label);
    }

    [Fact]
    public void A_new_colour_in_a_list_starts_opaque()
    {
        var colours = JsonRecords.FromJson<List<Color>>("[{\"r\":1}]");

        Assert.Equal(new Color(1, 0, 0, 1), colours[0]);
    }

    [Fact]
    public void Null_empties_references_and_leaves_plain_values_alone()
    {
        var read = JsonRecords.FromJson<Holder>(
            "{\"count\":null,\"name\":null,\"maybe\":null,\"child\":null,\"tint\":null,\"pos\":{\"x\":null},\"names\":[null,\"b\"],\"mood\":null}");

        Assert.Equal(3, read.count);
        Assert.Null(read.name);
        Assert.Null(read.maybe);
        Assert.Null(read.child);
        // For a struct field null means "leave as it is", which is why tint stays white and does
        // not turn into a zeroed colour.
        Assert.Equal(Color.White, read.tint);
        Assert.Equal(new Vector3(1, 2, 3), read.pos);
        Assert.Equal([null, "b"], read.names!);
        Assert.Equal(Mood.Calm, read.mood);
    }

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
        // Duplicates of a class record do not merge, unlike an object for a struct such as pos,
        // which is laid over the current value.
        var read = JsonRecords.FromJson<Holder>("{\"child\":{\"id\":7,\"label\":\"first\"},\"child\":{\"id\":8}}");

        Assert.Equal(8, read.child!.id);
        Assert.Null(read.child.label);
    }

    /// <summary>
    /// Such text arrives as a real number token, so integer fields must accept a real whose value
    /// is whole and within range.
    /// </summary>
    [Theory]
    [InlineData("3.0", 3)]
    [InlineData("3e2", 300)]
    [InlineData("-0.0", 0)]
    [InlineData("1.0e1", 10)]
    [InlineData("2147483647.0", int.MaxValue)]
    public void An_integer_field_accepts_an_integral_number(string number, int expected) =>
        Assert.Equal(expected, JsonRecords.FromJson<Holder>($"{{\"count\":{number}}}").count);

    [Theory]
    [InlineData("{\"mood\":2.0}", Mood.Happy)]
    [InlineData("{\"mood\":-1}", Mood.Cross)]
    [InlineData("{\"mood\":5}", (Mood)5)]
    public void Enums_read_their_integer_value(string json, Mood expected) =>
        Assert.Equal(expected, JsonRecords.FromJson<Holder>(json).mood);

    [Fact]
    public void Properties_are_ignored_when_reading()
    {
        var read = JsonRecords.FromJson<EveryType>("{\"Property\":5,\"skipped\":1,\"shared\":9}");

        Assert.Equal(77, read.Property);
        Assert.Equal(99, read.skipped);
        // The static keeps its 5 although the text offers 9, so reading an instance leaves shared
        // state alone.
        Assert.Equal(5, EveryType.shared);
    }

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

        Assert.Equal(new DateTime(2024, 3, 5, 4, 7, 8, DateTimeKind.Utc), read.ToUniversalTime());
    }

    /// <summary>
    /// Paths start at $ for the root, add a dot and the name for a plain key, a zero-based index
    /// for an array element, and a quoted bracket form for a key such as "odd key". The limits
    /// follow the field's own type, so 256 is too large for small and 1e39 exceeds the float
    /// maximum of about 3.4e38.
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

        // Problem holds the description alone, so its beginning can be checked apart from the path
        // and line that the full message may carry.
        Assert.StartsWith("malformed JSON", error.Problem);
        Assert.True(error.LineNumber >= 1);
    }

    [Fact]
    public void Nesting_is_allowed_to_256_levels_and_no_deeper()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);

        Assert.Single(JsonRecords.FromJson<List<List<List<int>>>>("[[[]]]"));
        Assert.Equal(JsonKind.Array, JsonNode.Parse(Nested(256)).Kind);
        // The limit turns very deep input into an ordinary format error instead of letting nesting
        // grow without bound.
        var error = Assert.Throws<JsonFormatException>(() => JsonNode.Parse(Nested(257)));
        Assert.Contains("depth", error.Message);
    }

    [Fact]
    public void Writing_escapes_everything_outside_printable_ASCII()
    {
        // Mixes characters with short escapes, other control characters, DEL, accented letters, an
        // emoji beyond 16 bits, and punctuation such as / < & ' > that must stay as it is.
        var text = "q\" b\\ \b\f\n\r\t \u0001\u001f \u007f é € 😀 / <&'> ~";

        var json = JsonRecords.ToJson(text);

        Assert.Equal(
            "\"q\\\" b\\\\ \\b\\f\\n\\r\\t \\u0001\\u001F \\u007F \\u00E9 \\u20AC \\uD83D\\uDE00 / <&'> ~\"",
            json);
        Assert.Equal(text, JsonRecords.FromJson(json, typeof(string)));
    }

    [Fact]
    public void Every_character_survives_a_round_trip_as_ASCII_text()
    {
        // Covers the UTF-16 units from 0 to 0xD7FF and from 0xE000 to 0xFFFF, 63,488 in total. The
        // surrogates between them are left out because they mean something only in pairs, and a
        // lone one is refused when read.
        var all = new string(Enumerable.Range(0, 0xD800).Concat(Enumerable.Range(0xE000, 0x2000)).Select(c => (char)c).ToArray());

        var json = JsonRecords.ToJson(new Item { label = all });

        // Space to tilde is the printable ASCII range, so a raw line break or control character
        // anywhere in the output fails here.
        Assert.All(json, c => Assert.InRange(c, ' ', '~'));
        Assert.Equal(all, JsonRecords.FromJson<Item>(json).label);
    }

    [Fact]
    public void Populate_sets_only_the_keys_given()
    {
        var target = new Holder { count = 40, name = "kept" };

        JsonRecords.Populate("{\"count\":41,\"unknown\":[1]}", target);

        Assert.Equal(41, target.count);
        Assert.Equal("kept", target.name);
    }

    [Fact]
    public void Records_that_hold_themselves_read_and_write_as_trees()
    {
        // Node has fields that refer to Node again, so the mapper must cope with a type that
        // contains itself as well as with nested values.
        var tree = new Node { name = "root", children = [new Node { name = "leaf" }] };

        var json = JsonRecords.ToJson(tree);
        var read = JsonRecords.FromJson<Node>(json);

        Assert.Equal("{\"name\":\"root\",\"children\":[{\"name\":\"leaf\",\"children\":null,\"next\":null}],\"next\":null}", json);
        Assert.Equal("leaf", read.children![0].name);
    }

    [Fact]
    public void A_cycle_is_refused_instead_of_overflowing_the_stack()
    {
        var loop = new Node { name = "loop" };
        // The shortest possible cycle: following next returns to the same object. A stack overflow
        // in .NET cannot be caught and would end the test process, so the writer has to detect
        // this and throw.
        loop.next = loop;

        Assert.Throws<InvalidOperationException>(() => JsonRecords.ToJson(loop));
    }

    [Theory]
    [InlineData(typeof(WithUnsupportedField), "anything")]
    [InlineData(typeof(PositionalRecord), "parameterless")]
    [InlineData(typeof(OnlyProperties), "properties")]
    [InlineData(typeof(Dictionary<int, string>), "keys must be strings")]
    [InlineData(typeof(HashSet<int>), "HashSet")]
    [InlineData(typeof(int[,]), "one-dimensional")]
    [InlineData(typeof(List<decimal>), "Decimal")]
    public void Types_the_mapper_cannot_hold_are_refused_by_name(Type type, string named)
    {
        // The text is valid JSON, and for List<decimal> and the array it would also be the wrong
        // shape. Expecting NotSupportedException shows that the type is judged before the value is
        // matched against it.
        var error = Assert.Throws<NotSupportedException>(() => JsonRecords.FromJson("{}", type));

        Assert.Contains(named, error.Message);
    }

    [Fact]
    public void Populate_refuses_a_target_that_is_not_a_record()
    {
        // The parameter name is checked so that the error points the caller at the object passed
        // in, not at the text.
        var error = Assert.Throws<ArgumentException>(() => JsonRecords.Populate("[]", new List<int>()));

        Assert.Equal("target", error.ParamName);
    }
}

/// <summary>
/// Repeats the inherited tests where the decimal separator is a comma, so 0.5 written or read with
/// the current culture would break the expected text.
/// </summary>
public sealed class JsonRecordRulesUnderGermanCultureTests : JsonRecordRulesTests, IDisposable
{
    private readonly CultureScope culture = new("de-DE");

    /// <summary>
    /// Guards the rest of the class: if the scope had no effect, the inherited tests would still
    /// pass but prove nothing about culture.
    /// </summary>
    [Fact]
    public void The_german_culture_is_really_in_force()
    {
        Assert.Equal("de-DE", CultureInfo.CurrentUICulture.Name);
        Assert.Equal("1,5", 1.5.ToString(CultureInfo.CurrentCulture));
    }

    /// <summary>
    /// xUnit disposes the test class instance after its test, which ends the scope opened by the
    /// field.
    /// </summary>
    public void Dispose() => culture.Dispose();
}
