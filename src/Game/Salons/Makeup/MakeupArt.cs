using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character;
using Game.Character.Art;
using Game.Character.Catalogue;
using Game.Character.Media;
using static Game.Character.AssetCategoryType;

namespace Game.Salons.Makeup;

// The salon's pictures: every makeup item's paint and tool, the tab icons, the cloth, the hint hand and the tips
// that outline where a tool goes.
public static class MakeupArt
{
    public const string Prefix = "Makeup/";
    public const string Cloth = Prefix + "Cloth";
    public const string Hand = Prefix + "Hand";
    public const string ItemCell = Prefix + "Cell";
    public const string SelectMark = Prefix + "SelectMark";
    public const string BackButton = Prefix + "Back";
    public const string NextButton = Prefix + "Next";
    public const float PaintAlpha = 230;
    public const int TipPixelsPerDollUnit = 200;

    public static readonly Vector2 CellBody = new(150, 140);
    public static readonly Vector2 ClothBody = new(120, 92);
    public static readonly Vector2 HandBody = new(84, 96);

    public static readonly AssetCategoryType[] Painted = [Makeup_Eyelash, Makeup_Eyeline, Makeup_EyeShadow, Makeup_Lipstick, Makeup_Lipgloss, Makeup_Cheek, Makeup_Painting];

    public static string TabIcon(string categoryName, bool selected) => Prefix + (selected ? "TabSelected/" : "Tab/") + categoryName;

    public static string Tip(string path) => Prefix + path;

    public static void Register(IEnumerable<(string Name, AssetCategoryType Category)> tabs)
    {
        foreach (var (family, style, _, entry) in CatalogueBuilder.Expand(CatalogueTable.Families))
        {
            if (!Painted.Contains(family.Category)) continue;
            var (category, id) = (family.Category, entry.id);
            if (entry.materialHolderList.Count > 0)
                ResourceLibrary.Register(entry.materialHolderList[0].materialPath, () => new Material("Unlit") { Name = id, MainTexture = Pattern(category, style, id) });
            if (entry.imageHolderList.Count > 1)
                ResourceLibrary.Register(entry.imageHolderList[1].imagePath, () => ArtKit.Sprite((int)MakeupToolArt.Size.X, (int)MakeupToolArt.Size.Y,
                    c => MakeupToolArt.Draw(c, category, MakeupLooks.Of(category, style)), pivot: Vector2.Zero));
        }
        foreach (var (name, category) in tabs)
        {
            ResourceLibrary.Register(TabIcon(name, false), () => ArtKit.Sprite(72, 48, c => MakeupToolArt.Draw(c, category, MakeupLooks.Of(category, 1), 0.45f)));
            ResourceLibrary.Register(TabIcon(name, true), () => ArtKit.Sprite(84, 56, c => MakeupToolArt.Draw(c, category, MakeupLooks.Of(category, 1), 0.52f)));
        }
        ResourceLibrary.Register(ItemCell, () => ArtKit.Sprite((int)CellBody.X, (int)CellBody.Y,
            c => c.Fill(ArtShapes.RoundRect(4, 4, CellBody.X - 8, CellBody.Y - 8, ArtSizes.ItemCellRadius), ArtPaint.Solid(Color.White.WithAlpha(0.45f)))));
        ResourceLibrary.Register(SelectMark, () => ArtKit.Sprite((int)CellBody.X, (int)CellBody.Y,
            c => c.Stroke(ArtShapes.RoundRect(6, 6, CellBody.X - 12, CellBody.Y - 12, ArtSizes.ItemCellRadius), ArtPaint.Solid(Palette.Pink), 6)));
        ResourceLibrary.Register(Cloth, () => ShadowedSprite.Make(ClothBody, DrawCloth));
        ResourceLibrary.Register(Hand, () => ArtKit.Sprite((int)HandBody.X, (int)HandBody.Y, DrawHand));
        ResourceLibrary.Register(BackButton, () => ShadowedSprite.Make(new Vector2(96, 80), (c, r) => PillButton.Draw(c, r, Palette.Sky, "Map")));
        ResourceLibrary.Register(NextButton, () => ShadowedSprite.Make(new Vector2(190, 80), (c, r) => PillButton.Draw(c, r, Palette.Mint, "Next")));
        MakeupTips.Register();
    }

