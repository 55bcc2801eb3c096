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
    public void A_catalogue_never_ready_stores_no_rivals_after_ten_seconds_with_one_error_and_the_next_start_makes_them()
    {
        var content = Path.Combine(folder, "content");
        Copy(Path.Combine(AppContext.BaseDirectory, "content"), content);
        File.WriteAllText(Path.Combine(content, CatalogueBuilder.FolderPath.Trim('/'), nameof(AssetCategoryType.Dressup_Top) + ".json"), "{ not a category");
        var saved = Path.Combine(folder, "game.db");
        using (var world = new ContextWorld(contentRoot: content))
        {
            Assert.True(world.Boot());
            world.Host.Step(130);

            // A tenth of a second per frame: the wait gave up once, after ten seconds.
            Assert.InRange(world.FrameOf(GameMainController.CatalogueNeverReady), 100, 115);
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
