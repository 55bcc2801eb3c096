/*
 * Tests how records travel between GameDB and its three kinds of rows: single states, config
 * tables and shared state tables. Most tests ship a small database, start it, call the typed load
 * and save methods, and check the records, the log or the raw rows. Together they pin down what
 * broken rows, missing tables and unknown table names lead to: an empty or false answer and a
 * logged message, not an exception.
 */
using Game.Data.Db;
using Xunit;

namespace Game.Tests.Data.Db;

public class GameDbRecordTests
{
    [Fact]
    public void Texts_with_single_quotes_survive_every_write()
    {
        using var world = new DataWorld();
        world.Shipped(1).State("noteState", "").ConfigTable("note_config").SharedTable("note_state");
        var db = world.Start();
        // Single quotes would end an SQL text literal early and double quotes must be escaped in
        // JSON, so this text tests both layers. The ids below carry quotes too, as they are
        // written as row keys.
        const string text = "it's O'Brien's 'best' \"day\"";

        db.UpdateState("noteState", Engine.Json.JsonRecords.ToJson(new NoteState { text = text }));
        db.SaveConfig("note_config", "it's", Engine.Json.JsonRecords.ToJson(new NoteConfig { id = "it's", text = text }));
        db.UpdateSharedState(new NoteShared { id = "o'b" });

        Assert.Equal(text, db.LoadState<NoteState>()!.text);
        Assert.Equal(text, Assert.Single(db.LoadConfig<NoteConfig>()).text);
        Assert.Equal("o'b", Assert.Single(db.LoadSharedState<NoteShared>()).id);
    }

    /// <summary>
    /// An empty text counts as a state not yet written, unlike the malformed texts of the next
    /// test, which load as null.
    /// </summary>
    [Fact]
    public void An_empty_state_text_reads_as_the_records_defaults()
    {
        using var world = new DataWorld();
        world.Shipped(1).State("noteState", "");

        var state = world.Start().LoadState<NoteState>();

        Assert.NotNull(state);
        Assert.Equal(("", 3), (state.text, state.count));
    }

    /// <summary>
    /// The first text is JSON cut short; the second is well-formed but has a word where count needs
    /// a number. Both must end in null and the same message.
    /// </summary>
    [Theory]
    [InlineData("{\"text\":")]
    [InlineData("{\"count\":\"many\"}")]
    public void An_unreadable_state_loads_nothing_and_says_why(string data)
    {
        using var world = new DataWorld();
        world.Shipped(1).State("noteState", data);

        Assert.Null(world.Start().LoadState<NoteState>());
        Assert.Contains("GameDB failed loading state: noteState", world.Messages);
    }