    /// <summary>What a stroke of the item lays down, in the texture space of the part it paints.</summary>
    public static Texture32 Pattern(AssetCategoryType category, int style, string name)
    {
        var colour = MakeupLooks.Of(category, style);
        if (category == Makeup_Eyelash) return MakeupMasks.LashPattern(name, 0.06f + style * 0.007f, colour);
        if (category == Makeup_Painting) return MakeupMasks.Texture(name, FacePaintLayout.FaceTextureSize, FacePaintLayout.FaceTextureSize, c => FacePaintingArt.Draw(c, style, colour), TextureFormat.Rgba32);
        if (category == Makeup_Cheek) return Blush(name, Color.Lerp(colour, BlushDepth, BlushDeepening).WithAlpha(Math.Min(255, MakeupLooks.Alpha(style) + BlushLift) / 255f));
        var alpha = category == Makeup_Lipgloss ? (byte)(MakeupLooks.Alpha(style) - 20) : MakeupLooks.Alpha(style);
        var tone = category == Makeup_Lipgloss ? Shades.Lighten(colour, 0.25f) : colour;
        var texture = new Texture32(4, 4) { Name = name };
        var pixel = tone.ToColor32() with { A = alpha };
        texture.SetPixels32([.. Enumerable.Repeat(pixel, 16)]);
        texture.Apply();
        return texture;
    }

    // Laid thinly over skin a pastel blush is lost: it is painted deeper and denser than its swatch, so it reads as its swatch.
    private static readonly Color BlushDepth = Color.FromHex("#E8506E");
    private const float BlushDeepening = 0.45f;
    private const int BlushLift = 40;

    // Blush is full in the cheek's middle and fades out toward its rim: strokes build up to the pattern's alpha, so no stroke ends in a hard edge.
    private static Texture32 Blush(string name, Color colour) =>
        MakeupMasks.Texture(name, FacePaintLayout.FaceTextureSize, FacePaintLayout.FaceTextureSize, c =>
        {
            FacePaintLayout.Enter(c, FacePaintLayout.FaceArea);
            foreach (var side in FacePaintLayout.Sides)
            {
                var cheek = FacePaintLayout.Cheek * new Vector2(side, 1);
                c.Fill(ArtShapes.Circle(cheek, FacePaintLayout.CheekRadius), ArtPaint.Radial(cheek, FacePaintLayout.CheekRadius, colour, colour, colour.WithAlpha(0)));
            }
        }, TextureFormat.Rgba32);

    private static void DrawCloth(ArtCanvas canvas, Rect r)
    {
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(r.X, r.Y + 10, r.Width, r.Height - 10, 22), Palette.PinkLight, ArtSizes.IconOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(r.X + 14, r.Y, r.Width - 28, r.Height - 30, 18), Color.White, ArtSizes.IconOutline);
        for (var i = 0; i < 3; i++)
            canvas.Stroke(ArtShapes.Path(p => p.MoveTo(new(r.X + 30 + i * 20, r.Y + 14)).LineTo(new(r.X + 30 + i * 20, r.Y + r.Height - 44))), ArtPaint.Solid(Palette.Pink.WithAlpha(0.6f)), 4);
    }

    // A pointing hand whose fingertip is the picture's top-left corner.
    private static void DrawHand(ArtCanvas canvas)
    {
        var skin = Palette.SkinTones[0];
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(8, 2, 22, 56, 11), skin, ArtSizes.IconOutline);
        ArtStyle.StandingShape(canvas, ArtShapes.RoundRect(8, 40, 68, 52, 22), skin, ArtSizes.IconOutline);
        canvas.Fill(ArtShapes.Circle(new Vector2(19, 12), 5), ArtPaint.Solid(Color.White.WithAlpha(0.7f)));
    }
}
