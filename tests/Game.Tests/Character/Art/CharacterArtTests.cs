using Engine.Rig;
using Game.Character;
using Game.Character.Art;
using Xunit;

namespace Game.Tests.Character.Art;

// The shipped characters and every catalogue model on them.
public sealed class CharacterArtTests : IDisposable
{
    private readonly ArtRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Every_catalogue_model_wears_on_its_character_with_all_its_bones_and_no_warning()
    {
        var girl = rig.Make("ArtGirl", DressPersonType.pavo);
        var boy = rig.Make("ArtBoy", DressPersonType.boy);
        var problems = new List<string>();
        foreach (var entry in PavoAssetsManager.instance.GetAllPavoAssetsHolders().Where(e => e.modelHolderList.Count > 0))
        {
            var wearer = entry.categoryType.ToString().StartsWith("Boy_", StringComparison.Ordinal) ? boy : girl;
            rig.Warnings.Clear();
            rig.Wear(wearer, entry.id);
            var worn = wearer.GetDressupStatusRef(entry.categoryType);
            var parts = worn?.targetSMRs.OfType<DollPart>().ToArray() ?? [];
            if (worn?.targetAssetId != entry.id || parts.Length == 0) problems.Add($"{entry.id}: not worn");
            foreach (var part in parts)
                if (part.SharedShape is not { } shape || shape.Layers.Count == 0 || part.Bones.Any(b => b == null))
                    problems.Add($"{entry.id}: {part.Object.Name} lacks layers or bones");
            problems.AddRange(rig.Warnings.Where(w => !Designed(w)).Select(w => $"{entry.id}: {w}"));
        }
        Assert.Empty(problems);
    }

    // Lines the dressing and the animator write on purpose: the hair's switch under a hat and each new clip.
    private static bool Designed(string warning) =>
        warning.StartsWith(GameCharacterController.HatVariantWarning, StringComparison.Ordinal) || warning.StartsWith("mCurAnimName ", StringComparison.Ordinal);

    [Theory]
    [InlineData("hairdeco_001_1", AssetCategoryType.HairSalon_Hair, "hair_002_1")]
    [InlineData("boy_headdress_002_1", AssetCategoryType.Boy_Hair, "boy_hair_003_1")]
    public void A_hat_puts_the_back_and_the_front_of_the_hair_in_their_own_hat_variants(string hat, AssetCategoryType hairCategory, string hair)
    {
        var wearer = hairCategory == AssetCategoryType.Boy_Hair ? rig.Make("HatBoy", DressPersonType.boy) : rig.Make("HatGirl", DressPersonType.pavo);
        rig.Wear(wearer, hair);
        string[] Shapes() => [.. wearer.GetDressupStatusRef(hairCategory)!.targetSMRs.OfType<DollPart>().Select(p => p.SharedShape!.Name)];
        var bare = Shapes();

        rig.Wear(wearer, hat);
        var covered = Shapes();
        wearer.RemoveClothByClothAssetData(hat, false);
        rig.World.Host.Step();
        rig.World.Host.Step();

        Assert.Equal(2, covered.Distinct().Count());
        Assert.All(covered, name => Assert.Contains(GameCharacterController.HatVariantMark, name, StringComparison.Ordinal));
        Assert.Equal(bare, Shapes());
    }
}
