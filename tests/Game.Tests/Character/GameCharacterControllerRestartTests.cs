/*
 * Dresses the girl in one DressRig, copies that rig's database file, and starts a second rig on
 * the copy. The group signal asks for the saved outfit and the next host step puts it on. Data and
 * main controller are first shown to be different objects in the two rigs, so the outfit can only
 * have come back through the file.
 */
using Game.Character;
using Game.GameCore;
using Xunit;

namespace Game.Tests.Character;

// The girl's outfit lives in the saved record: a new game over the same file dresses her as she was.
public sealed class GameCharacterControllerRestartTests
{
    [Fact]
    public void A_restart_over_the_same_file_puts_the_saved_outfit_back_with_plain_nails_and_the_ring_and_never_the_helmet()
    {
        var folder = Directory.CreateTempSubdirectory("restart-").FullName;
        var saved = Path.Combine(folder, "game.db");
        GameData before;
        GameMainController beforeMain;
        using (var first = new DressRig())
        {
            first.Wear(first.Girl, "dress_002_1", "Nail_Nail_2_004_1", "nail_ring_005_1", "helmet_001_1", "hair_004_1", "shoes_004_1");
            (before, beforeMain) = (first.Data, first.World.Game.Injection.GetInstance<GameMainController>());
            File.Copy(DressRig.DatabaseOf(first.World), saved);
        }

        using var second = new DressRig(saved);
        Directory.Delete(folder, recursive: true);
        PavoSignals.addClothGroupSignal.Dispatch(GameCharacterController.MainCharacterName, GameDressGroup.Basic);
        second.World.Host.Step();

        Assert.NotSame(before, second.Data);
        Assert.NotSame(beforeMain, second.World.Game.Injection.GetInstance<GameMainController>());
        // The chosen nail polish and the helmet are missing from this list on purpose:
        // PlainHandsAndNails takes the place of the polish, and nothing takes the place of the
        // helmet.
        string[] expected = ["dress_002_1", "nail_ring_005_1", "hair_004_1", "shoes_004_1", .. GameCharacterController.PlainHandsAndNails];
        Assert.Equal(expected.Order(), DressRig.Worn(second.Girl).Order());
        Assert.Null(second.Girl.GetDressupStatusRef(AssetCategoryType.Tranining_Helmet));
        Assert.Equal("Nail_Nail_2_001_1", second.Girl.GetDressupStatusRef(AssetCategoryType.Nail_Nail_2)!.targetAssetId);
    }
}
