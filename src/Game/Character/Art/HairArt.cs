using System.Numerics;
using Engine.Art;
using Engine.Maths;
using Game.Art;
using Game.GameCore;
using static Game.Art.DollProportions;

namespace Game.Character.Art;

// Hair as two meshes, a back one behind the head and a fringe over it; under a hat ("_t") the crown is cut flat.
public static class HairArt
{
    public const string BackMark = "_back";
    public const string FrontMark = "_front";
    public const float HatLine = 5.32f;
    /// <summary>The blend shape of a girl's front hair that shows it pinned up off her forehead: only the crown above
    /// <see cref="PinLine"/>, the fringe and side locks held back.</summary>
    public const int PinnedBlend = 0;
    public const float PinLine = 5.36f;

    // Girls' hair is drawn pale and takes its colour from the material, so the salon can dye it.
    public static readonly Color Undyed = Color.FromHex("#EDEAE8");

    private static readonly Color[] Natural = [Color.FromHex("#8B5A3C"), Color.FromHex("#F2C35B"), Color.FromHex("#5A4468"), Color.FromHex("#C0603A"), Color.FromHex("#B07A50")];
    private static readonly Color[] Fun = [Color.FromHex("#FF8FB8"), Color.FromHex("#B59CFF"), Color.FromHex("#7CC8F8"), Color.FromHex("#6FD6B5"), Color.FromHex("#FFB37A")];

    private const int Blonde = 1;

    private static readonly Vector2 Crown = FaceCentre + new Vector2(0, 0.06f);
    private static readonly Rect Area = new(-1.05f, 3.2f, 2.1f, 2.7f);
    private static readonly Rect AbovePin = new(Area.X, PinLine, Area.Width, Area.YMax - PinLine);
    private static readonly LayerCrop Pinned = new(AbovePin, AbovePin.Center, 1);

    /// <summary>Rivals' and contacts' drawn portraits: a natural or a fun tone per style.</summary>
    public static Color Tone(int style, int variant) => (variant == 1 ? Natural : Fun)[(style - 1) % Natural.Length];

    /// <summary>The dye of a hair colour number: the salon's display colour of that dye, so the panel's pot and the worn hair agree.
    /// Dye 1 is white in that table, and a white tint changes nothing: it leaves the hair its natural blonde.</summary>
    public static Color Dye(int colour) => colour == 1 ? Natural[Blonde] : GameData.HairDyeColor(colour);

    public static Color BoyTone(int style) => Natural[(style + 1) % Natural.Length];

    public static IReadOnlyList<PartPiece> Girl(string name, int style, bool hat, Color colour) =>
    [
        new(name + BackMark, DollDepth.HairBack, [new(DollProportions.Head, Area, (c, _) => Cut(c, hat, () => GirlBack(c, style, colour)))]),
        new(name + FrontMark, DollDepth.HairFront, [new(DollProportions.Head, Area, (c, _) => Cut(c, hat, () => GirlFront(c, style, colour)), BlendFirst: PinnedBlend, Crop: Pinned)]),
    ];

    public static IReadOnlyList<PartPiece> Boy(string name, int style, bool hat, Color colour) =>
    [
        new(name + BackMark, DollDepth.HairBack, [new(DollProportions.Head, Area, (c, _) => Cut(c, hat, () => Strand(c, Cap(0.53f, 0.6f, 4.92f), colour)))]),
        new(name + FrontMark, DollDepth.HairFront, [new(DollProportions.Head, Area, (c, _) => Cut(c, hat, () => BoyFront(c, style, colour)))]),
    ];

    private static void Cut(ArtCanvas canvas, bool hat, Action draw)
    {
        DollInk.OnHead(canvas, () =>
        {
            if (!hat)
            {
                draw();
                return;
            }
            canvas.Save();
            canvas.ClipTo(ArtShapes.Rect(Area.X, Area.Y, Area.Width, HatLine - Area.Y));
            draw();
            canvas.Restore();
        });
    }

