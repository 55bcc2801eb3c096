/*
 * Pins down how the player's record is loaded, defaulted, changed and saved as one JSON text in a
 * database row. RecordWorld supplies the model, the raw Row with its Sync mark, and Stored, the
 * row's text parsed as JSON. Checks on world.Model show what is in memory, while checks on Stored
 * or on a second model from NewModel show what really reached storage. Time and culture are set
 * explicitly where a result depends on them.
 */
using System.Reflection;
using Engine.Json;
using Engine.Resources;
using Engine.Runtime;
using Game.GameCore;
using Game.Tests.Foundation;
using Xunit;

namespace Game.Tests.GameCore;

public class GameRecordStateModelTests
{
    // The stored keys, letter for letter, in declaration order.
    private static readonly string[] Keys =
    [
        "appVersion", "totalTime", "totalSessionNum", "dressSceneTimes", "theStar", "currentStar", "maxStar", "showTimes", "rankValue",
        "fansValue", "lastRank", "levelValue", "lastLevel", "lastLevelPoint", "currentLevelPoint", "firstRateUsByDance", "isFirstStarEnough",
        "_showSceneCompleteNEW", "_coverIsOcer", "_CoverFirstContact", "boyname", "couplerankValue", "couplecupValue", "couplefansValue",
        "couplelastRank", "canRateUs", "isFirstFlow", "RankPopShowLevel", "EnterSceneCountWithRankPopClose", "CloseAppTime",
        "permissionRequestFlag", "canShowRv", "firstChooseCountry", "countryName", "countryIconName", "countryScore", "countryLastIndex",
        "finishedPhotoGestureTips", "firstMainEndRateUsUsed", "dailyTime", "firstMsgShowed", "firstMsgTwoNextShowed", "dailyInvitationShoed",
        "firstEnterScenes", "firstTrainingJumpingTipShowed", "firstTrainingRotateTipShowed", "firstTrainingRorateBreakTipShowed",
        "showCompleteTimes", "showCompleteSoleTimes", "showCompleteCoupleTimes", "showVideoTotalNum", "showTeachStep", "girlHairColor",
        "restaurantSceneTimes", "makeupSceneTimes", "ropeJumpSceneTimes", "SpineSceneTimes", "balanceSceneTimes",
        "firstRestaurantClickNextButton", "firstPhotoNextButton", "showRecordList", "coupleShowRecordList", "rankVideoList",
        "coupleRankVideoList", "lastSkatingType", "characterRecordIndex", "characterRecordList", "characterFaceRecordList",
        "stringKeyValueDic", "intKeyValueDic", "floatKeyValueDic", "boolKeyValueDic", "isGodOrReset", "crewGroupIndex", "crewSkinColorIndex",
        "guideIndex", "haveRegist", "durationTime", "dressupAchievementsList", "makeupAchievementsList", "danceMovesAchievementsList",
        "crewsAchievementsList", "gymAchievementsList", "leagueAchievementsList", "styleLevel", "styleProgress", "fitnessLevel",
        "fitnessProgress", "danceLevel", "danceProgress", "SaveStr", "SceneCompletCount", "showSceneDanceEffectTipShowed",
    ];

    /// <summary>
    /// These two setters change only the memory copy, so the sweep over all saving setters has to
    /// leave them out. theStar_keeps_at_most_three_and_never_touches_the_row proves that they do
    /// not write.
    /// </summary>
    private static readonly string[] Unsaved = [nameof(GameRecordStateModel.AppVersion), nameof(GameRecordStateModel.theStar)];

    /// <summary>
    /// These defaults matter beyond a first start: a missing key or an unreadable record falls back
    /// to them too, so changing one also changes what such records load as.
    /// </summary>
    [Fact]
    public void A_new_record_reads_its_defaults()
    {
        using var world = new RecordWorld();
        var m = world.Model;

        Assert.Equal((-1, -1, 97, 100, 1, 380), (m.rankValue, m.couplerankValue, m.couplelastrankValue, m.lastRank, m.maxStar, m.currentLevelPoint));
        Assert.Equal((335, 9, 10), (m.CountryScore, m.CountryLastIndex, m.curCrewGroupIndex));
        Assert.Equal([0, 0], m.curCrewSkinColorIndex);
        Assert.Equal((1, 0.4f, 1, 0.3f, 1, 0.15f), (m.styleLevel, m.styleProgress, m.fitnessLevel, m.fitnessProgress, m.danceLevel, m.danceProgress));
        Assert.Equal(("0.0.2", -1, true), (m.AppVersion, m.GetCharacterRecordIndex, m.getCanRateus()));
    }