    [Fact]
    public void A_broken_row_is_skipped_and_the_other_rows_load()
    {
        using var world = new DataWorld();
        // Row b is cut short and row y is valid JSON of the wrong shape, an array instead of an
        // object. Each stands between good rows, so a load that stopped at the first fault would
        // lose c or z.
        world.Shipped(1)
            .ConfigTable("note_config", ("a", "{\"id\":\"a\"}"), ("b", "{\"id\":"), ("c", "{\"id\":\"c\"}"))
            .SharedTable("note_state", ("x", "{\"id\":\"x\"}", 0), ("y", "[1,2]", 0), ("z", "{\"id\":\"z\"}", 0));
        var db = world.Start();

        Assert.Equal(["a", "c"], db.LoadConfig<NoteConfig>().Select(c => c.id));
        Assert.Equal(["x", "z"], db.LoadSharedState<NoteShared>().Select(c => c.id));
        Assert.Contains(world.Messages, m => m.Contains("skipped item: {\"id\":", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_table_loads_as_empty()
    {
        using var world = new DataWorld();
        world.Shipped(1);
        var db = world.Start();

        Assert.Empty(db.LoadConfig<NoteConfig>());
        Assert.Empty(db.LoadSharedState<NoteShared>());
        // The empty lists alone would look like tables without rows; the logged error is what
        // tells the two cases apart.
        Assert.NotEmpty(world.Errors);
    }

    [Fact]
    public void Saving_a_config_updates_or_inserts_and_refuses_unknown_tables()
    {
        using var world = new DataWorld();
        world.Shipped(1).ConfigTable("note_config", ("a", "{\"id\":\"a\",\"text\":\"old\"}"));
        var db = world.Start();

        Assert.True(db.SaveConfig("note_config", "a", "{\"id\":\"a\",\"text\":\"new\"}"));
        Assert.True(db.SaveConfig("note_config", "b", "{\"id\":\"b\"}"));
        // The name is refused as a whole because no such table exists. The check for the state
        // table below shows that the second statement in it did not run.
        Assert.False(db.SaveConfig("note_config; DROP TABLE state", "a", "{}"));

        // Row a was updated in place rather than added twice, and row b reads with the default
        // empty text because its JSON has none.
        Assert.Equal(["new", ""], db.LoadConfig<NoteConfig>().Select(c => c.text));
        Assert.Contains("GameDB - Skipping save of non existing config table: note_config; DROP TABLE state", world.Messages);
        Assert.True(db.TableExists("state"));
    }

    [Fact]
    public void A_server_row_keeps_its_sync_value()
    {
        using var world = new DataWorld();
        // Row a starts with sync value 1. Saving new data over it must leave that 1, while the
        // newly inserted row b gets 0.
        world.Shipped(1).SharedTable("note_state", ("a", "{\"id\":\"a\"}", 1));
        var db = world.Start();

        Assert.True(db.SaveSharedState("note_state", "a", "{\"id\":\"a\",\"score\":4}"));
        Assert.True(db.SaveSharedState("note_state", "b", "{\"id\":\"b\"}"));
        Assert.False(db.SaveSharedState("nothing_state", "a", "{}"));

        Assert.Equal([["a", "1"], ["b", "0"]], DbFile.Open(world.LivePath).Rows("SELECT note_state_id, note_state_sync FROM note_state ORDER BY 1"));
    }

    [Fact]
    public void Shared_rows_are_deleted_one_by_one_or_all_at_once()
    {
        using var world = new DataWorld();
        world.Shipped(1).SharedTable("note_state", ("a", "{\"id\":\"a\"}", 0), ("b", "{\"id\":\"b\"}", 0), ("c", "{\"id\":\"c\"}", 0));
        var db = world.Start();

        Assert.True(db.DeleteSharedState(new NoteShared { id = "b" }));
        // The second delete finds no row and answers false, so the result means a row was removed,
        // not merely that the statement ran.
        Assert.False(db.DeleteSharedState(new NoteShared { id = "b" }));
        Assert.Equal(["a", "c"], db.LoadSharedState<NoteShared>().Select(s => s.id));

        Assert.True(db.ClearSharedStateData<NoteShared>());
        Assert.Empty(db.LoadSharedState<NoteShared>());
        // Two rows, because b was already deleted before the clear.
        Assert.Contains("Clear shared table \"note_state\" - 2 rows", world.Messages);
    }

    [Fact]
    public void Table_listings_test_the_exact_ending()
    {
        using var world = new DataWorld();
        // In an SQL LIKE pattern an underscore matches any character, so an unescaped '%_config'
        // would also accept xconfig. The names xconfig and xstate catch that, and level_statex
        // catches a test that ignores what follows the ending.
        world.Shipped(1).ConfigTable("item_config").ConfigTable("xconfig").ConfigTable("text_config")
            .SharedTable("level_state").SharedTable("xstate").SharedTable("level_statex");
        var db = world.Start();

        Assert.Equal(["item_config", "text_config"], db.GetAllConfigTableNames().Order());
        Assert.Equal(["level_state"], db.GetAllStateTableNames());
        Assert.Equal(["level_state"], db.RegisteredSharedTables);
    }

    [Fact]
    public void Calls_before_start_up_answer_neutrally()
    {
        using var world = new DataWorld();
        // InitDB is deliberately not called, so each call below must give its neutral answer:
        // null, false or an empty list.
        var db = new GameDB(world.Options());

        Assert.Null(db.LoadState<NoteState>());
        Assert.False(db.UpdateState("noteState", "{}"));
        Assert.Empty(db.GetOutdatedData().playerData);
        Assert.Contains("GameDB - the database is not open; InitDB has not run", world.Messages);
    }
}
