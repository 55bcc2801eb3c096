/*
 * Checks the records that the models share: their JSON form, equality and arithmetic of
 * GameElementData, the list helpers for elements and properties, and the property extension that
 * reads its fields from text. The tests work on plain objects and lists and need no models or
 * database rows. Where a call may log, a DataWorld is created first, and its Errors list shows
 * which message a refused operation left.
 */
using Engine.Json;
using Game.Data.Economy.Currency;
using Game.Data.Records;
using Xunit;

namespace Game.Tests.Data.Models;

public class SharedRecordTests
{
    /// <summary>
    /// Reads the text and writes it again, and the result must match to the character. This fixes
    /// the order of the fields, enums stored as numbers, and apostrophes and slashes left
    /// unescaped, so a change to any of these would alter the stored form.
    /// </summary>
    [Theory]
    [InlineData(typeof(GameElementData), "{\"type\":0,\"key\":\"soft\",\"value\":25}")]
    [InlineData(typeof(GenericPropertyData), "{\"id\":\"shine\",\"type\":5,\"value\":\"it's\"}")]
    [InlineData(typeof(AssetData), "{\"id\":\"icon\",\"assetType\":3,\"value\":\"https://example.org/a.png\"}")]
    public void Records_keep_their_stored_form(Type record, string json) =>
        Assert.Equal(json, JsonRecords.ToJson(JsonRecords.FromJson(json, record)));

    /// <summary>
    /// The first case is equal although the amounts are 1 and 9, so an equality check cannot tell
    /// whether an amount has changed.
    /// </summary>
    [Theory]
    [InlineData(GameElementType.Currency, "soft", 1, GameElementType.Currency, "soft", 9, true)]
    [InlineData(GameElementType.Currency, "soft", 1, GameElementType.Currency, "hard", 1, false)]
    [InlineData(GameElementType.Currency, "soft", 1, GameElementType.Item, "soft", 1, false)]
    public void Equality_compares_type_and_key_only(GameElementType t1, string k1, int v1, GameElementType t2, string k2, int v2, bool equal)
    {
        var a = new GameElementData(t1, k1, v1);
        var b = new GameElementData(t2, k2, v2);
        // The two operators and Equals can be changed separately, so all three are checked for the
        // same answer.
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
        Assert.Equal(equal, a.Equals(b));
    }

    [Fact]
    public void Equality_with_nothing()
    {
        GameElementData? none = null;
        // Null equals null, and null on either side alone is unequal. The operator therefore has
        // to test its left side for null before using it.
        Assert.True(none == null);
        Assert.False(GameElementData.CreateItem("a", 1) == none);
        Assert.False(none == GameElementData.CreateItem("a", 1));
    }

    /// <summary>
    /// A refused operation logs one error and leaves the left value as it was. 5 plus -7 is refused
    /// because the right value is negative, and 5 minus 7 because the result would fall below zero.
    /// </summary>
    [Theory]
    [InlineData('+', GameElementType.Currency, 5, 7, 12, null)]
    [InlineData('+', GameElementType.Item, 5, 7, 5, "Tried to modify GameElementData of different types.")]
    [InlineData('+', GameElementType.Currency, 5, -7, 5, "Value cannot be negative")]
    [InlineData('-', GameElementType.Currency, 9, 7, 2, null)]
    [InlineData('-', GameElementType.Currency, 5, 7, 5, "Not enough soft of type Currency")]
    [InlineData('-', GameElementType.State, 9, 7, 9, "Tried to modify GameElementData of different types.")]
    [InlineData('-', GameElementType.Currency, 5, -1, 5, "Value cannot be negative")]
    public void Adding_and_taking_change_the_left_element_in_place(char op, GameElementType rightType, int left, int right, int expected, string? error)
    {
        using var world = new DataWorld();
        var a = new GameElementData(GameElementType.Currency, "soft", left);
        // The key differs from "soft" on purpose: the operators compare only the types, so 5 + 7
        // still gives 12.
        var b = new GameElementData(rightType, "other-key", right);

        var result = op == '+' ? a + b : a - b;

        // The operators return the left object itself, so even a sum whose result is ignored
        // changes its left side.
        Assert.Same(a, result);
        Assert.Equal(expected, a.value);
        if (error is null) Assert.Empty(world.Errors);
        else Assert.Equal(error, Assert.Single(world.Errors).Message);
    }

