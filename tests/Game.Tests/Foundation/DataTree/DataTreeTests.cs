/*
 * Pins down how the data tree behaves when read, converted, edited and turned back into text. Most
 * tests parse a small JSON text or build nodes through the implicit conversions, then cast nodes
 * to plain types or compare ToString. Three distinctions run through them: a null reference
 * against the shared DataElement.Null node, node identity against equal values, and cached text
 * against freshly written text. The tests sit in an abstract base, and the two classes at the end
 * run them under English and German culture.
 */
using Game.Foundation.DataTree;
using Xunit;

namespace Game.Tests.Foundation.DataTree;

// Every case runs under two cultures: the tree converts with the invariant one whatever the device's is.
public abstract class DataTreeTests
{
    /// <summary>
    /// Wraps the JSON in an object and reads the member back, so a table row can hold a bare value
    /// such as 2.5 and the node under test is a child rather than the parsed root.
    /// </summary>
    private static DataElement Value(string json) => DataElement.Parse("{\"v\": " + json + "}")["v"]!;

    [Fact]
    public void A_chain_of_missing_keys_ends_in_the_null_node()
    {
        var tree = DataElement.Parse("{\"x\": 1}");
        // A missing key yields the shared null node, and indexing that yields it again, so a
        // lookup chain needs no check at each step.
        var node = tree["a"]!["b"]!["c"]!;
        Assert.True(node.IsNull);
        Assert.Same(DataElement.Null, node);
        Assert.Equal("", (string)node);
        Assert.Equal(0, (int)node);
        // The null node converts to "" and 0 but refuses bool, unlike a null reference, which
        // reads as false.
        Assert.Throws<InvalidCastException>(() => (bool)node);
        // Indexing a number by key, or an object by position, also ends in the null node instead
        // of failing.
        Assert.True(tree["x"]!["deeper"]!.IsNull);
        Assert.True(tree[3]!.IsNull);
    }

    [Fact]
    public void A_json_null_member_is_present_and_holds_no_node()
    {
        // A JSON null is stored as a key with a null reference. ContainsKey can therefore tell it
        // from a missing key, whose indexer returns the null node. The casts still work because
        // the conversion operators accept null.
        var tree = DataElement.Parse("{\"b\": null}");
        Assert.True(tree.ContainsKey("b"));
        Assert.Null(tree["b"]);
        Assert.Equal(0, (int)tree["b"]);
        Assert.False((bool)tree["b"]);
        Assert.Equal("", (string)tree["b"]);
    }

    [Fact]
    public void Index_out_of_an_array_is_an_error_but_on_an_object_the_null_node()
    {
        var array = (DataArray)DataElement.Parse("[1, 2, 3]");
        Assert.Throws<ArgumentOutOfRangeException>(() => array[5]);
        // The setter cannot append: with three items, index 3 is already out of range. Insert
        // would take 3 as the end position, so 4 is its first bad index.
        Assert.Throws<ArgumentOutOfRangeException>(() => array[3] = 1);
        Assert.Throws<ArgumentOutOfRangeException>(() => array.Insert(4, 1));
        Assert.Equal("[1, 2, 3]", array.ToString());
        Assert.True(DataElement.Parse("{}")[5]!.IsNull);
    }

    /// <summary>
    /// Halves go to the even neighbour: 3.5 becomes 4 but 2.5 becomes 2. Text is trimmed before
    /// parsing, and objects and arrays read as 0 whatever they hold.
    /// </summary>
    public static TheoryData<string, int> IntegerReads => new()
    {
        { "5", 5 }, { "3.5", 4 }, { "2.5", 2 }, { "-2.5", -2 }, { "\"42\"", 42 }, { "\" -7 \"", -7 },
        { "true", 1 }, { "false", 0 }, { "{}", 0 }, { "[1]", 0 }, { "2147483647", int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(IntegerReads))]
    public void Integer_conversion_rounds_half_to_even_and_reads_text(string json, int expected) =>
        Assert.Equal(expected, (int)Value(json));

