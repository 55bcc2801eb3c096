using System.Numerics;
using Engine.Art;
using Engine.Graphics;
using Engine.Maths;
using Engine.Resources;
using Game.Art;
using Game.Character.Media;
using static Game.Art.DollProportions;

namespace Game.Salons.Spa;

// The dirt on the spa girl's face and what the tools lay on it, drawn on the head's face layout: red pimples with
// white heads, grime, dull grey skin, blackheads on the nose, steam streaks, puffy eye bags and dark spots; the
// cleansing foam, the clay mask and the water's sheen.
public static class SpaDirtArt
{
    public const string FoamPath = "brush/spa_foam";
    public const string ClayPath = "brush/spa_clay";
    // The needle's and the swab's dab: opaque to its edge, so one tap lifts a whole pimple.
    public const string DabPath = "brush/spa_dab";
    public const int PimpleSize = 64;
    private const int Size = FacePaintLayout.FaceTextureSize;
    // A breath of alpha over the whole pimple picture: used as a canvas mask it must let a tap land anywhere.
    private const float PimpleGround = 0.03f;

    private static readonly Color Grime = Color.FromHex("#8C7258");
    private static readonly Color Dull = Color.FromHex("#A9A4A0");
    private static readonly Color Blackhead = Color.FromHex("#4A3438");
    private static readonly Color Steam = Color.FromHex("#D9CFA8");
    private static readonly Color Bag = Color.FromHex("#9C7BB0");
    private static readonly Color Spot = Color.FromHex("#A06A4C");
    private static readonly Color Foam = Color.FromHex("#FFFFFF");
    private static readonly Color Clay = Color.FromHex("#8FD9B6");

    public static void Register()
    {
        Pimple(SpaDirt.PimplePath, Color.FromHex("#F0506A"), head: false);
        Pimple(SpaDirt.PimpleSwabPath, Color.FromHex("#FFF6D8"), head: true);
        Pimple(SpaDirt.BellaPimplePath, Color.FromHex("#D9405C"), head: false);
        Pimple(SpaDirt.BellaPimpleSwabPath, Color.FromHex("#FFEFC4"), head: true);
        Face(SpaDirt.CleanserPath, DrawGrime);
        Face(SpaDirt.MaskPath, DrawDullSkin);
        Face(SpaDirt.NoseStripPath, DrawBlackheads);
        Face(SpaDirt.SteamPath, DrawSteam);
        Face(SpaDirt.PouchPath, DrawEyeBags);
        Face(SpaDirt.ConcealerPath, DrawDarkSpots);
        Face(FoamPath, DrawFoam);
        Face(ClayPath, DrawClay);
        ResourceLibrary.Register(DabPath, () => MakeupMasks.Texture(DabPath, PimpleSize, PimpleSize,
            c => c.Fill(ArtShapes.Circle(new Vector2(PimpleSize / 2f), PimpleSize / 2f), ArtPaint.Solid(Color.White)), TextureFormat.Alpha8));
    }

    /// <summary>A point of the face texture in doll units.</summary>
    public static Vector2 Doll(Vector2 uv) => FacePaintLayout.FaceArea.Min + uv * FacePaintLayout.FaceArea.Size;

    /// <summary>A point in doll units on the face texture.</summary>
    public static Vector2 Uv(Vector2 doll) => (doll - FacePaintLayout.FaceArea.Min) / FacePaintLayout.FaceArea.Size;

    /// <summary>The face without the eyes and the mouth: foam, clay and dull skin stay off them.</summary>
    public static void ClipToSkin(ArtCanvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var face = DollBody.FaceShape(0).Bounds;
        canvas.ClipTo(ArtShapes.Path(p =>
        {
            p.MoveTo(new Vector2(face.XMax, face.Center.Y)).ArcTo(face, 0, 359).Close();
            foreach (var side in FacePaintLayout.Sides)
            {
                var eye = Rect.FromCenter(DollFace.EyeCentre(side) + new Vector2(0, 0.01f), FacePaintLayout.LargestEye * 2.1f);
                p.MoveTo(new Vector2(eye.XMax, eye.Center.Y)).ArcTo(eye, 0, 359).Close();
            }
            var mouth = Rect.FromCenter(FacePaintLayout.Lips, FacePaintLayout.LipsRadii * 2.3f);
            p.MoveTo(new Vector2(mouth.XMax, mouth.Center.Y)).ArcTo(mouth, 0, 359).Close();
        }, evenOdd: true));
    }

    private static void Face(string path, Action<ArtCanvas> draw) =>
        ResourceLibrary.Register(path, () => MakeupMasks.Texture(path, Size, Size, c =>
        {
            FacePaintLayout.Enter(c, FacePaintLayout.FaceArea);
            draw(c);
        }, TextureFormat.Rgba32));

