/*
 * Checks the analytics events that the plugin manager sends, and the session, run and play-time
 * counters it keeps. Start prepares a world with a guide index and a scene, a test calls a
 * reporting method, and the recorded events are read back, often through Only. The expected texts
 * depend on state shared through the world's Data and Record, such as the current scene, entry
 * type and click counter. Start hands the world over in a tuple, so its callers dispose it
 * themselves. The last two tests build their own world because they examine registration itself.
 */
using Engine.Runtime;
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.GameCore;

public class GamePluginManagerEventsTests
{
    private static (MainWorld World, GamePluginManager Plugins, GameMainController Controller) Start(int guideIndex = 0, GameSceneID scene = GameSceneID.Map)
    {
        var world = new MainWorld();
        var controller = world.Controller();
        var plugins = world.Plugins();
        world.Record.curGuideIndex = guideIndex;
        world.Data.CurSceneID = scene;
        // The log is cleared last, so events sent during setup cannot mix with those a test
        // expects.
        world.Analytics.Logged.Clear();
        return (world, plugins, controller);
    }

    /// <summary>
    /// Fails when the named event was sent more than once or not at all; events with other names
    /// are allowed.
    /// </summary>
    private static Dictionary<string, object?> Only(MainWorld world, string name) =>
        Assert.Single(world.Analytics.Logged, l => l.Name == name).Parameters;