    [Fact]
    public void Increase_and_set_store_copies_so_the_callers_element_stays_its_own()
    {
        using var world = new DataWorld();
        var list = new List<GameElementData>();
        var reward = GameElementData.CreateCurrency(CurrenciesType.soft, 10);

        list.Increase(reward);
        reward.value = 99;
        // The list holds a copy with 10, untouched by the 99, so 10 - 4 = 6 remains. Increase
        // accepts a negative amount, which the + operator refuses.
        list.Increase(GameElementData.CreateCurrency(CurrenciesType.soft, -4));
        var marker = GameElementData.CreateState("stars", 3);
        list.Set(marker);
        marker.value = 50;
        // Set adds the element when its key is missing and replaces it otherwise, so stars ends as
        // one entry with 4; the 50 only reached the caller's object.
        list.Set(GameElementData.CreateState("stars", 4));

        Assert.Equal([("soft", 6), ("stars", 4)], list.Select(e => (e.key, e.value)));
    }

    [Fact]
    public void Increase_matches_type_and_key_while_index_lookups_match_the_key_only()
    {
        using var world = new DataWorld();
        var list = new List<GameElementData>();

        list.Increase(GameElementData.CreateState("gold", 1));
        list.Increase(GameElementData.CreateItem("gold", 2));

        Assert.Equal(2, list.Count);
        // The item stands at index 1, but the search compares keys only and stops at the state
        // element with the same key at index 0.
        Assert.Equal(0, list.GetIndex(GameElementData.CreateItem("gold", 0)));
        Assert.Equal(-1, list.GetIndex("silver"));
    }

    /// <summary>
    /// A null text means the property is missing: reading it returns false and also adds it to the
    /// list as "False". An existing text is read in any letter case and is not rewritten.
    /// </summary>
    [Theory]
    [InlineData(null, false, "False")]
    [InlineData("true", true, "true")]
    [InlineData("True", true, "True")]
    [InlineData("TRUE", true, "TRUE")]
    [InlineData("no", false, "no")]
    public void Bool_properties_read_without_letter_case_and_are_created_when_missing(string? stored, bool expected, string text)
    {
        var list = new List<GenericPropertyData>();
        if (stored is not null) list.Add(new GenericPropertyData("shiny", PropertyType.Bool, stored));

        Assert.Equal(expected, list.GetBoolProperty("shiny"));
        Assert.Equal(text, Assert.Single(list).value);
    }

    /// <summary>
    /// The integer reader also returns a float, so 2.5 keeps its fraction although the property has
    /// type Int. Text that is not a number reads as 0.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("-3", -3f)]
    [InlineData("lots", 0f)]
    public void Number_properties_read_as_floating_point(string stored, float expected)
    {
        using var world = new DataWorld();
        var list = new List<GenericPropertyData> { new("size", PropertyType.Int, stored) };

        Assert.Equal(expected, list.GetIntProperty("size"));
        Assert.Equal(expected, list.GetFloatProperty("size"));
    }

    [Fact]
    public void Missing_properties_are_created_with_their_defaults_and_set_keeps_an_existing_type()
    {
        var list = new List<GenericPropertyData>();

        // Reading is not free of effects: this adds count with type Int, and the next line adds
        // picture with type String and a null value.
        Assert.Equal(0f, list.GetIntProperty("count"));
        Assert.Null(list.GetImageProperty("picture"));
        // The property exists by now, so only its value becomes "4" and its type stays Int despite
        // the String passed here.
        list.SetProperty("count", PropertyType.String, "4");
        list.SetProperty("flag", true);

        Assert.Equal(
            [("count", PropertyType.Int, "4"), ("picture", PropertyType.String, null), ("flag", PropertyType.Bool, "true")],
            list.Select(p => (p.id, p.type, p.value)));
    }

    /// <summary>
    /// Keys the text lacks keep their defaults, so version stays 1 in the second case, and the
    /// unknown key extra is ignored. Text that breaks off halfway gives the defaults and does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("", "", 1, 0)]
    [InlineData("{\"person\":\"girl\",\"lockDefault\":2,\"extra\":[1]}", "girl", 1, 2)]
    [InlineData("{\"person\":", "", 1, 0)]
    public void Property_extension_reads_the_keys_its_text_holds(string json, string person, int version, int lockDefault)
    {
        using var world = new DataWorld();
        var extension = new GeniricPropertyDataExtension(json);

        Assert.Equal((person, version, lockDefault), (extension.person, extension.version, extension.lockDefault));
    }
}