    // A round red bump with a darker rim and a shine, or the small white head that sits on it.
    private static void Pimple(string path, Color colour, bool head) =>
        ResourceLibrary.Register(path, () => MakeupMasks.Texture(path, PimpleSize, PimpleSize, c =>
        {
            var centre = new Vector2(PimpleSize / 2f);
            c.Fill(ArtShapes.Rect(0, 0, PimpleSize, PimpleSize), ArtPaint.Solid(Color.FromHex("#F5A0A0").WithAlpha(PimpleGround)));
            if (head)
            {
                c.Fill(ArtShapes.Circle(centre, PimpleSize * 0.18f), ArtPaint.Solid(colour));
                c.Stroke(ArtShapes.Circle(centre, PimpleSize * 0.18f), ArtPaint.Solid(Color.FromHex("#E8C070")), 2);
                return;
            }
            c.Fill(ArtShapes.Circle(centre, PimpleSize * 0.4f), ArtPaint.Radial(centre, PimpleSize * 0.4f, colour, Shades.Darken(colour, 0.15f)));
            c.Stroke(ArtShapes.Circle(centre, PimpleSize * 0.39f), ArtPaint.Solid(Shades.Darken(colour, 0.35f)), 2.5f);
            c.Fill(ArtShapes.Circle(centre + new Vector2(-PimpleSize * 0.12f, -PimpleSize * 0.12f), PimpleSize * 0.07f), ArtPaint.Solid(Color.White.WithAlpha(0.8f)));
        }, TextureFormat.Rgba32));

    // Smudges of dirt on the forehead, the cheeks, the nose and the chin, with a few specks.
    private static void DrawGrime(ArtCanvas c)
    {
        ClipToSkin(c);
        (Vector2 At, float Rx, float Ry)[] smudges =
        [
            (new(-0.08f, 5.09f), 0.12f, 0.06f), (new(0.27f, 5.07f), 0.09f, 0.06f),
            (new(-0.19f, 4.68f), 0.09f, 0.06f), (new(0.3f, 4.68f), 0.08f, 0.06f), (new(0.05f, 4.53f), 0.09f, 0.045f),
        ];
        foreach (var (at, rx, ry) in smudges)
        {
            var smudge = DollInk.Blob(at + new Vector2(-rx, 0), at + new Vector2(-rx * 0.3f, ry), at + new Vector2(rx * 0.6f, ry * 0.8f), at + new Vector2(rx, -ry * 0.2f), at + new Vector2(0, -ry));
            c.Fill(smudge, ArtPaint.Solid(Grime.WithAlpha(0.5f)));
            c.Stroke(smudge, ArtPaint.Solid(Shades.Darken(Grime, 0.25f).WithAlpha(0.55f)), 0.008f);
        }
        foreach (var at in Scatter(new Vector2(0.02f, 4.86f), 0.36f, 0.3f, 12, 7))
            c.Fill(ArtShapes.Circle(at, 0.01f), ArtPaint.Solid(Shades.Darken(Grime, 0.3f).WithAlpha(0.75f)));
    }

    // A grey, tired wash over the skin.
    private static void DrawDullSkin(ArtCanvas c)
    {
        ClipToSkin(c);
        var face = DollBody.FaceShape(0).Bounds;
        c.Fill(ArtShapes.Rect(face.X, face.Y, face.Width, face.Height), ArtPaint.Solid(Dull.WithAlpha(0.38f)));
    }

    // Little dark dots over the nose and the skin beside it.
    private static void DrawBlackheads(ArtCanvas c)
    {
        var nose = new Vector2(0, NoseLine + 0.03f);
        foreach (var at in Scatter(nose, 0.08f, 0.09f, 22, 11))
        {
            c.Fill(ArtShapes.Circle(at, 0.011f), ArtPaint.Solid(Blackhead.WithAlpha(0.9f)));
            c.Fill(ArtShapes.Circle(at + new Vector2(-0.003f, 0.003f), 0.004f), ArtPaint.Solid(Color.White.WithAlpha(0.35f)));
        }
    }

