using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character.Art;
using static Game.Art.DollProportions;

namespace Game.Salons.Hair;

// The salon hair piece's drawings, in doll units around the head bone: the long base hair, four overgrown locks
// hanging over her face (each a stub and four pieces that fall when cut) and three curls; drawn pale and dyed by material.
public static class HairSalonHairArt
{
    public const float Detail = 2.5f;
    public const float StrandWidth = 0.13f;
    public const float CrownTop = 5.8f;
    private static readonly Rect BackArea = new(-0.9f, 3.7f, 1.8f, 2.2f);
    private static readonly Rect FrontArea = new(-0.7f, 4.8f, 1.4f, 1.1f);

    // She faces the camera, so the doll's +x lies on the screen's left; each lock and curl sits in the region on the
    // tool plane that cuts or curls it, so the scissors and curlers take what a child aims them at.
    /// <summary>Each lock's root at the hairline and its tip, and where on it the scissors cut, in doll units.</summary>
    public static readonly (Vector2 Root, Vector2 Tip, float CutY)[] Locks =
    [
        (new(0.08f, 5.36f), new(0.09f, 4.98f), 5.18f),
        (new(0.16f, 5.36f), new(0.14f, 4.58f), 4.84f),
        (new(-0.56f, 5.2f), new(-0.58f, 4.68f), 4.87f),
        (new(-0.25f, 5.34f), new(-0.24f, 4.34f), 4.73f),
    ];

    /// <summary>Where the three curls sit on her crown above the fringe, left to right on the screen as the curl regions
    /// run; lower down, the regions cross her face.</summary>
    public static readonly Vector2[] Curls = [new(0.52f, 5.45f), new(0.1f, 5.6f), new(-0.26f, 5.48f)];

    public static Vector2 HeadAt => At(Head);

    public static void Register()
    {
        ResourceLibrary.Register(HairSalonArt.BackHair, () => DollSprites.Layer("salon hair back", BackArea, HeadAt, c => Back(c), Detail));
        ResourceLibrary.Register(HairSalonArt.Fringe, () => DollSprites.Layer("salon hair front", FrontArea, HeadAt, c => Front(c), Detail));
        for (var k = 1; k <= Locks.Length; k++)
        {
            var (root, tip, cut) = Locks[k - 1];
            var stubTip = Vector2.Lerp(root, tip, (root.Y - cut) / (root.Y - tip.Y));
            ResourceLibrary.Register(HairSalonArt.Lock(k), () => Strand("salon lock " + root.X, root, stubTip));
            ResourceLibrary.Register(HairSalonArt.LockPiece(k), () => Strand("salon lock piece", Vector2.Zero, new Vector2(0, -(cut - tip.Y) / HairSalonTemplates.LockPieces)));
        }
    }

    /// <summary>A strand from <paramref name="from"/> down to <paramref name="to"/>, its pivot at <paramref name="from"/>.</summary>
    private static Sprite Strand(string name, Vector2 from, Vector2 to)
    {
        var area = Rect.FromMinMax(Vector2.Min(from, to) - new Vector2(StrandWidth, 0.04f), Vector2.Max(from, to) + new Vector2(StrandWidth, 0.04f));
        return DollSprites.Layer(name, area, from, c =>
        {
            var side = new Vector2(StrandWidth / 2, 0);
            var mid = (from + to) / 2 + new Vector2(0.03f, 0);
            var shape = ArtShapes.Path(p => p.MoveTo(from - side).QuadTo(mid - side, to - side * 0.4f).QuadTo(to + new Vector2(0, -0.03f), to + side * 0.4f).QuadTo(mid + side, from + side).Close());
            DollInk.Shape(c, shape, HairArt.Undyed);
            DollInk.Line(c, ArtShapes.Path(p => p.MoveTo(from).QuadTo(mid, to)), DollInk.Outline * 0.8f, Palette.Outline.WithAlpha(0.35f));
        }, Detail);
    }

    private static void Back(ArtCanvas c) => DollInk.Shape(c, DollInk.Blob(DollInk.Symmetric(
        new(0.3f, 5.72f), new(0.62f, 5.5f), new(0.7f, 5.0f), new(0.74f, 4.4f), new(0.8f, 3.95f), new(0.55f, 3.82f), new(0.2f, 3.9f))), HairArt.Undyed);

    private static void Front(ArtCanvas c)
    {
        var crown = ArtShapes.Path(p => p.MoveTo(new(-0.5f, 4.9f)).CubicTo(new(-0.62f, 5.3f), new(-0.42f, 5.76f), new(0, CrownTop))
            .CubicTo(new(0.42f, 5.76f), new(0.62f, 5.3f), new(0.5f, 4.9f)).QuadTo(new(0.46f, 5.24f), new(0.2f, 5.34f))
            .QuadTo(new(0, 5.3f), new(-0.2f, 5.34f)).QuadTo(new(-0.46f, 5.24f), new(-0.5f, 4.9f)).Close());
        DollInk.Shape(c, crown, HairArt.Undyed);
        DollInk.Line(c, DollInk.Curve(new(-0.36f, 5.5f), new(-0.18f, 5.66f), new(0.04f, 5.7f)), DollInk.Outline * 2.2f, Color.White.WithAlpha(0.6f));
    }
}
