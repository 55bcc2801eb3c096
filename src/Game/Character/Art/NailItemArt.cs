using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using static Game.Character.AssetCategoryType;

namespace Game.Character.Art;

// The nail salon's items, drawn once for their icons and for what they put on the hand: polish colours and bottles,
// pattern motifs, nail shapes, rings and bracelets. Style 1 of every kind is its "none" item.
public static class NailItemArt
{
    private static readonly Color[] Polishes =
    [
        Color.FromHex("#F6D6DC"), Palette.Pink, Color.FromHex("#C2185B"), Palette.Sky, Palette.Mint,
        Palette.Sun, Palette.LavenderDeep, Palette.Coral, Color.FromHex("#E53950"),
    ];

    private static readonly Color[] Gems = [Palette.Pink, Palette.Sky, Palette.Mint, Palette.LavenderDeep, Palette.Coral, Color.White];
    private static readonly Color Silver = Color.FromHex("#DDE4EE");
    private static readonly Color BottleCap = Color.FromHex("#6B5690");

    /// <summary>How a worn bracelet's mesh is named.</summary>
    public const string BraceletMesh = "bracelet_";

    public static Color Polish(int style) => Polishes[(style - 1 + Polishes.Length * 8) % Polishes.Length];

    public static Color Gem(int style) => Gems[(style - 1 + Gems.Length * 8) % Gems.Length];

    /// <summary>Rings 1 to 12 in gold or silver; the first six gold.</summary>
    public static Color Band(int style) => style <= Gems.Length ? Palette.Sun : Silver;

    /// <summary>The icon of a nail item in a unit square about the origin, y up.</summary>
    public static void Icon(ArtCanvas c, AssetCategoryType category, int style)
    {
        ArgumentNullException.ThrowIfNull(c);
        switch (category)
        {
            case Nail_Shape:
                DollInk.Shape(c, DollHand.NailOutline(new Vector2(0, -0.08f), Vector2.UnitY, 0.2f, style), AccessoryArt.NailBare, 0.035f);
                Shine(c, new Vector2(0, -0.08f), 0.2f);
                break;
            case Nail_Polish:
                Bottle(c, Polish(style), 1);
                break;
            case Nail_Pattern:
                var nail = DollHand.NailOutline(new Vector2(0, -0.08f), Vector2.UnitY, 0.2f, 2);
                DollInk.Fill(c, nail, Palette.PinkLight);
                c.Save();
                c.ClipTo(nail);
                Motif(c, new Vector2(0, -0.02f), Vector2.UnitY, 0.2f, style);
                c.Restore();
                DollInk.Line(c, nail, 0.035f);
                Shine(c, new Vector2(0, -0.08f), 0.2f);
                break;
            case Nail_Ring:
                Ring(c, new Vector2(0, -0.04f), 0.6f, style - 1, 0.035f);
                break;
            case Nail_Accessories:
                Bracelet(c, new Vector2(0, 0.04f), 0.7f, style, 0.035f);
                break;
        }
        if (style == 1) NoneMark(c);
    }

    /// <summary>A polish bottle standing on its base, <paramref name="size"/> units tall, y up, about the origin.</summary>
    public static void Bottle(ArtCanvas c, Color polish, float size, float outline = 0.035f)
    {
        ArgumentNullException.ThrowIfNull(c);
        var s = size;
        DollInk.Shape(c, ArtShapes.RoundRect(-0.09f * s, 0.08f * s, 0.18f * s, 0.38f * s, 0.05f * s), BottleCap, outline);
        DollInk.Shape(c, ArtShapes.RoundRect(-0.28f * s, -0.46f * s, 0.56f * s, 0.56f * s, 0.16f * s), polish, outline);
        DollInk.Flat(c, ArtShapes.RoundRect(-0.2f * s, -0.34f * s, 0.07f * s, 0.34f * s, 0.035f * s), Color.White.WithAlpha(0.6f));
    }

    /// <summary>A pattern's motif laid on a nail of half width <paramref name="half"/>: stars, dots, stripes or hearts.</summary>
    public static void Motif(ArtCanvas c, Vector2 centre, Vector2 along, float half, int style)
    {
        ArgumentNullException.ThrowIfNull(c);
        if (style <= 1) return;
        var across = new Vector2(along.Y, -along.X);
        var ink = ArtPaint.Solid(style % 2 == 0 ? Color.White : Palette.Sun);
        var second = ArtPaint.Solid(style % 3 == 0 ? Palette.Pink : Palette.LavenderDeep);
        Vector2 At(float x, float y) => centre + across * (x * half) + along * (y * half);
        switch (style % 4)
        {
            case 0:
                c.Fill(ArtShapes.Star(At(0, 0.35f), 5, half * 0.28f, half * 0.62f), ink);
                c.Fill(ArtShapes.Star(At(-0.35f, -0.55f), 5, half * 0.13f, half * 0.3f), second);
                break;
            case 1:
                foreach (var (x, y) in new[] { (-0.45f, 0.6f), (0.4f, 0.3f), (-0.2f, -0.2f), (0.45f, -0.6f), (-0.5f, -0.85f) })
                    c.Fill(ArtShapes.Circle(At(x, y), half * 0.2f), ink);
                c.Fill(ArtShapes.Circle(At(0.05f, 0.95f), half * 0.16f), second);
                break;
            case 2:
                foreach (var y in new[] { 0.6f, -0.1f, -0.8f })
                    c.Fill(ArtShapes.Path(p => p.MoveTo(At(-1.3f, y)).LineTo(At(1.3f, y + 0.35f)).LineTo(At(1.3f, y + 0.6f)).LineTo(At(-1.3f, y + 0.25f)).Close()), y > 0 ? second : ink);
                break;
            default:
                c.Fill(GarmentInk.Heart(At(0, 0.2f), half * 1.0f), ink);
                c.Fill(GarmentInk.Heart(At(0.35f, -0.7f), half * 0.45f), second);
                break;
        }
    }

