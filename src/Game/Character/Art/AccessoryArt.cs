using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using static Game.Art.DollProportions;

namespace Game.Character.Art;

// Skates, jewellery, gloves, glasses, hats, the flag and the nails.
public static class AccessoryArt
{
    // The pole's mesh name must not hold "flag": the country picture goes on the first mesh whose name does.
    public const string PolePrefix = "pole_";
    public static readonly Rect FlagCloth = new(0.74f, 2.66f, 0.5f, 0.34f);
    private static readonly float[] Sides = [-1, 1];
    private static readonly Vector2 Ear = new(0.445f, FaceCentre.Y - 0.1f);
    private static readonly Rect HeadArea = new(-0.9f, 4.3f, 1.8f, 1.7f);

    /// <summary>White skates with a silver blade; the look trims them with pompoms, laces or a little charm.</summary>
    public static IReadOnlyList<PartPiece> Skates(string name, GarmentLook look, Color boot) =>
    [
        new(name, DollDepth.Skates, [.. Sides.Select(side => new PartLayer(DollBody.Side(LFoot, side), SkateArea(side), (c, _) =>
        {
            DollBody.Skate(c, side, boot);
            var ankle = At(DollBody.Side(LFoot, side));
            switch (look.Cut % 4)
            {
                case 0:
                    DollInk.Shape(c, ArtShapes.Circle(ankle + new Vector2(-0.04f, 0.26f), 0.05f), look.Main, DollInk.FineLine);
                    DollInk.Shape(c, ArtShapes.Circle(ankle + new Vector2(0.04f, 0.26f), 0.05f), look.Main, DollInk.FineLine);
                    break;
                case 1: DollInk.Shape(c, ArtShapes.RoundRect(ankle.X - 0.09f, ankle.Y + 0.2f, 0.18f, 0.08f, 0.04f), look.Main, DollInk.FineLine); break;
                case 2: DollInk.Shape(c, GarmentInk.Heart(ankle + new Vector2(0, 0.05f), 0.09f), look.Main, DollInk.FineLine); break;
                default: DollInk.Shape(c, ArtShapes.Star(ankle + new Vector2(0, 0.05f), 5, 0.022f, 0.05f), look.Main, DollInk.FineLine); break;
            }
        }))]),
    ];

    public static Rect SkateArea(float side) => Rect.FromCenter(At(DollBody.Side(LFoot, side)) + new Vector2(0, -0.06f), new Vector2(0.36f, 0.6f));

