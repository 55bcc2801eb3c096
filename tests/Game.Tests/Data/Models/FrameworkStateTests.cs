/*
 * Checks the small state holders: settings, level results, the running game's state and the
 * VXPlayerPrefs store. Settings and levels come from a ModelWorld, so that their stored rows can
 * be read back, while GameStateModel is built directly because it works without a database. The
 * prefs calls are static, so those tests create a DataWorld first; it supplies the writable folder
 * and the log they use.
 */
using Engine.Json;
using Game.Data.Models;
using Game.Data.Records;
using Xunit;

namespace Game.Tests.Data.Models;

public class FrameworkStateTests
{
    [Fact]
    public void Shipped_empty_settings_start_with_everything_on_and_each_toggle_is_written()
    {
        using var world = new ModelWorld();
        var settings = world.Get<SettingsStateModel>();

        Assert.Equal((true, true, true, (string?)null), (settings.SoundOn(), settings.MusicOn(), settings.VibrationOn(), settings.Language()));

        // The result reports that the toggle succeeded, not the new setting: it is true here,
        // where sound goes off, and again below, where it comes back on.
        Assert.True(settings.ToggleSound());
        Assert.False(JsonRecords.FromJson<SettingsStateData>(world.Row("settingsState").Data).sound);
        Assert.True(settings.ToggleSound());
        Assert.True(settings.ToogleVibration());

        var stored = JsonRecords.FromJson<SettingsStateData>(world.Row("settingsState").Data);
        Assert.Equal((true, false), (stored.sound, stored.vibration));
        // Three toggles were written and the sync value is still 1, so it is a mark on the row and
        // not a count of changes.
        Assert.Equal(1, world.Row("settingsState").Sync);
    }

    [Fact]
    public void An_unplayed_level_reads_as_an_empty_record_without_touching_the_table()
    {
        using var world = new ModelWorld();
        var levels = world.Get<LevelStateModel>();

        var level = levels.GetLevel("L7");
        // The enum member's name serves as the progress key, and a missing entry is answered with
        // a State element of value 0.
        var progress = levels.GetLevelProgress("L7", Medal.gold);

        Assert.Equal(("L7", 0), (level.id, level.score));
        Assert.Empty(level.progress);
        Assert.Equal((GameElementType.State, "gold", 0), (progress.type, progress.key, progress.value));
        // Reading must not insert a row for a level nobody has played.
        Assert.Empty(world.Live.Rows("SELECT * FROM level_state"));
    }

    [Fact]
    public void Level_progress_is_read_by_its_key_as_a_copy()
    {
        using var world = new ModelWorld();
        var levels = world.Get<LevelStateModel>();
        levels.SetLevel(new LevelStateData { id = "L1", progress = [GameElementData.CreateState("gold", 2)] });

        // Changes only the element that was handed out. Were it the model's own, the next read
        // would give 40 instead of 2.
        levels.GetLevelProgress("L1", Medal.gold).value = 40;

        Assert.Equal(2, levels.GetLevelProgress("L1", Medal.gold).value);
    }

    [Fact]
    public void Game_state_keeps_its_flag_and_scene_in_memory()
    {
        var state = new GameStateModel();
        state.StartGame();
        state.StartScene("Map");

        Assert.Equal((true, "Map"), (state.GameStarted, state.CurrentSceneName));
    }

    [Fact]
    public void Prefs_store_booleans_as_one_and_zero()
    {
        using var world = new DataWorld();

        Assert.True(VXPlayerPrefs.GetValue("firstTimer", true));
        VXPlayerPrefs.SetValue("firstTimer", true);
        // The default is now false, so a true answer can only come from the stored value.
        Assert.True(VXPlayerPrefs.GetValue("firstTimer", false));
        VXPlayerPrefs.SetValue("firstTimer", 2);
        // A stored 2 is neither missing, which would return the default true, nor true, since that
        // is stored as 1. Read as a number, the same key still gives 2.
        Assert.False(VXPlayerPrefs.GetValue("firstTimer", true));
        Assert.Equal(2, VXPlayerPrefs.GetValue("firstTimer", 0));
        VXPlayerPrefs.SetValue("playerId", "42");
        Assert.Equal("42", VXPlayerPrefs.GetValue("playerId", "0"));
        Assert.True(VXPlayerPrefs.HasKey("playerId"));
    }

    [Fact]
    public void A_store_that_cannot_write_is_logged_as_a_warning_not_thrown()
    {
        using var world = new DataWorld();
        VXPlayerPrefs.SetValue("TimesLaunched", 3);
        // A folder that already has the name prefs.json makes writing the file fail, which forces
        // the path where Save logs a warning.
        Directory.CreateDirectory(Path.Combine(world.Writable, "prefs.json"));

        VXPlayerPrefs.Save();

        Assert.Contains(world.Log.Entries, e => e.Type == Engine.Logging.LogType.Warning && e.Message.StartsWith("VXPlayerPrefs - ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The member name must equal the key "gold" used in the stored progress.
    /// </summary>
    private enum Medal { gold }
}
