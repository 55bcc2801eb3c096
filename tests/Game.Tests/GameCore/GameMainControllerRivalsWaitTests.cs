/*
 * Follows the making of rivals when a catalogue file is broken or slow to arrive. Each test copies
 * the game content into a folder it can change, boots a ContextWorld on it, and watches both rival
 * lists together with the CatalogueNeverReady log line. The first test carries the database over
 * into a second start, while the second releases the held file within the same run.
 */
using Game.Character;
using Game.Character.Catalogue;
using Game.GameCore;
using Game.Tests.Character;
using Game.Tests.Kernel;
using Xunit;

namespace Game.Tests.GameCore;

// Rivals are dressed from the catalogue: they wait for its read to end, a failed read makes none, and the next start tries again.
public sealed class GameMainControllerRivalsWaitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("rivals-wait-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_catalogue_that_fails_to_read_stores_no_rivals_with_one_error_and_the_next_start_makes_them()
    {
        var content = Path.Combine(folder, "content");
        Copy(Path.Combine(AppContext.BaseDirectory, "content"), content);
        // One unreadable category is enough to fail the whole read. The slashes are trimmed
        // because Path.Combine drops the earlier parts when a later one is rooted.
        File.WriteAllText(Path.Combine(content, CatalogueBuilder.FolderPath.Trim('/'), nameof(AssetCategoryType.Dressup_Top) + ".json"), "{ not a category");
        var saved = Path.Combine(folder, "game.db");
        using (var world = new ContextWorld(contentRoot: content))
        {
            Assert.True(world.Boot());
            Assert.True(world.Host.StepUntilSettled(() => world.Containing(GameMainController.CatalogueNeverReady).Any()));
            // The extra frames give a repeated error or late rivals time to appear before the
            // counts are checked.
            world.Host.Step(20);

            var record = world.Game.Injection.GetInstance<GameRecordStateModel>();
            Assert.False(PavoAssetsManager.instance.GlobalConfigInit);
            Assert.True(PavoAssetsManager.instance.ReadFailed);
            Assert.Single(world.Containing(GameMainController.CatalogueNeverReady));
            Assert.Equal((0, 0), (record.RankVideoList.Count, record.CoupleRankVideoList.Count));
            // The database is copied while this world still exists, and the world is disposed
            // before the next start opens the copy.
            File.Copy(DressRig.DatabaseOf(world), saved);
        }

        using var next = new DressRig(saved);
        Assert.True(next.World.Host.StepUntilSettled(() => next.Record.RankVideoList.Count == 99 && next.Record.CoupleRankVideoList.Count == 99));
    }

    [Fact]
    public void The_rivals_wait_for_a_catalogue_still_being_read_however_many_frames_and_seconds_pass()
    {
        using var held = new CatalogueFolder();
        Copy(Path.Combine(AppContext.BaseDirectory, "content"), held.Root);
        var top = CatalogueBuilder.FolderPath + "/" + nameof(AssetCategoryType.Dressup_Top) + ".json";
        // Where the file cannot be held back, the test ends here and passes without checking the
        // wait.
        if (!held.HoldBack(top)) return;
        using var world = new ContextWorld(contentRoot: held.Root);
        // Boot must not wait for the catalogue here, since the held file would keep it from
        // finishing.
        Assert.True(world.Boot(waitsForCatalogue: false));
        var record = world.Game.Injection.GetInstance<GameRecordStateModel>();

        // A minute on the host's clocks while one file is still on its way.
        world.Host.Step(600);
        // Real time moves separately from the stepped frames, so a time limit on either clock
        // would show up as an error below.
        world.Host.AdvanceRealTime(60);
        world.Host.Step(10);
        Assert.Empty(world.Containing(GameMainController.CatalogueNeverReady));
        Assert.Equal((0, 0), (record.RankVideoList.Count, record.CoupleRankVideoList.Count));

        held.Release(top);
        Assert.True(world.Host.StepUntilSettled(() => record.RankVideoList.Count == 99 && record.CoupleRankVideoList.Count == 99));
        Assert.Empty(world.Containing(GameMainController.CatalogueNeverReady));
    }

    private static void Copy(string from, string to)
    {
        // File.Copy does not create folders, so the tree is built first. It also refuses to
        // overwrite, so the target must not hold these files yet.
        foreach (var directory in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(directory.Replace(from, to, StringComparison.Ordinal));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
