using Game.Data;
using Game.Data.Db;
using Game.Data.Economy.Currency;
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
        public IModalHandle? Show(GeneralDialogData data, bool isOverriding, bool isCloseOnOutSideTap, bool stacking) => null;
    }

    private static string LivePath(ContextWorld world) => Path.Combine(world.Host.DataRoot, "DB", "game.db");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_whose_live_database_is_a_directory_tells_the_player_and_plays_on_without_saving(bool dialogCanShow)
    {
        using var world = new ContextWorld(extendApplication: app =>
        {
            if (dialogCanShow) return;
            Engine.Core.EngineObject.DestroyNow(app.Get<GeneralDialogService>());
            app.Add<SilentDialog>();
        });
        Directory.CreateDirectory(LivePath(world));
        // the work copy earlier starts left beside it
        File.WriteAllBytes(Path.Combine(world.Host.DataRoot, "DB", "tempDBCopy.db"), new byte[180 * 1024]);

        Assert.True(world.Boot());

        var errors = world.Host.Log.Where(e => e.Type is Engine.Logging.LogType.Error or Engine.Logging.LogType.Exception).ToList();
        Assert.Contains(LivePath(world), Assert.Single(errors).Message);
        Assert.Equal(["game.db"], Directory.GetFileSystemEntries(Path.GetDirectoryName(LivePath(world))!).Select(Path.GetFileName));
        var logged = world.Containing(GameDbInitializer.CannotSaveMessage).ToList();
        var shown = Engine.Scene.SceneObject.FindAll<UGuiGeneralDialog>().Select(d => d.Data?.message).ToList();
        Assert.Equal(dialogCanShow ? [GameDbInitializer.CannotSaveMessage] : [], shown);
        Assert.Equal(dialogCanShow ? 0 : 1, logged.Count);
        var wallet = world.Main.Injection.GetInstance<CurrencyStateModel>();
        var shipped = wallet.GetCurrencyAmount(CurrenciesType.soft);
        Assert.True(wallet.IncreaseCurrency(CurrenciesType.soft, 5));
        Assert.Equal(shipped + 5, wallet.GetCurrencyAmount(CurrenciesType.soft));
        Assert.False(((GameDB)world.Main.Injection.GetInstance<IGameDB>()).CanSaveProgress);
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
        ContextWorld.Text("Framework/Config/database", settings);
        Directory.CreateDirectory(Path.GetDirectoryName(LivePath(world))!);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "DB", "game.db"), LivePath(world));

        Assert.True(world.Boot());

        Assert.Equal(reset, world.Containing("GameDB Forcing database reset by local config setting").Any());
        var warned = world.Host.Log.Where(e => e.Type == Engine.Logging.LogType.Warning && e.Message.Contains("Config/database", StringComparison.Ordinal)).ToList();
        Assert.Equal(warnings, warned.Count);
        Assert.All(warned, w => Assert.Matches("\"(forceReset|debugQueries)\" should be a boolean", w.Message));
    }
}
