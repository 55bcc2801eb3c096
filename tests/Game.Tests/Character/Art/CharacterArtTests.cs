/*
 * Dresses real characters from the shipped catalogue and checks what they end up wearing, in the
 * state of the dressing, in the doll parts and in photographs. Every test builds its own rig,
 * makes characters through it and lets Wear run the frames the dressing needs before it looks. The
 * rig's warning list is shared by all steps of a test, so it is cleared just before the step whose
 * warnings matter.
 */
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
        // Problems are gathered rather than asserted one by one, so a single run names every
        // faulty entry.
        var problems = new List<string>();
        foreach (var entry in PavoAssetsManager.instance.GetAllPavoAssetsHolders().Where(e => e.modelHolderList.Count > 0))
        {
            // The category's name picks the wearer: Boy_Hair goes on the boy, HairSalon_Hair on
            // the girl. Both keep their earlier clothes on as the loop moves through the
            // catalogue.
            var wearer = entry.categoryType.ToString().StartsWith("Boy_", StringComparison.Ordinal) ? boy : girl;
            // Cleared for each entry, so that a warning is reported under the id that caused it.
            rig.Warnings.Clear();
            rig.Wear(wearer, entry.id);
            var worn = wearer.GetDressupStatusRef(entry.categoryType);
            var parts = worn?.targetSMRs.OfType<DollPart>().ToArray() ?? [];
            // With nothing worn in the category, worn is null and parts is empty, so the entry is
            // reported here and the loop below has nothing to visit.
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

    [Fact]
    public void A_country_picture_fills_the_flag_cloth_and_leaves_its_pole_as_drawn()
    {
        var girl = rig.Make("FlagGirl", DressPersonType.pavo);
        rig.Wear(girl, "hand_001", "flag_001");
        // With the animator running, the pose could differ between the two photos and the pole's
        // pixel would change for that reason alone.
        girl.Object.Get<Engine.Animation.StateAnimator>()!.Enabled = false;
        // The margin brings the pole into the picture, since its sample point lies 0.02 left of
        // the cloth and 0.2 below the cloth's Y.
        var view = AccessoryArt.FlagCloth.Inflate(0.2f);
        var plain = ArtRig.Photo(view.Center, view.Width);

        girl.SetCountryFlag(Game.Map.CountryJsonData.Instance.GetCountryIcon(0));
        rig.World.Host.Step();
        var flagged = ArtRig.Photo(view.Center, view.Width);

        // A point 0.04 inside the cloth's lower corner, clear of the edge, where the country
        // picture must replace what was drawn.
        var cloth = At(AccessoryArt.FlagCloth.Min + new System.Numerics.Vector2(0.04f, 0.04f));
        var pole = At(new System.Numerics.Vector2(AccessoryArt.FlagCloth.X - 0.02f, AccessoryArt.FlagCloth.Y - 0.2f));
        Assert.NotEqual(plain.GetPixel32(cloth.X, cloth.Y), flagged.GetPixel32(cloth.X, cloth.Y));
        Assert.Equal(plain.GetPixel32(pole.X, pole.Y), flagged.GetPixel32(pole.X, pole.Y));

        (int X, int Y) At(System.Numerics.Vector2 point)
        {
            // Maps doll units to pixels of the square photo, with Y growing upwards in both: the
            // view's lower left corner gives (0, 0) and its centre gives (128, 128). Only the
            // width is used, because the photo is a square of that width.
            var p = (point - (view.Center - new System.Numerics.Vector2(view.Width / 2))) / view.Width * ArtRig.PhotoSize;
            return ((int)p.X, (int)p.Y);
        }
    }

    [Fact]
    public void A_missing_country_picture_leaves_the_flag_as_it_is_and_says_so()
    {
        var girl = rig.Make("BareFlagGirl", DressPersonType.pavo);
        rig.Wear(girl, "hand_001", "flag_001");
        var flag = girl.Object.GetAllInChildren<DollPart>(includeInactive: true).First(p => p.Object.Name.Contains(GameCharacterController.FlagMark, StringComparison.OrdinalIgnoreCase));
        var before = flag.Material.GetTexture(Engine.Graphics.Material.MainTextureProperty);
        // Making and dressing the girl may have logged already; from here on the list holds what
        // SetCountryFlag says.
        rig.Warnings.Clear();

        girl.SetCountryFlag("Flags/no_such_country");

        Assert.Same(before, flag.Material.GetTexture(Engine.Graphics.Material.MainTextureProperty));
        Assert.Contains(rig.Warnings, w => w.Contains("Flags/no_such_country", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("hairdeco_001_1", AssetCategoryType.HairSalon_Hair, "hair_002_1")]
    [InlineData("boy_headdress_002_1", AssetCategoryType.Boy_Hair, "boy_hair_003_1")]
    public void A_hat_puts_the_back_and_the_front_of_the_hair_in_their_own_hat_variants(string hat, AssetCategoryType hairCategory, string hair)
    {
        var wearer = hairCategory == AssetCategoryType.Boy_Hair ? rig.Make("HatBoy", DressPersonType.boy) : rig.Make("HatGirl", DressPersonType.pavo);
        rig.Wear(wearer, hair);
        // A local function, so each call reads the worn parts afresh: before the hat, under it and
        // after it is gone.
        string[] Shapes() => [.. wearer.GetDressupStatusRef(hairCategory)!.targetSMRs.OfType<DollPart>().Select(p => p.SharedShape!.Name)];
        var bare = Shapes();

        rig.Wear(wearer, hat);
        var covered = Shapes();
        wearer.RemoveClothByClothAssetData(hat, false);
        // Taking the hat off does not go through Wear, so the two frames it would have run are
        // stepped here.
        rig.World.Host.Step();
        rig.World.Host.Step();

        // Two different names show that the back and the front each have a variant of their own,
        // not one shape used for both. After the hat is gone the names must match the bare ones in
        // the same order.
        Assert.Equal(2, covered.Distinct().Count());
        Assert.All(covered, name => Assert.Contains(GameCharacterController.HatVariantMark, name, StringComparison.Ordinal));
        Assert.Equal(bare, Shapes());
    }
}