    /// <summary>
    /// Text must hold a whole number, so "4.2" in quotes is a format error although a bare fraction
    /// would be rounded. 2147483648 is one above int.MaxValue and overflows as number and as text
    /// alike.
    /// </summary>
    [Theory]
    [InlineData("\"4.2\"", typeof(FormatException))]
    [InlineData("\"four\"", typeof(FormatException))]
    [InlineData("2147483648", typeof(OverflowException))]
    [InlineData("\"2147483648\"", typeof(OverflowException))]
    [InlineData("1e300", typeof(OverflowException))]
    public void Integer_conversion_failures(string json, Type error) =>
        Assert.Throws(error, () => (int)Value(json));

    /// <summary>
    /// Covers the upper limits of uint and ulong, text with a point or exponent, and bool, where
    /// text ignores case and outer blanks and a nonzero number is true. A container cast to string
    /// gives its JSON text.
    /// </summary>
    public static TheoryData<string, Func<DataElement, object>, object> OtherReads => new()
    {
        { "70000", n => (uint)n, 70000u },
        { "4294967295", n => (uint)n, uint.MaxValue },
        { "18446744073709551615", n => (ulong)n, ulong.MaxValue },
        { "\"1.5\"", n => (double)n, 1.5 },
        { "\"2.5e3\"", n => (float)n, 2500f },
        { "0.1", n => (decimal)n, 0.1m },
        { "\" TRUE \"", n => (bool)n, true },
        { "0.0", n => (bool)n, false },
        { "2", n => (bool)n, true },
        { "65", n => (char)n, 'A' },
        { "\"z\"", n => (char)n, 'z' },
        { "true", n => (byte)n, (byte)1 },
        { "\"7\"", n => (string)n, "7" },
        { "{\"k\": [1, 2]}", n => (string)n, "{\"k\": [1, 2]}" },
    };

    [Theory]
    [MemberData(nameof(OtherReads))]
    public void Typed_conversions_of_read_values(string json, Func<DataElement, object> convert, object expected) =>
        Assert.Equal(expected, convert(Value(json)));

    /// <summary>
    /// The exception type tells the cause: overflow for a number outside the target's range (300
    /// for a byte, 70000 for a char), a format error for text that does not parse, and an invalid
    /// cast where the kinds have no conversion. Dates and URIs in text are not parsed, and {} fails
    /// as long although it reads as 0 for int.
    /// </summary>
    public static TheoryData<string, Func<DataElement, object>, Type> FailedReads => new()
    {
        { "300", n => (byte)n, typeof(OverflowException) },
        { "-1", n => (ulong)n, typeof(OverflowException) },
        { "70000", n => (char)n, typeof(OverflowException) },
        { "1.5", n => (char)n, typeof(InvalidCastException) },
        { "true", n => (char)n, typeof(InvalidCastException) },
        { "\"ab\"", n => (char)n, typeof(FormatException) },
        { "\"yes\"", n => (bool)n, typeof(FormatException) },
        { "\"1,000\"", n => (double)n, typeof(FormatException) },
        { "{}", n => (long)n, typeof(InvalidCastException) },
        { "[]", n => (bool)n, typeof(InvalidCastException) },
        { "\"2024-01-01\"", n => (DateTime)n, typeof(InvalidCastException) },
        { "\"http://x/\"", n => (Uri)n, typeof(InvalidCastException) },
        { "{}", n => (Guid)n, typeof(InvalidCastException) },
    };

    [Theory]
    [MemberData(nameof(FailedReads))]
    public void Typed_conversion_errors(string json, Func<DataElement, object> convert, Type error) =>
        Assert.Throws(error, () => convert(Value(json)));

    [Fact]
    public void Char_values_convert_to_integers_but_not_to_fractions()
    {
        DataElement c = 'A';
        Assert.Equal(65, (int)c);
        Assert.Equal(65L, (long)c);
        Assert.Throws<InvalidCastException>(() => (double)c);
        Assert.Throws<InvalidCastException>(() => (bool)c);
        Assert.Throws<OverflowException>(() => (sbyte)(DataElement)'\u00ff');
    }

