/*
 * Checks the text JsonRecords gives to each kind of value and that reading it back restores the
 * value. It goes from single values through whole records, pretty printing and escaping to the
 * cycles and types that must be refused. Where objects have no equality of their own, the tests
 * write the read object again and compare the two texts. The German subclass at the end repeats
 * everything under another culture, since number and date text must not depend on it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Json;
using Engine.Maths;
using Xunit;

namespace Engine.Tests.Json;

public class JsonRecordFormTests
{
    /// <summary>
    /// Each row holds the declared type, a value and its exact compact text. The type is given
    /// apart because a boxed int? is just an int. Enums are written as numbers, so (Mood)7 survives
    /// without a name, dictionaries keep insertion order, and a DateTime ends in Z only when its
    /// kind is Utc.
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
        Assert.Equal(json, JsonRecords.ToJson(value));

        var read = JsonRecords.FromJson(json, type);

        // A nullable boxes as its underlying type, so int? has to be checked as int.
        Assert.IsAssignableFrom(Nullable.GetUnderlyingType(type) ?? type, read);
        // The only check on content for lists, dictionaries and records; for a DateTime it also
        // covers the kind, which Equals ignores.
        Assert.Equal(json, JsonRecords.ToJson(read));
        // IConvertible takes in the numbers, bool, string, enums and DateTime, which compare by
        // value.
        if (value is IConvertible or Vector2 or Vector3 or Color) Assert.Equal(value, read);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Numbers_json_lacks_are_written_as_zero(float value)
    {
        Assert.Equal("0", JsonRecords.ToJson(value));
        // The cast keeps NaN and the infinities, so the double path meets the same values.
        Assert.Equal("0", JsonRecords.ToJson((double)value));
        Assert.Equal("{\"x\":0,\"y\":0}", JsonRecords.ToJson(new Vector2(value, value)));
    }

    [Fact]
    public void Floats_use_the_shortest_text_that_reads_back_exactly()
    {
        // The picks sit at the edges: 16777217f is already rounded to 16777216 because a float has
        // 24 bits of precision, and Epsilon is the smallest positive float.
        var values = new[] { 0.1f, 1f / 3, 16777217f, float.Epsilon, -float.MaxValue, 123456.789f };

        foreach (var value in values)
        {
            var json = JsonRecords.ToJson(value);
            Assert.Equal(value.ToString("R", CultureInfo.InvariantCulture), json);
            Assert.Equal(value, JsonRecords.FromJson<float>(json));
        }
    }

    [Fact]
    public void Fields_are_written_base_first_in_declaration_order_without_properties_statics_or_skipped()
    {
        var json = JsonRecords.ToJson(new EveryType());

        var keys = JsonNode.Parse(json).Keys;

        // baseId leads although EveryType declares its own fields below it; skipped, Property and
        // shared must be missing.
        Assert.Equal(
            ["baseId", "flag", "i8", "u8", "i16", "u16", "i32", "u32", "i64", "u64", "f32", "f64", "text", "mood", "tiny", "when",
             "list", "array", "map", "item", "stats", "v2", "v3", "color", "maybe", "items"],
            keys);
    }

    [Fact]
    public void A_record_of_every_type_round_trips()
    {
        // Every field differs from what the constructor sets, so a field the reader leaves
        // untouched shows up as a difference. The skipped field is the one that must not travel.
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

        Assert.Equal(json, JsonRecords.ToJson(read));
        Assert.Equal(record.when, read.when);
        // DateTime equality looks at the ticks alone, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Local, read.when.Kind);
        Assert.Equal(record.f32, read.f32);
        Assert.Equal(record.f64, read.f64);
        Assert.Equal(record.text, read.text);
        // The constructor fills item and maybe, so null here proves that a null in the text
        // overwrites the default.
        Assert.Null(read.item);
        Assert.Null(read.maybe);
        // Order puts null first; the real sequence x, null, z is already held by the text
        // comparison above.
        Assert.Equal([null, "x", "z"], read.array!.Order());
        // The record held 5, but 99 comes from the constructor of the newly read object.
        Assert.Equal(99, read.skipped);
        Assert.DoesNotContain("skipped", json);
    }

    [Fact]
    public void Pretty_text_indents_two_spaces_per_level()
    {
        var json = JsonRecords.ToJson(new Holder { names = [], numbers = [1, 2], child = null, tags = new() }, pretty: true);

        var lines = json.Split('\n');

        Assert.Equal("{", lines[0]);
        Assert.Equal("  \"count\": 3,", lines[1]);
        Assert.Contains("  \"child\": null,", lines);
        Assert.Contains("  \"names\": [],", lines);
        Assert.Contains("  \"numbers\": [", lines);
        Assert.Contains("    1,", lines);
        // Four spaces, because r belongs to the colour inside the holder and so lies on the second
        // level.
        Assert.Contains("    \"r\": 1,", lines);
        Assert.Contains("  \"tags\": {},", lines);
        Assert.Equal("}", lines[^1]);
        // Indentation must not change the content: the pretty text, read and written compactly,
        // equals the compact text of an equal holder.
        Assert.Equal(JsonRecords.ToJson(JsonRecords.FromJson<Holder>(json)), JsonRecords.ToJson(new Holder { names = [], numbers = [1, 2], child = null, tags = new() }));
    }

    [Fact]
    public void Writing_escapes_everything_outside_printable_ASCII()
    {
        var text = "q\" b\\ \b\f\n\r\t \u0001\u001f \u007f é € 😀 / <&'> ~";

        var json = JsonRecords.ToJson(text);

        // Hex digits are upper case, and the emoji U+1F600 becomes its surrogate pair D83D, DE00.
        // The slash, angle brackets, ampersand and apostrophe are printable ASCII and stay as they
        // are.
        Assert.Equal(
            "\"q\\\" b\\\\ \\b\\f\\n\\r\\t \\u0001\\u001F \\u007F \\u00E9 \\u20AC \\uD83D\\uDE00 / <&'> ~\"",
            json);
        Assert.Equal(text, JsonRecords.FromJson(json, typeof(string)));
    }

    [Fact]
    public void Every_character_survives_a_round_trip_as_ASCII_text()
    {
        // All 16-bit characters but the surrogates D800 to DFFF, which mean nothing unless
        // properly paired: 55296 + 8192 = 63488 characters.
        var all = new string(Enumerable.Range(0, 0xD800).Concat(Enumerable.Range(0xE000, 0x2000)).Select(c => (char)c).ToArray());

        var json = JsonRecords.ToJson(new Item { label = all });

        // Holds for the whole text, as compact output has no line breaks either.
        Assert.All(json, c => Assert.InRange(c, ' ', '~'));
        Assert.Equal(all, JsonRecords.FromJson<Item>(json).label);
    }

    [Fact]
    public void Records_that_hold_themselves_read_and_write_as_trees()
    {
        var tree = new Node { name = "root", children = [new Node { name = "leaf" }] };

        var json = JsonRecords.ToJson(tree);
        var read = JsonRecords.FromJson<Node>(json);

        // Null fields are written out, so a leaf still shows children and next.
        Assert.Equal("{\"name\":\"root\",\"children\":[{\"name\":\"leaf\",\"children\":null,\"next\":null}],\"next\":null}", json);
        Assert.Equal("leaf", read.children![0].name);
    }

    [Fact]
    public void A_cycle_is_refused_instead_of_overflowing_the_stack()
    {
        var loop = new Node { name = "loop" };
        loop.next = loop;

        // A stack overflow cannot be caught in .NET and would end the whole test run, so the
        // mapper has to notice the loop itself.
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
        // The text is a valid empty object for every row, even for lists, so the refusal must come
        // from the type. List<decimal> is refused for its element type with no element present.
        var error = Assert.Throws<NotSupportedException>(() => JsonRecords.FromJson("{}", type));

        Assert.Contains(named, error.Message);
    }
}

public sealed class JsonRecordFormUnderGermanCultureTests : JsonRecordFormTests, IDisposable
{
    private readonly CultureScope culture = new("de-DE");

    /// <summary>
    /// Guards the inherited tests: if the culture did not take hold, they would pass without
    /// testing anything new.
    /// </summary>
    [Fact]
    public void The_german_culture_is_really_in_force()
    {
        Assert.Equal("de-DE", CultureInfo.CurrentUICulture.Name);
        Assert.Equal("1,5", 1.5.ToString(CultureInfo.CurrentCulture));
    }

    public void Dispose() => culture.Dispose();
}
