/*
 * Boots the whole game through ContextWorld with a damaged, unwritable or missing save and checks
 * what the player is told and whether progress is saved. Each test prepares the files under the
 * host's data root first, because Boot is what opens the database, and then reads the dialogs, the
 * log, the folder and the wallet. A save that can be replaced must end in a working database; a
 * folder that cannot be written must leave the game playable in memory.
 */
using Game.Data;
using Game.Data.Db;
using Game.Data.Economy.Currency;
using Game.Tests.Data.Db;
using Game.Kernel.Services;
using Game.Tests.Kernel;
using Game.UI.Dialogs;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Data;

public class GameDbInitializerTests
{
    // A general dialog that cannot show anything, as the do-nothing twin answers.
    public sealed class SilentDialog : ComponentService, IGeneralDialogService
    {
        /// <summary>
        /// The null handle tells the caller that nothing was shown, which sends the notice to the
        /// log instead.
        /// </summary>
        public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking) => null;
    }

    private static string LivePath(ContextWorld world) => Path.Combine(world.Host.DataRoot, "DB", "game.db");

    /// <summary>
    /// Padding one record to 400,000 characters makes the file at least that large, so the half
    /// that is kept still has a long readable beginning while its tail is lost. The database folder
    /// must already exist.
    /// </summary>
    private static void CutInHalf(string live)
    {
        File.Copy(ShippedFile, live);
        DbFile.Open(live).Run("UPDATE state SET state_data = @d WHERE state_id = 'GameRecordState'", ("@d", new string('r', 400_000)));
        var whole = File.ReadAllBytes(live);
        File.WriteAllBytes(live, whole[..(whole.Length / 2)]);
    }

    // A damaged save is replaced at start; the player hears once what became of it, and the game saves as usual.
    [Theory]
    [InlineData("directory", true, GameDbInitializer.NothingReadMessage)]
    [InlineData("directory", false, GameDbInitializer.NothingReadMessage)]
    [InlineData("random bytes", true, GameDbInitializer.NothingReadMessage)]
    [InlineData("cut in half", true, GameDbInitializer.PartReadMessage)]
    [InlineData("cut in half", false, GameDbInitializer.PartReadMessage)]
    public void A_game_whose_save_is_damaged_tells_the_player_once_what_was_kept_and_saves_again(string damage, bool dialogCanShow, string notice)
    {
        using var world = new ContextWorld(extendApplication: app =>
        {
            if (dialogCanShow) return;
            // The real service is destroyed at once, before the silent one is added, so that the
            // two never answer side by side.
            Engine.Core.EngineObject.DestroyNow(app.Get<GeneralDialogService>());
            app.Add<SilentDialog>();
        });
        var live = LivePath(world);
        Directory.CreateDirectory(Path.GetDirectoryName(live)!);
        // A directory standing where the file belongs cannot be opened as a database at all.
        if (damage == "directory") Directory.CreateDirectory(live);
        else if (damage == "random bytes") File.WriteAllBytes(live, [.. Enumerable.Range(0, 200_000).Select(i => (byte)(i * 7919 % 251))]);
        else CutInHalf(live);
        // the work copy earlier starts left beside it
        File.WriteAllBytes(Path.Combine(world.Host.DataRoot, "DB", "tempDBCopy.db"), new byte[180 * 1024]);

        Assert.True(world.Boot());

        var shown = Engine.Scene.SceneObject.FindAll<UGuiGeneralDialog>().Select(d => d.Data?.message).ToList();
        Assert.Equal(dialogCanShow ? [notice] : [], shown);
        // The notice takes one route or the other: in a dialog it is absent from the log, and
        // without a dialog it is logged exactly once.
        Assert.Equal(dialogCanShow ? 0 : 1, world.Containing(notice).Count());
        Assert.Empty(world.Containing(GameDbInitializer.CannotSaveMessage));
        // In ordinal order game.db comes before the longer names that begin with it. Exactly one
        // other entry may follow, the damaged save set aside, so the old work copy must be gone as
        // well.
        var entries = Directory.GetFileSystemEntries(Path.GetDirectoryName(live)!).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal("game.db", entries[0]);
        Assert.Matches(@"^game\.db\.\d{8}T\d{9}Z\.bad$", Assert.Single(entries.Skip(1)));
        var database = (GameDB)world.Main.Injection.GetInstance<IGameDB>();
        Assert.True(database.CanSaveProgress);
        var wallet = world.Main.Injection.GetInstance<CurrencyStateModel>();
        // The starting amount is read from the wallet rather than written here, so the test holds
        // whatever the shipped file grants.
        var shipped = wallet.GetCurrencyAmount(CurrenciesType.soft);
        Assert.True(wallet.IncreaseCurrency(CurrenciesType.soft, 5));
        // Read from the file, not from the model, to prove that the increase reached the disk.
        var saved = DbFile.Open(live).Rows("SELECT state_data FROM state WHERE state_id = 'currencyState'")[0][0];
        Assert.Equal(shipped + 5, System.Text.Json.JsonDocument.Parse(saved).RootElement.GetProperty("currencies")[0].GetProperty("value").GetInt32());
    }

    // Only a JSON boolean switches a database setting; any other type is malformed, warned about once and ignored.
    [Theory]
    [InlineData("""{"forceReset":true}""", true, 0)]
    [InlineData("""{"forceReset":false}""", false, 0)]
    [InlineData("""{"forceReset":"true"}""", false, 1)]
    [InlineData("""{"forceReset":1,"debugQueries":"yes"}""", false, 2)]
    [InlineData("""{}""", false, 0)]
    public void Force_reset_takes_only_a_boolean_and_a_wrong_type_gets_one_warning_naming_key_and_file(string settings, bool reset, int warnings)
    {
        using var world = new ContextWorld();
        // The settings text must be in place before Boot, since the database reads it while
        // starting.
        ContextWorld.Text("Framework/Config/database", settings);
        Directory.CreateDirectory(Path.GetDirectoryName(LivePath(world))!);
        // Puts a save in place, so that a forced reset has something to replace.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "DB", "game.db"), LivePath(world));

        Assert.True(world.Boot());

        Assert.Equal(reset, world.Containing("GameDB Forcing database reset by local config setting").Any());
        var warned = world.Host.Log.Where(e => e.Type == Engine.Logging.LogType.Warning && e.Message.Contains("Config/database", StringComparison.Ordinal)).ToList();
        // One warning for each wrongly typed key: a number for forceReset and a string for
        // debugQueries make 2, and forceReset stays off.
        Assert.Equal(warnings, warned.Count);
        Assert.All(warned, w => Assert.Matches("\"(forceReset|debugQueries)\" should be a boolean", w.Message));
    }

    private static readonly string ShippedFile = Path.Combine(AppContext.BaseDirectory, "content", "DB", "game.db");

    /// <summary>
    /// Serves both as the planted save and as the text expected afterwards, so the comparison is
    /// character for character.
    /// </summary>
    private static string Wallet(int soft) => $$"""{"currencies":[{"type":0,"key":"soft","value":{{soft}}}]}""";

    /// <summary>
    /// Expects exactly one notice and a database that refuses to save, while the wallet still
    /// accepts changes: the increase returns true and the amount rises by 5 in memory. Call it
    /// after Boot, with the soft currency the game should have started from.
    /// </summary>
    private static void AssertNoticeShownAndNothingSaved(ContextWorld world, int soft)
    {
        var shown = Engine.Scene.SceneObject.FindAll<UGuiGeneralDialog>().Select(d => d.Data?.message).ToList();
        Assert.Equal([GameDbInitializer.CannotSaveMessage], shown);
        Assert.False(((GameDB)world.Main.Injection.GetInstance<IGameDB>()).CanSaveProgress);
        var wallet = world.Main.Injection.GetInstance<CurrencyStateModel>();
        Assert.Equal(soft, wallet.GetCurrencyAmount(CurrenciesType.soft));
        Assert.True(wallet.IncreaseCurrency(CurrenciesType.soft, 5));
        Assert.Equal(soft + 5, wallet.GetCurrencyAmount(CurrenciesType.soft));
    }

    /// <summary>
    /// The skippable form lets a run end as skipped instead of failed.
    /// </summary>
    [SkippableFact]
    public void A_data_folder_that_cannot_be_written_shows_the_notice_and_plays_the_players_own_save_in_memory()
    {
        using var world = new ContextWorld();
        var folder = Path.GetDirectoryName(LivePath(world))!;
        Directory.CreateDirectory(folder);
        File.Copy(ShippedFile, LivePath(world));
        // The amount 777 marks the save as the player's own; starting from the shipped file
        // instead would show up as a different amount.
        DbFile.Open(LivePath(world)).Run("UPDATE state SET state_data = @d WHERE state_id = 'currencyState'", ("@d", Wallet(777)));

        // The lock covers the boot and the play that follows, and is released before the file is
        // opened again below.
        using (ReadOnlyFolder.Lock(folder))
        {
            Assert.True(world.Boot());
            AssertNoticeShownAndNothingSaved(world, 777);
            Assert.Contains(world.Host.Log, e => e.Type == Engine.Logging.LogType.Error && e.Message.Contains("cannot be written", StringComparison.Ordinal));
        }

        // The wallet reached 782 in memory, yet the file must still hold the text with 777, with
        // no work copy or set-aside save beside it.
        Assert.Equal([Wallet(777)], DbFile.Open(LivePath(world)).Rows("SELECT state_data FROM state WHERE state_id = 'currencyState'").Select(r => r[0]));
        Assert.Equal(["game.db"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_data_folder_where_the_database_folder_cannot_be_made_starts_from_the_shipped_file_and_tells_the_player()
    {
        using var world = new ContextWorld();
        // A plain file takes the folder's name, so creating the database folder fails and there is
        // no player save to read.
        File.WriteAllText(Path.GetDirectoryName(LivePath(world))!, "a file where the database folder belongs");
        // The expected amount comes from the shipped file itself, since the game must fall back to
        // that content.
        var shipped = DbFile.Open(ShippedFile).Rows("SELECT state_data FROM state WHERE state_id = 'currencyState'")[0][0];

        Assert.True(world.Boot());

        AssertNoticeShownAndNothingSaved(world, System.Text.Json.JsonDocument.Parse(shipped).RootElement.GetProperty("currencies")[0].GetProperty("value").GetInt32());
    }
}