    /// <summary>
    /// currentStar and showTimes come from the text, while maxStar keeps its default 1 and not the
    /// zero of its type. The unknown key holds an array, so a whole nested value has to be skipped.
    /// </summary>
    [Fact]
    public void Missing_keys_keep_their_defaults_and_unknown_keys_are_skipped()
    {
        using var world = new RecordWorld("""{"currentStar":2,"someOldKey":[1,2],"showTimes":4}""");

        Assert.Equal((0, 1, 2, 4), (world.Model.fansValue, world.Model.maxStar, world.Model.currentStar, world.Model.showTimes));
    }

    /// <summary>
    /// The three texts fail in different ways: one is cut off, one has a string where a number
    /// belongs, and one is valid JSON whose root is not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"currentStar\":")]
    [InlineData("{\"maxStar\":\"many\"}")]
    [InlineData("[1,2]")]
    public void A_malformed_record_is_logged_loads_the_defaults_and_saving_replaces_it(string stored)
    {
        using var world = new RecordWorld(stored);

        Assert.Equal(1, world.Model.maxStar);
        // The log must name the record and contain "fail" in any letter case; the rest of the
        // wording is free.
        Assert.Contains(world.Models.Data.Messages, m => m.Contains(GameRecordData.StateName, StringComparison.Ordinal) && m.Contains("fail", StringComparison.OrdinalIgnoreCase));
        // A single changed property is enough to replace the bad text, because a save writes the
        // whole record. Stored could not be parsed here otherwise.
        world.Model.currentStar = 2;
        Assert.Equal(2, world.Stored["currentStar"].AsLong());
    }

    /// <summary>
    /// Assigning 7 leaves 3. The row is compared before and after both assignments, so neither the
    /// clamped star nor the version may cause a save.
    /// </summary>
    [Fact]
    public void theStar_keeps_at_most_three_and_never_touches_the_row()
    {
        using var world = new RecordWorld();
        var before = world.Row;

        world.Model.theStar = 7;
        world.Model.AppVersion = "9.9.9";

        Assert.Equal(3, world.Model.theStar);
        Assert.Equal(before, world.Row);
    }

    /// <summary>
    /// The setter ignores its argument and takes the time from WallClock: 1999 is passed and the
    /// 2026 time is read. The second model shows that the same time was stored.
    /// </summary>
    [Fact]
    public void Writing_CloseAppTime_stores_the_current_time_whatever_is_passed()
    {
        using var world = new RecordWorld();
        var now = new DateTime(2026, 3, 14, 15, 9, 26);
        WallClock.Set(now);

        world.Model.CloseAppTime = new DateTime(1999, 1, 1);

        Assert.Equal(now, world.Model.CloseAppTime);
        Assert.Equal(now, world.NewModel().CloseAppTime);
    }

    /// <summary>
    /// SetData picks a table by the type of the value, so 13 lands in the int table and GetString
    /// and GetFloat answer "" and 0 for the same key. HasKey still finds it without being told the
    /// type.
    /// </summary>
    [Fact]
    public void The_free_key_tables_are_independent_and_a_key_is_stored_once()
    {
        using var world = new RecordWorld();
        var m = world.Model;

        m.SetData("GameAgeKey", 13);
        m.SetData("intro_in_flag", true);
        m.SetData("intro_in_flag", false);

        Assert.True(m.HasKey("GameAgeKey"));
        Assert.Equal("", m.GetString("GameAgeKey"));
        Assert.Equal(13, m.GetInt("GameAgeKey"));
        Assert.False(m.HasKey("AgeGatePopupShowed"));
        Assert.Equal(0, m.GetFloat("GameAgeKey"));
        // The second write of the flag replaces the first: one key remains, holding false.
        var flags = world.Stored["boolKeyValueDic"];
        Assert.Equal(["intro_in_flag"], flags.Keys);
        Assert.False(flags["intro_in_flag"].AsBool());
    }

