/*
 * Checks the typed values of one KeyValueStoreState in memory, with no host and no save. The kind
 * names int, float and string are keys into two tables, one of values and one of fallbacks, and
 * the Set and Get helpers turn a kind name into the matching typed call. Tests can thus cross the
 * kinds and tell from the answer whether the stored value or the fallback was returned.
 */
using Engine.Device;
using Xunit;

namespace Engine.Tests.Device;

public sealed class KeyValueStoreValueTests : IDisposable
{
    private static readonly Dictionary<string, object> Values = new() { ["int"] = 7, ["float"] = 2.5f, ["string"] = "seven" };
    /// <summary>
    /// Each fallback differs from the value above and from the type's default, so an answer shows
    /// which of the three was returned.
    /// </summary>
    private static readonly Dictionary<string, object> Fallbacks = new() { ["int"] = -1, ["float"] = -1.5f, ["string"] = "none" };

    private readonly TempFolder folder = new();
    private readonly KeyValueStoreState store;

    /// <summary>
    /// xUnit builds a new instance for each test case, and the folder field is set before this
    /// runs, so each case starts with an empty store of its own.
    /// </summary>
    public KeyValueStoreValueTests() => store = new KeyValueStoreState(folder.Path);

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string> SetAndGetKinds()
    {
        var data = new TheoryData<string, string>();
        foreach (var set in Values.Keys)
            foreach (var get in Values.Keys)
                data.Add(set, get);
        return data;
    }

    [Theory]
    [MemberData(nameof(SetAndGetKinds))]
    public void A_getter_answers_the_value_only_for_the_type_that_was_set(string setAs, string getAs)
    {
        Set("k", setAs);

        // Nothing is converted: an int 7 read as a float gives -1.5, not 7.
        var expected = setAs == getAs ? Values[getAs] : Fallbacks[getAs];
        Assert.Equal(expected, Get("k", getAs));
    }

    [Theory]
    [InlineData("int", "string")]
    [InlineData("string", "float")]
    [InlineData("float", "int")]
    public void A_setter_replaces_both_value_and_type(string first, string second)
    {
        Set("k", first);
        Set("k", second);

        Assert.True(store.HasKey("k"));
        Assert.Equal(Values[second], Get("k", second));
        Assert.Equal(Fallbacks[first], Get("k", first));
    }

    [Fact]
    public void A_missing_key_answers_the_fallback_or_the_type_default()
    {
        Assert.False(store.HasKey("absent"));
        Assert.Equal(0, store.GetInt("absent"));
        Assert.Equal(0f, store.GetFloat("absent"));
        Assert.Equal("", store.GetString("absent"));
        Assert.Equal(Fallbacks["int"], Get("absent", "int"));
    }

    [Fact]
    public void Deleting_a_key_leaves_the_others_and_delete_all_empties_the_store()
    {
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetFloat("c", 3f);

        store.DeleteKey("a");
        store.DeleteKey("never-set");

        Assert.False(store.HasKey("a"));
        Assert.Equal(-1, store.GetInt("a", -1));
        Assert.Equal("two", store.GetString("b"));

        store.DeleteAll();

        Assert.False(store.HasKey("b"));
        Assert.False(store.HasKey("c"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        store.SetInt("Level", 1);
        store.SetInt("level", 2);

        Assert.Equal(1, store.GetInt("Level"));
        Assert.Equal(2, store.GetInt("level"));
    }

    public static TheoryData<string, Action<KeyValueStoreState>> NullArguments() => new()
    {
        { "key", s => s.GetInt(null!) },
        { "key", s => s.GetFloat(null!) },
        { "key", s => s.GetString(null!) },
        { "key", s => s.SetInt(null!, 1) },
        { "key", s => s.SetFloat(null!, 1) },
        { "key", s => s.SetString(null!, "x") },
        { "value", s => s.SetString("k", null!) },
        { "key", s => s.HasKey(null!) },
        { "key", s => s.DeleteKey(null!) },
    };

    [Theory]
    [MemberData(nameof(NullArguments))]
    public void A_null_argument_throws_naming_it(string argument, Action<KeyValueStoreState> call)
    {
        // The parameter name is checked too, so SetString has to blame value, not key, when just
        // the value is null.
        var thrown = Assert.Throws<ArgumentNullException>(() => call(store));
        Assert.Equal(argument, thrown.ParamName);
    }

    private void Set(string key, string kind)
    {
        switch (kind)
        {
            // The cast unboxes, which needs the exact type held in the table; an int can't be
            // unboxed as a float.
            case "int": store.SetInt(key, (int)Values[kind]); break;
            case "float": store.SetFloat(key, (float)Values[kind]); break;
            default: store.SetString(key, (string)Values[kind]); break;
        }
    }

    /// <summary>
    /// The arms share no common type, so each result is boxed as its own type, and Assert.Equal
    /// sees an int, a float or a string.
    /// </summary>
    private object Get(string key, string kind) => kind switch
    {
        "int" => store.GetInt(key, (int)Fallbacks[kind]),
        "float" => store.GetFloat(key, (float)Fallbacks[kind]),
        _ => store.GetString(key, (string)Fallbacks[kind]),
    };
}