    /// <summary>
    /// The leading 1 or 2 follows the guide: index 0 gives 1_Progress and index 3 gives 2_Progress.
    /// Only a done click raises the counter, so 2 is sent as 3, while a map click leaves 4 as it
    /// is. From_Other sends the bare scene name without the lock suffix.
    /// </summary>
    [Theory]
    [InlineData(EnteySceneClickType.From_Done_Click, 3, 2, "DressUp", false, "From_Done_Click", "2_DressUp_unlocked", "2_Progress", "3")]
    [InlineData(EnteySceneClickType.From_Done_Click, 0, 0, "DressUp", true, "From_Done_Click", "1_DressUp_locked", "1_Progress", "1")]
    [InlineData(EnteySceneClickType.From_Other, 0, 0, "Phone", false, "From_Other", "Phone", "1_Progress", "0")]
    [InlineData(EnteySceneClickType.From_Map_Click, 3, 4, "Profile", false, "From_Map_Click", "Profile_unlocked", "2_Progress", "4")]
    [InlineData(EnteySceneClickType.From_Thought_Bubble_Click, 0, 1, "Gym", true, "From_Thought_Bubble_Click", "Gym_locked", "1_Progress", "1")]
    public void Scene_entry_names_its_source_by_the_entry_type_and_the_guide(EnteySceneClickType type, int guideIndex, int counter, string name,
        bool locked, string key, string value, string progressKey, string progress)
    {
        var (world, plugins, _) = Start(guideIndex);
        using var _w = world;
        world.Data.clickNumVbutton = counter;

        plugins.StartSceneEntryFlurry(type, locked, name);

        Assert.Equal(new Dictionary<string, object?> { [key] = value, [progressKey] = progress }, Only(world, "Scene_Entry"));
        // The stored counter must equal the number sent, so the event carries the value after the
        // increase.
        Assert.Equal(progress, world.Data.clickNumVbutton.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_scene_id_form_of_scene_entry_takes_the_current_scene_and_the_kept_entry_type()
    {
        var (world, plugins, _) = Start(3, GameSceneID.Dress);
        using var _w = world;
        world.Data.clickNumVbutton = 2;
        world.Data.mClickEnteySceneType = EnteySceneClickType.From_Done_Click;

        // None makes the method use the current scene, Dress, which is reported as DressUp. The
        // entry type comes from the game data, and being a done click it moves the counter from 2
        // to 3.
        plugins.StartSceneEntryFlurry(false, GameSceneID.None);

        Assert.Equal("2_DressUp_unlocked", Only(world, "Scene_Entry")["From_Done_Click"]);
        Assert.Equal(3, world.Data.clickNumVbutton);
    }

    /// <summary>
    /// An open popup wins: its name is sent under From_Other even though the kept type is a done
    /// click. Without a popup, the entry type decides the key and the form of the value.
    /// </summary>
    [Theory]
    [InlineData("Ranking_Pair", EnteySceneClickType.From_Done_Click, "From_Other", "Ranking_Pair")]
    [InlineData("", EnteySceneClickType.From_Done_Click, "From_Done_Click", "1_Map_unlocked")]
    [InlineData("", EnteySceneClickType.From_Other, "From_Other", "Map")]
    public void App_closed_names_an_open_popup_before_the_entry_type_and_counts_no_done_click(string popup, EnteySceneClickType type, string key, string value)
    {
        var (world, plugins, controller) = Start();
        using var _w = world;
        controller.CurPopupName = popup;
        world.Data.mClickEnteySceneType = type;

        plugins.StartAppCloseFlurry(false, GameSceneID.None);

        // Progress stays at 0 even for a done click, because closing the app reports the counter
        // without raising it.
        Assert.Equal(new Dictionary<string, object?> { [key] = value, ["1_Progress"] = "0" }, Only(world, "App_Closed"));
    }

    [Fact]
    public void A_scene_without_an_analytics_name_carries_the_bare_suffixes()
    {
        var (world, plugins, _) = Start(scene: GameSceneID.Photo);
        using var _w = world;
        world.Record.totalTime = 7;

        plugins.SceneEntryRecord(GameSceneID.Photo, false);
        plugins.StartCurSceneDurationFlurry(GameSceneID.Photo, false);
        plugins.EndCurSceneDurationFlurry(GameSceneID.Photo, false);
        plugins.SceneCompleteFlurry(GameSceneID.Photo);

        // Four calls log three names: ending a duration is recorded only under Ended. With no
        // scene name, the texts start or stop at the underscore.
        Assert.Equal(["_entry_unlocked", "_duration_unlocked", "Scene_Complete_"], world.Analytics.Names);
        Assert.True(world.Analytics.Logged[1].Timed);
        Assert.Equal(["_duration_unlocked"], world.Analytics.Ended);
        // The duration is the 7 set above, and the session number is 1 because registering the
        // manager counted one on a new record.
        Assert.Equal(new Dictionary<string, object?> { ["Game_Duration"] = "7", ["Session_Number"] = "1", ["Progress"] = "0" }, world.Analytics.Logged[0].Parameters);
    }

    // The care activities finish under their own names.
    [Theory]
    [InlineData(GameSceneID.Restaurant, "Scene_Complete_Restaurant")]
    [InlineData(GameSceneID.Clinic, "Scene_Complete_Doctor")]
    [InlineData(GameSceneID.Gym, "Scene_Complete_Gym")]
    public void A_care_activity_completes_under_its_analytics_name(GameSceneID scene, string completed)
    {
        var (world, plugins, _) = Start(scene: scene);
        using var _w = world;

        plugins.SceneCompleteFlurry(scene);

        // Comparing the whole list shows that, with the guide at index 0, no other event
        // accompanies the completion.
        Assert.Equal([completed], world.Analytics.Names);
    }

    [Theory]
    [InlineData(2, 3, "Main_Scene_Lock")]
    [InlineData(3, 3, "Main_Scene_Unlocked")]
    public void A_done_button_after_the_guide_reports_the_star_progress(int stars, int needed, string lockEvent)
    {
        var (world, plugins, _) = Start(3, GameSceneID.Dress);
        using var _w = world;
        world.Record.currentStar = stars;
        world.Record.maxStar = needed;

        // None again means the current scene. With the guide at index 3, this also sends the
        // after-guide event and the star events, in the order checked below.
        plugins.SceneCompleteFlurry(GameSceneID.None);

        Assert.Equal(["Scene_Completed_After_1st_Time_Flow", "Main_Scene_Unlock_Progress", lockEvent, "Scene_Complete_DressUp"], world.Analytics.Names);
        // Two stars of three give 2_of_3 and the lock event; three of three reach the goal and
        // give the unlocked one.
        Assert.Equal(stars + "_of_" + needed, Only(world, "Main_Scene_Unlock_Progress")["Progress"]);
        Assert.Equal("DressUp", Only(world, "Scene_Completed_After_1st_Time_Flow")["scene"]);
    }

    /// <summary>
    /// The value joins the scene's analytics name, the category and the index plus one, so index 2
    /// ends in 3. The prefixes Makeup_ and Dressup_ are dropped from the category, while Nail_
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(GameSceneID.MakeUp, AssetCategoryType.Makeup_Lipstick, 2, "MakeUp_Lipstick_3")]
    [InlineData(GameSceneID.Nail, AssetCategoryType.Nail_Ring, 0, "Nail Salon_Nail_Ring_1")]
    [InlineData(GameSceneID.Dress, AssetCategoryType.Dressup_Dress, 4, "DressUp_Dress_5")]
    public void Video_item_values_name_the_scene_the_category_and_the_place(GameSceneID scene, AssetCategoryType category, int index, string value)
    {
        var (world, plugins, _) = Start(scene: scene);
        using var _w = world;

        plugins.ButtonRvAvailableRecord(category, index, pIsReady: false);
        plugins.ButtonRvClickedRecord(category, index);

        Assert.Equal(value, Only(world, "Video_NOT_Available_Impression")["Impression"]);
        Assert.Equal(value, Only(world, "Video_Clicked")["Clicks"]);
    }

    /// <summary>
    /// Names or values left without a partner are ignored. The last row also shows that a repeated
    /// name must overwrite, where adding it to a dictionary twice would throw.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c" }, new[] { "1" }, "a=1")]
    [InlineData(new[] { "a" }, new[] { "1", "2" }, "a=1")]
    [InlineData(new[] { "a", "a" }, new[] { "1", "2" }, "a=2")]
    public void The_array_form_pairs_up_to_the_shorter_array_and_a_repeated_name_keeps_its_last_value(string[] names, string[] values, string expected)
    {
        var (world, plugins, _) = Start();
        using var _w = world;

        plugins.LogEvent("Pairs", names, values);

        Assert.Equal(expected, string.Join(",", Only(world, "Pairs").Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void Every_form_sends_a_fresh_dictionary_and_timed_events_pair_through_the_service()
    {
        var (world, plugins, _) = Start();
        using var _w = world;
        var mine = new Dictionary<string, object?> { ["Pair_rank"] = 97 };

        plugins.LogEvent("Plain");
        plugins.LogEvent("Mine", mine);
        plugins.LogStartEvent("Timed", "k", "v");
        plugins.LogEndEvent("Timed");
        // Changing the caller's dictionary after sending must not alter the logged 97, so the
        // event has to hold its own copy.
        mine["Pair_rank"] = 1;

        Assert.Empty(Only(world, "Plain"));
        Assert.Equal(97, Only(world, "Mine")["Pair_rank"]);
        Assert.True(Assert.Single(world.Analytics.Logged, l => l.Name == "Timed").Timed);
        Assert.Equal(["Timed"], world.Analytics.Ended);
    }

    [Fact]
    public void Registration_counts_a_session_and_a_run_and_a_minute_of_game_time_counts_a_minute_played()
    {
        using var world = new MainWorld();
        // The run count is stored before the manager exists, because registration reads it and
        // raises it from 4 to 5.
        world.Record.SetData("GameRunTimesKey", 4);
        var sessions = world.Record.totalSessionNum;
        world.Plugins();

        Assert.Equal(sessions + 1, world.Record.totalSessionNum);
        Assert.Equal(5, world.Record.GetInt("GameRunTimesKey"));
        Assert.Equal(5, world.Data.GameRunTimes);

        // Doubling the time scale shows that game time is counted, not frames. The numbers fit a
        // step of a tenth of a second: 299 steps give 59.8 game seconds, and two more give 60.2
        // and complete the minute.
        Clocks.TimeScale = 2;
        world.Studio.Host.Step(299);
        Assert.Equal(0, world.Record.totalTime);
        world.Studio.Host.Step(2);
        Assert.Equal(1, world.Record.totalTime);
    }

    [Fact]
    public void A_second_plugin_manager_removes_itself_and_counts_nothing()
    {
        using var world = new MainWorld();
        var first = world.Plugins();
        var copy = world.Plugins();
        world.Studio.Host.Step();

        Assert.Same(first, GamePluginManager.Instance);
        Assert.True(copy == null);
        // The count of 1 belongs to the first manager; the copy must step aside before it
        // registers a session.
        Assert.Equal(1, world.Record.totalSessionNum);
    }
}
