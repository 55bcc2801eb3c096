/*
 * Checks how the config models turn table rows into answers: typed parameters with defaults,
 * bindings, platform ids per store, ordered lists and texts by language. Rows turns records into a
 * seed, ModelWorld runs that seed on the shipped file before the database starts, and the test
 * then questions the model taken from that world. Records therefore have to be passed to the
 * ModelWorld constructor, not added afterwards.
 */
using Engine.Json;
using Game.Data.Config;
using Game.Data.Models;
using Game.Tests.Data.Db;
using Xunit;

namespace Game.Tests.Data.Models;

public class ConfigModelTests
{
    /// <summary>
    /// Inserts nothing by itself; it returns a delegate that does so when ModelWorld calls it. The
    /// row key is a fresh GUID and not the record's own id, so records that share a name can stand
    /// in one table.
    /// </summary>
    private static Action<DbFile> Rows(string table, params object[] records) => db =>
    {
        foreach (var record in records)
            db.Run($"INSERT INTO {table} VALUES (@id, @data)", ("@id", Guid.NewGuid().ToString("N")), ("@data", JsonRecords.ToJson(record)));
    };

    private static GeneralParameterConfigData Parameter(string id, string type, string value) => new() { id = id, type = type, value = value };

    /// <summary>
    /// A value of type int that does not parse, such as 12.5, gives the default 7 silently. A
    /// warning is expected only for a wrong stored type, even though that 12 would parse, and for
    /// an id that is not there.
    /// </summary>
    [Theory]
    [InlineData("int", "12", 12, null)]
    [InlineData("int", "12.5", 7, null)]
    [InlineData("int", "", 7, null)]
    [InlineData("float", "12", 7, "GetInt: called for id=\"x\" that stored as type=float. Returning default value.")]
    [InlineData(null, null, 7, "GetInt: id=\"x\" not found. Returning default value.")]
    public void Integer_parameters_fall_back_to_the_default(string? type, string? value, int expected, string? warning)
    {
        // A null type stands for the missing parameter, so that case gets a world without any
        // parameter rows.
        using var world = type is null ? new ModelWorld() : new ModelWorld(Rows("general_parameter_config", Parameter("x", type, value!)));
        var parameters = world.Get<GeneralParameterConfigModel>();
        // Drops what building the world and loading the model logged, so that only warnings from
        // GetInt are counted.
        world.Data.Log.Clear();

        Assert.Equal(expected, parameters.GetInt("x", 7));

        var warnings = world.Data.Log.Entries.Where(e => e.Type == Engine.Logging.LogType.Warning).Select(e => e.Message).ToList();
        if (warning is null) Assert.Empty(warnings);
        else Assert.EndsWith("GeneralParameterConfigModel:" + warning, Assert.Single(warnings));
    }

    [Fact]
    public void Typed_readers_take_their_own_type_only()
    {
        using var world = new ModelWorld(Rows("general_parameter_config",
            Parameter("on", "bool", "True"), Parameter("off", "bool", "false"), Parameter("n", "int", "3"),
            Parameter("f", "float", "2.25"), Parameter("url", "string", "")));
        var parameters = world.Get<GeneralParameterConfigModel>();

        // Both defaults are the opposite of the stored value, so falling back to the default would
        // fail here.
        Assert.True(parameters.GetBool("on", false));
        Assert.False(parameters.GetBool("off", true));
        Assert.Equal(2.25f, parameters.GetFloat("f", 0));
        // The stored 3 has type int, so the string reader returns the default and does not convert
        // it.
        Assert.Equal("fallback", parameters.GetString("n", "fallback"));
        Assert.Equal("", parameters.GetString("url", "fallback"));
        Assert.Null(parameters.GetString("VellimAdminEmail", null));
    }

