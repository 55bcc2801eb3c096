using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using static Game.Art.DollProportions;

namespace Game.Salons.Makeup;

// The tip pictures: dashed outlines over the girl's face of where the held tool goes, placed where her face stands in the salons.
public static class MakeupTips
{
    public const string EyeShadow = "PaintTip/tip_eyeshadow";
    public const string Mouth = "PaintTip/tip_mouth";
    public const string Eyeline = "PaintTip/tip_eyeline";
    public const string Eyelash = "PaintTip/tip_eyelash";
    public const string Face = "PaintTip/tip_face";
    public const string Forehead = "PaintTip/tip_forehead";
    public const string Nose = "PaintTip/tip_nose";
    public const string Eyebag = "PaintTip/tip_eyebag";
    public const string Pimple = "PaintTip/tip_pimple";
    public const string Nail = "Tips/Tip_Nail_1";
    public const string Ring = "Tips/Tip_Ring_1";
    public const string Accessories = "Tips/Tip_Accessories_1";
    public const int SortingOrder = 90;
    private const float Dash = 0.035f;
    private const float Line = 0.014f;

    // The spa's pimples, in the face texture's coordinates, in the order the spa lists them.
    public static Vector2[] PimpleSpots => GameCore.GameData.PimpleSpots;

    private static readonly Color Ink = Color.White;

    public static void Register()
    {
        Outline(EyeShadow, c => Both(side => Ellipse(c, DollFace.EyeCentre(side) + new Vector2(0, 0.07f), 0.19f, 0.15f)));
        Outline(Mouth, c => Ellipse(c, FacePaintLayout.Lips, FacePaintLayout.LipsRadii.X + 0.03f, FacePaintLayout.LipsRadii.Y + 0.03f));
        Outline(Eyeline, c => Both(side => Ellipse(c, DollFace.EyeCentre(side) + new Vector2(0, 0.1f), 0.16f, 0.06f)));
        Outline(Eyelash, c => Both(side => Ellipse(c, DollFace.EyeCentre(side) + new Vector2(0, 0.14f), 0.18f, 0.08f)));
        Outline(Face, c => Both(side => Ellipse(c, FacePaintLayout.Cheek * new Vector2(side, 1), FacePaintLayout.CheekRadius + 0.03f, FacePaintLayout.CheekRadius + 0.03f)));
        Outline(Forehead, c => Ellipse(c, FacePaintLayout.Forehead, FacePaintLayout.ForeheadRadii.X + 0.03f, FacePaintLayout.ForeheadRadii.Y + 0.03f));
        Outline(Nose, c => Ellipse(c, new Vector2(0, NoseLine + 0.03f), 0.09f, 0.1f));
        Outline(Eyebag, c => Both(side => Ellipse(c, DollFace.EyeCentre(side) - new Vector2(0, 0.16f), 0.15f, 0.06f)));
        Outline(Nail, c => Ellipse(c, FacePaintLayout.FaceArea.Center, 0.2f, 0.3f));
        Outline(Ring, c => Ellipse(c, FacePaintLayout.FaceArea.Center, 0.2f, 0.2f));
        Outline(Accessories, c => Ellipse(c, FacePaintLayout.FaceArea.Center, 0.3f, 0.2f));
        ResourceLibrary.Register(MakeupArt.Tip(Pimple), () => Picture(MakeupArt.Tip(Pimple), c => Ellipse(c, Vector2.Zero, 0.05f, 0.05f), new Rect(-0.08f, -0.08f, 0.16f, 0.16f)));
        ResourceLibrary.RegisterTemplate(Pimple, BuildPimples);
    }

    /// <summary>Where a point of the face texture stands in the world when the girl stands at the origin at the salons' scale.</summary>
    public static Vector3 World(Vector2 faceUv) => new((FacePaintLayout.FaceArea.Min + faceUv * FacePaintLayout.FaceArea.Size) * GameMakeupSceneManager.DollToSceneScale, 0);

    private static void Outline(string path, Action<ArtCanvas> draw)
    {
        var sprite = MakeupArt.Tip(path);
        ResourceLibrary.Register(sprite, () => Picture(sprite, draw, FacePaintLayout.FaceArea));
        ResourceLibrary.RegisterTemplate(path, () => Holder(path, sprite, World(new Vector2(0.5f))));
    }

    private static SceneObject BuildPimples()
    {
        var root = new SceneObject(Pimple);
        foreach (var spot in PimpleSpots)
        {
            var child = Holder("pimple", MakeupArt.Tip(Pimple), World(spot));
            child.Transform.SetParent(root.Transform, false);
        }
        return root;
    }

    private static SceneObject Holder(string name, string sprite, Vector3 at)
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = at;
        var visual = root.Add<SpriteVisual>();
        visual.Sprite = ResourceLibrary.Load<Sprite>(sprite);
        visual.SortingOrder = SortingOrder;
        return root;
    }

    private static Sprite Picture(string name, Action<ArtCanvas> draw, Rect area)
    {
        var (width, height) = ((int)(area.Width * MakeupArt.TipPixelsPerDollUnit), (int)(area.Height * MakeupArt.TipPixelsPerDollUnit));
        using var canvas = new ArtCanvas(width, height);
        canvas.Save();
        FacePaintLayout.Enter(canvas, area);
        draw(canvas);
        canvas.Restore();
        return canvas.ToSprite(name, new Vector2(0.5f), MakeupArt.TipPixelsPerDollUnit / GameMakeupSceneManager.DollToSceneScale);
    }

    private static void Both(Action<float> draw)
    {
        foreach (var side in FacePaintLayout.Sides) draw(side);
    }

    // Short strokes around the ellipse, a plum shadow under white dashes so they read on any skin.
    private static void Ellipse(ArtCanvas canvas, Vector2 centre, float rx, float ry)
    {
        var length = MathF.PI * (3 * (rx + ry) - MathF.Sqrt((3 * rx + ry) * (rx + 3 * ry)));
        var dashes = Math.Max(6, (int)(length / (Dash * 2)));
        for (var k = 0; k < dashes; k++)
        {
            var (a, b) = (k * MathF.PI * 2 / dashes, (k + 0.5f) * MathF.PI * 2 / dashes);
            var from = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            var to = centre + new Vector2(MathF.Cos(b) * rx, MathF.Sin(b) * ry);
            var segment = ArtShapes.Path(p => p.MoveTo(from).LineTo(to));
            canvas.Stroke(segment, ArtPaint.Solid(Palette.Outline.WithAlpha(0.5f)), Line * 1.8f);
            canvas.Stroke(segment, ArtPaint.Solid(Ink), Line);
        }
    }
}
