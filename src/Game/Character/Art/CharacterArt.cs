using Engine.Graphics;
using Engine.Resources;
using Game.Character.Catalogue;

namespace Game.Character.Art;

// Registers the characters, the rivals' portraits and everything the catalogue names: a model, material and icon per entry, drawn from the catalogue table.
public static class CharacterArt
{
    public const string DiscolorRecipe = "Discolor";

    public static void Register()
    {
        ResourceLibrary.RegisterTemplate(CharacterModels.Girl, CharacterModels.BuildGirl);
        ResourceLibrary.RegisterTemplate(CharacterModels.Boy, CharacterModels.BuildBoy);
        ResourceLibrary.RegisterTemplate(CharacterModels.Shadow, CharacterModels.BuildShadow);
        ResourceLibrary.Register(CharacterModels.ShadowSprite, CharacterModels.ShadowPicture);
        ResourceLibrary.RegisterTemplate(CharacterModels.DressingEffect, CharacterModels.BuildDressingEffect);
        RivalAvatarArt.Register();
        var models = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (family, style, colour, entry) in CatalogueBuilder.Expand(CatalogueTable.Families))
        {
            var name = entry.id;
            // A second image is the tool that paints the item; the salon draws it.
            if (entry.imageHolderList.Count > 0) ResourceLibrary.Register(entry.imageHolderList[0].imagePath, () => Icon(family, style, colour, name));
            foreach (var model in entry.modelHolderList)
            {
                foreach (var material in model.materialHolderList)
                    ResourceLibrary.Register(material.materialPath, () => Material(family, style, colour, material.materialPath));
                if (!models.Add(model.fbxPath)) continue;
                RegisterModel(family, style, colour, model.fbxPath, false);
                if (ItemArt.HasHatVariant(family.Category)) RegisterModel(family, style, colour, model.fbxPath + GameCharacterController.HatVariantMark, true);
            }
        }
    }

    private static void RegisterModel(CatalogueFamily family, int style, int colour, string path, bool hat)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        ResourceLibrary.RegisterTemplate(path, () => PartTemplates.Build(path, name, ItemArt.Pieces(family, style, colour, name, hat) ?? []));
    }

    private static Sprite Icon(CatalogueFamily family, int style, int colour, string name) =>
        !ItemArt.IconIsSwatch(family.Category) && ItemArt.Pieces(family, style, colour, name, icon: true) is { } pieces
            ? DollSprites.Icon(name, pieces, ItemArt.SkinOf(family, style), ItemArt.IconShowsOneSide(family.Category))
            : SwatchArt.Icon(name, family.Category, style, colour);

    // "_Discolor" is what the drawing is tinted with (white, or the hair's dye, which the salon changes); the main colour is the
    // skin colour, which the recipe leaves alone once "_Discolor" is set, so it reaches the skin layers only, as their skin tint.
    // Lashes and eye shadow are drawn by the paint kits: the part shows this clear texture until they paint into its copy.
    private static Texture32 PaintSpace(string name) => Game.Art.FacePaintLayout.ClearSpace(Game.Art.FacePaintLayout.EyesTextureSize, name);

    private static Material Material(CatalogueFamily family, int style, int colour, string path)
    {
        var material = new Material(DiscolorRecipe) { Name = path[(path.LastIndexOf('/') + 1)..], Color = ItemArt.SkinOf(family, style) };
        material.SetColor(GameCharacterController.DiscolorProperty, ItemArt.IsDyed(family.Category) ? HairArt.Dye(colour) : Engine.Maths.Color.White);
        if (ItemArt.IsPaintedOver(family.Category)) material.MainTexture = PaintSpace(material.Name);
        return material;
    }
}