    [Fact]
    public void Absent_nodes_read_as_each_types_neutral_value()
    {
        // The casts are user-defined operators, so they run on a null reference and choose a value
        // instead of throwing. For Uri it is the one shared ErrorUri instance, which callers can
        // recognise by reference.
        DataElement? none = null;
        Assert.Equal(DateTime.MinValue, (DateTime)none);
        Assert.Equal(DateTimeOffset.MinValue, (DateTimeOffset)none);
        Assert.Equal(TimeSpan.MinValue, (TimeSpan)none);
        Assert.Equal(Guid.Empty, (Guid)none);
        Assert.Equal(new Uri("http://0.0.0.0/"), (Uri)none);
        Assert.Same(DataElement.ErrorUri, (Uri)none);
        Assert.Equal('\0', (char)none);
        Assert.Equal(0.0, (double)none);
    }

    [Fact]
    public void Non_text_values_come_back_only_as_their_own_type()
    {
        var when = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        var id = Guid.NewGuid();
        Assert.Equal(when, (DateTime)(DataElement)when);
        Assert.Equal(id, (Guid)(DataElement)id);
        Assert.Equal(TimeSpan.FromSeconds(3), (TimeSpan)(DataElement)TimeSpan.FromSeconds(3));
        Assert.Equal(new Uri("http://x/"), (Uri)(DataElement)new Uri("http://x/"));
        // A primitive that wraps a null Uri is not an absent node: it gives a Uri with empty text,
        // not ErrorUri.
        Assert.Equal("", ((Uri)new DataPrimitve((Uri?)null)).OriginalString);
        Assert.Throws<InvalidCastException>(() => (TimeSpan)(DataElement)when);
        Assert.Throws<InvalidCastException>(() => (int)(DataElement)when);
        // A primitive around a null string fails with InvalidOperationException, while a stored
        // value of another type is an InvalidCastException.
        Assert.Throws<InvalidOperationException>(() => (DateTime)new DataPrimitve((string?)null));
    }