    /// <summary>
    /// Entered scenes are kept in one string, each name after a semicolon, and marking DressBoy
    /// twice adds it once. A scene counts as entered if its name occurs anywhere in that string, so
    /// ";DressBoy" makes Dress answer false as well, while MakeUp is still first.
    /// </summary>
    [Fact]
    public void Scenes_are_marked_entered_by_a_substring_test()
    {
        using var world = new RecordWorld();
        var m = world.Model;

        m.SetFirstEnteredScene(GameSceneID.DressBoy, pIsFirst: false);
        m.SetFirstEnteredScene(GameSceneID.DressBoy, pIsFirst: false);

        Assert.Equal(";DressBoy", m.EnteredScenesString);
        Assert.False(m.firstEnterScene(GameSceneID.DressBoy));
        Assert.False(m.firstEnterScene(GameSceneID.Dress));
        Assert.True(m.firstEnterScene(GameSceneID.MakeUp));

        // Passing true takes the scene out again together with its semicolon, leaving an empty
        // string.
        m.SetFirstEnteredScene(GameSceneID.DressBoy, pIsFirst: true);
        Assert.Equal("", world.Stored["firstEnterScenes"].AsString());
    }

    /// <summary>
    /// Asking for an uncounted scene adds it to the table in memory with 0 but does not save, so
    /// the row is still empty. The save caused by counting Clinic then carries both entries, MakeUp
    /// 0 and Clinic 1.
    /// </summary>
    [Fact]
    public void A_scene_never_counted_answers_zero_and_keeps_its_name_for_the_next_save()
    {
        using var world = new RecordWorld();

        Assert.Equal(0, world.Model.GetSceneComplteCount(GameSceneID.MakeUp));
        Assert.Equal("", world.Row.Data);

        world.Model.AddSceneComplteCount(GameSceneID.Clinic);
        var counts = world.Stored["SceneCompletCount"];
        Assert.Equal((0, 1), (counts["MakeUp"].AsLong(), counts["Clinic"].AsLong()));
    }

    [Fact]
    public void Show_records_are_appended_and_a_removal_outside_the_list_changes_nothing()
    {
        using var world = new RecordWorld();
        world.Model.AddShowRecordData("{\"a\":1}");
        world.Model.AddShowRecordData("{\"a\":2}");

        // Indexes 5 and -1 lie outside the two entries and must be ignored without an exception;
        // only index 0 removes one, and the second record moves up.
        world.Model.RemoveShowRecordData(5);
        world.Model.RemoveShowRecordData(-1);
        world.Model.RemoveShowRecordData(0);

        Assert.Equal(["{\"a\":2}"], world.Model.ShowRecordList);
    }

    [Fact]
    public void A_flag_path_that_names_no_country_leaves_the_name_empty_and_still_saves()
    {
        using var world = new RecordWorld();
        ResourceLibrary.Register("countryjson", () => new TextResource("countryjson", """[{"code":"FR","en":"France"},{"code":"DE","en":"Germany"}]"""));
        world.Model.CountryIconName = "Flags/zz";
        // Writing the row directly gives the next model a record that holds the icon path and
        // nothing else, so no country name comes with it.
        world.Models.Db.UpdateState(GameRecordData.StateName, """{"countryIconName":"Flags/zz"}""");
        var model = world.NewModel();

        Assert.Equal("", model.CountryName);
        Assert.Equal("Flags/zz", world.Stored["countryIconName"].AsString());
        Assert.Equal(1, world.Row.Sync);

        // An empty name is looked up from the icon path: "de" finds the entry with code "DE"
        // although the case differs. For "zz" there is no entry and the name stays empty.
        model.CountryIconName = "Flags/de";
        model.CountryName = "";
        Assert.Equal("Germany", model.CountryName);
    }

    /// <summary>
    /// The culture makes Germany the device country, so the fallback is "Flags/de". Only the
    /// "Flags/fr" case can show that a stored path is itself kept, because the others read the same
    /// as the fallback.
    /// </summary>
    [Theory]
    [InlineData("../../secrets", "Flags/de")]
    [InlineData("/etc/passwd", "Flags/de")]
    [InlineData("Flags/DE", "Flags/de")]
    [InlineData("Flags/fr", "Flags/fr")]
    [UseCulture("de-DE")]
    public void Only_a_flag_path_is_kept_and_anything_else_reads_as_the_device_country(string stored, string read)
    {
        using var world = new RecordWorld(JsonRecords.ToJson(new GameRecordData { countryIconName = stored }));

        Assert.Equal(read, world.Model.CountryIconName);
        // A refused write must leave the earlier value in place, both in the model and in the
        // stored text.
        world.Model.CountryIconName = "C:/Windows/flag";
        Assert.Equal(read, world.Model.CountryIconName);
        Assert.Equal(read, world.Stored["countryIconName"].AsString());
    }

