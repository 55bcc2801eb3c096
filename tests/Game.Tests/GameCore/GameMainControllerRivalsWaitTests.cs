using System.Diagnostics;
using Game.Character;
using Game.Character.Catalogue;
using Game.GameCore;
using Game.Tests.Character;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.GameCore;

// Rivals are dressed from the catalogue: a catalogue that never gets ready makes none, and the next start tries again.
public sealed class GameMainControllerRivalsWaitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rivals-wait-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_catalogue_never_ready_stores_no_rivals_after_the_wait_with_one_error_and_the_next_start_makes_them()
    {
        var content = Path.Combine(folder, "content");
        Copy(Path.Combine(AppContext.BaseDirectory, "content"), content);
        File.WriteAllText(Path.Combine(content, CatalogueBuilder.FolderPath.Trim('/'), nameof(AssetCategoryType.Dressup_Top) + ".json"), "{ not a category");
        var saved = Path.Combine(folder, "game.db");
        using (var world = new ContextWorld(contentRoot: content))
        {
            Assert.True(world.Boot());
            var main = world.Game.Injection.GetInstance<GameMainController>();
            Assert.Equal(10, main.catalogueWaitSeconds);
            // Fifteen seconds of frames pass in a moment of real time, and the wait counts real time.
            world.Host.Step(150);
            Assert.Empty(world.Containing(GameMainController.CatalogueNeverReady));
            main.catalogueWaitSeconds = 1;
            var clock = Stopwatch.StartNew();
            while (!world.Containing(GameMainController.CatalogueNeverReady).Any() && clock.Elapsed < TimeSpan.FromSeconds(20))
            {
                world.Host.Step();
                Thread.Sleep(10);
            }
            world.Host.Step(20);

            var record = world.Game.Injection.GetInstance<GameRecordStateModel>();
            Assert.False(PavoAssetsManager.instance.GlobalConfigInit);
            Assert.Single(world.Containing(GameMainController.CatalogueNeverReady));
            Assert.Equal((0, 0), (record.RankVideoList.Count, record.CoupleRankVideoList.Count));
            File.Copy(DressRig.DatabaseOf(world), saved);
        }

        using var next = new DressRig(saved);
        Assert.True(next.World.Host.StepUntil(() => next.Record.RankVideoList.Count == 99 && next.Record.CoupleRankVideoList.Count == 99, 50));
    }

    private static void Copy(string from, string to)
    {
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