    private static void GirlBack(ArtCanvas c, int style, Color colour)
    {
        switch (style)
        {
            case 1: Strand(c, DollInk.Blob(DollInk.Symmetric(new(0.3f, 5.66f), new(0.58f, 5.42f), new(0.64f, 4.95f), new(0.6f, 4.5f), new(0.3f, 4.42f))), colour); break;
            case 2:
                Strand(c, DollInk.Blob(DollInk.Symmetric(new(0.3f, 5.62f), new(0.56f, 5.42f), new(0.62f, 5.0f), new(0.6f, 4.5f), new(0.66f, 4.0f),
                    new(0.72f, 3.62f), new(0.56f, 3.5f), new(0.44f, 3.6f), new(0.3f, 3.5f), new(0.14f, 3.58f))), colour);
                Strands(c, colour, 3.62f);
                break;
            case 3:
                foreach (var side in new[] { -1f, 1f })
                    Strand(c, DollInk.Blob(new(side * 0.46f, 5.42f), new(side * 0.86f, 5.2f), new(side * 0.9f, 4.6f), new(side * 0.78f, 4.0f), new(side * 0.62f, 4.2f), new(side * 0.62f, 4.8f), new(side * 0.44f, 5.12f)), colour);
                Strand(c, Cap(0.54f, 0.6f, 4.9f), colour);
                break;
            case 4:
                Strand(c, DollInk.Blob(new(0.3f, 5.6f), new(0.86f, 5.42f), new(0.96f, 4.8f), new(0.84f, 4.1f), new(0.7f, 4.3f), new(0.66f, 4.9f), new(0.4f, 5.2f)), colour);
                Strand(c, Cap(0.54f, 0.6f, 4.86f), colour);
                break;
            case 5:
                Strand(c, ArtShapes.Circle(new Vector2(0, 5.74f), 0.24f), colour);
                Strand(c, Cap(0.54f, 0.6f, 4.78f), colour);
                break;
            case 6:
                Curls(c, DollInk.Symmetric(new(0.32f, 5.7f), new(0.62f, 5.46f), new(0.72f, 4.95f), new(0.7f, 4.45f), new(0.5f, 4.2f), new(0.2f, 4.2f)), colour);
                break;
            case 8: Strand(c, Cap(0.55f, 0.6f, 4.8f), colour); break;
            case 11:
                Strand(c, Wavy(), colour);
                Strands(c, colour, 3.45f);
                break;
            default: Strand(c, Cap(0.54f, 0.6f, 4.84f), colour); break;
        }
    }

    private static void GirlFront(ArtCanvas c, int style, Color colour)
    {
        // Each fringe line ends above her brows, the heaviest and the highest-set too, so a chosen brow and her lashes show.
        var fringe = style switch
        {
            2 or 4 or 11 => Fringe([new(-0.36f, 5.5f), new(-0.1f, 5.44f), new(0.16f, 5.36f), new(0.36f, 5.3f)]),
            3 or 5 or 7 => Fringe([new(-0.36f, 5.3f), new(-0.18f, 5.42f), new(0, 5.52f), new(0.18f, 5.42f), new(0.36f, 5.3f)]),
            8 => Fringe([new(-0.36f, 5.34f), new(-0.24f, 5.3f), new(-0.1f, 5.36f), new(0.04f, 5.3f), new(0.2f, 5.36f), new(0.36f, 5.31f)]),
            _ => Fringe([new(-0.36f, 5.32f), new(-0.2f, 5.3f), new(0, 5.34f), new(0.2f, 5.3f), new(0.36f, 5.32f)]),
        };
        Strand(c, fringe, colour);
        if (style == 7)
            foreach (var side in new[] { -1f, 1f }) Braid(c, side, colour);
        if (style == 3)
            foreach (var side in new[] { -1f, 1f }) Tie(c, new Vector2(side * 0.56f, 5.3f));
        if (style == 4) Tie(c, new Vector2(0.6f, 5.42f));
        DollInk.Line(c, DollInk.Curve(new(-0.38f, 5.3f), new(-0.22f, 5.48f), new(0.0f, 5.54f)), DollInk.Outline * 2.2f, Color.White.WithAlpha(0.6f));
    }