    /// <summary>
    /// Char, Guid and TimeSpan count as strings. The last row has the kind Null, yet the test
    /// expects IsNull to be false for it too, so DataType and IsNull answer different questions.
    /// </summary>
    public static TheoryData<DataPrimitve, DataType> Kinds => new()
    {
        { new DataPrimitve("s"), DataType.String }, { new DataPrimitve('c'), DataType.String },
        { new DataPrimitve(Guid.Empty), DataType.String }, { new DataPrimitve(TimeSpan.Zero), DataType.String },
        { new DataPrimitve(true), DataType.Boolean }, { new DataPrimitve((byte)1), DataType.Number },
        { new DataPrimitve(1m), DataType.Number }, { new DataPrimitve(1f), DataType.Number },
        { new DataPrimitve((string?)null), DataType.Null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Primitive_kind_follows_the_value_type(DataPrimitve node, DataType kind)
    {
        Assert.Equal(kind, node.DataType);
        Assert.False(node.IsNull);
    }

    [Fact]
    public void Merge_adds_only_missing_keys_after_its_own_with_the_very_same_nodes()
    {
        var target = DataElement.Parse("{\"a\": 1, \"b\": {\"x\": 1}}");
        var other = DataElement.Parse("{\"c\": 3, \"b\": {\"y\": 2}}");
        var b = target["b"];
        // "b" exists on both sides, so the target's node stays and "y" is not merged into it: the
        // merge is shallow. "c" is added as the same node object, so a later change to it shows in
        // both trees.
        target.Merge(other);
        Assert.Equal(["a", "b", "c"], ((DataObject)target).Keys);
        Assert.Same(b, target["b"]);
        Assert.Equal(["x"], ((DataObject)target["b"]!).Keys);
        Assert.Same(other["c"], target["c"]);
        Assert.Equal("{\"a\": 1, \"b\": {\"x\": 1}, \"c\": 3}", target.ToString());
    }

    [Fact]
    public void Merge_of_a_non_object_changes_nothing()
    {
        var target = DataElement.Parse("{\"a\":1}");
        target.Merge(DataElement.Parse("[1]"));
        target.Merge(null);
        target.Merge(DataElement.Null);
        // The compact text proves that the cache survived: a fresh write would put a space after
        // the colon.
        Assert.Equal("{\"a\":1}", target.ToString());
    }

    [Fact]
    public void Parsed_root_keeps_its_text_until_the_root_itself_changes()
    {
        const string text = "{ \"n\" :  1.0,  \"child\": { \"k\": 1 } }";
        var root = DataElement.Parse(text);
        // The root does not hear of changes below it and still returns the input text, odd spacing
        // included. Setting "n" on the root drops that text, and the rewrite then picks up the
        // child's 2 as well.
        root["child"]!["k"] = 2;
        Assert.Equal(text, root.ToString());
        root["n"] = 5;
        Assert.Equal("{\"n\": 5, \"child\": {\"k\": 2}}", root.ToString());
    }

    [Fact]
    public void A_child_change_leaves_a_parents_cached_text_alone()
    {
        var root = new DataObject { { "child", new DataObject { { "k", 1 } } } };
        // This ToString fills the cache. The edit below clears just the child's text, so root and
        // child disagree until the root itself changes.
        Assert.Equal("{\"child\": {\"k\": 1}}", root.ToString());
        root["child"]!["k"] = 2;
        Assert.Equal("{\"child\": {\"k\": 1}}", root.ToString());
        Assert.Equal("{\"k\": 2}", root["child"]!.ToString());
    }

    [Fact]
    public void Array_add_ignores_an_absent_node_but_add_range_keeps_it()
    {
        var array = new DataArray();
        // A single null is dropped silently, whereas AddRange stores it as an element, so the
        // count reaches 3. A null array passed to AddRange adds nothing.
        array.Add(null);
        Assert.Empty(array);
        array.AddRange([1, null, 2]);
        Assert.Equal(3, array.Count);
        Assert.Null(array[1]);
        Assert.Equal("[1, null, 2]", array.ToString());
        array.AddRange((DataElement?[]?)null);
        Assert.Equal(3, array.Count);
    }

    [Fact]
    public void Array_searches_find_only_the_very_node()
    {
        DataElement one = 1;
        var array = new DataArray([one]);
        // The cast makes a new node with an equal value. Searches compare references, so only the
        // instance that was added is found or removed.
        var holdsEqualValue = array.Contains((DataElement)1);
        Assert.False(holdsEqualValue);
        Assert.Equal(-1, array.IndexOf((DataElement)1));
        Assert.False(array.Remove((DataElement)1));
        Assert.True(array.Remove(one));
        Assert.Empty(array);
    }

    [Fact]
    public void Object_add_refuses_a_present_key_but_the_indexer_replaces_in_place()
    {
        var node = new DataObject { { "a", 1 }, { "b", 2 } };
        Assert.Throws<ArgumentException>(() => node.Add("a", 9));
        Assert.Equal(1, (int)node["a"]);
        // Replacing keeps the key's position: "a" still comes before "b" in the text.
        node["a"] = 3;
        Assert.Equal("{\"a\": 3, \"b\": 2}", node.ToString());
    }

    [Fact]
    public void Removing_an_absent_key_still_clears_the_cached_text()
    {
        var node = DataElement.Parse("{\"a\":1}");
        // Nothing is removed, but the call still drops the parsed text, as the new space after the
        // colon shows.
        Assert.False(((DataObject)node).Remove("zz"));
        Assert.Equal("{\"a\": 1}", node.ToString());
    }

    [Fact]
    public void Pair_operations_match_the_very_node()
    {
        DataElement one = 1;
        var node = new DataObject { { "a", one } };
        // A pair matches when the key is present and holds this same node; an equal value under
        // the right key is not enough.
        var holdsEqualValue = node.Contains(new("a", (DataElement)1));
        Assert.False(holdsEqualValue);
        Assert.False(node.Remove(new KeyValuePair<string, DataElement?>("a", (DataElement)1)));
        var holdsNode = node.Contains(new("a", one));
        Assert.True(holdsNode);
        Assert.True(node.Remove(new KeyValuePair<string, DataElement?>("a", one)));
        Assert.Empty(node);
    }

    [Fact]
    public void Add_range_stops_at_a_duplicate_and_keeps_the_pairs_before_it()
    {
        var node = new DataObject { { "a", 1 } };
        Assert.Equal("{\"a\": 1}", node.ToString());
        // There is no rollback: "b" is stored, "a" throws and "c" is not reached. The cached text
        // from the line above must still be dropped, or "b" would be missing from the next
        // ToString.
        Assert.Throws<ArgumentException>(() => node.AddRange([new("b", 2), new("a", 3), new("c", 4)]));
        Assert.Equal("{\"a\": 1, \"b\": 2}", node.ToString());
    }

    [Fact]
    public void Misuse_names_the_argument()
    {
        var node = new DataObject();
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => node.Add(null!, 1)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => node[null!]).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => node.ContainsKey(null!)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => node.Remove(null!)).ParamName);
        Assert.Equal("items", Assert.Throws<ArgumentNullException>(
            () => new DataObject((IEnumerable<KeyValuePair<string, DataElement?>>)null!)).ParamName);
        Assert.Equal("items", Assert.Throws<ArgumentNullException>(() => new DataArray((IEnumerable<DataElement?>)null!)).ParamName);
        Assert.Equal("items", Assert.Throws<ArgumentNullException>(
            () => node.AddRange((IEnumerable<KeyValuePair<string, DataElement?>>)null!)).ParamName);
        // A null params array counts as empty, while a null IEnumerable throws. The casts pick the
        // overload, so they decide which of the two behaviours is tested.
        Assert.Empty(new DataObject((KeyValuePair<string, DataElement?>[]?)null));
        Assert.Empty(new DataArray((DataElement?[]?)null));
    }

    [Fact]
    public void Plain_values_become_nodes_and_unknown_ones_the_null_node()
    {
        // Nested dictionaries and lists convert recursively, and a null inside a list stays a null
        // element.
        var node = DataElement.ToDataElement(new Dictionary<string, object?>
        {
            ["n"] = 1, ["list"] = new object?[] { "a", null, 2.5 }, ["inner"] = new Dictionary<string, int> { ["k"] = 3 },
        })!;
        Assert.Equal("{\"n\": 1, \"list\": [\"a\", null, 2.5], \"inner\": {\"k\": 3}}", node.ToString());
        // Null gives different results in the two methods: ToDataElement returns a null reference,
        // ToDataPrimitive the shared null node.
        Assert.Null(DataElement.ToDataElement(null));
        Assert.Same(DataElement.Null, DataElement.ToDataPrimitive(new object()));
        Assert.Same(DataElement.Null, DataElement.ToDataPrimitive(null));
        Assert.Equal(DataType.String, DataElement.ToDataPrimitive("text").DataType);
    }
}

/// <summary>
/// xUnit does not run an abstract class, so this empty subclass is what makes the inherited tests
/// run, here with a point as the decimal sign.
/// </summary>
[Trait("Category", "Foundation")]
[UseCulture("en-US")]
public class DataTreeTestsInEnglish : DataTreeTests;

/// <summary>
/// German writes 1.5 as 1,5 and groups digits with a point, so a conversion that used the current
/// culture would fail here while passing in English.
/// </summary>
[Trait("Category", "Foundation")]
[UseCulture("de-DE")]
public class DataTreeTestsInGerman : DataTreeTests;
