using Engine.Device;
using Game.Data.Db;
using Xunit;

namespace Game.Tests.Data.Db;

// A played save damaged while the game was closed, as a disk or a copy can leave it: what the next start keeps, what it
// tells, and that the start after it is clean and saves again.
public class GameDbDamageTests
{
    private const string Progress = "GameRecordState";
    private static readonly string ShippedContent = Path.Combine(AppContext.BaseDirectory, "content");

    private static GameDB Start(DataWorld world)
    {
        var db = new GameDB(new GameDbOptions { ReadOnlyFolder = ShippedContent, WritableFolder = world.Writable });
        db.InitDB();
        return db;
    }

    private static string Played(string id) => $"{{\"id\":\"{id}\",\"played\":7}}";

    // Every state row written by play, the progress record large enough to lie on pages of its own at the file's end.
    private static Dictionary<string, string> Play(DataWorld world)
    {
        var db = Start(world);
        var rows = DbFile.Open(db.ShippedPath).Rows("SELECT state_id FROM state").Select(r => r[0])
            .ToDictionary(id => id, id => id == Progress ? $"{{\"record\":\"{new string('r', 240_000)}\"}}" : Played(id));
        foreach (var (id, data) in rows) Assert.True(db.UpdateState(id, data));
        Assert.True(db.SaveSyncInfo("token", "player-token"));
        db.Terminate();
        return rows;
    }

    private static Dictionary<string, string> StateData(string path) =>
        DbFile.Open(path).Rows("SELECT state_id, state_data FROM state").ToDictionary(r => r[0], r => r[1]);

    private static void AssertNextStartIsCleanAndSaves(DataWorld world)
    {
        world.Log.Clear();
        var next = Start(world);
        Assert.Equal(SaveDamage.None, next.Damage);
        Assert.True(next.CanSaveProgress);
        Assert.Empty(world.Errors);
        Assert.True(next.UpdateState("settingsState", "{\"after\":1}"));
        next.Terminate();
        Assert.Equal("{\"after\":1}", StateData(world.LivePath)["settingsState"]);
    }

    // Cut through the progress record's own pages, every other row and the player's token are whole and kept; cut
    // before the end of the table list, nothing can be read and the game begins anew.
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(0.75, true)]
    [InlineData(0.97, true)]
    [InlineData(0.2, false)]
    public void A_cut_save_keeps_every_row_that_can_be_read_tells_once_and_then_saves_as_usual(double kept, bool rowsReadable)
    {
        using var world = new DataWorld();
        var played = Play(world);
        var shipped = StateData(Path.Combine(ShippedContent, "DB", "game.db"));
        var whole = File.ReadAllBytes(world.LivePath);
        File.WriteAllBytes(world.LivePath, whole[..(int)(whole.Length * kept)]);

        var db = Start(world);

        Assert.Equal(rowsReadable ? SaveDamage.PartRead : SaveDamage.NothingRead, db.Damage);
        Assert.True(db.CanSaveProgress);
        var expected = played.ToDictionary(p => p.Key, p => rowsReadable && p.Key != Progress ? p.Value : shipped[p.Key]);
        Assert.Equal(expected, StateData(world.LivePath));
        Assert.Equal(rowsReadable ? "player-token" : "", db.LoadSyncInfo("token"));
        Assert.Equal(whole.Length * kept, File.ReadAllBytes(Assert.Single(SetAsideFiles.CopiesOf(world.LivePath))).Length, 0.5);
        AssertNextStartIsCleanAndSaves(world);
    }

    [Fact]
    public void A_save_overwritten_with_random_bytes_is_set_aside_and_the_player_is_told_nothing_could_be_read()
    {
        using var world = new DataWorld();
        Play(world);
        var noise = new byte[300_000];
        new Random(7).NextBytes(noise);
        File.WriteAllBytes(world.LivePath, noise);

        var db = Start(world);

        Assert.Equal(SaveDamage.NothingRead, db.Damage);
        Assert.Equal(noise, File.ReadAllBytes(Assert.Single(SetAsideFiles.CopiesOf(world.LivePath))));
        Assert.Equal(StateData(Path.Combine(ShippedContent, "DB", "game.db")), StateData(world.LivePath));
        AssertNextStartIsCleanAndSaves(world);
    }

    [Fact]
    public void A_directory_where_the_save_belongs_is_moved_aside_whole_and_saving_starts()
    {
        using var world = new DataWorld();
        Directory.CreateDirectory(world.LivePath);
        File.WriteAllText(Path.Combine(world.LivePath, "note.txt"), "the player's own file");

        var db = Start(world);

        Assert.Equal(SaveDamage.NothingRead, db.Damage);
        Assert.True(File.Exists(world.LivePath));
        var aside = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(world.LivePath)!));
        Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(aside, "note.txt")));
        AssertNextStartIsCleanAndSaves(world);
    }

    // Nothing can be set aside in a folder that cannot be written: the file stays as it is for a later start to mend.
    [SkippableFact]
    public void A_cut_save_in_a_folder_that_cannot_be_written_is_left_untouched_until_the_folder_can_be()
    {
        using var world = new DataWorld();
        var played = Play(world);
        var whole = File.ReadAllBytes(world.LivePath);
        var cut = whole[..(whole.Length * 3 / 4)];
        File.WriteAllBytes(world.LivePath, cut);
        var folder = Path.GetDirectoryName(world.LivePath)!;

        using (ReadOnlyFolder.Lock(folder))
        {
            var locked = Start(world);
            Assert.False(locked.CanSaveProgress);
            Assert.Equal(SaveDamage.None, locked.Damage);
            locked.Terminate();
        }
        Assert.Equal(cut, File.ReadAllBytes(world.LivePath));

        var db = Start(world);
        Assert.Equal(SaveDamage.PartRead, db.Damage);
        Assert.Equal(played["settingsState"], StateData(world.LivePath)["settingsState"]);
        AssertNextStartIsCleanAndSaves(world);
    }
}