    // Wavy damp streaks running down the forehead and the cheeks.
    private static void DrawSteam(ArtCanvas c)
    {
        ClipToSkin(c);
        float[] xs = [-0.32f, -0.1f, 0.14f, 0.34f];
        foreach (var x in xs)
        {
            var top = 5.2f - MathF.Abs(x) * 0.3f;
            var wave = DollInk.Curve(new Vector2(x, top), new Vector2(x + 0.03f, top - 0.15f), new Vector2(x - 0.03f, top - 0.3f), new Vector2(x + 0.02f, top - 0.45f));
            c.Stroke(wave, ArtPaint.Solid(Steam.WithAlpha(0.45f)), 0.045f);
            c.Stroke(wave, ArtPaint.Solid(Color.White.WithAlpha(0.6f)), 0.014f);
            var drop = new Vector2(x + 0.02f, top - 0.47f);
            c.Fill(ArtShapes.Circle(drop, 0.025f), ArtPaint.Solid(Palette.Sky.WithAlpha(0.8f)));
            c.Fill(ArtShapes.Circle(drop + new Vector2(-0.008f, 0.008f), 0.008f), ArtPaint.Solid(Color.White));
        }
    }

    // Swollen purple half-moons under both eyes, with the crease below them.
    private static void DrawEyeBags(ArtCanvas c)
    {
        foreach (var side in FacePaintLayout.Sides)
        {
            var at = DollFace.EyeCentre(side) - new Vector2(-side * 0.005f, 0.15f);
            c.Fill(ArtShapes.Ellipse(at, 0.16f, 0.065f), ArtPaint.Radial(at, 0.16f, Bag.WithAlpha(0.85f), Bag.WithAlpha(0.5f)));
            var crease = DollInk.Curve(at + new Vector2(-0.12f, -0.01f), at + new Vector2(0, -0.05f), at + new Vector2(0.12f, -0.01f));
            c.Stroke(crease, ArtPaint.Solid(Shades.Darken(Bag, 0.35f).WithAlpha(0.8f)), 0.014f);
        }
    }

    // Round brown spots on both cheeks.
    private static void DrawDarkSpots(ArtCanvas c)
    {
        (Vector2 At, float R)[] spots =
        [
            (new(-0.18f, 4.7f), 0.034f), (new(-0.114f, 4.75f), 0.026f), (new(-0.24f, 4.75f), 0.02f), (new(-0.14f, 4.64f), 0.018f),
            (new(0.303f, 4.724f), 0.032f), (new(0.349f, 4.7f), 0.026f), (new(0.24f, 4.76f), 0.02f), (new(0.27f, 4.64f), 0.02f),
        ];
        foreach (var (at, r) in spots)
        {
            c.Fill(ArtShapes.Circle(at, r), ArtPaint.Radial(at, r, Shades.Darken(Spot, 0.15f).WithAlpha(0.85f), Spot.WithAlpha(0.6f)));
            c.Fill(ArtShapes.Circle(at + new Vector2(r * 0.3f, r * 0.2f), r * 0.4f), ArtPaint.Solid(Shades.Darken(Spot, 0.3f).WithAlpha(0.5f)));
        }
    }

    // White suds with rings of bubbles, off the eyes and the mouth.
    private static void DrawFoam(ArtCanvas c)
    {
        ClipToSkin(c);
        var face = DollBody.FaceShape(0).Bounds;
        c.Fill(ArtShapes.Rect(face.X, face.Y, face.Width, face.Height), ArtPaint.Solid(Foam.WithAlpha(0.88f)));
        foreach (var at in Scatter(FaceCentre, 0.38f, 0.4f, 40, 5))
        {
            c.Stroke(ArtShapes.Circle(at, 0.022f), ArtPaint.Solid(Palette.Sky.WithAlpha(0.9f)), 0.006f);
            c.Fill(ArtShapes.Circle(at + new Vector2(-0.007f, 0.007f), 0.006f), ArtPaint.Solid(Palette.IceLine.WithAlpha(0.8f)));
        }
    }

    // A smooth mint clay with a few darker flecks.
    private static void DrawClay(ArtCanvas c)
    {
        ClipToSkin(c);
        var face = DollBody.FaceShape(0).Bounds;
        c.Fill(ArtShapes.Rect(face.X, face.Y, face.Width, face.Height), ArtPaint.Solid(Clay.WithAlpha(0.94f)));
        foreach (var at in Scatter(FaceCentre, 0.38f, 0.4f, 30, 9))
            c.Fill(ArtShapes.Circle(at, 0.01f), ArtPaint.Solid(Shades.Darken(Clay, 0.25f).WithAlpha(0.7f)));
    }

    // Points spread evenly over an ellipse, the same every time.
    private static IEnumerable<Vector2> Scatter(Vector2 centre, float rx, float ry, int count, int seed)
    {
        for (var k = 0; k < count; k++)
        {
            var t = (k + 0.5f) / count;
            var angle = (k * 2.39996f) + seed;
            var r = MathF.Sqrt(t);
            yield return centre + new Vector2(MathF.Cos(angle) * rx * r, MathF.Sin(angle) * ry * r);
        }
    }
}