    [Fact]
    public void Bindings_come_from_the_bindings_record_or_are_empty()
    {
        using var empty = new ModelWorld();
        Assert.Empty(empty.Get<VellimConfigModel>().GetBindings());

        // The record "Other" is inserted first, so the model must look for the id "Bindings" and
        // cannot simply take the first row.
        var record = new VellimConfigData { id = "Bindings", bindings = [new BindingData { Bind = "IAds", To = "NullAds", Options = ["ToSingleton"] }] };
        using var world = new ModelWorld(Rows("vellim_config", new VellimConfigData { id = "Other" }, record));
        var binding = Assert.Single(world.Get<VellimConfigModel>().GetBindings());
        Assert.Equal("{ Bind:IAds, To:NullAds, Options:[ToSingleton] }", binding.ToString());
    }

    /// <summary>
    /// The tests run as the google store. With all before google the answer is A-all, so the first
    /// matching row wins and an exact store gets no preference. Two ios rows match nothing and give
    /// null.
    /// </summary>
    [Theory]
    [InlineData("ios", "all", "A-all")]
    [InlineData("google", "all", "A-google")]
    [InlineData("all", "google", "A-all")]
    [InlineData("ios", "ios", null)]
    public void Platform_ids_take_the_first_record_of_this_store_or_of_all(string firstStore, string secondStore, string? expected)
    {
        using var world = new ModelWorld(db =>
        {
            // Rows returns a seed, so it is called with db at once; this lets one seed fill two
            // tables. Both tables use the same ids, so one expected value serves both models.
            Rows("achievement_config",
                new AchievementsConfigData { name = "first_show", store = firstStore, achievementId = "A-" + firstStore },
                new AchievementsConfigData { name = "first_show", store = secondStore, achievementId = "A-" + secondStore })(db);
            Rows("leaderboard_config",
                new LeaderboardConfigData { name = "solo", store = firstStore, leaderboardId = "A-" + firstStore },
                new LeaderboardConfigData { name = "solo", store = secondStore, leaderboardId = "A-" + secondStore })(db);
        });

        Assert.Equal(expected, world.Get<AchievementsConfigModel>().GetAchievementId("first_show"));
        Assert.Equal(expected, world.Get<LeaderboardConfigModel>().GetLeaderboardId("solo"));
        Assert.Null(world.Get<AchievementsConfigModel>().GetAchievementId("unknown"));
    }

    [Fact]
    public void Categories_order_by_index_and_collectibles_by_id()
    {
        using var world = new ModelWorld(db =>
        {
            Rows("category_config",
                new CategoryConfigData { id = "c1", index = 3 }, new CategoryConfigData { id = "c2", index = 1 }, new CategoryConfigData { id = "c3", index = 3 })(db);
            Rows("collectible_config",
                new CollectibleConfigData { id = "b" }, new CollectibleConfigData { id = "a" }, new CollectibleConfigData { id = "C" })(db);
        });

        // c1 and c3 share index 3 and keep the order in which they were inserted, after c2 with
        // index 1.
        Assert.Equal(["c2", "c1", "c3"], world.Get<CategoryConfigModel>().GetAllCategories().Select(c => c.id));
        // The capital C comes before a and b, so ids are ordered by character code and not by
        // alphabet.
        Assert.Equal(["C", "a", "b"], world.Get<CollectibleConfigModel>().GetAllCollectible().Select(c => c.id));
        Assert.Empty(world.Get<CategoryConfigModel>().GetAssets("none"));
    }

    [Fact]
    public void Texts_follow_the_language_of_the_settings()
    {
        using var world = new ModelWorld(Rows("text_config",
            new TextConfigData { key = "hello", lang = "English", value = "Hello" },
            new TextConfigData { key = "hello", lang = "French", value = "Bonjour" }));
        var texts = world.Get<TextConfigModel>();

        // No language has been chosen yet, so the lookup gives null although the key exists in two
        // languages.
        Assert.Null(texts.GetText("hello"));
        // Set after the text model was fetched, so the model must follow the setting at lookup
        // time and cannot fix the language when it is created.
        world.Get<SettingsStateModel>().SetLanguage("French");
        Assert.Equal("Bonjour", texts.GetText("hello"));
    }
}