    /// <summary>
    /// The answer turns from true to false somewhere above "0.0.2" and no later than "1.0.0". The
    /// Turkish culture is there to expose a comparison that depends on the user's language.
    /// </summary>
    [Theory]
    [InlineData("0.0.2", true)]
    [InlineData("1.0.0", false)]
    [InlineData("1.0.1", false)]
    [UseCulture("tr-TR")]
    public void AppIsNewInstalled_orders_the_version_texts_ordinally(string stored, bool expected)
    {
        using var world = new RecordWorld(JsonRecords.ToJson(new GameRecordData { appVersion = stored }));

        Assert.Equal(expected, world.Model.AppIsNewInstalled);
    }

    /// <summary>
    /// Reflection finds the properties, so a newly added one is covered without editing this test,
    /// provided Changed knows its type.
    /// </summary>
    [Fact]
    public void Every_saving_setter_writes_the_whole_record_as_outdated_under_its_exact_keys()
    {
        using var world = new RecordWorld();
        var setters = typeof(GameRecordStateModel).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(p => p.CanWrite && !Unsaved.Contains(p.Name)).ToList();
        // Without a lower bound, a filter that matched nothing would let the loop pass without
        // checking a single setter.
        Assert.True(setters.Count > 70, "the accessors are all found");

        foreach (var setter in setters)
        {
            // The mark is cleared before each setter; otherwise the save of the previous one would
            // satisfy the check.
            world.Models.Live.Run("UPDATE state SET state_sync = 0");
            // CountryIconName needs a real flag path, because the text Changed would build by
            // adding "x" is not one and would be refused.
            setter.SetValue(world.Model, setter.Name == nameof(GameRecordStateModel.CountryIconName) ? "Flags/fr" : Changed(setter.PropertyType, setter.GetValue(world.Model)));

            Assert.True(world.Row.Sync == 1, setter.Name + " saves");
        }
        // Compares as a sequence, so order and spelling both count. Odd spellings such as
        // "_coverIsOcer" are the stored ones: a renamed key would be skipped as unknown and its
        // value lost to the default.
        Assert.Equal(Keys, world.Stored.Keys);
    }

    /// <summary>
    /// German writes a decimal comma, so 0.25 and the fraction of a second would come back wrong if
    /// any text were formatted or parsed by the current culture.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void A_new_model_over_the_same_file_reads_back_flags_tables_and_the_close_time(string culture)
    {
        // Declared before the world and therefore disposed after it, so the culture holds for the
        // world's whole life.
        using var scope = new CultureScope(culture);
        using var world = new RecordWorld();
        var closed = new DateTime(2026, 10, 3, 23, 59, 58, 250);
        WallClock.Set(closed);
        var m = world.Model;
        m.showSceneCompleteNEW = true;
        m.CoverIsOver = true;
        m.SetData("curCharacterName", "Mia");
        m.SetData("GameAgeKey", 9);
        m.SetData("ratio", 0.25f);
        m.SetData("RankBar", true);
        // The value assigned is irrelevant; the assignment only makes the model store the clock's
        // time.
        m.CloseAppTime = default;

        var again = world.NewModel();

        Assert.True(again.showSceneCompleteNEW && again.CoverIsOver);
        Assert.Equal(("Mia", 9, 0.25f, true), (again.GetString("curCharacterName"), again.GetInt("GameAgeKey"), again.GetFloat("ratio"), again.GetBool("RankBar")));
        Assert.Equal(closed, again.CloseAppTime);
        Assert.StartsWith("2026-10-03T23:59:58.25", world.Stored["CloseAppTime"].AsString(), StringComparison.Ordinal);
        Assert.True(world.Stored["_coverIsOcer"].AsBool());
    }

    /// <summary>
    /// With no row to update, the save has to create one; an update alone would change nothing and
    /// lose the star.
    /// </summary>
    [Fact]
    public void A_save_over_a_file_without_the_record_row_lands()
    {
        using var world = new RecordWorld(withRow: false);

        world.Model.currentStar = 2;

        Assert.Equal(2, world.Stored["currentStar"].AsLong());
        Assert.Equal(2, world.NewModel().currentStar);
    }

    /// <summary>
    /// Gives each setter a value different from the current one. Lists are matched by declared
    /// type, so a null list works too, whereas a null string reaches the last arm and throws. That
    /// arm also makes a property of a new type fail visibly.
    /// </summary>
    private static object Changed(Type type, object? value) => value switch
    {
        int i => i + 1,
        float f => f + 0.5f,
        bool b => !b,
        string s => s.Length == 0 ? "x" : s + "x",
        DateTime d => d.AddDays(1),
        _ when type == typeof(List<string>) => new List<string> { "x" },
        _ when type == typeof(List<int>) => new List<int> { 1 },
        _ => throw new ArgumentException("no change for " + type),
    };
}
