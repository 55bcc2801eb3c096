using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character;
using Game.Character.Art;

namespace Game.Salons.Nails;

// The nail salon's pictures: polish colours, pattern overlays on the nail layout, bottles, rings and tab icons.
public static class NailArt
{
    public const int NailTexture = 128;
    public static readonly Vector2 NailRadii = new(0.018f, 0.024f);

    private static readonly Color[] Polishes =
        [Color.FromHex("#F6D6DC"), Palette.Pink, Color.FromHex("#C2185B"), Palette.Sky, Palette.Mint, Palette.Sun, Palette.Lavender, Color.FromHex("#FF8A65"), Color.FromHex("#E53950")];

    public static Color Polish(int style) => Polishes[(style - 1 + Polishes.Length) % Polishes.Length];

    public static string TabIcon(AssetCategoryType category, bool selected) => NailTemplates.Prefix + (selected ? "TabSelected/" : "Tab/") + category;

    public static void RegisterIcons()
    {
        foreach (var (_, category) in NailTemplates.Tabs)
        {
            ResourceLibrary.Register(TabIcon(category, false), () => ArtKit.Sprite(72, 48, c => TabPicture(c, category, 0.8f)));
            ResourceLibrary.Register(TabIcon(category, true), () => ArtKit.Sprite(84, 56, c => TabPicture(c, category, 1)));
        }
    }

    /// <summary>A polish paints its colour; a pattern lays dots, stripes or hearts on a clear nail.</summary>
    public static Texture32 Paint(AssetCategoryType category, int style, string name)
    {
        if (category == AssetCategoryType.Nail_Polish)
        {
            var texture = new Texture32(4, 4) { Name = name };
            texture.SetPixels32([.. Enumerable.Repeat(Polish(style).ToColor32(), 16)]);
            texture.Apply();
            return texture;
        }
        var overlay = ArtKit.Texture(NailTexture, NailTexture, c => Pattern(c, style));
        overlay.Name = name;
        return overlay;
    }

    /// <summary>The pattern cut to one finger's nail: a pattern material covers the whole hand's layer, and the other nails must stay clear.</summary>
    public static Texture32 OnlyNail(Texture32 pattern, int finger)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var area = BodyArt.HandArea(AccessoryArt.NailSide);
        var tip = DollBody.Fingertip(AccessoryArt.NailSide, finger);
        var (w, h) = (pattern.Width, pattern.Height);
        var pixels = pattern.GetPixels32();
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var doll = area.Min + new Vector2((x + 0.5f) / w * area.Width, (y + 0.5f) / h * area.Height);
                var d = (doll - tip) / NailRadii;
                if (d.LengthSquared() > 1) pixels[x + y * w] = default;
            }
        var cut = new Texture32(w, h) { Name = pattern.Name + "_" + finger };
        cut.SetPixels32(pixels);
        cut.Apply();
        return cut;
    }

    // A motif on each of the five nails of the hand's layout: a star, dots or a stripe.
    private static void Pattern(ArtCanvas c, int style)
    {
        if (style <= 1) return;
        FacePaintLayout.Enter(c, BodyArt.HandArea(AccessoryArt.NailSide));
        var ink = ArtPaint.Solid(style % 2 == 0 ? Color.White : Palette.Sun);
        for (var finger = 0; finger < 5; finger++)
        {
            var at = DollBody.Fingertip(AccessoryArt.NailSide, finger);
            switch (style % 3)
            {
                case 0:
                    c.Fill(ArtShapes.Star(at, 5, 0.005f, 0.012f), ink);
                    break;
                case 1:
                    c.Fill(ArtShapes.Circle(at + new Vector2(0, 0.007f), 0.005f), ink);
                    c.Fill(ArtShapes.Circle(at - new Vector2(0, 0.007f), 0.005f), ink);
                    break;
                default:
                    c.Fill(ArtShapes.Rect(at.X - 0.016f, at.Y - 0.004f, 0.032f, 0.008f), ink);
                    break;
            }
        }
    }

    public static void Bottle(ArtCanvas c, int style)
    {
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(18, 2, 28, 40, 8), Color.FromHex("#4A3B52"), ArtSizes.IconOutline);
        ArtStyle.StandingShape(c, ArtShapes.RoundRect(6, 38, 52, 54, 18), Polish(style), ArtSizes.IconOutline);
        c.Fill(ArtShapes.RoundRect(14, 48, 8, 28, 4), ArtPaint.Solid(Color.White.WithAlpha(0.6f)));
    }

    public static Texture32 Ring(int style) => ArtKit.Texture(40, 24, c =>
    {
        c.Stroke(ArtShapes.RoundRect(3, 6, 34, 14, 7), ArtPaint.Solid(Palette.Sun), 4);
        c.Fill(ArtShapes.Circle(new Vector2(20, 7), 5), ArtPaint.Solid(Polish(style + 1)));
    });

    private static void TabPicture(ArtCanvas c, AssetCategoryType category, float scale)
    {
        var centre = new Vector2(c.Width / 2f, c.Height / 2f);
        var colour = category switch
        {
            AssetCategoryType.Nail_Polish => Palette.Pink,
            AssetCategoryType.Nail_Pattern => Palette.Lavender,
            AssetCategoryType.Nail_Ring => Palette.Sun,
            AssetCategoryType.Nail_Accessories => Palette.Sky,
            _ => Palette.Mint,
        };
        ArtStyle.StandingShape(c, ArtShapes.Ellipse(centre, 12 * scale, 17 * scale), colour, ArtSizes.IconOutline);
    }
}