    /// <summary>Ring <paramref name="style"/> (1 to 12) seen from above its finger, <paramref name="width"/> across.</summary>
    public static void Ring(ArtCanvas c, Vector2 centre, float width, int style, float outline)
    {
        ArgumentNullException.ThrowIfNull(c);
        var h = width * 0.34f;
        DollInk.Shape(c, ArtShapes.RoundRect(centre.X - width / 2, centre.Y - h / 2, width, h, h / 2), Band(style), outline);
        DollInk.Flat(c, ArtShapes.RoundRect(centre.X - width * 0.4f, centre.Y + h * 0.05f, width * 0.8f, h * 0.2f, h * 0.1f), Color.White.WithAlpha(0.55f));
        var gem = centre + new Vector2(0, h * 0.2f);
        var shape = (style % 3) switch
        {
            0 => GarmentInk.Heart(gem, width * 0.42f),
            1 => ArtShapes.Circle(gem, width * 0.2f),
            _ => ArtShapes.Star(gem, 5, width * 0.1f, width * 0.24f),
        };
        DollInk.Shape(c, shape, Gem(style), outline);
        DollInk.Flat(c, ArtShapes.Circle(gem + new Vector2(-width * 0.06f, width * 0.06f), width * 0.04f), Color.White.WithAlpha(0.8f));
    }

    /// <summary>A bead bracelet <paramref name="width"/> across, about <paramref name="centre"/>.</summary>
    public static void Bracelet(ArtCanvas c, Vector2 centre, float width, int style, float outline, int beads = 7)
    {
        ArgumentNullException.ThrowIfNull(c);
        var r = width / (beads * 2f) * 1.15f;
        DollInk.Line(c, DollInk.Curve(centre + new Vector2(-width / 2, 0), centre + new Vector2(0, -r * 0.8f), centre + new Vector2(width / 2, 0)), outline * 1.4f);
        for (var i = 0; i < beads; i++)
        {
            var t = i / (beads - 1f);
            var at = centre + new Vector2((t - 0.5f) * (width - r * 2), -MathF.Sin(t * MathF.PI) * r * 0.8f);
            var colour = i == beads / 2 ? Palette.Sun : i % 2 == 0 ? Gem(style) : Gem(style + 2);
            DollInk.Shape(c, i == beads / 2 ? GarmentInk.Heart(at, r * 2.6f) : ArtShapes.Circle(at, r), colour, outline);
            DollInk.Flat(c, ArtShapes.Circle(at + new Vector2(-r * 0.35f, r * 0.35f), r * 0.25f), Color.White.WithAlpha(0.8f));
        }
    }

    /// <summary>A bracelet on the raised hand's wrist, drawn as finely as the hand; on her usual closed hand, seen from
    /// afar, its blend shape has fewer and larger beads, so it still reads as beads.</summary>
    public static IReadOnlyList<PartPiece> WornBracelet(string name, int style)
    {
        var wrist = DollProportions.At(DollBody.Side(DollProportions.LHand, AccessoryArt.NailSide));
        var area = Rect.FromCenter(wrist + new Vector2(0, 0.02f), new Vector2(0.24f, 0.12f));
        return [new(name, DollDepth.Bracelets, [new PartLayer(DollBody.Side(DollProportions.LHand, AccessoryArt.NailSide), area, (c, _) =>
            Bracelet(c, wrist + new Vector2(0, 0.03f), 0.15f, style, DollHand.Line), BlendFirst: AccessoryArt.ClosedHandBlend,
            Variants: [(c, _) => Bracelet(c, wrist + new Vector2(0, 0.025f), ClosedBraceletWidth, style, DollInk.FineLine * 0.5f, ClosedBraceletBeads)],
            Detail: BodyArt.CloseUpDetail)])];
    }

    private const float ClosedBraceletWidth = 0.2f;
    private const int ClosedBraceletBeads = 5;

    private static void Shine(ArtCanvas c, Vector2 centre, float half) =>
        DollInk.Line(c, DollInk.Curve(centre + new Vector2(-half * 0.45f, -half * 0.4f), centre + new Vector2(-half * 0.5f, half * 0.5f)), half * 0.18f, Color.White.WithAlpha(0.75f));

    // The "none" item: a coral ring with a slash in the cell's corner.
    private static void NoneMark(ArtCanvas c)
    {
        var at = new Vector2(0.3f, 0.3f);
        DollInk.Shape(c, ArtShapes.Circle(at, 0.13f), Color.White, 0.03f);
        DollInk.Line(c, ArtShapes.Circle(at, 0.085f), 0.035f, Palette.Coral);
        DollInk.Line(c, DollInk.Curve(at + new Vector2(-0.06f, -0.06f), at + new Vector2(0.06f, 0.06f)), 0.035f, Palette.Coral);
    }
}
