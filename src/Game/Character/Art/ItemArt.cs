using Engine.Maths;
using Game.Art;
using Game.Character.Catalogue;
using static Game.Character.AssetCategoryType;

namespace Game.Character.Art;

// Which drawing each catalogue row wears, from its style and colour numbers; null for entries that only paint.
public static class ItemArt
{
    private static readonly Color BoyBoot = Color.FromHex("#4A5A9A");

    /// <param name="name">The mesh name, the last segment of the model path.</param>
    /// <param name="hat">The hair's variant for wearing under a hat.</param>
    /// <param name="icon">Drawn for the entry's icon: hair shows its colour instead of the pale drawing the material dyes.</param>
    public static IReadOnlyList<PartPiece>? Pieces(CatalogueFamily family, int style, int colour, string name, bool hat = false, bool icon = false)
    {
        ArgumentNullException.ThrowIfNull(family);
        var look = family.Category is Boy_Top or Boy_Bottom or Boy_Jackets or Boy_Headdress or Boy_Shoes
            ? GarmentLook.ForBoy(style, colour, family.Category == Boy_Bottom)
            : GarmentLook.For(style, colour, Cuts(family.Category));
        return family.Category switch
        {
            Basic_Head => BodyArt.Head(FaceMesh(name), BodyArt.GirlEyes),
            Basic_Eyelash => BodyArt.Lashes(name, style == 1 ? 0.05f : 0.085f),
            Basic_EyeShadow => BodyArt.EyeShadow(name),
            Makeup_Eyebrow => BodyArt.Brows(name, FaceLooks.Brow(style), FaceLooks.BrowWeight(style)),
            Makeup_Eyecolor => BodyArt.EyeColour(name, FaceLooks.Iris(style)),
            Basic_Hand => name.Contains("raised", StringComparison.Ordinal) ? BodyArt.RaisedArms(name) : BodyArt.Arms(name),
            Basic_Leg => BodyArt.Legs(name),
            Dressup_Top => ClothesArt.Top(name, look),
            Dressup_Skirts => ClothesArt.Skirt(name, look),
            Dressup_Dress => ClothesArt.Dress(name, look),
            Dressup_Socks => ClothesArt.Socks(name, look),
            Dressup_Shoes => AccessoryArt.Skates(name, look, Color.White),
            Dressup_Earrings => AccessoryArt.Earrings(name, look),
            Dressup_Necklace => AccessoryArt.Necklace(name, look),
            Dressup_Gloves => AccessoryArt.Gloves(name, look),
            Dressup_Tights => ClothesArt.Tights(name, look),
            Dressup_Leotards => ClothesArt.Leotard(name, look),
            Dressup_Tutus => ClothesArt.Tutu(name, look),
            Dressup_Jacket => ClothesArt.Jacket(name, look),
            Dressup_Bottom => ClothesArt.Bottom(name, look),
            Dressup_Glasses => AccessoryArt.Glasses(name, look),
            Dressup_Hairdeco => AccessoryArt.Hat(name, look),
            Dressup_Headset => AccessoryArt.Earmuffs(name, look),
            Spa_Towel => AccessoryArt.Towel(name),
            HairSalon_Hair => HairArt.Girl(name, style, hat, icon ? HairArt.Dye(colour) : HairArt.Undyed),
            Tranining_Helmet => AccessoryArt.Helmet(name),
            Crew_Cloth => ClothesArt.Coach(name),
            Clinic_Hospitalgown => ClothesArt.HospitalGown(name),
            Flag => style == 1 ? AccessoryArt.Flag(name, Palette.Pink, Color.White) : AccessoryArt.Flag(name, Palette.Sky, Palette.Sun),
            Nail_Accessories => NailItemArt.WornBracelet(name, style),
            >= Nail_Nail_1 and <= Nail_Nail_5 => AccessoryArt.Nail(name, family.Category - Nail_Nail_1, style),
            Boy_Head => BodyArt.BoyHead(name, style - 1),
            Boy_Body => BodyArt.BoyBody(name),
            Boy_Eyeball => BodyArt.BoyEyes(name, GarmentLook.Fabric(style + 1), style - 1),
            Boy_Hair => HairArt.Boy(name, style, hat, HairArt.BoyTone(style)),
            Boy_Jackets => BoyClothesArt.Jacket(name, look),
            Boy_Headdress => BoyClothesArt.Cap(name, look),
            Boy_Shoes => AccessoryArt.Skates(name, look, BoyBoot),
            Boy_Top => BoyClothesArt.Top(name, look, style - 1),
            Boy_Bottom => BoyClothesArt.Trousers(name, look, style - 1),
            _ => null,
        };
    }

    /// <summary>The skin a boy's head and body of that look are drawn with; the girl's comes from her face design.</summary>
    public static Color SkinOf(CatalogueFamily family, int style) =>
        family.Category is Boy_Head or Boy_Body ? Palette.SkinTones[(style - 1) % Palette.SkinTones.Count] : DefaultSkin;

    public static Color DefaultSkin => Palette.SkinTones[1];

    /// <summary>Hair has one model per style, dyed by its material.</summary>
    public static bool IsDyed(AssetCategoryType category) => category == HairSalon_Hair;

    /// <summary>Items drawn on the nail salon's cells as a swatch (the "none" one with its mark), from the drawing they wear.</summary>
    public static bool IconIsSwatch(AssetCategoryType category) => category == Nail_Accessories;

    /// <summary>Pairs worn far apart show one of the two in their icon, so it is big enough to see.</summary>
    public static bool IconShowsOneSide(AssetCategoryType category) => category is Dressup_Earrings or Dressup_Gloves or (>= Nail_Nail_1 and <= Nail_Nail_5);

    /// <summary>Parts whose look is painted into their texture by the makeup kits.</summary>
    public static bool IsPaintedOver(AssetCategoryType category) => category is Basic_Eyelash or Basic_EyeShadow;

    /// <summary>The head's mesh takes another name: a mesh named for the head is the part the face's makeup is painted into.</summary>
    public static string FaceMesh(string headName) => headName.Replace("head", "face", StringComparison.Ordinal);

    public static bool HasHatVariant(AssetCategoryType category) => category is HairSalon_Hair or Boy_Hair;

    private static int Cuts(AssetCategoryType category) => category switch
    {
        Dressup_Top => ClothesArt.TopCuts,
        Dressup_Skirts => ClothesArt.SkirtCuts,
        Dressup_Dress => 8,
        Dressup_Glasses or Dressup_Hairdeco or Boy_Headdress or Dressup_Leotards => 3,
        _ => 6,
    };
}