    private static void BoyFront(ArtCanvas c, int style, Color colour)
    {
        var tips = (style % 4) switch
        {
            0 => new Vector2[] { new(-0.38f, 5.22f), new(-0.22f, 5.3f), new(-0.06f, 5.18f), new(0.1f, 5.3f), new(0.26f, 5.2f), new(0.38f, 5.26f) },
            1 => [new(-0.38f, 5.42f), new(0, 5.34f), new(0.2f, 5.24f), new(0.38f, 5.12f)],
            2 => [new(-0.38f, 5.3f), new(-0.2f, 5.36f), new(0, 5.3f), new(0.2f, 5.36f), new(0.38f, 5.3f)],
            _ => [new(-0.38f, 5.46f), new(0, 5.5f), new(0.38f, 5.46f)],
        };
        if (style % 3 == 0) Strand(c, DollInk.Blob(new(-0.2f, 5.58f), new(0.05f, 5.76f), new(0.34f, 5.7f), new(0.3f, 5.5f), new(0, 5.5f)), colour);
        if (style % 3 == 1)
            foreach (var x in new[] { -0.22f, 0.02f, 0.24f })
                Strand(c, DollInk.Blob(new(x - 0.1f, 5.56f), new(x + 0.02f, 5.74f), new(x + 0.1f, 5.56f)), colour);
        Strand(c, Fringe(tips, 4.98f), colour);
        DollInk.Line(c, DollInk.Curve(new(-0.3f, 5.42f), new(-0.1f, 5.55f), new(0.1f, 5.57f)), DollInk.Outline * 1.8f, Color.White.WithAlpha(0.35f));
    }

    // The hair over the crown down to the fringe line given left to right, with side locks down to the cheeks.
    private static ArtShape Fringe(Vector2[] line, float sideLock = 4.76f) => ArtShapes.Path(p =>
    {
        p.MoveTo(new(-0.47f, sideLock)).CubicTo(new(-0.6f, 5.0f), new(-0.62f, 5.5f), new(-0.3f, 5.64f))
            .QuadTo(Crown + new Vector2(0, 0.6f), new(0.3f, 5.64f))
            .CubicTo(new(0.62f, 5.5f), new(0.6f, 5.0f), new(0.47f, sideLock))
            .QuadTo(new(0.52f, 4.96f), line[^1]);
        for (var i = line.Length - 2; i >= 0; i--)
        {
            var mid = (line[i] + line[i + 1]) / 2 + new Vector2(0, -0.05f);
            p.QuadTo(mid, line[i]);
        }
        p.QuadTo(new(-0.52f, 4.96f), new(-0.47f, sideLock)).Close();
    });

    private static ArtShape Cap(float rx, float ry, float down) => DollInk.Blob(DollInk.Symmetric(
        new(rx * 0.55f, Crown.Y + ry), new(rx, Crown.Y + ry * 0.45f), new(rx * 1.04f, Crown.Y - 0.1f), new(rx * 0.95f, down), new(rx * 0.45f, down - 0.04f)));

    // A bumpy outline: outlined puffs along the edge, then the body filled over their inner halves.
    private static void Curls(ArtCanvas c, Vector2[] outline, Color colour)
    {
        for (var i = 0; i < outline.Length; i++)
            Strand(c, ArtShapes.Circle((outline[i] + outline[(i + 1) % outline.Length]) / 2, 0.14f), colour);
        DollInk.Fill(c, DollInk.Blob(outline), colour);
    }

    private static ArtShape Wavy() => DollInk.Blob(DollInk.Symmetric(
        new(0.3f, 5.66f), new(0.6f, 5.4f), new(0.66f, 4.9f), new(0.58f, 4.5f), new(0.7f, 4.0f), new(0.6f, 3.55f), new(0.7f, 3.35f), new(0.3f, 3.3f)));

    private static void Braid(ArtCanvas c, float side, Color colour)
    {
        for (var i = 0; i < 5; i++)
            Strand(c, ArtShapes.Ellipse(new Vector2(side * (0.5f + i * 0.015f), 4.75f - i * 0.17f), 0.1f, 0.1f), colour);
        Tie(c, new Vector2(side * 0.57f, 3.98f));
    }

    // Soft lines down long hair, darker than the hair, so a big shape reads as hair.
    private static void Strands(ArtCanvas c, Color colour, float bottom)
    {
        var ink = Shades.Darken(colour, 0.18f);
        foreach (var side in new[] { -1f, 1f })
            foreach (var x in new[] { 0.5f, 0.58f })
                DollInk.Line(c, DollInk.Curve(new(side * x, 4.7f), new(side * (x + 0.03f), 4.2f), new(side * (x - 0.02f), bottom + 0.12f)), DollInk.FineLine, ink);
    }

    private static void Tie(ArtCanvas c, Vector2 at) => DollInk.Shape(c, ArtShapes.Circle(at, 0.07f), Palette.Pink);

    private static void Strand(ArtCanvas c, ArtShape shape, Color colour) => DollInk.Shape(c, shape, colour);
}