    public static IReadOnlyList<PartPiece> Earrings(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Earrings, [new(DollProportions.Head, HeadArea, (c, _) =>
        {
            foreach (var side in Sides)
            {
                var at = new Vector2(side * Ear.X, Ear.Y - 0.1f);
                if (look.Cut % 2 == 1) DollInk.Line(c, DollInk.Curve(at, at + new Vector2(0, -0.06f)), DollInk.FineLine * 0.5f, Palette.Sun);
                Charm(c, at + new Vector2(0, look.Cut % 2 == 1 ? -0.1f : 0), look, 0.06f);
            }
        })]),
    ];

    public static IReadOnlyList<PartPiece> Necklace(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Necklace, [new(Spine2, new Rect(-0.4f, 3.7f, 0.8f, 0.6f), (c, _) =>
        {
            var chain = DollInk.Curve(new(-0.15f, 4.2f), new(0, 4.04f), new(0.15f, 4.2f));
            DollInk.Line(c, chain, DollInk.FineLine * 2.2f, Palette.Outline);
            DollInk.Line(c, chain, DollInk.FineLine, look.Cut % 3 == 0 ? Color.White : Palette.Sun);
            Charm(c, new Vector2(0, 3.98f), look, 0.07f);
        })]),
    ];

    public static IReadOnlyList<PartPiece> Gloves(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Gloves, [.. Sides.Select(side => new PartLayer(DollBody.Side(LHand, side), BodyArt.HandArea(side), (c, _) =>
        {
            DollBody.Hand(c, side, look.Main);
            var wrist = At(DollBody.Side(LHand, side));
            DollInk.Shape(c, ArtShapes.RoundRect(wrist.X - 0.075f, wrist.Y - 0.03f, 0.15f, 0.07f, 0.035f), look.Trim, DollInk.FineLine);
        }))]),
    ];

    public static IReadOnlyList<PartPiece> Glasses(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Glasses, [new(DollProportions.Head, HeadArea, (c, _) =>
        {
            foreach (var side in Sides)
            {
                var at = DollFace.EyeCentre(side);
                var lens = look.Cut switch
                {
                    0 => ArtShapes.Circle(at, 0.14f),
                    1 => GarmentInk.Heart(at, 0.3f),
                    _ => ArtShapes.Star(at, 5, 0.09f, 0.17f),
                };
                DollInk.Flat(c, lens, look.Main.WithAlpha(0.3f));
                DollInk.Line(c, lens, DollInk.Outline * 1.4f, Palette.Outline);
                DollInk.Line(c, lens, DollInk.Outline * 0.7f, look.Main);
            }
            DollInk.Line(c, DollInk.Curve(new(-0.06f, EyeLine + 0.04f), new(0, EyeLine + 0.07f), new(0.06f, EyeLine + 0.04f)), DollInk.FineLine * 1.6f);
        })]),
    ];

    /// <summary>Hats and bows; they switch the hair to its hat variant, so they cover the crown down to the hat line.</summary>
    public static IReadOnlyList<PartPiece> Hat(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Hat, [new(DollProportions.Head, HeadArea, (c, _) => DollInk.OnHead(c, () =>
        {
            switch (look.Cut)
            {
                case 0:
                    GarmentInk.Cloth(c, DollInk.Blob(new(-0.62f, 5.3f), new(-0.4f, 5.72f), new(0.2f, 5.86f), new(0.68f, 5.5f), new(0.5f, 5.26f), new(0, 5.22f)), look);
                    DollInk.Shape(c, ArtShapes.Circle(new Vector2(0.1f, 5.86f), 0.05f), look.Main);
                    break;
                case 1:
                    GarmentInk.Cloth(c, DollInk.Blob(DollInk.Symmetric(new(0.3f, 5.8f), new(0.54f, 5.5f), new(0.56f, 5.26f), new(0.3f, 5.22f))), look);
                    DollInk.Shape(c, ArtShapes.RoundRect(-0.58f, 5.18f, 1.16f, 0.14f, 0.07f), look.Trim);
                    DollInk.Shape(c, ArtShapes.Circle(new Vector2(0, 5.86f), 0.12f), look.Trim);
                    break;
                default:
                    DollInk.Shape(c, ArtShapes.Path(p => p.MoveTo(new(-0.52f, 5.2f)).QuadTo(new(0, 5.82f), new(0.52f, 5.2f))), look.Main, 0);
                    DollInk.Line(c, DollInk.Curve(new(-0.52f, 5.16f), new(0, 5.64f), new(0.52f, 5.16f)), DollInk.Outline * 2.5f, Palette.Outline);
                    DollInk.Line(c, DollInk.Curve(new(-0.52f, 5.16f), new(0, 5.64f), new(0.52f, 5.16f)), DollInk.Outline * 1.4f, look.Main);
                    DollInk.Shape(c, ClothesArt.Bow(new Vector2(0.3f, 5.56f), 0.2f), look.Main);
                    DollInk.Shape(c, ArtShapes.Circle(new Vector2(0.3f, 5.56f), 0.05f), look.Trim, DollInk.FineLine);
                    break;
            }
        }))]),
    ];

    private static readonly Rect ShoulderArea = new(-0.7f, 3.3f, 1.4f, 1.0f);
    private static readonly Color TowelWhite = Color.FromHex("#FFF7FA");

    /// <summary>The spa's towel: wrapped high over the hair with a twist at the front, and laid round the shoulders.</summary>
    public static IReadOnlyList<PartPiece> Towel(string name) =>
    [
        new(name, DollDepth.Hat, [new(DollProportions.Head, HeadArea, (c, _) => DollInk.OnHead(c, () =>
        {
            DollInk.Shape(c, DollInk.Blob(DollInk.Symmetric(new(0.22f, 5.95f), new(0.55f, 5.78f), new(0.62f, 5.45f), new(0.56f, 5.2f), new(0.3f, 5.26f))), TowelWhite);
            foreach (var y in new[] { 5.42f, 5.6f, 5.76f })
                DollInk.Line(c, DollInk.Curve(new(-0.5f, y - 0.04f), new(0, y + 0.05f), new(0.5f, y - 0.04f)), DollInk.FineLine, Palette.PinkLight);
            DollInk.Shape(c, DollInk.Blob(new(-0.1f, 5.3f), new(0, 5.5f), new(0.14f, 5.34f), new(0.02f, 5.24f)), Palette.PinkLight);
        }))]),
        new(name, DollDepth.Jacket, [new(Spine, ShoulderArea, (c, _) =>
        {
            var wrap = DollInk.Blob(DollInk.Symmetric(new(0.12f, 4.1f), new(0.4f, 4.12f), new(0.62f, 3.9f), new(0.6f, 3.5f), new(0.2f, 3.42f)));
            DollInk.Shape(c, wrap, TowelWhite);
            foreach (var y in new[] { 3.58f, 3.74f, 3.9f })
                DollInk.Line(c, DollInk.Curve(new(-0.55f, y), new(0, y - 0.05f), new(0.55f, y)), DollInk.FineLine, Palette.PinkLight);
        })]),
    ];

    public static IReadOnlyList<PartPiece> Earmuffs(string name, GarmentLook look) =>
    [
        new(name, DollDepth.Hat, [new(DollProportions.Head, HeadArea, (c, _) => DollInk.OnHead(c, () =>
        {
            DollInk.Line(c, DollInk.Curve(new(-0.48f, 5.0f), new(-0.3f, 5.55f), new(0.3f, 5.55f), new(0.48f, 5.0f)), DollInk.Outline * 3, Palette.Outline);
            DollInk.Line(c, DollInk.Curve(new(-0.48f, 5.0f), new(-0.3f, 5.55f), new(0.3f, 5.55f), new(0.48f, 5.0f)), DollInk.Outline * 1.8f, look.Trim);
            foreach (var side in Sides)
            {
                var muff = new Vector2(side * 0.48f, 4.92f);
                for (var i = 0; i < 7; i++)
                {
                    var a = i * MathF.Tau / 7;
                    DollInk.Shape(c, ArtShapes.Circle(muff + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.1f, 0.06f), look.Main, DollInk.FineLine);
                }
                DollInk.Flat(c, ArtShapes.Circle(muff, 0.11f), look.Main);
            }
        }))]),
    ];

    public static IReadOnlyList<PartPiece> Helmet(string name) =>
    [
        new(name, DollDepth.Hat, [new(DollProportions.Head, HeadArea, (c, _) => DollInk.OnHead(c, () =>
        {
            GarmentInk.Plain(c, DollInk.Blob(DollInk.Symmetric(new(0.3f, 5.82f), new(0.58f, 5.54f), new(0.62f, 5.2f), new(0.3f, 5.22f))), Palette.Sky);
            DollInk.Shape(c, ArtShapes.RoundRect(-0.64f, 5.14f, 1.28f, 0.12f, 0.06f), Palette.Sun);
            DollInk.Shape(c, ArtShapes.Star(new Vector2(0, 5.5f), 5, 0.05f, 0.11f), Color.White, DollInk.FineLine);
            foreach (var side in Sides) DollInk.Line(c, DollInk.Curve(new(side * 0.58f, 5.14f), new(side * 0.5f, 4.8f), new(side * 0.3f, 4.58f)), DollInk.FineLine * 1.5f);
        }))]),
    ];

    /// <summary>A small hand flag: the cloth is its own one-layer mesh, so a country picture set as its texture fills it; the pole lies under the hand that holds it.</summary>
    public static IReadOnlyList<PartPiece> Flag(string name, Color cloth, Color mark)
    {
        var pole = new Vector2(FlagCloth.X - 0.02f, 0);
        return
        [
            new(name, DollDepth.Flag, [new(LHand, FlagCloth, (c, _) =>
            {
                DollInk.Flat(c, ArtShapes.Rect(FlagCloth.X, FlagCloth.Y, FlagCloth.Width, FlagCloth.Height), cloth);
                DollInk.Flat(c, ArtShapes.Star(FlagCloth.Center, 5, 0.05f, 0.11f), mark);
            })], Cloth: true),
            new(PolePrefix + name.Replace("flag_", "", StringComparison.OrdinalIgnoreCase), DollDepth.Arms - 1, [new(LHand, new Rect(0.66f, 2.2f, 0.16f, 0.9f), (c, _) =>
            {
                DollInk.Shape(c, ArtShapes.RoundRect(pole.X - 0.02f, 2.3f, 0.04f, 0.74f, 0.02f), Color.FromHex("#D9B38C"), DollInk.FineLine);
                DollInk.Shape(c, ArtShapes.Circle(new Vector2(pole.X, 3.05f), 0.035f), Palette.Sun, DollInk.FineLine);
            })]),
        ];
    }

    /// <summary>The hand the nail salon raises and paints.</summary>
    public const float NailSide = 1;

    /// <summary>One finger's nail on the open hand: the nail itself is one plain layer, so its texture is the one the polish
    /// goes on; its outline and shine lie on a second mesh above it, so polish and patterns stay under them. Both carry
    /// the same nail moved onto the fingertips of her usual closed hand as their blend shape.</summary>
    public static IReadOnlyList<PartPiece> Nail(string name, int finger, int shape) =>
    [
        new(name, DollDepth.Nails, [new PartLayer(DollBody.Side(LHand, NailSide), BodyArt.RaisedHandArea, (c, _) =>
            DollInk.Flat(c, DollHand.NailShape(NailSide, finger, shape), NailBare), BlendFirst: ClosedHandBlend, Detail: BodyArt.CloseUpDetail, Crop: OnClosedHand(finger))]),
        new(name.Replace("nail_", NailRimPrefix, StringComparison.Ordinal), DollDepth.NailRims, [new PartLayer(DollBody.Side(LHand, NailSide), RimArea(finger), (c, _) =>
        {
            var nail = DollHand.NailShape(NailSide, finger, shape);
            DollInk.Line(c, nail, DollHand.Line);
            var (centre, along) = DollHand.Nail(NailSide, finger);
            var across = new Vector2(along.Y, -along.X) * NailSide;
            var half = DollHand.Digit(NailSide, finger).Radius;
            DollInk.Line(c, DollInk.Curve(centre - across * half * 0.35f - along * half * 0.5f, centre - across * half * 0.4f + along * half * 0.3f), DollHand.Line * 1.4f, Color.White.WithAlpha(0.75f));
        }, BlendFirst: ClosedHandBlend, Detail: BodyArt.CloseUpDetail, Crop: OnClosedHand(finger))]),
    ];

    /// <summary>The blend shape of nails and bracelets that shows them on her usual closed hand.</summary>
    public const int ClosedHandBlend = 0;

    // The closed hand's thumb is all outline: the character does not draw its nail there at all.
    private static LayerCrop? OnClosedHand(int finger) => DollBody.MittenNail(NailSide, finger) is { } at
        ? new LayerCrop(DollHand.NailBox(NailSide, finger), at, DollBody.MittenNailScale)
        : null;

    /// <summary>Where a finger's rim is drawn: the room of its every nail shape with its line, not the whole hand the nail's own
    /// texture spans for the salon's paint, since at close-up detail each of the hand's five rims would cost 1.7 MiB.</summary>
    public static Rect RimArea(int finger) => DollHand.NailRoom(NailSide, finger, DollHand.Line * 2).Bounds;

    /// <summary>The rim's mesh name must not hold "nail_": the salon takes every such mesh for a nail to paint.</summary>
    public const string NailRimPrefix = "rim_";

    /// <summary>A bare nail: pale pink over the skin.</summary>
    public static readonly Color NailBare = Color.FromHex("#FFE3EA");

    private static void Charm(ArtCanvas c, Vector2 at, GarmentLook look, float size)
    {
        var shape = (look.Cut / 2) switch
        {
            0 => ArtShapes.Circle(at, size * 0.5f),
            1 => GarmentInk.Heart(at, size * 1.3f),
            _ => ArtShapes.Star(at, 5, size * 0.3f, size * 0.7f),
        };
        DollInk.Shape(c, shape, look.Cut / 2 == 0 ? Color.White : look.Main, DollInk.FineLine * 0.4f);
    }
}
